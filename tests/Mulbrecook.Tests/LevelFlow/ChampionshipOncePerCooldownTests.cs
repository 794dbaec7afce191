using Mulbrecook.Engine.Input;
using Mulbrecook.Gameplay;
using Mulbrecook.Platform;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

/// <summary>
/// One championship, one prize, one cooldown: once the burger has gone to the judges nothing in the
/// level plays another championship, and a draw still owed when the player leaves is made and paid once.
/// </summary>
public class ChampionshipOncePerCooldownTests
{
    private const string Pause = "PopUpPause/AnimationHolder/Body/ContentHolder/";
    private const string Offer = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";

    [Fact]
    public void After_the_submission_the_pause_offers_no_retry_and_every_way_out_leads_home_with_one_prize()
    {
        using var f = Opened(AdAvailability.None);
        Assert.True(PauseOffersRetry(f), "before any submission the pause pop-up offers a retry");
        Assert.Equal(new System.Numerics.Vector2(140, -100), f.Root(Pause + "ButtonHome").Transform.AnchoredPosition);
        PlayerTap.Tap(f.Headless, Pause + "ButtonResume");
        f.Headless.Run(2f);

        BuildAndSubmit(f, 0.3f);
        Assert.Equal(500, GlobalVariables.coins);
        f.Headless.Run(2.5f);

        // The back key over the judges opens the pause, as it did before the submission.
        Assert.False(PauseOffersRetry(f), "after the submission the pause pop-up still offers a retry");
        Assert.Equal(new System.Numerics.Vector2(0, -100), f.Root(Pause + "ButtonHome").Transform.AnchoredPosition);
        // A retry asked for by name (or the next level) leads home too.
        f.Generator.StartLoadingSceneFromGameplay("restart");
        Assert.True(f.Headless.RunUntil(() => f.Host.Scenes.ActiveSceneName == "MainScene", 10), "the retry did not lead home");

        Assert.Equal(500, GlobalVariables.coins);
        Assert.Equal(500, f.Backend.Saved["coins"].IntValue);
        Assert.Equal(7200f, f.Backend.Saved["ChefTimer"].FloatValue);
        f.Headless.Run(2f);
        Assert.NotNull(f.Host.Find("Canvas/Menus/MainMenu/AnimationHolder/ButtonPlay"));
    }

    [Fact]
    public void Before_the_submission_the_pause_retry_plays_the_championship_again()
    {
        using var f = Opened(AdAvailability.None);
        Assert.True(PauseOffersRetry(f));

        PlayerTap.Tap(f.Headless, Pause + "ButtonRestart");

        Assert.True(f.Headless.RunUntil(() => f.Host.Scenes.ActiveSceneName == "LoadingGamePlayScene", 10));
        Assert.True(f.Headless.RunUntil(() => f.Host.Scenes.ActiveSceneName == "GamePlay", 10));
        Assert.Equal(0, GlobalVariables.GameplayMode);
        Assert.False(f.Backend.Saved.ContainsKey("ChefTimer"));
    }

    [Theory]
    [InlineData("home")]
    [InlineData("quit")]
    [InlineData("another scene")]
    public void Leaving_before_the_video_offer_is_answered_draws_with_the_usual_odds_and_pays_once(string way)
    {
        using var f = Opened(AdAvailability.Ok);
        BuildAndSubmit(f, null);
        Assert.True(f.Root(Offer).ActiveSelf);
        Assert.Equal(40, GlobalVariables.coins);
        Assert.Equal(7200f, f.Backend.Saved["ChefTimer"].FloatValue);
        f.Headless.Run(1.5f);

        // 0.9 is third with the usual odds (second after a watched video).
        f.Random.QueueFloats(0.9f);
        if (way == "home")
        {
            Assert.False(PauseOffersRetry(f));
            PlayerTap.Tap(f.Headless, Pause + "ButtonHome");
            Assert.True(f.Headless.RunUntil(() => f.Host.Scenes.ActiveSceneName == "MainScene", 10), "home did not lead home");
            f.Headless.Run(2f);
        }
        else if (way == "quit")
        {
            f.Host.Quit();
        }
        else
        {
            Mulbrecook.Menus.MenuManager.OnCanvas()!.LoadScene("MainScene");
            Assert.True(f.Headless.RunUntil(() => f.Host.Scenes.ActiveSceneName == "MainScene", 10), "the menu scene did not load");
            f.Headless.Run(1f);
        }

        Assert.Equal(0, f.Random.PendingFloats);
        Assert.Equal(90, f.Backend.Saved["coins"].IntValue);
        Assert.False(f.Backend.Saved.ContainsKey(ChampionshipDraw.PendingKey));
        Assert.Equal(90, GlobalVariables.coins);
    }

    // The championship opened as the chooser opens it, its message answered: play is on.
    private static LevelSceneFixture Opened(AdAvailability ads)
    {
        var f = new LevelSceneFixture(new LevelSetup { Mode = 0, Coins = ads == AdAvailability.None ? 0 : 40, Ads = ads });
        Assert.True(f.Headless.RunUntil(() => PlayerTap.CanPress(f.Headless, "PopUpMessage/AnimationHolder/Body/ButtonOk"), 10), "the championship's message did not open");
        f.Headless.Run(1f);
        PlayerTap.Tap(f.Headless, "PopUpMessage/AnimationHolder/Body/ButtonOk");
        f.Headless.Run(2.5f);
        return f;
    }

    private static void BuildAndSubmit(LevelSceneFixture f, float? draw)
    {
        foreach (var n in new[] { 1, 3, 2 })
        {
            PlayerTap.Tap(f.Headless, $"IngredientsHolder/Ingredient{n}/Button");
            f.Headless.Run(0.3f);
        }
        if (draw is { } r)
        {
            f.Random.QueueFloats(r);
        }
        PlayerTap.Tap(f.Headless, "SubmitHolder/ButtonSubmit");
        f.Headless.Run(0.2f);
    }

    // The back key opens the pause pop-up; true when it shows its retry button.
    private static bool PauseOffersRetry(LevelSceneFixture f)
    {
        f.Headless.PressKey(Key.Escape);
        Assert.True(f.Headless.RunUntil(() => PlayerTap.CanPress(f.Headless, Pause + "ButtonHome"), 5), "the back key did not open the pause pop-up");
        f.Headless.Run(1f);
        return f.Host.Find(Pause + "ButtonRestart") != null;
    }

}
