/*
 * Checks which button takes a click, a hover or a shortcut key when several overlap or some cannot
 * be pressed. Board builds one canvas with a named button for each situation and collects the
 * names of clicked buttons in Clicked; the tests queue pointer events, step the host and compare
 * that list. Input is only queued, so a frame has to be stepped before its effect is checked.
 * Shortcuts builds a smaller canvas for the key tests, where the order of creation decides which
 * button is on top.
 */
using System.Numerics;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Tests.Support;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Tests;

public sealed class ButtonClickTests
{
    private sealed class Board : IDisposable
    {
        public Board()
        {
            Host = TestWorld.Start(s =>
            {
                var canvas = s.CreateCanvas();
                // Positions are centres measured from the middle of the canvas, and a later
                // sibling lies over an earlier one. Back covers x from -500 to -300 and Front from
                // -450 to -250, so a click at -480 meets Back alone, while one at -400 meets both
                // and goes to Front.
                Add(canvas, "Back", -400, 0, 200, 100);
                Add(canvas, "Front", -350, 0, 200, 100);
                Add(canvas, "Under", 400, 0, 100, 100);
                // Blocker has no button but covers Under and reaches from x 250 to 550, so a click
                // at 520 finds nothing either. Decor covers Through in the same way with blocking
                // off, and lets clicks pass.
                Picture(canvas, "Blocker", 400, 0, 300, 300, blocks: true);
                Add(canvas, "Through", 0, 300, 100, 100);
                Picture(canvas, "Decor", 0, 300, 300, 300, blocks: false);
                Add(canvas, "Disabled", 0, -300, 100, 100).Interactable = false;
                var group = canvas.CreateChild("Group");
                // Stretched over the canvas, so that Grouped's position is counted from the same
                // middle as that of a direct child.
                group.Transform.Stretch();
                group.AddComponent<CanvasGroup>().Interactable = false;
                Add(group, "Grouped", -400, -300, 100, 100);
                Add(canvas, "Hidden", 400, -300, 100, 100).Owner.SetActive(false);
                var withIcon = Add(canvas, "WithIcon", 0, 0, 200, 200);
                // The icon blocks clicks but is a child of the button, so a click on it goes to
                // WithIcon and is not lost.
                Picture(withIcon.Owner, "Icon", 0, 0, 50, 50, blocks: true);
                Add(canvas, "Below", 700, 300, 100, 100);
                Add(canvas, "DisabledTop", 700, 300, 100, 100).Interactable = false;
                // Has no picture at all, to show that a button takes clicks by its rectangle
                // alone.
                Add(canvas, "Bare", -700, 300, 100, 100, image: false);
            });
            // Hidden gets its handler here too, although it is inactive, because a later test
            // shows it and expects its click.
            foreach (var b in Buttons())
            {
                var name = b.Owner.Name;
                b.OnClick(() => Clicked.Add(name));
            }
        }

        public HeadlessHost Host { get; }

        public List<string> Clicked { get; } = [];

        public Button Button(string name) => Host.Require("Canvas").FindDescendant(name)!.GetComponent<Button>()!;

        /// <summary>
        /// Queues both events before the single step, so press and release are handled within one
        /// frame.
        /// </summary>
        public void Click(float x, float y)
        {
            Host.Host.Input.QueuePointerDown(new Vector2(x, y));
            Host.Host.Input.QueuePointerUp(new Vector2(x, y));
            Host.Step();
        }

        public void Dispose() => Host.Dispose();

        private IEnumerable<Button> Buttons()
        {
            // The stack yields buttons in an order that does not follow the siblings. That does
            // not matter here, as it only decides when each handler is attached.
            var stack = new Stack<SceneObject>();
            stack.Push(Host.Require("Canvas"));
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                if (o.GetComponent<Button>() is { } b)
                {
                    yield return b;
                }
                foreach (var c in o.Children)
                {
                    stack.Push(c);
                }
            }
        }

        private static Button Add(SceneObject parent, string name, float x, float y, float w, float h, bool image = true)
        {
            var o = parent.CreateChild(name);
            o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
            if (image)
            {
                o.AddComponent<Image>();
            }
            return o.AddComponent<Button>();
        }

        private static void Picture(SceneObject parent, string name, float x, float y, float w, float h, bool blocks)
        {
            var o = parent.CreateChild(name);
            o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
            o.AddComponent<Image>().BlocksClicks = blocks;
        }
    }

    /// <summary>
    /// A null expectation means that no button is clicked. At (700, 300) DisabledTop lies over
    /// Below and uses up the click although it cannot be pressed, and (-240, 0) is just past
    /// Front's edge at -250.
    /// </summary>
    [Theory]
    [InlineData(-480f, 0f, "Back")]
    [InlineData(-400f, 0f, "Front")]
    [InlineData(-260f, 40f, "Front")]
    [InlineData(400f, 0f, null)]
    [InlineData(520f, 0f, null)]
    [InlineData(0f, 300f, "Through")]
    [InlineData(0f, -300f, null)]
    [InlineData(-400f, -300f, null)]
    [InlineData(400f, -300f, null)]
    [InlineData(0f, 0f, "WithIcon")]
    [InlineData(90f, 90f, "WithIcon")]
    [InlineData(700f, 300f, null)]
    [InlineData(-700f, 300f, "Bare")]
    [InlineData(900f, 500f, null)]
    [InlineData(-240f, 0f, null)]
    public void The_topmost_live_interactable_button_under_the_pointer_takes_the_click(float x, float y, string? expected)
    {
        using var board = new Board();
        board.Click(x, y);
        Assert.Equal(expected == null ? [] : [expected], board.Clicked);
    }

    [Fact]
    public void A_press_released_over_another_button_clicks_neither()
    {
        using var board = new Board();
        board.Host.Host.Input.QueuePointerDown(new Vector2(-480, 0));
        // A frame between press and release makes the pressed state visible. The release over
        // Through must then clear it without clicking either button.
        board.Host.Step();
        Assert.True(board.Button("Back").IsPressed);
        board.Host.Host.Input.QueuePointerUp(new Vector2(0, 300));
        board.Host.Step();
        Assert.Empty(board.Clicked);
        Assert.False(board.Button("Back").IsPressed);
    }

    [Fact]
    public void A_press_and_release_in_separate_frames_clicks_once()
    {
        using var board = new Board();
        board.Host.Host.Input.QueuePointerDown(new Vector2(-480, 0));
        board.Host.Step(3);
        Assert.Empty(board.Clicked);
        // Ten units away from the press but still left of Front's edge at -450: the same button
        // counts, not the same point. The extra frames would reveal a click that came twice.
        board.Host.Host.Input.QueuePointerUp(new Vector2(-470, 10));
        board.Host.Step(3);
        Assert.Equal(["Back"], board.Clicked);
    }

    [Fact]
    public void A_button_shown_or_made_interactable_takes_clicks_from_then_on()
    {
        using var board = new Board();
        // Lifts three different obstacles: the button's own flag, an inactive object, and a group
        // above the button.
        board.Button("Disabled").Interactable = true;
        board.Button("Hidden").Owner.SetActive(true);
        board.Host.Require("Canvas/Group").GetComponent<CanvasGroup>()!.Interactable = true;
        board.Click(0, -300);
        board.Click(400, -300);
        board.Click(-400, -300);
        Assert.Equal(["Disabled", "Hidden", "Grouped"], board.Clicked);
    }

    [Fact]
    public void A_disabled_button_component_takes_no_click()
    {
        using var board = new Board();
        board.Button("Back").Enabled = false;
        board.Click(-480, 0);
        Assert.Empty(board.Clicked);
    }

    [Fact]
    public void The_pointer_position_is_in_canvas_units_whatever_the_parents_transform()
    {
        using var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            var corner = canvas.CreateChild("Corner");
            // The anchor is the canvas's upper right corner, (960, 540) from its middle, and the
            // offset is taken from there. Halved, the square ends at x 910 and y 490, so (905,
            // 485) hits and (915, 440) misses; at full scale it would reach x 960 and take both.
            corner.Transform.Place(new Vector2(1, 1), new Vector2(-100, -100), new Vector2(200, 200));
            corner.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            corner.AddComponent<Image>();
            corner.AddComponent<Button>();
        });
        var clicks = 0;
        h.Require("Canvas/Corner").GetComponent<Button>()!.OnClick(() => clicks++);

        // The corner sits at (860, 440) and shows 100 x 100 units after its half scale.
        foreach (var (x, y, hit) in new[] { (860f, 440f, true), (905f, 485f, true), (915f, 440f, false), (0f, 0f, false) })
        {
            var before = clicks;
            h.Host.Input.QueuePointerDown(new Vector2(x, y));
            h.Host.Input.QueuePointerUp(new Vector2(x, y));
            h.Step();
            Assert.Equal(hit ? before + 1 : before, clicks);
        }
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_next_handler_still_runs()
    {
        using var board = new Board();
        var b = board.Button("Back");
        // Removes Board's recording handler, so that "Back" does not appear in the list beside
        // "second".
        b.ClearHandlers();
        b.OnClick(() => throw new InvalidOperationException("bad click"));
        b.OnClick(() => board.Clicked.Add("second"));
        board.Click(-480, 0);
        Assert.Equal(["second"], board.Clicked);
        Assert.True(board.Host.Log.Contains("bad click"));
    }

    [Fact]
    public void A_click_that_hides_the_button_under_a_second_click_in_the_same_frame_stops_that_one()
    {
        using var board = new Board();
        // Through is still live when the frame begins. Its click must be resolved after this
        // handler has run; picking the targets of both clicks up front would let it through.
        board.Button("Back").OnClick(() => board.Button("Through").Owner.SetActive(false));
        board.Host.Host.Input.QueuePointerDown(new Vector2(-480, 0));
        board.Host.Host.Input.QueuePointerUp(new Vector2(-480, 0));
        board.Host.Host.Input.QueuePointerDown(new Vector2(0, 300));
        board.Host.Host.Input.QueuePointerUp(new Vector2(0, 300));
        board.Host.Step();
        Assert.Equal(["Back"], board.Clicked);
    }

    [Fact]
    public void Hovering_marks_only_the_button_under_the_pointer()
    {
        using var board = new Board();
        board.Host.Host.Input.QueuePointerMove(new Vector2(-480, 0));
        board.Host.Step();
        Assert.True(board.Button("Back").IsHovered);
        Assert.False(board.Button("Front").IsHovered);
        // A null position takes the pointer away, and the hover mark has to go with it.
        board.Host.Host.Input.QueuePointerMove(null);
        board.Host.Step();
        Assert.False(board.Button("Back").IsHovered);
    }

    private static HeadlessHost Shortcuts(out List<string> clicked)
    {
        // A lambda cannot capture an out parameter, so the handlers write to this local, which is
        // the same list the caller receives.
        var log = new List<string>();
        clicked = log;
        var h = TestWorld.Start(s =>
        {
            var canvas = s.CreateCanvas();
            foreach (var name in new[] { "MenuBack", "PopUp/Close", "Bare" })
            {
                var parent = canvas;
                var leaf = name;
                // A name with a slash gets a parent of its own, so that a test can hide Close by
                // hiding PopUp. Being created after MenuBack, PopUp also lies over it.
                if (name.Contains('/', StringComparison.Ordinal))
                {
                    parent = canvas.CreateChild(name.Split('/')[0]);
                    parent.Transform.Stretch();
                    leaf = name.Split('/')[1];
                }
                var o = parent.CreateChild(leaf);
                o.AddComponent<Image>();
                var b = o.AddComponent<Button>();
                b.Shortcut = leaf == "Bare" ? Key.Enter : Key.Escape;
                b.SecondShortcut = leaf == "Bare" ? Key.Space : Key.None;
                b.OnClick(() => log.Add(leaf));
            }
        });
        return h;
    }

    [Fact]
    public void A_shortcut_presses_the_topmost_live_button_with_that_key()
    {
        using var h = Shortcuts(out var clicked);
        h.PressKey(Key.Escape);
        Assert.Equal(["Close"], clicked);

        // Close is now hidden through its parent, so Escape goes to MenuBack, the next button with
        // that key.
        h.Require("Canvas/PopUp").SetActive(false);
        h.PressKey(Key.Escape);
        Assert.Equal(["Close", "MenuBack"], clicked);

        h.PressKey(Key.Space);
        h.PressKey(Key.Enter);
        h.PressKey(Key.A);
        Assert.Equal(["Close", "MenuBack", "Bare", "Bare"], clicked);
    }

    [Fact]
    public void A_shortcut_whose_topmost_button_is_not_interactable_presses_nothing()
    {
        using var h = Shortcuts(out var clicked);
        // Unlike a hidden button, one that is shown but not interactable keeps the key to itself:
        // Escape is not handed down to MenuBack.
        h.Require("Canvas/PopUp/Close").GetComponent<Button>()!.Interactable = false;
        h.PressKey(Key.Escape);
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_shortcut_fires_on_release_once()
    {
        using var h = Shortcuts(out var clicked);
        h.Host.Input.QueueKeyDown(Key.Escape);
        // Holding the key for several frames must neither click nor repeat; the click belongs to
        // the release.
        h.Step(5);
        Assert.Empty(clicked);
        Assert.True(h.Host.Input.GetKey(Key.Escape));
        h.Host.Input.QueueKeyUp(Key.Escape);
        h.Step(5);
        Assert.Equal(["Close"], clicked);
    }

    [Fact]
    public void Tapping_by_path_clicks_a_live_interactable_button_and_refuses_others()
    {
        using var board = new Board();
        board.Host.Tap("Canvas/Back");
        Assert.Equal(["Back"], board.Clicked);
        // A tap by path keeps to the pointer's conditions: it throws for a button that is switched
        // off, hidden or inside a switched-off group, and for Blocker, which has no button. The
        // last assert shows that no refused tap left a click behind.
        Assert.Throws<InvalidOperationException>(() => board.Host.Tap("Canvas/Disabled"));
        Assert.Throws<InvalidOperationException>(() => board.Host.Tap("Canvas/Hidden"));
        Assert.Throws<InvalidOperationException>(() => board.Host.Tap("Canvas/Group/Grouped"));
        Assert.Throws<InvalidOperationException>(() => board.Host.Tap("Canvas/Blocker"));
        Assert.Equal(["Back"], board.Clicked);
    }
}
