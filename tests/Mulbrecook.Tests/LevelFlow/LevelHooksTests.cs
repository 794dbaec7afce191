/*
 * Calls the AnimEvents hooks by hand, on a component added to the object in question, and checks
 * their effect on the scene. It also checks that a time freeze carried in from before the load
 * keeps the goal pop-up closed without stopping the counter's setup.
 */
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class LevelHooksTests
{
    // Gameplay mode, the sparkles shown.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void The_win_sparkles_show_only_for_a_campaign_result(int mode, bool shown)
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = mode });
        f.Open();
        f.Root("Canvas/PopUps/WinMenu").SetActive(true);
        var sparkles = f.Root("WinHolder/AnimationHolder/SparklesMain");
        // Hidden first, so that only the hook can be what shows them.
        sparkles.SetActive(false);

        f.Root("WinHolder").AddComponent<AnimEvents>().WinSparkles();

        Assert.Equal(shown, sparkles.ActiveSelf);
    }

    [Fact]
    public void The_time_up_hook_locks_the_counter_like_the_clock_does()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 60 });
        f.StartPlaying();
        // The last ingredient and the add-time power must start out usable, or finding them locked
        // afterwards would prove nothing.
        Assert.True(f.Interactable(f.IngredientButton(14)));
        Assert.True(f.Interactable(f.Root("AddTimeImage")));

        f.Root("ClockHolder").AddComponent<AnimEvents>().TimeUpDisableInteraction();

        Assert.All(Enumerable.Range(1, 14), n => Assert.False(f.Interactable(f.IngredientButton(n))));
        Assert.All(Enumerable.Range(1, 4), s => Assert.False(f.Interactable(f.SideFoodButton(s))));
        Assert.False(f.Interactable(f.Root("AddTimeImage")));
        Assert.False(f.Interactable(f.Root("StopTimeImage")));
    }

    [Fact]
    public void A_freeze_still_running_when_the_scene_opens_holds_back_the_opening_pop_up()
    {
        // The flag is static and is set before the scene loads, so the opening code already finds
        // it on.
        using var f = new LevelSceneFixture(new LevelSetup { BeforeLoad = () => LevelGenerator.timeFreezeActive = true });
        f.Open();

        Assert.False(f.Root("Canvas/PopUps/PopUpGoal").ActiveSelf);
        // The counter is set up all the same.
        Assert.Equal(6, f.Generator.maxNumberOfIngredientsPerOrder);
    }
}
