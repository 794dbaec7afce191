/*
 * Runs whole scripts against the TestCard scene through TestCardRun and checks both the error that
 * comes back and the state the scene is left in. A null error means that every line held;
 * otherwise the error carries the failed line and its reason. The tap and click tests go further
 * and check which object a press reaches when something lies over the button. Clicks and captions
 * are kept in the static fields of TestCardState, so these tests must not run beside others that
 * use it.
 */
using System.Numerics;
using System.Text.Json;
using Mulbrecook.Desktop.Fixtures;
using Mulbrecook.Desktop.Tests.Support;
using Mulbrecook.Engine;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Desktop.Tests.Scripting;

/// <summary>
/// Joins the collection defined at the end, which keeps tests that share the static TestCardState
/// from running at the same time.
/// </summary>
[Collection(nameof(TestCardState))]
public sealed class ScriptRunnerTests
{
    [Fact]
    public void A_script_using_every_command_holds_on_the_test_card()
    {
        using var dir = new TempDir();
        using var run = new TestCardRun();
        // The lines build on one another: the tap and the key make two clicks, SetClicks then
        // moves the counter to 40, and the save button stores that 40. HiddenBlock is checked as
        // hidden before showHidden is set, and the dumps come last so that they hold the final
        // state.
        var error = run.Run($"""
            wait 0.5
            expect Canvas/ClickCounter text "Clicks: 0"
            tap Canvas/ClickButton
            key c
            expect Canvas/ClickCounter text "Clicks: 2"
            expect Canvas/ClickCounter text-matches "^Clicks: [0-9]+$"
            expect TestCardState.totalClicks 2
            call Canvas TestCardBehaviour.SetClicks 40
            expect Canvas/ClickCounter text "Clicks: 40"
            expect log "TestCard click 40"
            expect Canvas/HiddenBlock hidden
            set TestCardState.showHidden true
            until Canvas/HiddenBlock 1
            expect Canvas/HiddenBlock live
            set TestCardState.caption "Hello, cook"
            wait 0.1
            expect Canvas/Title text "Hello, cook"
            set TestCardState.starSpin 2.5
            expect TestCardState.starSpin 2.5
            expect TestCardState.starSpin one-of 1 2.5
            set pref coins 5000
            set pref ratio 0.25
            set pref name Bob
            expect pref coins 5000
            expect pref ratio 0.25
            expect pref name Bob
            expect pref absent.key none
            expect pref absent.key one-of 1 none
            tap Canvas/SaveButton
            expect pref testcard.savedClicks 40
            dump tree {dir.File("tree.json")}
            dump prefs {dir.File("prefs.json")}
            dump state {dir.File("state.json")}
            """);
        Assert.Null(error);
        // Three "set pref" lines and one tap on the save button make the four flushes.
        Assert.True(run.Host.Prefs.FlushCount >= 4, "set pref and the save button flush the store");

        using var tree = JsonDocument.Parse(File.ReadAllText(dir.File("tree.json")));
        var canvas = Assert.Single(tree.RootElement.EnumerateArray());
        Assert.Equal("Canvas", canvas.GetProperty("name").GetString());
        var children = canvas.GetProperty("children").EnumerateArray().ToDictionary(c => c.GetProperty("name").GetString()!);
        var panel = children["TintedPanel"];
        Assert.Equal("Canvas/TintedPanel", panel.GetProperty("path").GetString());
        Assert.Equal("testcard.panel", panel.GetProperty("sprite").GetString());
        // Colours and positions are dumped as plain number arrays, compared exactly here because
        // both sides are read as single-precision values.
        Assert.Equal([1f, 0.2f, 0.2f, 1f], panel.GetProperty("color").EnumerateArray().Select(v => v.GetSingle()));
        Assert.Equal([-800f, 350f], panel.GetProperty("anchoredPosition").EnumerateArray().Select(v => v.GetSingle()));
        Assert.Equal(3, panel.GetProperty("localPosition").GetArrayLength());
        Assert.Equal(JsonValueKind.Null, panel.GetProperty("animatorState").ValueKind);
        Assert.Equal(0.25f, children["FillHorizontal"].GetProperty("fill").GetSingle());
        Assert.Equal(JsonValueKind.Null, children["SolidBlock"].GetProperty("sprite").ValueKind);
        Assert.Equal("Clicks: 40", children["ClickCounter"].GetProperty("text").GetString());
        Assert.False(children["DisabledButton"].GetProperty("interactable").GetBoolean());
        // The block began hidden; it is live in the dump because the script set showHidden and
        // waited for it.
        Assert.True(children["HiddenBlock"].GetProperty("live").GetBoolean());
        // A missing value shows in two ways: an image without a sprite has "sprite" set to null,
        // while an object without a label has no "text" property at all.
        Assert.False(children["SolidBlock"].TryGetProperty("text", out _));
        var buttonText = Assert.Single(children["NormalButton"].GetProperty("children").EnumerateArray());
        Assert.Equal("Canvas/NormalButton/Text", buttonText.GetProperty("path").GetString());

        using var prefs = JsonDocument.Parse(File.ReadAllText(dir.File("prefs.json")));
        Assert.Equal(5000, prefs.RootElement.GetProperty("coins").GetInt32());
        Assert.Equal(0.25f, prefs.RootElement.GetProperty("ratio").GetSingle());
        Assert.Equal("Bob", prefs.RootElement.GetProperty("name").GetString());

        using var state = JsonDocument.Parse(File.ReadAllText(dir.File("state.json")));
        var card = state.RootElement.GetProperty(nameof(TestCardState));
        // The total is 3 and not 40: it stood at 2 after the tap and the key, and SetClicks
        // changes the shown counter without copying its number into this field.
        Assert.Equal(3, card.GetProperty("totalClicks").GetInt32());
        Assert.Equal("Hello, cook", card.GetProperty("caption").GetString());
        Assert.True(card.GetProperty("showHidden").GetBoolean());
    }

    [Fact]
    public void Wait_lets_game_time_pass_and_the_clock_moves_with_it()
    {
        using var run = new TestCardRun();
        var before = run.Host.Time.UnscaledTime;
        Assert.Null(run.Run("wait 2"));
        // The margin of 0.02 s leaves room for the wait to end on a frame and not at exactly two
        // seconds.
        Assert.Equal(2.0, run.Host.Time.UnscaledTime - before, 0.02);
        Assert.Equal(TestCardRun.Start.AddSeconds(2), run.Clock.Now, TimeSpan.FromMilliseconds(20));
    }

    [Fact]
    public void A_wait_holds_even_when_the_game_stops_its_time()
    {
        using var run = new TestCardRun();
        // With a scale of 0 the scaled time stands still, so a wait measured by it would never
        // end.
        run.Host.Time.TimeScale = 0;
        Assert.Null(run.Run("wait 1"));
        Assert.Equal(1.0, run.Host.Time.UnscaledTime, 0.02);
    }

    [Fact]
    public void The_first_failed_line_ends_the_script_and_later_lines_do_not_run()
    {
        using var run = new TestCardRun();
        var error = run.Run("""
            tap Canvas/ClickButton
            expect TestCardState.totalClicks 5
            set TestCardState.caption "never set"
            """);
        Assert.Equal(2, error!.Line);
        Assert.Equal("script:2: expected TestCardState.totalClicks to hold 5, but it holds 1", error.ToString());
        Assert.Equal("Mulbrecook", TestCardState.caption);
    }

    /// <summary>
    /// Several cases depend on what is checked first: Image.Bake on the hidden block is refused for
    /// the path, before the operation is looked at. The dump case uses a folder under /proc because
    /// no ordinary folder can be created there, whoever runs the suite.
    /// </summary>
    [Theory]
    [InlineData("expect Canvas/ClickCounter text \"Clicks: 9\"", "to read \"Clicks: 9\", but it reads \"Clicks: 0\"")]
    [InlineData("expect Canvas/ClickCounter text-matches ^Taps", "to match /^Taps/, but it reads \"Clicks: 0\"")]
    [InlineData("expect Canvas/SolidBlock text \"x\"", "Canvas/SolidBlock has no label")]
    [InlineData("expect Canvas/HiddenBlock live", "expected Canvas/HiddenBlock to be live, but it is hidden")]
    [InlineData("expect Canvas/Nowhere live", "but it is absent or hidden")]
    [InlineData("expect Canvas/SolidBlock hidden", "to be hidden, but it is live")]
    [InlineData("expect pref missing.key 3", "expected pref missing.key to hold 3, but it is absent")]
    [InlineData("expect pref testcard.seed none", "expected pref testcard.seed to be absent, but it holds 7")]
    [InlineData("expect pref testcard.seed 8", "to hold 8, but it holds 7")]
    [InlineData("expect pref testcard.seed one-of 1 none", "to hold one of 1 none, but it holds 7")]
    [InlineData("expect TestCardState.caption one-of a b", "but it holds Mulbrecook")]
    [InlineData("expect TestCardState.showHidden true", "to hold true, but it holds false")]
    [InlineData("expect log \"never said\"", "a log line containing \"never said\"")]
    [InlineData("tap Canvas/DisabledButton", "the button Canvas/DisabledButton is not interactable")]
    [InlineData("tap Canvas/ClickCounter", "Canvas/ClickCounter is not a button")]
    [InlineData("tap Canvas/HiddenBlock", "no live object at Canvas/HiddenBlock")]
    [InlineData("call Canvas TestCardBehaviour.Explode", "TestCardBehaviour has no public operation Explode")]
    [InlineData("call Canvas TestCardBehaviour.SetClicks many", "takes no arguments like (many)")]
    [InlineData("call Canvas Oven.Bake", "'Canvas' has no component Oven")]
    [InlineData("call Canvas/HiddenBlock Image.Bake", "no live object at Canvas/HiddenBlock")]
    [InlineData("set Oven.heat 200", "no class named Oven")]
    [InlineData("set TestCardState.totalClicks lots", "'lots' is not a whole number for TestCardState.totalClicks")]
    [InlineData("set TestCardState.nothing 1", "TestCardState has no class-wide field or property nothing")]
    [InlineData("expect Oven.heat 200", "no class named Oven")]
    [InlineData("until Canvas/HiddenBlock 0.2", "until: Canvas/HiddenBlock did not become live within 0.2 s (it is hidden)")]
    [InlineData("shot picture.png", "shot: screenshots need a window")]
    [InlineData("dump tree /proc/no-such-folder/tree.json", "dump: /proc/no-such-folder/tree.json could not be written")]
    public void A_failing_line_reports_its_line_and_why(string line, string reason)
    {
        using var run = new TestCardRun();
        // The cases on testcard.seed need this value: "none" and "8" must both fail against a
        // stored 7.
        run.Host.Prefs.SetInt("testcard.seed", 7);
        var error = run.Run("wait 0.1\n" + line);
        Assert.NotNull(error);
        Assert.Equal(2, error.Line);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    // Each case lays something over the click button (at canvas 200, -250, 240 x 100) as a pop-up or
    // a fade would; a tap must then fail naming what the press landed on, and click nothing.
    [Theory]
    [InlineData("picture", "lands on Canvas/Cover, which is not a button")]
    [InlineData("button", "lands on the button Canvas/Cover")]
    [InlineData("locked-button", "lands on the button Canvas/Cover, which is not interactable")]
    [InlineData("faded", "the button Canvas/ClickButton is not drawn")]
    [InlineData("clipped", "lands on Canvas/Background, which is not a button")]
    public void A_tap_on_a_covered_button_fails_naming_what_the_press_landed_on(string cover, string reason)
    {
        using var run = new TestCardRun();
        var canvas = run.Host.Require("Canvas");
        var clickButton = run.Host.Require("Canvas/ClickButton");
        var coverClicks = 0;
        switch (cover)
        {
            case "picture":
                // The cover has the same centre as the button, so a press there meets the cover
                // first.
                CoverOver(canvas, new Vector2(200, -250));
                break;
            case "button":
            case "locked-button":
                // This cover is off centre: it spans 160 to 360 across and -270 to -190 in height,
                // which still takes in the button's centre at (200, -250). Covering the pressed
                // point is enough to block the tap, even with part of the button showing.
                var b = CoverOver(canvas, new Vector2(260, -230)).AddComponent(new Button { Interactable = cover == "button" });
                b.OnClick(() => coverClicks++);
                break;
            case "faded":
                // Nothing lies over the button here; it is invisible itself, and the tap must
                // refuse what a player could not see.
                clickButton.AddComponent(new CanvasGroup { Alpha = 0 });
                break;
            case "clipped":
                // Scrolled inside the list's mask so that its centre lies below the visible rows.
                clickButton.SetParent(run.Host.Require("Canvas/ScrollMask"));
                clickButton.Transform.AnchoredPosition = new Vector2(0, -80);
                break;
        }
        // The path is read only now because the clipped case has moved the button under another
        // parent, which changes its path.
        var error = run.Run("wait 0.1\ntap " + clickButton.PathName);
        Assert.NotNull(error);
        Assert.True(error.Reason.Contains(reason, StringComparison.Ordinal), error.Reason);
        // Neither the button nor its cover may react: a refused tap must not press whatever it
        // found instead.
        Assert.Equal(0, TestCardState.totalClicks);
        Assert.Equal(0, coverClicks);
    }

    [Fact]
    public void A_tap_passes_through_a_picture_that_only_decorates_and_presses_through_the_input_path()
    {
        using var run = new TestCardRun();
        // The same cover as in the "picture" case above, where it stops the tap; BlocksClicks is
        // the only difference.
        CoverOver(run.Host.Require("Canvas"), new Vector2(200, -250)).GetComponent<Image>()!.BlocksClicks = false;
        // Run on its own so that its frames are not part of the count taken next.
        Assert.Null(run.Run("wait 0.1"));
        var framesBefore = run.Host.Time.FrameCount;
        Assert.Null(run.Run("tap Canvas/ClickButton"));
        Assert.Equal(1, TestCardState.totalClicks);
        // The total alone would also rise if the handler were called directly; LastPointerClick
        // shows that the click came through the pointer.
        Assert.Same(run.Host.Require("Canvas/ClickButton").GetComponent<Button>(), run.Host.LastPointerClick);
        Assert.True(run.Host.Time.FrameCount - framesBefore >= 2, "the press and the release are frames of their own");
        // The pointer is taken away after the tap, so no press or hover is left over for later
        // frames.
        Assert.Null(run.Host.Input.Pointer);
    }

    // Canvas points from the top-left corner: the click button's centre is (960 + 200, 540 + 250).
    [Theory]
    [InlineData("click 1160 790", 1)]
    [InlineData("click 1060 750", 1)]
    [InlineData("click 1160 860", 0)]
    [InlineData("click 0 0", 0)]
    public void Click_presses_whatever_lies_at_a_canvas_point(string line, int clicks)
    {
        using var run = new TestCardRun();
        Assert.Null(run.Run("wait 0.1\n" + line));
        // The button reaches 120 to each side of its centre and 50 up and down. The point (1060,
        // 750) is 100 left and 40 up, so it hits; (1160, 860) is 70 below, so it misses. A miss is
        // no error for click, unlike for tap.
        Assert.Equal(clicks, TestCardState.totalClicks);
    }

    /// <summary>
    /// Lays a black 200 x 80 picture over the canvas at an offset from its centre, with y growing
    /// upwards, unlike the points of the click command. It is returned so that the caller can add a
    /// button or let clicks through.
    /// </summary>
    private static SceneObject CoverOver(SceneObject canvas, Vector2 position)
    {
        var cover = canvas.CreateChild("Cover");
        cover.Transform.Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 80));
        cover.AddComponent(new Image { Color = Color.Black });
        return cover;
    }

    [Fact]
    public void Set_pref_keeps_the_type_of_an_existing_key()
    {
        using var run = new TestCardRun();
        run.Host.Prefs.SetString("label", "old");
        run.Host.Prefs.SetFloat("volume", 0.5f);
        // Both "12" and "1" look like whole numbers, but the stored type decides: label stays a
        // string and volume a float. Only the new key takes its type from the text and becomes an
        // int.
        Assert.Null(run.Run("set pref label 12\nset pref volume 1\nset pref fresh 3"));
        Assert.Equal("12", run.Host.Prefs.GetString("label"));
        Assert.Equal(1f, run.Host.Prefs.GetFloat("volume"));
        Assert.Equal(3, run.Host.Prefs.GetInt("fresh"));
    }

    [Fact]
    public void A_failure_inside_a_called_operation_is_logged_like_a_click_and_the_script_goes_on()
    {
        using var run = new TestCardRun();
        var error = run.Run("""
            call Canvas TestCardBehaviour.Fail "the grill is on fire"
            expect log "the grill is on fire"
            tap Canvas/ClickButton
            expect TestCardState.totalClicks 1
            """);
        // A null error shows that the failed operation did not end the script; the tap after it
        // still had to count.
        Assert.Null(error);
        // Exactly one error: the failure is logged once, and the lines after it add none.
        Assert.Equal(1, run.Host.Log.ErrorCount);
    }
}

/// <summary>
/// DisableParallelization keeps this collection from running beside any other, since static fields
/// are shared by the whole test process. The class stays empty because it only carries the
/// attribute, and nameof ties its name to the one used on the test class.
/// </summary>
[CollectionDefinition(nameof(TestCardState), DisableParallelization = true)]
public sealed class TestCardStateCollection;
