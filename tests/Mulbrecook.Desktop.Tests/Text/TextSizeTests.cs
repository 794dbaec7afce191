/*
 * Opens one screen of the game at a time in a headless host with the text scale at 1.5, then lays
 * out the labels it shows and compares them with the same labels at scale 1. The test stores the
 * option before the game is installed, and Open steers the game to the named screen, through
 * OpenLevel for those that need a level. LiveLabels then walks the scene for the labels to
 * measure. The game keeps static state, so ResetClassState runs before the start and again at the
 * end, even when a check fails.
 */
using System.Numerics;
using Mulbrecook.Desktop.Bench;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Desktop.Text;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Logging;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.State;

namespace Mulbrecook.Desktop.Tests.Text;

/// <summary>
/// The screens of the README's contact sheet with the text at 150 %, laid out with the real fonts:
/// no label runs out of its box, and the text grows. The game runs in this process, so these run alone.
/// </summary>
[Collection(nameof(GameClassStateCollection))]
public sealed class TextSizeTests
{
    private const string SettingsContent = "Canvas/PopUps/PopUpSettings/AnimationHolder/Body/ContentHolder";
    private const string PausePopUp = "Canvas/PopUps/PopUpPause";

    /// <summary>
    /// Open turns these names into steps. "main-menu" has no case of its own there: it is what
    /// remains when no other name matches.
    /// </summary>
    public static TheoryData<string> Screens() =>
    [
        "main-menu", "daily-gift", "world-chooser", "level-chooser", "goal-pop-up", "level", "pause", "results",
        "settings-sound", "settings-controls", "settings-assist", "settings-display",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_150_percent_no_label_of_a_screen_overflows_its_box_and_its_text_is_drawn_larger(string screen)
    {
        using var log = new DebugLog();
        using var fonts = FontSet.Load(log);
        MulbrecookGame.ResetClassState();
        // The size chosen in an earlier session, read from the options as the game starts.
        var options = new MemoryPreferenceBackend();
        var kept = new PreferenceStore(options, _ => { });
        kept.SetFloat("display.textSize", 1.5f);
        // The game is handed the backend and not this store, so the value must have been written
        // through before Install.
        kept.Flush();
        using var headless = new HeadlessHost(now: new DateTime(2026, 3, 2, 10, 0, 0));
        try
        {
            MulbrecookGame.Install(headless.Host, new GameServices { OptionsBackend = options });
            Assert.Equal(1.5f, headless.Host.Readability.TextScale);
            Open(headless, screen);
            var overflowing = new List<string>();
            var smaller = new List<string>();
            var body = new List<string>();
            var (labels, grown) = (0, 0);
            foreach (var label in LiveLabels(headless.Host))
            {
                var (_, size) = label.Owner.Transform.LocalRect;
                if (label.PlainText.Trim().Length == 0 || size.X <= 0 || size.Y <= 0)
                {
                    continue;
                }
                // Laid out at scale 1 for comparison. Shrink is measured against the label's own
                // font size in both layouts, so at 1.5 a label with room to spare comes out near
                // 1.5 and one that already fills its box near its old value.
                var asMade = new LabelLayout();
                TextLayoutEngine.Layout(label, size, fonts, asMade);
                var layout = new LabelLayout();
                TextLayoutEngine.Layout(label, size, fonts, layout, headless.Host.Readability.TextScale);
                var what = $"{label.Owner.Name} \"{label.PlainText}\" at {layout.Shrink:0.00}";
                labels++;
                if (layout.Width > size.X + 1 || layout.Height > size.Y + 1)
                {
                    overflowing.Add($"{what}: {layout.Width:0}x{layout.Height:0} in {size.X:0}x{size.Y:0}");
                }
                if (layout.Shrink < asMade.Shrink - 0.001f)
                {
                    smaller.Add($"{what}, {asMade.Shrink:0.00} as made");
                }
                grown += layout.Shrink > asMade.Shrink * 1.05f ? 1 : 0;
                // Body text: the plain paragraphs (headings and captions are bold).
                if (label.WordWrap && !label.Bold && layout.Shrink < 1.4f)
                {
                    // Such text may give up only a little of the growth: anything under 1.4 of the
                    // possible 1.5 is listed.
                    body.Add(what);
                }
            }
            // The three lists would also be empty on a screen that showed nothing, so at least
            // three labels must have been measured.
            Assert.True(labels > 2, $"{screen}: the screen showed {labels} labels");
            Assert.Empty(overflowing);
            Assert.Empty(smaller);
            Assert.Empty(body);
            // What fills its box as made shrinks back to its own size; what has room grows.
            Assert.True(grown > 0, $"{screen}: none of {labels} labels drawn larger");
        }
        finally
        {
            MulbrecookGame.ResetClassState();
        }
    }

    private static void Open(HeadlessHost headless, string screen)
    {
        var host = headless.Host;
        switch (screen)
        {
            case "world-chooser":
            case "level-chooser":
                MenuBenchStates.PrepareLevelChooser(host);
                if (screen == "world-chooser")
                {
                    // The world chooser is reached from the level chooser: Escape goes back to it,
                    // and its play button shows that it is there.
                    headless.PressKey(Engine.Input.Key.Escape);
                    Assert.True(headless.RunUntil(() => host.Find(MenuManager.WorldChooserContentPath + "/ButtonPlay") != null, 5), "the world chooser did not open again");
                    headless.Run(2f);
                }
                return;
            case "goal-pop-up":
            case "level":
            case "pause":
            case "results":
                OpenLevel(headless, screen);
                return;
        }
        MenuBenchStates.PrepareMainMenu(host);
        if (screen == "daily-gift")
        {
            Tap(headless, "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonDailyReward");
            headless.Run(1.5f);
        }
        if (screen.StartsWith("settings-", StringComparison.Ordinal))
        {
            Tap(headless, "Canvas/Menus/MainMenu/AnimationHolder/ButtonsHolder/ButtonSettings");
            headless.Run(1f);
            // The part after the dash, with its first letter raised, names the tab:
            // "settings-sound" gives "TabSound".
            var tab = "Tab" + char.ToUpperInvariant(screen["settings-".Length]) + screen["settings-".Length..][1..];
            Tap(headless, SettingsContent + "/" + tab);
            headless.Run(0.5f);
        }
    }

    private static void OpenLevel(HeadlessHost headless, string screen)
    {
        var host = headless.Host;
        GlobalVariables.tutorialPassed = true;
        MulbrecookGame.OpenLevel(host, "campaign", 1, 12);
        Assert.True(headless.RunUntil(() => host.Scenes.ActiveSceneName == "GamePlay", 20), "the level did not open");
        const string play = "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay";
        // Waits for a button that takes clicks and not just for one that exists, since the tap
        // below has to land on it.
        Assert.True(headless.RunUntil(() => host.Find(play)?.GetComponent<Button>()?.CanBeClicked == true, 10), "the goal pop-up did not open");
        headless.Run(1f);
        if (screen == "goal-pop-up")
        {
            return;
        }
        Tap(headless, play);
        // For "level" this is the end: play has begun and neither branch below applies.
        headless.Run(3f);
        if (screen == "pause")
        {
            Tap(headless, "Canvas/MainMenu/AnimationHolder/HeaderHolder/ButtonPause");
            Assert.True(headless.RunUntil(() => host.Find(PausePopUp) != null, 5), "the pause did not open");
            headless.Run(1f);
        }
        else if (screen == "results")
        {
            // Taking 60 off the timer brings the level to its end without playing it through. The
            // wait below accepts a win or a loss, since either shows a result to measure.
            host.FindComponent<LevelTimer>()!.AddOrRemoveTime(-60);
            Assert.True(headless.RunUntil(() => host.Find("Canvas/PopUps/WinMenu/AnimationHolder/WinHolder/AnimationHolder/ButtonsHolder/ButtonNext") != null || host.Find("Canvas/PopUps/LoseMenu/AnimationHolder/LoseHolder/AnimationHolder") != null, 15), "no result showed");
            headless.Run(3f);
        }
    }

    // A player's click: pressed and released at the button's centre, through the hit test.
    private static void Tap(HeadlessHost headless, string path) =>
        Assert.True(headless.ClickAtCentre(headless.Host.Require(path)), $"the press at the centre of '{path}' did not land on its button");

    /// <summary>
    /// Walks the active scene with a stack instead of recursion. An object that is not live is
    /// dropped before its children are pushed, so nothing below it is yielded. The order is that of
    /// the stack and not of the screen, which does not matter for counting and listing.
    /// </summary>
    private static IEnumerable<Label> LiveLabels(GameHost host)
    {
        var stack = new Stack<SceneObject>(host.Scenes.ActiveScene!.Roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (!o.IsLive)
            {
                continue;
            }
            if (o.GetComponent<Label>() is { } label)
            {
                yield return label;
            }
            foreach (var c in o.Children)
            {
                stack.Push(c);
            }
        }
    }
}
