/*
 * Plays one session through taps and keys, from the goal pop-up over the pause to the display
 * settings, and checks that the high contrast switch restyles the order ticket behind them and
 * that switching it off restores the earlier look.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Gameplay;

public class HighContrastTicketTests
{
    /// <summary>
    /// Ends with a slash, so tab and page names can be appended directly.
    /// </summary>
    private const string Display = "PopUpSettings/AnimationHolder/Body/ContentHolder/";

    [Fact]
    public void High_contrast_chosen_over_the_pause_turns_the_ticket_bold_at_once_and_turned_off_gives_back_its_own_look()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 54 });
        const string play = "PopUpGoal/AnimationHolder/Body/ButtonPlay";
        // `CanPress` takes the full path from the canvas, while `Root` also finds the object by
        // the shorter one.
        Assert.True(f.Headless.RunUntil(() => PlayerTap.CanPress(f.Headless, "Canvas/PopUps/" + play), 10), "the goal pop-up did not open");
        f.Headless.Run(2f);
        PlayerTap.Tap(f.Headless, f.Root(play));
        Assert.True(f.Headless.RunUntil(() => LevelGenerator.gameActive, 20), "play did not start");
        f.Headless.Run(2f);

        var ticket = f.Root("OrderHolder");
        var paper = ticket.RequireComponent<Image>();
        var title = ticket.Require("Title").RequireComponent<Label>();
        var layers = ticket.Require("MainMealOrder").Children.Select(c => c.RequireComponent<Image>()).ToArray();
        // Taken before the switch is touched, so the end of the test can compare with the very
        // same sprite and colour.
        var (ownPaper, ownTitle) = (paper.Sprite, title.Color);
        Assert.Equal("OrderTicket", ownPaper!.Name);
        Assert.All(layers, l => Assert.Equal(0f, l.OutlineColor.A));

        f.Headless.PressKey(Key.Escape);
        f.Headless.Run(1f);
        PlayerTap.Tap(f.Headless, f.Root("PopUpPause/AnimationHolder/Body/ContentHolder/ButtonSettings"));
        f.Headless.Run(1f);
        PlayerTap.Tap(f.Headless, f.Root(Display + "TabDisplay"));
        PlayerTap.Tap(f.Headless, f.Root(Display + "PageDisplay/HighContrast/ButtonMore"));
        // No `Run` follows the tap, so the ticket must already have changed while the pause is
        // still open.
        Assert.Equal("ON", f.Root(Display + "PageDisplay/HighContrast/TextValue").RequireComponent<Label>().Text);
        Assert.True(f.Host.Readability.HighContrast);
        Assert.Equal("OrderTicketContrast", paper.Sprite!.Name);
        Assert.Equal(Color.Black, title.Color);
        Assert.All(layers, l => Assert.True(l.OutlineColor.A > 0.9f && l.OutlineWidth > 0, "a picture of the ticket is not ringed"));

        PlayerTap.Tap(f.Headless, f.Root(Display + "PageDisplay/HighContrast/ButtonLess"));
        Assert.False(f.Host.Readability.HighContrast);
        Assert.Same(ownPaper, paper.Sprite);
        Assert.Equal(ownTitle, title.Color);
        // Alpha and width must both return to 0, not just the visible part of the ring.
        Assert.All(layers, l => Assert.Equal((0f, 0f), (l.OutlineColor.A, l.OutlineWidth)));
    }
}
