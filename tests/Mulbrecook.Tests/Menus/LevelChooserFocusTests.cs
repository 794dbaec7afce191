using Mulbrecook.Engine.Storage;
using Mulbrecook.State;
using static Mulbrecook.Tests.Menus.PlayerKeys;

namespace Mulbrecook.Tests.Menus;

public class LevelChooserFocusTests
{
    private const string List = "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder/ScrollView";

    [Fact]
    public void Down_walks_the_ring_down_the_levels_and_the_list_scrolls_to_keep_it_in_view()
    {
        using var h = OpenLevelChooser();
        var content = h.Host.Require(List + "/Content").Transform;

        // The ring starts on the level to play next, the last: the list scrolls down to it.
        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("Level60", Focused(h.Headless));
        AssertInView(h);
        var bottom = content.AnchoredPosition.Y;
        var seen = new List<string>();
        for (var i = 0; i < 8; i++)
        {
            Key(h.Headless, Engine.Input.Key.Up);
            seen.Add(Focused(h.Headless)!);
            AssertInView(h);
        }
        Assert.Equal(["Level55", "Level50", "Level45", "Level40", "Level35", "Level30", "Level25", "Level20"], seen);
        Assert.True(content.AnchoredPosition.Y < bottom, "the list did not scroll back up with the ring");
    }

    [Fact]
    public void Holding_an_arrow_runs_the_ring_through_the_list_and_letting_go_stops_it()
    {
        using var h = OpenLevelChooser();
        var content = h.Host.Require(List + "/Content").Transform;
        Key(h.Headless, Engine.Input.Key.Down);
        Assert.Equal("Level60", Focused(h.Headless));

        // Held, an arrow steps a row (five levels) at 0.4 s and one every tenth after, the list
        // scrolling along; let go, the ring rests where it is.
        List<string> Hold(Engine.Input.Key arrow, int frames)
        {
            var seen = new List<string>();
            var last = Focused(h.Headless);
            h.Host.Input.QueueKeyDown(arrow);
            for (var f = 0; f < frames; f++)
            {
                h.Step();
                if (Focused(h.Headless) is { } now && now != last)
                {
                    seen.Add(now);
                    AssertInView(h);
                    last = now;
                }
            }
            h.Host.Input.QueueKeyUp(arrow);
            h.Run(1f);
            return seen;
        }
        var bottom = content.AnchoredPosition.Y;
        Assert.Equal(["Level55", "Level50", "Level45", "Level40", "Level35", "Level30", "Level25", "Level20", "Level15", "Level10"], Hold(Engine.Input.Key.Up, 73));
        Assert.Equal("Level10", Focused(h.Headless));
        var top = content.AnchoredPosition.Y;
        Assert.True(top < bottom, "the list did not scroll up with the ring");

        Assert.Equal(["Level15", "Level20", "Level25", "Level30", "Level35", "Level40"], Hold(Engine.Input.Key.Down, 49));
        Assert.Equal("Level40", Focused(h.Headless));
        Assert.True(content.AnchoredPosition.Y > top, "the list did not scroll down with the ring");
    }

    // The level chooser reached by keys alone, every level of the first world open, the last one next to play.
    private static MenuHarness OpenLevelChooser()
    {
        var open = string.Join("!", Enumerable.Repeat("3", 59).Append("0"));
        var locked = string.Join("!", Enumerable.Repeat("-1", 60));
        var h = new MenuHarness(MenuHarness.Seeded(("coins", PreferenceValue.Of(0)), ("tutorialPassed", PreferenceValue.Of(1)), ("AllLevels", PreferenceValue.Of(open + "%" + locked + "%" + locked))));
        GlobalVariables.numberOfWorldSelected = 1;
        h.Open("MainScene");
        h.Run(1.1f);
        Key(h.Headless, Engine.Input.Key.Enter);
        h.Run(1.6f);
        Key(h.Headless, Engine.Input.Key.Enter);
        h.Run(1.6f);
        Assert.True(h.IsLive("Canvas/Menus/LevelChooserMenu"));
        return h;
    }

    // A click at the ring's centre lands on the focused level: it shows, not clipped by the list.
    private static void AssertInView(MenuHarness h)
    {
        var list = h.Host.DrawList;
        Assert.True(h.Host.Focus.TryGetRing(list, out var min, out var max));
        Assert.Same(FocusedButton(h.Headless), list.HitTest((min + max) / 2)?.Button);
    }
}
