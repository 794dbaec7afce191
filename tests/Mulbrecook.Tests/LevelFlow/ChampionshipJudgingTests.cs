/*
 * Checks the end of a chef championship, from submitting the burger to the prize and the
 * leaderboard. Built lays a small meal in championship mode; SubmitMeal then either has the judges
 * draw at once, when no video is available, or offers one and waits for the answer.
 * GenerateLeaderBoardFood makes the draw: a queued float decides the place, the coins are paid and
 * saved, and the player's meal and two rivals fill the three places. While the answer is awaited,
 * the save marks the draw as owed, and after it later calls must not pay again.
 */
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;
using Mulbrecook.Platform;
using Mulbrecook.Platform.Ads;
using Mulbrecook.State;
using Mulbrecook.Tests.Gameplay;

namespace Mulbrecook.Tests.LevelFlow;

public class ChampionshipJudgingTests
{
    private const string VideoOffer = "ChefChampionshipMenu/AnimationHolder/WatchVideoHolder";
    private const string Judges = "ChefChampionshipMenu/AnimationHolder/WaitingForJudgesHolder";

    /// <summary>
    /// The index is the place from 0, one less than the number in the matching Name text.
    /// </summary>
    private static readonly string[] Places = ["FirstPlaceHolder", "SecondPlaceHolder", "ThirdPlaceHolder"];

    private static LevelSceneFixture Built(int coins = 0, AdAvailability ads = AdAvailability.None)
    {
        var f = new LevelSceneFixture(new LevelSetup { Mode = 0, Coins = coins, Ads = ads });
        f.StartPlaying();
        foreach (var n in new[] { 1, 5, 2 })
        {
            // The championship sets no order, so these taps are a free choice: bottom bun,
            // ingredient 5 and top bun, with side food 2 added below.
            f.Generator.ClickedIngredient(n);
        }
        f.Generator.ClickedSideFood(1);
        return f;
    }

    private static SceneObject Burger(LevelSceneFixture f, int place) => f.Root(Places[place] + "/FoodHolder/DeliveryHolderPlace");

    private static SceneObject SideFoods(LevelSceneFixture f, int place) => f.Root(Places[place] + "/FoodHolder/DeliverySideFoodHolderPlace");

    // Video watched, the real drawn, the place won (0 = first), the coins it pays.
    [Theory]
    [InlineData(false, 0f, 0, 500)]
    [InlineData(false, 0.6f, 0, 500)]
    [InlineData(false, 0.6001f, 1, 100)]
    [InlineData(false, 0.85f, 1, 100)]
    [InlineData(false, 0.8501f, 2, 50)]
    [InlineData(false, 1f, 2, 50)]
    [InlineData(true, 0.85f, 0, 500)]
    [InlineData(true, 0.9f, 1, 100)]
    [InlineData(true, 0.98f, 1, 100)]
    [InlineData(true, 0.99f, 2, 50)]
    public void The_judges_place_the_player_by_a_draw_with_better_odds_after_the_video(bool video, float r, int place, int prize)
    {
        using var f = Built(coins: 40);
        // Without the video, first place reaches up to and including 0.6 and second up to and
        // including 0.85. After it, 0.85 still wins and 0.98 is still second.
        f.Random.QueueFloats(r);

        f.Generator.GenerateLeaderBoardFood(video);

        for (var p = 0; p < 3; p++)
        {
            // Comparing the two bools checks all three names: the winning place must read YOU and
            // the other two must not.
            Assert.Equal(p == place, f.Text("Name" + (p + 1)) == "YOU");
        }
        // Starting from 40 coins shows that the prize is added to the balance and does not replace
        // it.
        Assert.Equal(40 + prize, GlobalVariables.coins);
        Assert.Equal(40 + prize, f.Backend.Saved["coins"].IntValue);
        Assert.Same(f.IngredientArt(1, 5), f.SpriteOf(Burger(f, place).GetChild(1)));
        Assert.Same(f.IngredientArt(1, 2), f.SpriteOf(Burger(f, place).GetChild(2)));
        // The tray has nothing in its fourth slot, and the leaderboard must show that emptiness as
        // well.
        Assert.Same(f.SpriteOf(f.TraySlot(3)), f.SpriteOf(Burger(f, place).GetChild(3)));
        Assert.Same(f.SideFoodArt(1, 2), f.SpriteOf(SideFoods(f, place).GetChild(1)));
    }

    [Fact]
    public void The_rivals_get_random_names_and_made_up_burgers_of_six_to_nine_layers()
    {
        using var f = Built();
        f.Random.Strict = true;
        // Without the video 0.95 means third place, so the rivals fill first and second.
        f.Random.QueueFloats(0.95f);
        // Each name takes two draws, list then entry. The layer value is the top bun's position: 8
        // gives nine layers with seven fillings, 5 gives six layers with four.
        f.Random.QueueInts(
            1, 3,            // Name1: Zoey
            0, 14,           // Name2: Derek
            8, 5,            // layers up to the top bun: upper rival at 8, lower at 5
            4, 0,            // side foods: four and none
            2, 3, 4, 5, 6, 7, 10, // upper rival's seven fillings
            9, 9, 9, 9);          // lower rival's four fillings
        // The sprites above each rival's top bun are noted beforehand, because filling a burger
        // must leave the places beyond it alone.
        var aboveUpper = f.SpriteOf(Burger(f, 0).GetChild(9));
        var aboveLower = f.SpriteOf(Burger(f, 1).GetChild(6));
        // ToList takes the sprites now. Without it the query would run at the comparison and match
        // the holder with itself.
        var lowerSides = SideFoods(f, 1).Children.Select(f.SpriteOf).ToList();

        f.Generator.GenerateLeaderBoardFood(false);

        Assert.Equal(("Zoey", "Derek", "YOU"), (f.Text("Name1"), f.Text("Name2"), f.Text("Name3")));
        Assert.Equal(0, f.Random.PendingInts);
        var upper = Burger(f, 0);
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(upper.GetChild(0)));
        // A drawn filling value is one below the ingredient number: 2 becomes 3 and 10 becomes 11,
        // which keeps the bottom bun out.
        int[] fillings = [3, 4, 5, 6, 7, 8, 11];
        for (var k = 1; k <= 7; k++)
        {
            Assert.Same(f.IngredientArt(1, fillings[k - 1]), f.SpriteOf(upper.GetChild(k)));
        }
        Assert.Same(f.IngredientArt(1, 2), f.SpriteOf(upper.GetChild(8)));
        Assert.Same(aboveUpper, f.SpriteOf(upper.GetChild(9)));
        // Only the number of side foods is drawn; a count of four shows numbers 1 to 4 in order.
        for (var s = 0; s < 4; s++)
        {
            Assert.Same(f.SideFoodArt(1, s + 1), f.SpriteOf(SideFoods(f, 0).GetChild(s)));
        }
        var lower = Burger(f, 1);
        Assert.Same(f.IngredientArt(1, 1), f.SpriteOf(lower.GetChild(0)));
        Assert.Same(f.IngredientArt(1, 10), f.SpriteOf(lower.GetChild(4)));
        Assert.Same(f.IngredientArt(1, 2), f.SpriteOf(lower.GetChild(5)));
        Assert.Same(aboveLower, f.SpriteOf(lower.GetChild(6)));
        Assert.Equal(lowerSides, SideFoods(f, 1).Children.Select(f.SpriteOf));
        Assert.Equal(50, GlobalVariables.coins);
    }

    [Theory]
    [InlineData(AdAvailability.None)]
    [InlineData(AdAvailability.Ok)]
    public void The_submission_starts_the_cooldown_and_saves_it_at_once_with_the_draw_made_or_owed(AdAvailability ads)
    {
        using var f = Built(coins: 10, ads: ads);
        f.Headless.Run(3f);
        // A draw of 0.1 wins first place, so with no video the 10 coins become 510. With a video
        // on offer the value stays unused.
        f.Random.QueueFloats(0.1f);

        f.Generator.SubmitMeal();

        Assert.Equal(7200f, f.Backend.Saved["ChefTimer"].FloatValue);
        Assert.Equal(1, f.Backend.Saved["ChefPlayed"].IntValue);
        Assert.Equal(QuitTime.Format(f.Host.Clock.Now), f.Backend.Saved["VremeQuit"].TextValue);
        if (ads == AdAvailability.None)
        {
            // No video to offer: the judges decide at once.
            Assert.Equal(510, f.Backend.Saved["coins"].IntValue);
            Assert.False(f.Backend.Saved.ContainsKey(ChampionshipDraw.PendingKey));
        }
        else
        {
            // The video is on offer: the draw waits for the answer, and is owed in the save meanwhile.
            Assert.Equal(10, f.Backend.Saved["coins"].IntValue);
            // The mark has to be in the save before the answer comes, or a game closed at this
            // point would keep the cooldown and lose the draw.
            Assert.Equal(1, f.Backend.Saved[ChampionshipDraw.PendingKey].IntValue);
        }
    }

    [Fact]
    public void An_empty_tray_cannot_be_submitted()
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 0 });
        f.StartPlaying();

        f.Generator.SubmitMeal();

        Assert.Equal("IngredientChampionshipWrongIdle", f.StateOf(f.IngredientSlot(1)));
        Assert.False(f.Root("Canvas/PopUps/ChefChampionshipMenu").ActiveSelf);
        // A refused submission must not cost the player the cooldown.
        Assert.False(f.Backend.Saved.ContainsKey("ChefTimer"));
    }

    [Fact]
    public void Without_a_video_the_judges_deliberate_and_hand_over_to_the_leaderboard()
    {
        using var f = Built();
        // A burger without its top bun, or side foods alone, is accepted all the same.
        f.Generator.UndoMeal();
        f.Headless.Run(0.2f);
        // 0.3 lies within first place without the video, hence YOU on the first line and 500
        // coins.
        f.Random.QueueFloats(0.3f);

        f.Generator.SubmitMeal();

        Assert.True(f.Root("Canvas/PopUps/ChefChampionshipMenu").ActiveSelf);
        Assert.True(f.Root(Judges).ActiveSelf);
        Assert.False(f.Root(VideoOffer).ActiveSelf);
        Assert.Equal("YOU", f.Text("Name1"));
        // The prize is paid on submission, while the judges' panel is still to arrive; the
        // deliberation is presentation.
        Assert.Equal(500, GlobalVariables.coins);
        f.Headless.Run(0.55f);
        Assert.Equal("WaitingForJudgesArriving", f.State(Judges));
        f.Headless.Run(5f);
        Assert.Equal("WaitingForJudgesDeparting", f.State(Judges));

        // The panel's departure carries the leaderboard hook.
        f.Root("Canvas").CreateChild("Hook").AddComponent<AnimEvents>().ChampionshipLeaderboard();
        Assert.Equal(4, MenuManager.popupType);
        Assert.Equal("ChampionshipLeaderBoardArriving", f.State("ChampionshipLeaderBoard"));

        // One burger, one judgement.
        f.Generator.SubmitMeal();
        Assert.Equal(500, GlobalVariables.coins);
    }

    // How the video offer is answered, the real drawn then, the place won (0 = first) and its coins.
    [Theory]
    [InlineData("watched", 0.85f, 0, 500)]
    [InlineData("watched", 0.9f, 1, 100)]
    [InlineData("watched", 0.98f, 1, 100)]
    [InlineData("watched", 0.99f, 2, 50)]
    [InlineData("declined", 0.85f, 1, 100)]
    [InlineData("declined", 0.9f, 2, 50)]
    [InlineData("closed early", 0.6f, 0, 500)]
    [InlineData("closed early", 0.9f, 2, 50)]
    public void With_a_video_on_offer_the_judges_draw_once_it_is_answered_with_the_odds_of_that_answer(string answer, float r, int place, int prize)
    {
        using var f = Built(coins: 40, ads: AdAvailability.Ok);
        // The rewarded video has loaded by now.
        f.Headless.Run(3f);
        f.Generator.SubmitMeal();
        Assert.True(LevelGenerator.videoChampAvailable);
        Assert.True(f.Root(VideoOffer).ActiveSelf);
        Assert.False(f.Root(Judges).ActiveSelf);
        // Waiting longer than the judges take shows that the offer does not lapse: the menu stays
        // open and nothing is paid.
        f.Headless.Run(6f);
        Assert.Equal("ChefChampionshipMenu", MenuManager.OnCanvas()!.currentPopUpMenu!.Owner.Name);
        Assert.Equal(40, GlobalVariables.coins);

        // The float is queued after the checks on the waiting state, and the empty queue below
        // shows that the answer used it.
        f.Random.QueueFloats(r);
        if (answer == "declined")
        {
            PlayerTap.Tap(f.Headless, VideoOffer + "/Content/ButtonNoThanks");
        }
        else
        {
            PlayerTap.Tap(f.Headless, VideoOffer + "/Content/ButtonWatch");
            Assert.True(LocalAds.IsShowingAdvert);
            if (answer == "closed early")
            {
                // One second is short of the full advert, so closing it now earns no better odds:
                // 0.9 is third here but second when watched.
                f.Headless.Run(1f);
                PlayerTap.Tap(f.Headless, "AdvertOverlay/Frame/ButtonClose");
            }
            Assert.True(f.Headless.RunUntil(() => !LocalAds.IsShowingAdvert, 10), "the advert did not close");
            // This flag separates the two endings of the advert; both close the overlay.
            Assert.Equal(answer == "watched", LevelGenerator.videoChampWatched);
        }

        Assert.Equal(0, f.Random.PendingFloats);
        Assert.Equal(40 + prize, GlobalVariables.coins);
        Assert.Equal(40 + prize, f.Backend.Saved["coins"].IntValue);
        Assert.False(f.Backend.Saved.ContainsKey(ChampionshipDraw.PendingKey));
        for (var p = 0; p < 3; p++)
        {
            Assert.Equal(p == place, f.Text("Name" + (p + 1)) == "YOU");
        }
        Assert.Equal("WatchVideoDeparting", f.State(VideoOffer));
        Assert.True(f.Root(Judges).ActiveSelf);
        f.Headless.Run(0.55f);
        Assert.Equal("WaitingForJudgesArriving", f.State(Judges));
        // The leaderboard is awaited with a limit because it comes after the judges' panel has run
        // its course, and a chain that breaks should fail the test, not hang it.
        Assert.True(f.Headless.RunUntil(() => f.State("ChampionshipLeaderBoard") == "ChampionshipLeaderBoardArriving", 10), "the leaderboard did not arrive");
        Assert.Equal("YOU", f.Text("Name" + (place + 1)));

        // Every later answer, the video's close included, is too late: one burger, one prize.
        f.Generator.CloseWatchVideoReview();
        f.Generator.SubmitMeal();
        Assert.Equal(40 + prize, GlobalVariables.coins);
    }
}
