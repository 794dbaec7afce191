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
        // Every level of the first world open, the last one next to play.
        var open = string.Join("!", Enumerable.Repeat("3", 59).Append("0"));
        var locked = string.Join("!", Enumerable.Repeat("-1", 60));
        using var h = new MenuHarness(MenuHarness.Seeded(("coins", PreferenceValue.Of(0)), ("tutorialPassed", PreferenceValue.Of(1)), ("AllLevels", PreferenceValue.Of(open + "%" + locked + "%" + locked))));
        GlobalVariables.numberOfWorldSelected = 1;
        h.Open("MainScene");
        h.Run(1.1f);
        Key(h.Headless, Engine.Input.Key.Enter);
        h.Run(1.6f);
        Key(h.Headless, Engine.Input.Key.Enter);
        h.Run(1.6f);
        Assert.True(h.IsLive("Canvas/Menus/LevelChooserMenu"));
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

    // A click at the ring's centre lands on the focused level: it shows, not clipped by the list.
    private static void AssertInView(MenuHarness h)
    {
        var list = h.Host.DrawList;
        Assert.True(h.Host.Focus.TryGetRing(list, out var min, out var max));
        Assert.Same(FocusedButton(h.Headless), list.HitTest((min + max) / 2)?.Button);
    }
}
