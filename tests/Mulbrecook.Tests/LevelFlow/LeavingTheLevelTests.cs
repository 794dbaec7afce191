/*
 * Checks what StartLoadingSceneFromGameplay leaves behind when a level is left: the scene, mode,
 * level and world chosen for the next load, the cleared play state and the loading curtain. The
 * message picks the destination, and one that matches no known word behaves like a restart. The
 * tests read the static fields straight after the call, without running the scene further.
 */
using Mulbrecook.Gameplay;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class LeavingTheLevelTests
{
    // Message, scene to load after, gameplay mode after, level after, world after.
    [Theory]
    [InlineData("restart", 1, 1, 12, 2)]
    [InlineData("RESTART", 1, 1, 12, 2)]
    [InlineData("home", 0, 1, 12, 1)]
    [InlineData("HoMe", 0, 1, 12, 1)]
    [InlineData("next", 1, 1, 13, 2)]
    [InlineData("Next", 1, 1, 13, 2)]
    [InlineData("anything", 1, 1, 12, 2)]
    public void Leaving_goes_where_the_message_says_whatever_its_letter_case(string msg, int sceneToLoad, int mode, int level, int world)
    {
        using var f = new LevelSceneFixture(new LevelSetup { World = 2, Level = 12 });
        f.StartPlaying();
        // These statics are moved away from their cleared values first, so the checks below show
        // that leaving resets them rather than that they were never set.
        LevelGenerator.score = 40;
        LevelGenerator.hintsPowerActive = true;
        LevelGenerator.tipsMasterPowerActive = true;
        LevelGenerator.happyTimePowerActive = true;
        LevelGenerator.timeFreezeActive = true;
        LevelGenerator.isMadCustomer = true;
        LevelGenerator.videoChampWatched = true;

        f.Generator.StartLoadingSceneFromGameplay(msg);

        Assert.Equal(sceneToLoad, GlobalVariables.SceneToLoad);
        Assert.Equal(mode, GlobalVariables.GameplayMode);
        Assert.Equal(level, GlobalVariables.currentLevel);
        Assert.Equal(world, GlobalVariables.numberOfWorldSelected);
        // Going home is the only listed way out that clears the watched-video flag; the other
        // messages must leave it true.
        Assert.Equal(msg.Equals("home", StringComparison.OrdinalIgnoreCase), !LevelGenerator.videoChampWatched);
        Assert.Equal(0, LevelGenerator.score);
        Assert.False(LevelGenerator.hintsPowerActive || LevelGenerator.tipsMasterPowerActive || LevelGenerator.happyTimePowerActive);
        Assert.False(LevelGenerator.timeFreezeActive);
        Assert.False(LevelGenerator.gameActive);
        Assert.False(LevelGenerator.isMadCustomer);
        Assert.True(f.Root("Canvas/PopUps/LoadingHolder").ActiveSelf);
        Assert.Equal("LoadingGameplayArriving", f.State("Canvas/PopUps/LoadingHolder/LoadingHolder/AnimationHolder"));
        Assert.True(f.Sound.LoadingArrival!.IsPlaying);
    }

    [Fact]
    public void Leaving_after_a_win_puts_the_sparkles_away_and_after_a_loss_leaves_them_alone()
    {
        using var f = new LevelSceneFixture();
        f.StartPlaying();
        var sparkles = f.Root("WinHolder/AnimationHolder/SparklesMain");
        sparkles.SetActive(true);
        f.Root("Canvas/PopUps/WinMenu").SetActive(true);

        f.Generator.StartLoadingSceneFromGameplay("home");
        Assert.True(sparkles.ActiveSelf);

        // The loss case has to come first in this scene, because leaving with winGame set hides
        // the sparkles and clears the flag as well.
        LevelGenerator.winGame = true;
        f.Generator.StartLoadingSceneFromGameplay("restart");
        Assert.False(sparkles.ActiveSelf);
        Assert.False(LevelGenerator.winGame);
    }

    [Fact]
    public void The_last_level_has_no_next_one_and_is_played_again()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Level = 60 });
        f.StartPlaying();

        f.Generator.StartLoadingSceneFromGameplay("next");

        // Level 12 moves on to 13 in the cases above, but 60 must stay 60.
        Assert.Equal(60, GlobalVariables.currentLevel);
    }
}
