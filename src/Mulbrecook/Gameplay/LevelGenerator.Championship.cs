using System.Collections;
using Mulbrecook.Engine.Routines;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.State;

namespace Mulbrecook.Gameplay;

public sealed partial class LevelGenerator
{
    private const string ChampionshipMenu = "ChefChampionshipMenu";
    private const string JudgesPanel = "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder";
    private const string VideoOffer = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
    private const float ChampionshipCooldownSeconds = 7200f;

    private static readonly string[] PlaceHolders = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];
    private static readonly string[] PlaceNames = ["Name1", "Name2", "Name3"];

    // The burger of this level has been drawn and paid; a second draw would pay again.
    private bool drawn;

    // The video offer is up and waits for its answer; the draw waits with it.
    private bool awaitingVideoAnswer;

    /// <summary>
    /// The judges' verdict, drawn once the burger is submitted and the video offer (if any) answered:
    /// the player's place (better odds after the video), its prize, the player's burger and two
    /// made-up rival burgers on the leaderboard. One draw per level; a second call does nothing.
    /// </summary>
    public void GenerateLeaderBoardFood(bool videoWatched)
    {
        if (drawn)
        {
            return;
        }
        drawn = true;
        var host = Game;
        var place = ChampionshipDraw.Place(host.Random.Range(0f, 1f), videoWatched);

        var menu = PopUps.Require(ChampionshipMenu);
        CopyBurger(PlaceBurger(menu, place), PlaceSideFoods(menu, place));

        for (var p = 0; p < PlaceNames.Length; p++)
        {
            Descendant(menu, PlaceNames[p]).Label().Text = p == place ? "YOU" : GetRandomName();
        }

        var upper = place == 0 ? 1 : 0;
        var lower = place == 2 ? 1 : 2;
        var upperHeight = Uniform(5, 8);
        var lowerHeight = Uniform(5, 8);
        var upperSides = Uniform(0, 4);
        var lowerSides = Uniform(0, 4);
        PlaceBurger(menu, upper).GetChild(0).Image().Sprite = IngredientsSprites[0];
        PlaceBurger(menu, lower).GetChild(0).Image().Sprite = IngredientsSprites[0];
        MakeRivalBurger(menu, upper, upperHeight, upperSides);
        MakeRivalBurger(menu, lower, lowerHeight, lowerSides);

        ChampionshipDraw.Pay(host, place);
    }

    /// <summary>True once the burger of this level has been handed to the judges.</summary>
    public bool ChampionshipSubmitted => judged;

    /// <summary>The judges deliberate, then leave the leaderboard to its arrival.</summary>
    public IEnumerator WaitForJudges()
    {
        yield return Wait.Seconds(0.5f);
        PopUps.Require(JudgesPanel).Play("WaitingForJudgesArriving");
        yield return Wait.Seconds(5f);
        PopUps.Require(JudgesPanel).Play("WaitingForJudgesDeparting");
    }

    /// <summary>
    /// Closes the video offer and lets the judges decide: the place is drawn now, with the odds of
    /// this moment (the better ones when the video was watched). Only the first answer counts.
    /// </summary>
    public void CloseWatchVideoReview()
    {
        if (judged && !awaitingVideoAnswer)
        {
            return;
        }
        awaitingVideoAnswer = false;
        var popUps = PopUps;
        popUps.Require(VideoOffer).Play("WatchVideoDeparting");
        popUps.Require(JudgesPanel).SetActive(true);
        StartRoutine(WaitForJudges());
        if (judged)
        {
            GenerateLeaderBoardFood(videoChampWatched);
        }
    }

    /// <summary>The video left the screen: closed before its end, it answers the offer as a refusal would.</summary>
    internal void VideoClosed()
    {
        if (awaitingVideoAnswer)
        {
            CloseWatchVideoReview();
        }
    }

    // Submission: the cooldown starts now, and the draw the burger is owed is saved with it, so
    // neither leaving during the video offer nor a kill can skip the cooldown or lose the prize.
    private void StartChampionshipCooldown()
    {
        var host = Game;
        var prefs = host.Prefs;
        prefs.SetFloat("ChefTimer", ChampionshipCooldownSeconds);
        prefs.SetInt("ChefPlayed", 1);
        prefs.SetString("VremeQuit", QuitTime.Format(host.Clock.Now));
        ChampionshipDraw.MarkPending(host);
        prefs.Flush();
    }

    // The scene went away some other way (a scene loaded by name) with the draw still owed: the
    // prize is paid with the usual odds; the leaderboard goes with the scene, so it is not filled.
    private void SettleWithTheScene()
    {
        if (judged && !drawn && Host is { } host)
        {
            drawn = true;
            awaitingVideoAnswer = false;
            ChampionshipDraw.Pay(host, ChampionshipDraw.Place(host.Random.Range(0f, 1f), videoWatched: false));
        }
    }

    // The player leaves (home, or the game quits) before answering the video offer: the judges
    // decide with the usual odds and the prize is paid.
    private void DrawBeforeLeaving()
    {
        if (judged && !drawn)
        {
            awaitingVideoAnswer = false;
            GenerateLeaderBoardFood(false);
        }
    }

    private void CopyBurger(SceneObject burger, SceneObject sideFoods)
    {
        for (var k = 0; k < CounterScene.BurgerSlots; k++)
        {
            burger.GetChild(k).Image().Sprite = DeliveryHolder!.GetChild(k).Image().Sprite;
        }
        for (var k = 0; k < CounterScene.SideFoodSlots; k++)
        {
            sideFoods.GetChild(k).Image().Sprite = DeliverySideFoodHolder!.GetChild(k).Image().Sprite;
        }
    }

    // A bottom bun (already laid), random fillings up to the top bun at layer `height`, and the
    // first `sides` side foods in their fixed order.
    private void MakeRivalBurger(SceneObject menu, int place, int height, int sides)
    {
        var burger = PlaceBurger(menu, place);
        for (var k = 1; k < height; k++)
        {
            burger.GetChild(k).Image().Sprite = IngredientsSprites[Uniform(2, 10)];
        }
        burger.GetChild(height).Image().Sprite = IngredientsSprites[1];
        var sideFoods = PlaceSideFoods(menu, place);
        for (var k = 0; k < sides; k++)
        {
            sideFoods.GetChild(k).Image().Sprite = SideFoodSprites[k];
        }
    }

    private static SceneObject PlaceBurger(SceneObject menu, int place) =>
        Descendant(menu, PlaceHolders[place]).Require("FoodHolder/DeliveryHolderPlace");

    private static SceneObject PlaceSideFoods(SceneObject menu, int place) =>
        Descendant(menu, PlaceHolders[place]).Require("FoodHolder/DeliverySideFoodHolderPlace");

    // The leaderboard may still be hidden at the draw, so its parts are looked up below the menu.
    private static SceneObject Descendant(SceneObject menu, string name) =>
        menu.FindDescendant(name) ?? throw new InvalidOperationException($"'{menu.PathName}' has no '{name}'");
}
