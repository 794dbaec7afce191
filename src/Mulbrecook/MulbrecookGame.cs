using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Platform;
using Mulbrecook.Scenes;

namespace Mulbrecook;

/// <summary>The game's entry: registers every scene with a host and opens levels directly for --play.</summary>
public static class MulbrecookGame
{
    /// <summary>The first scene of a normal start.</summary>
    public const string FirstScene = "Intro";

    /// <summary>Frames the splash's background load of the main menu takes.</summary>
    public const int SplashLoadFrames = 8;

    /// <summary>Registers the game's scenes and resources with a host and sets the platform services.</summary>
    public static void Install(GameHost host, GameServices services)
    {
        GameServices.Current = services;
        State.ClassWideHost.Attach(host);
        Controls.KeyBindings.Load(services.DataDirectory, host.Log.Write);
        Platform.Ads.LocalAds.UseScreen(Ads.AdvertOverlay.Build);
        Records.RecordBook.Install(host, services.RecordsBackend);
        Records.RecordBook.Earned += Records.AchievementToast.Announce;
        // Written behind the frames as the progress is, so a click on a settings row never waits on the disk.
        var options = host.OpenStore(services.OptionsBackend);
        Options.AssistOptions.Load(options, host.Log.Write);
        Options.MotionOptions.Load(options, host, host.Log.Write);
        Options.ReadabilityOptions.Load(options, host.Readability, host.Log.Write);
        // The first scene needs every clip and the art; both are made meanwhile.
        Sound.SoundBank.StartSynthesis();
        Art.GameArt.StartBuilding();
        State.GlobalVariables.ChefTimerSource = LevelFlow.ChampionshipCooldown.SecondsLeftForQuit;
        host.Resources.AddAssembly(typeof(MulbrecookGame).Assembly);
        host.Resources.AddTemplate(Scenes.GamePlay.TipsBuilder.ArrowTipsResource, Scenes.GamePlay.TipsBuilder.ArrowTipsTemplate);
        SortingLayers.Configure("Background", "Default", "Foreground", "Effects", "UI", "Overlay");
        State.SaveProblemNotice.Create(host);
        var scenes = host.Scenes;
        // The splash's bar paces only what is shown (the menu is built in one go at its end): an
        // eighth of a second is enough to see it fill.
        scenes.BackgroundLoadFrames = SplashLoadFrames;
        scenes.Register("Intro", IntroSceneBuilder.Build);
        scenes.Register("Splash", SplashSceneBuilder.Build);
        scenes.Register("MainScene", MainSceneBuilder.Build);
        scenes.Register("LoadingGamePlayScene", LoadingSceneBuilder.Build);
        scenes.RegisterStaged("GamePlay", GamePlaySceneBuilder.Stages);
        scenes.Register("MapScene", MapSceneBuilder.Build);
    }

    /// <summary>
    /// Makes the level's animation states once and lets them go: pure code, safe on any thread,
    /// run ahead so that the generic code they use is compiled before the level is first built.
    /// </summary>
    public static void ExerciseCode()
    {
        foreach (var clip in Art.Animations.CustomerClips.All())
        {
            _ = clip.Name;
        }
        foreach (var clip in Art.Animations.TipsClips.All())
        {
            _ = clip.Name;
        }
    }

    /// <summary>
    /// Opens a level directly, writing the game state as the chooser would and going through the
    /// loading scene: mode "campaign" (world 1..3, level 1..60), "time-attack" or "championship".
    /// </summary>
    public static void OpenLevel(GameHost host, string mode, int world, int level)
    {
        PlayShortcut.Open(host, mode, world, level);
    }

    /// <summary>Restores every class-wide field of the game to its process-start value (tests start clean with it).</summary>
    public static void ResetClassState()
    {
        State.GlobalVariables.ResetForTests();
        State.LevelsParser.ListOfLevels.Clear();
        Gameplay.CharacterParser.ListOfCharacters.Clear();
        Audio.SoundManager.ResetClassState();
        Menus.MenuManager.ResetClassState();
        Menus.AnimEvents.ResetClassState();
        Gameplay.LevelGenerator.ResetClassState();
        Retention.DailyRewards.ResetClassState();
        Retention.Rate.ResetClassState();
        LevelFlow.Timer.ResetClassState();
        Ads.AdsManager.ResetClassState();
        Platform.Ads.LocalAds.ResetClassState();
        Records.RecordBook.ResetClassState();
        Options.AssistOptions.ResetClassState();
        Options.MotionOptions.ResetClassState();
        Options.ReadabilityOptions.ResetClassState();
        Records.AchievementToast.ResetClassState();
        Controls.KeyBindings.ResetClassState();
        State.GlobalVariables.ChefTimerSource = LevelFlow.ChampionshipCooldown.SecondsLeftForQuit;
    }
}
