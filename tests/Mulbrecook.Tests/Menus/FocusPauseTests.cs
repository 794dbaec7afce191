/*
 * Checks that losing focus or being minimised pauses a level only while it is being played. Both
 * tests open a level fixture, send the host's focus or pause notice, run some frames and then look
 * at the pop-up, the menu state and the level clock.
 */
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.Menus;

public class FocusPauseTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(2, false)]
    public void Leaving_the_window_during_play_pauses_the_level_as_the_back_key_does(int mode, bool minimise)
    {
        using var level = new LevelSceneFixture(new LevelSetup { Mode = mode });
        level.StartPlaying();
        // Sets by hand the state with no pop-up open; pausing turns it into 2.
        MenuManager.popupType = 1;
        var before = level.Clock.counterTime;

        if (minimise)
        {
            level.Host.NotifyPause(true);
        }
        else
        {
            level.Host.NotifyFocus(false);
        }
        // Three seconds would move a running clock, so the exact comparison with the earlier time
        // below proves it stands still.
        level.Headless.Run(3f);

        Assert.True(level.Root("Canvas/PopUps/PopUpPause").IsLive);
        Assert.Equal(2, MenuManager.popupType);
        Assert.True(level.Clock.isPause);
        Assert.False(LevelGenerator.gameActive);
        Assert.Equal(before, level.Clock.counterTime);
    }

    [Fact]
    public void Leaving_the_window_before_play_starts_or_while_paused_changes_nothing()
    {
        using var level = new LevelSceneFixture(new LevelSetup { Mode = 1 });
        level.Open();

        level.Host.NotifyFocus(false);
        level.Headless.Step();

        // The pause pop-up is looked for with Find, which gives null when no live object has that
        // path.
        Assert.Null(level.Host.Find("Canvas/PopUps/PopUpPause"));
        Assert.Equal(0, MenuManager.popupType);

        level.Host.NotifyFocus(true);
        level.Generator.StartGameChange();
        level.Generator.StartGame();
        level.Headless.Run(1.55f);
        // Marks the level as paused without opening the pop-up, so a second pause would give
        // itself away by showing it or by stopping the clock.
        MenuManager.popupType = 2;
        level.Host.NotifyPause(true);
        level.Headless.Step();

        Assert.Null(level.Host.Find("Canvas/PopUps/PopUpPause"));
        Assert.False(level.Clock.isPause);
    }
}
