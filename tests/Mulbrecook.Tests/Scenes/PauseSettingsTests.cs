/*
 * Plays a level up to its pause pop-up, opens the settings over it and checks that volume, music
 * and game speed take effect and that play can be resumed. Start brings a session to running play
 * in the chosen mode, and the tests then drive it with key presses and with clicks on paths. The
 * preference backend is created by the test and handed in, so saved values can be read directly.
 * The waits between presses matter: the back key is locked for a while after a press, and a press
 * that comes too early would be lost.
 */
using Mulbrecook.Audio;
using Mulbrecook.Engine.Audio;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.Storage;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.Tests.Menus;

namespace Mulbrecook.Tests.Scenes;

public class PauseSettingsTests
{
    /// <summary>
    /// Unlike the paths of the menu harness, these start at the root, because they go to the host's
    /// Find and Require.
    /// </summary>
    private const string Pause = "Canvas/PopUps/PopUpPause";
    private const string Settings = "Canvas/PopUps/PopUpSettings";
    private const string Content = Settings + "/AnimationHolder/Body/ContentHolder/PageSound";

    /// <summary>
    /// The close control is tried in the campaign alone; the back key is tried in all three modes.
    /// Any text other than "the back key" selects the close control.
    /// </summary>
    [Theory]
    [InlineData("campaign", "the back key")]
    [InlineData("campaign", "the close control")]
    [InlineData("time-attack", "the back key")]
    [InlineData("championship", "the back key")]
    public void The_pause_opens_the_settings_over_it_and_closing_them_returns_to_the_pause(string mode, string close)
    {
        var backend = new MemoryPreferenceBackend();
        using var session = Start(mode, backend);
        session.Headless.PressKey(Key.Escape);
        session.Headless.Run(0.6f);
        Assert.Equal(2, MenuManager.popupType);

        Click(session, Pause + "/AnimationHolder/Body/ContentHolder/ButtonSettings");
        // Past the back key's lock after the press that paused (2 s in the championship).
        session.Headless.Run(1.6f);

        // popupType 11 stands for the settings over the pause and 2 for the pause itself. Both
        // pop-ups have to exist at this point, as the pause must still be there to return to.
        Assert.Equal(11, MenuManager.popupType);
        Assert.True(session.Host.Find(Settings) != null);
        Assert.True(session.Host.Find(Pause) != null);
        Click(session, Content + "/EffectsVolume/ButtonDown");
        Click(session, Content + "/EffectsVolume/ButtonDown");
        Click(session, Content + "/MusicVolume/ButtonDown");
        // A press on the volume button takes off a tenth, starting from full volume: two presses
        // leave 0.8 for the effects and one leaves 0.9 for the music. The comparison is to three
        // decimals because the steps are added up as floats.
        Assert.Equal(0.8f, backend.Saved["EffectsVolume"].FloatValue, 3);
        Assert.Equal(0.9f, backend.Saved["MusicVolume"].FloatValue, 3);
        Assert.Equal("80%", Label(session, Content + "/EffectsVolume/TextValue"));

        if (close == "the back key")
        {
            session.Headless.PressKey(Key.Escape);
        }
        else
        {
            Click(session, Settings + "/AnimationHolder/Body/ButtonClose");
        }
        session.Headless.Run(1.3f);

        Assert.Null(session.Host.Find(Settings));
        Assert.NotNull(session.Host.Find(Pause));
        Assert.Equal(2, MenuManager.popupType);
        // The clock check reads LevelTimer and is made for the campaign and time-attack modes.
        if (mode != "championship")
        {
            // Still paused: the clock stands while the settings were open and after they closed.
            var timer = session.Host.Require("LevelTimer").RequireComponent<LevelTimer>();
            var clock = timer.counterTime;
            session.Headless.Run(2f);
            // Exact equality is intended: over two seconds of frames the clock may not move at
            // all.
            Assert.Equal(clock, timer.counterTime);
            Assert.False(LevelGenerator.gameActive);
        }

        // The next press resumes as it always did.
        session.Headless.Run(0.5f);
        session.Headless.PressKey(Key.Escape);
        session.Headless.Run(1.6f);
        Assert.Null(session.Host.Find(Pause));
        Assert.Equal(1, MenuManager.popupType);
        Assert.True(LevelGenerator.gameActive);
    }

    [Fact]
    public void In_a_level_the_music_switch_stops_and_starts_the_levels_music()
    {
        var backend = new MemoryPreferenceBackend();
        using var session = Start("campaign", backend);
        var levelMusic = Source(session, "gameplayMusic");
        var menuMusic = Source(session, "menuMusic");
        Assert.True(levelMusic.IsPlaying);
        session.Headless.PressKey(Key.Escape);
        session.Headless.Run(0.6f);
        Click(session, Pause + "/AnimationHolder/Body/ContentHolder/ButtonSettings");
        session.Headless.Run(0.5f);

        Click(session, Content + "/ButtonMusic");
        Assert.False(levelMusic.IsPlaying);
        // Neither switching off nor switching on may start the menu's music inside a level, so
        // both sources are checked after each click.
        Assert.False(menuMusic.IsPlaying);
        Assert.Equal(0, backend.Saved["MusicOn"].IntValue);
        Assert.Equal(0, SoundManager.musicOn);
        // The image over the button is enabled while the music is off.
        Assert.True(session.Host.Require(Content + "/ButtonMusic/MusicOnOff").RequireComponent<Image>().Enabled);

        Click(session, Content + "/ButtonMusic");
        Assert.True(levelMusic.IsPlaying);
        Assert.False(menuMusic.IsPlaying);
        Assert.Equal(1, backend.Saved["MusicOn"].IntValue);
        // The sound switch has its own saved value, which must still be 1 after the music switch
        // was used twice.
        Assert.Equal(1, backend.Saved["SoundOn"].IntValue);
    }

    [Fact]
    public void A_game_speed_chosen_in_the_pause_holds_from_the_moment_play_resumes()
    {
        using var session = Start("campaign", new MemoryPreferenceBackend());
        Assert.Equal(1f, session.Host.Time.TimeScale);
        session.Headless.PressKey(Key.Escape);
        session.Headless.Run(0.6f);
        Click(session, Pause + "/AnimationHolder/Body/ContentHolder/ButtonSettings");
        session.Headless.Run(0.5f);
        const string page = Settings + "/AnimationHolder/Body/ContentHolder/PageAssist";
        Click(session, Settings + "/AnimationHolder/Body/ContentHolder/TabAssist");
        Click(session, page + "/GameSpeed/ButtonMore");
        Click(session, page + "/GameSpeed/ButtonMore");
        Assert.Equal("50 %", Label(session, page + "/GameSpeed/TextValue"));
        // The new speed applies at once, while the level is still paused. The pause therefore does
        // not rest on a time scale of zero but on gameActive.
        Assert.Equal(0.5f, session.Host.Time.TimeScale);

        // The level's own pop-ups run at its speed too, so the back key's waits take longer.
        session.Headless.Run(2f);
        session.Headless.PressKey(Key.Escape);
        Assert.True(session.Headless.RunUntil(() => session.Host.Find(Settings) == null, 5));
        // At half speed 3.2 seconds of frames amount to 1.6 seconds of game time, the same wait
        // the other test uses at full speed.
        session.Headless.Run(3.2f);
        session.Headless.PressKey(Key.Escape);
        Assert.True(session.Headless.RunUntil(() => LevelGenerator.gameActive, 6));
        // Four seconds of frames take two off the level clock.
        var timer = session.Host.Require("LevelTimer").RequireComponent<LevelTimer>();
        var clock = timer.counterTime;
        session.Headless.Run(4f);
        // The clock counts down, so the earlier reading is the larger. The range allows one second
        // either way around the expected two.
        Assert.InRange(clock - timer.counterTime, 1f, 3f);
        Assert.Equal(0.5f, session.Host.Time.TimeScale);
    }

    private static BotSession Start(string mode, MemoryPreferenceBackend backend)
    {
        // World 1, level 12 and a fixed seed are used in all modes, so that runs can be repeated.
        var session = GamePlaySession.Open(mode, 1, 12, seed: 7, preferences: backend);
        if (mode == "campaign")
        {
            // The campaign begins with the goal pop-up and the other modes with a message. In both
            // cases Enter is pressed only after the button is live and clickable.
            var start = GamePlaySession.Require(session, "Canvas/PopUps/PopUpGoal/AnimationHolder/Body/ButtonPlay");
            Assert.True(session.Headless.RunUntil(() => start.IsLive && start.RequireComponent<Button>().CanBeClicked, 5));
            session.Headless.PressKey(Key.Enter);
        }
        else
        {
            var ok = GamePlaySession.Require(session, "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonOk");
            Assert.True(session.Headless.RunUntil(() => ok.IsLive && ok.RequireComponent<Button>().CanBeClicked, 5));
            session.Headless.PressKey(Key.Enter);
        }
        Assert.True(session.Headless.RunUntil(() => LevelGenerator.gameActive && MenuManager.popupType == 1, 8));
        // The tests press Escape soon after this returns, so the back key's lock has to run out
        // first.
        session.Headless.Run(2.1f);
        return session;
    }

    private static void Click(BotSession session, string path) => PlayerClicks.On(session.Headless, session.Host.Require(path));

    private static string Label(BotSession session, string path) => session.Host.Require(path).RequireComponent<Label>().Text;

    private static AudioSource Source(BotSession session, string name) =>
        session.Host.Require("SoundManager/" + name).RequireComponent<AudioSource>();
}
