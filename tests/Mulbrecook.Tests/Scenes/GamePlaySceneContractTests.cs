/*
 * Opens one campaign level and checks the scene against what the level's code relies on: object
 * paths, names that must be unique, the number and order of children, and animator states. The
 * paths and names are tables that feed theories, so a new lookup in the level is covered by adding
 * a row. GamePlaySession does the searching and also finds hidden objects. One test goes further
 * and walks every animator it finds, checking that the parts its clips move and the hooks they
 * call are there.
 */
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay.Bot;

namespace Mulbrecook.Tests.Scenes;

/// <summary>The level scene holds every object the level's code reaches, where it reaches it, and every animation state it plays.</summary>
public sealed class GamePlaySceneContractTests : IDisposable
{
    /// <summary>
    /// Full paths start at a scene root: GamePlaySession.At matches the first segment, here Canvas,
    /// against the root names and hands the rest to that root's Find. The constants below build on
    /// this one or on PopUps, so renaming a parent here changes all the rows under it.
    /// </summary>
    private const string Room = "Canvas/MainMenu/AnimationHolder";
    private const string Restaurant = Room + "/RestorantHolder";
    private const string Clock = Room + "/LevelTimerHolder/ClockHolder";
    private const string Tray = Restaurant + "/TrayPlace/FoodDeliveryHolder";
    private const string PopUps = "Canvas/PopUps";
    private const string Win = PopUps + "/WinMenu/AnimationHolder/WinHolder/AnimationHolder";
    private const string Champ = PopUps + "/ChefChampionshipMenu/AnimationHolder";
    /// <summary>
    /// The customer's drawn body hangs below the AnimationHolder that carries the character's
    /// animator, so the character states are looked up one level above this path.
    /// </summary>
    private const string Figure = Restaurant + "/CharacterHolder/AnimationHolder/Figure";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each row of a theory gets a
    /// freshly opened level. That is why a test may open pop-ups or step the scene without
    /// upsetting the next one, and also why each added row costs a full scene start.
    /// </summary>
    private readonly BotSession _session = GamePlaySession.Open("campaign", 1, 12);

    /// <summary>
    /// Each row is a full path, matched segment by segment with the exact spelling. The +10 under
    /// AddTimeSecHolder is an object's name and not a sum. The leaderboard rows take a sample of
    /// the burger and side food holders over the three places.
    /// </summary>
    public static TheoryData<string> Paths() =>
    [
        "LevelGenerator",
        Room + "/BG/BGBlur",
        Restaurant + "/Tips",
        Restaurant + "/BurgerPosterImage",
        Restaurant + "/TableHolder",
        Restaurant + "/TableHolderImage",
        Restaurant + "/LeftLegImage",
        Restaurant + "/RightLegImage",
        Restaurant + "/CharacterHolder/AnimationHolder",
        Figure + "/Torso/head/HeadBG/ParticlesHolder/SmokeParticleRight",
        Figure + "/Torso/head/HeadBG/ParticlesHolder/SmokeParticleLeft",
        Restaurant + "/CustomerTimer/CustomerTimerBar",
        Restaurant + "/CustomerTimer/IceHolderCustomerTimer",
        Restaurant + "/OrderHolder/MainMealOrder",
        Restaurant + "/OrderHolder/SideFoodOrder",
        Tray + "/TrayHolder/Tray",
        Tray + "/TrayHolder/Plate/DeliveryHolder",
        Tray + "/TrayHolder/DeliverySideFoodHolder",
        Restaurant + "/CorrectHolder",
        Room + "/HeaderHolder/GoalHolder/MainGoalText",
        Room + "/HeaderHolder/CoinHolderlHolder/CoinsText",
        Room + "/HeaderHolder/ButtonPause",
        Clock + "/AnimationHolder/LevelTimer/TimerText",
        Clock + "/AnimationHolder/SmokeHolder/SmokeParticleMidle",
        Clock + "/AnimationHolder/IceHolderMainTimer",
        Room + "/LevelTimerHolder/AddTimeSecHolder/+10",
        Room + "/PowerUpsHolder/AddTimeImage/LockedAddTime",
        Room + "/PowerUpsHolder/StopTimeImage/LockedStopTime",
        Room + "/ControlsHolder/IngredientsHolder",
        Room + "/ControlsHolder/SideFoodsHolder",
        Room + "/ChampionshipHolder/SubmitHolder",
        Room + "/IceHolderBg",
        Room + "/ReferenceImage/CorrectImage",
        Room + "/ReferenceImage/IncorrectImage",
        PopUps + "/PopUpGoal/AnimationHolder/Body/HeaderHolder/TextHeaderGoalLevel",
        PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/GoalRow/StartGoalText",
        PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder/NumberOfCoinsGoal",
        PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder",
        PopUps + "/PopUpGoal/AnimationHolder/Body/WatchVideoHolder",
        PopUps + "/PopUpUnlocked/AnimationHolder/Body/HeaderHolder/TextHeader",
        PopUps + "/PopUpUnlocked/AnimationHolder/Body/ContentHolder/TextBG/TextMessage",
        PopUps + "/PopUpUnlocked/AnimationHolder/Body/ContentHolder/ItemBG/Item",
        PopUps + "/PopUpMessage/AnimationHolder/Body/HeaderHolder/TextHeader",
        PopUps + "/PopUpMessage/AnimationHolder/Body/ContentHolder/TextBG/TextMessage",
        PopUps + "/PopUpPause",
        PopUps + "/ShopHolder/AnimationHolder/HeaderHolder/CoinHolderlHolder/CoinShopText",
        Win + "/ButtonsHolder/ButtonNext",
        Win + "/ButtonsHolder/ButtonRestartBG",
        Win + "/ButtonsHolder/ButtonRestart",
        Win + "/SparklesMain",
        Win + "/StarsHolder/Star2Holder",
        Win + "/StarsHolder/Star3Holder",
        Win + "/EarningsBG/Meals/Amount/IngredientsScoreWinText",
        Win + "/EarningsBG/Tips/Amount/TipsScoreWinText",
        Win + "/EarningsBG/Goal/Amount/GoalFinalWinText",
        PopUps + "/LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/EarningsBG/Meals/Amount/IngredientsScoreLoseText",
        PopUps + "/LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/EarningsBG/Tips/Amount/TipsScoreLoseText",
        PopUps + "/LoseMenu/AnimationHolder/LoseHolder/AnimationHolder/EarningsBG/Goal/Amount/GoalFinalLoseText",
        PopUps + "/TimeAttackEndMenu/AnimationHolder/ScoreRow/TimeAttackFinalText",
        PopUps + "/TipsTutorialHolder",
        PopUps + "/LoadingHolder/LoadingHolder/AnimationHolder",
        Champ + "/WatchVideoHolder",
        Champ + "/WaitingForJudgesHolder",
        Champ + "/ChampionshipLeaderBoard",
        Champ + "/ChampionshipLeaderBoard/Board/FirstPlaceHolder/FoodHolder/DeliveryHolderPlace",
        Champ + "/ChampionshipLeaderBoard/Board/SecondPlaceHolder/FoodHolder/DeliverySideFoodHolderPlace",
        Champ + "/ChampionshipLeaderBoard/Board/ThirdPlaceHolder/FoodHolder/DeliveryHolderPlace",
        Champ + "/ChampionshipLeaderBoard/Board/FirstPlaceHolder/Name1",
        Champ + "/ChampionshipLeaderBoard/Board/SecondPlaceHolder/Name2",
        Champ + "/ChampionshipLeaderBoard/Board/ThirdPlaceHolder/Name3",
    ];

    /// <summary>
    /// There is no assertion because Require itself throws, with the path in its message, when
    /// nothing is found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void The_scene_has_the_object_at_its_path(string path) => GamePlaySession.Require(_session, path);

    // Names the level finds in the whole scene by name alone must name one object, or a lookup
    // could land on a namesake elsewhere.
    public static TheoryData<string> GloballyFoundNames() =>
    [
        "LevelGenerator", "RestorantHolder", "CharacterHolder", "CustomerTimer", "CustomerTimerBar", "LevelTimer", "TimerText",
        "ClockHolder", "AddTimeSecHolder", "GoalHolder", "MainGoalText", "CoinsText", "ButtonPause", "IngredientsHolder",
        "SideFoodsHolder", "DeliveryHolder", "DeliverySideFoodHolder", "MainMealOrder", "SideFoodOrder", "FoodDeliveryHolder",
        "CorrectHolder", "Plate", "Tray", "TableHolder", "TableHolderImage", "BurgerPosterImage", "LeftLegImage", "RightLegImage",
        "SubmitHolder", "AddTimeImage", "StopTimeImage", "LockedAddTime", "LockedStopTime", "IceHolderBg", "IceHolderMainTimer",
        "IceHolderCustomerTimer", "HeadBG", "ParticlesHolder", "CoinsHolder", "NumberOfCoinsGoal", "StartGoalText",
        "TextHeaderGoalLevel", "PowerUpsHolder", "PowerslHolder", "ChampionshipHolder", "LevelTimerHolder", "TipsTutorialHolder",
        "WinHolder", "SparklesMain", "Star2Holder", "Star3Holder", "IngredientsScoreWinText", "TipsScoreWinText",
        "GoalFinalWinText", "IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText", "TimeAttackFinalText",
        "Name1", "Name2", "Name3", "ReferenceImage", "ChefChampionshipMenu", "PopUpGoal", "PopUpUnlocked", "PopUpPause",
        "PopUpMessage", "WinMenu", "LoseMenu", "TimeAttackEndMenu", "ShopHolder", "CoinShopText",
    ];

    /// <summary>
    /// Single fails on no match as well as on two. The whole name is compared, so CustomerTimerBar
    /// does not count as a second CustomerTimer, and hidden objects count like visible ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(GloballyFoundNames))]
    public void A_name_found_across_the_scene_names_one_object(string name) =>
        Assert.Single(GamePlaySession.All(_session), o => o.Name == name);

    /// <summary>
    /// The shop pop-up has a HeaderHolder/CoinHolderlHolder of its own, so the short path fits two
    /// objects and the name cannot stand in the list of unique ones. This pins down which of them
    /// the search returns; moving the shop ahead of the counter in the scene could change the
    /// answer.
    /// </summary>
    [Fact]
    public void The_counter_wallet_is_the_one_the_time_power_ups_find_by_its_short_path()
    {
        var found = _session.Host.Find("HeaderHolder/CoinHolderlHolder");
        // A failed search gives null here, which fails the comparison instead of throwing.
        Assert.Equal(Room + "/HeaderHolder/CoinHolderlHolder", found?.PathName);
    }

    /// <summary>
    /// ChildCount takes in every direct child, hidden or not, so a decoration put straight into a
    /// holder breaks the count. The order, the tray and the leaderboard must agree on 10 burger
    /// layers and 4 side foods, while the controls offer 14 ingredients and 4 side foods.
    /// </summary>
    [Theory]
    [InlineData(Room + "/ControlsHolder/IngredientsHolder", 14)]
    [InlineData(Room + "/ControlsHolder/SideFoodsHolder", 4)]
    [InlineData(Tray + "/TrayHolder/Plate/DeliveryHolder", 10)]
    [InlineData(Tray + "/TrayHolder/DeliverySideFoodHolder", 4)]
    [InlineData(Restaurant + "/OrderHolder/MainMealOrder", 10)]
    [InlineData(Restaurant + "/OrderHolder/SideFoodOrder", 4)]
    [InlineData(Champ + "/ChampionshipLeaderBoard/Board/SecondPlaceHolder/FoodHolder/DeliveryHolderPlace", 10)]
    [InlineData(Champ + "/ChampionshipLeaderBoard/Board/ThirdPlaceHolder/FoodHolder/DeliverySideFoodHolderPlace", 4)]
    [InlineData(PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder", 3)]
    public void Slot_holders_have_their_places(string path, int places) =>
        Assert.Equal(places, GamePlaySession.Require(_session, path).ChildCount);

    [Fact]
    public void Each_item_slot_holds_its_button_with_a_hidden_arrow_and_a_lock_cover()
    {
        foreach (var holder in new[] { "IngredientsHolder", "SideFoodsHolder" })
        {
            foreach (var slot in GamePlaySession.Require(_session, Room + "/ControlsHolder/" + holder).Children)
            {
                // Parts are reached by position: child 0 of a slot is the button and child 1 the
                // lock cover. Putting anything before them shifts both.
                var button = slot.GetChild(0);
                Assert.NotNull(button.GetComponent<Engine.Ui.Button>());
                // The arrow must stay the button's first child, so the key cap, which also sits
                // under the button, has to come after it.
                Assert.False(button.GetChild(0).ActiveSelf, $"{slot.Name}: the hint arrow starts hidden");
                Assert.NotNull(button.GetChild(0).GetComponent<Engine.Ui.Image>());
                Assert.NotNull(slot.GetChild(1).GetComponent<Engine.Ui.Image>());
            }
        }
    }

    [Fact]
    public void Each_start_boost_slot_has_its_buy_button_caption_lock_and_hidden_bought_mark()
    {
        var powers = GamePlaySession.Require(_session, PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/PowerslHolder");
        // Here too the position decides: 0 is the buy button, 2 the caption, 3 the lock and 4 the
        // bought mark. Child 1 is not checked but must exist to keep the later ones in place.
        foreach (var slot in powers.Children)
        {
            Assert.NotNull(slot.GetChild(0).GetComponent<Engine.Ui.Button>());
            Assert.NotNull(slot.GetChild(2).GetComponent<Engine.Ui.Label>());
            Assert.NotNull(slot.GetChild(3).GetComponent<Engine.Ui.Image>());
            Assert.False(slot.GetChild(4).ActiveSelf);
        }
    }

    /// <summary>
    /// Each row pairs an object with a state its own animator must have, so a name such as
    /// IceArriving is listed once for each of its three holders. Tip is not a path; AnimatorAt
    /// turns it into the coin stack of the tip template. For the tray's layers and side foods a few
    /// samples stand for the whole row.
    /// </summary>
    public static TheoryData<string, string> States() => new()
    {
        { Tray + "/TrayHolder/Plate", "IgredientArrival" },
        { Tray + "/TrayHolder/Plate", "IgredientDeparting" },
        { Tray + "/TrayHolder/Plate/DeliveryHolder/Layer1", "IgredientArrival" },
        { Tray + "/TrayHolder/Plate/DeliveryHolder/Layer10", "IgredientDeparting" },
        { Tray + "/TrayHolder/Plate/DeliveryHolder/Layer5", "New State" },
        { Tray + "/TrayHolder/DeliverySideFoodHolder/Side1", "IgredientArrival" },
        { Tray + "/TrayHolder/DeliverySideFoodHolder/Side4", "IgredientDeparting" },
        { Tray + "/TrayHolder/DeliverySideFoodHolder/Side2", "New State" },
        { Tray, "TrayArriving" },
        { Tray, "TrayDeparting" },
        { Restaurant + "/CorrectHolder", "CorrectArrival" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterIArriving" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterIdle" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterNervous" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterMad" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterHappyDeparting" },
        { Restaurant + "/CharacterHolder/AnimationHolder", "CharacterMadDeparting" },
        { Restaurant + "/CustomerTimer", "CustomerTimerIdle" },
        { Restaurant + "/CustomerTimer/IceHolderCustomerTimer", "IceArriving" },
        { Restaurant + "/CustomerTimer/IceHolderCustomerTimer", "IceDeparting" },
        { "Tip", "TipsArriving" },
        { "Tip", "TipsDeparting" },
        { "Tip", "TipsCollected" },
        { "Tip", "TipsCollectedShort" },
        { Clock, "ClockIdle" },
        { Clock, "ClockLastTenSecondsAndEnd" },
        { Clock + "/AnimationHolder/IceHolderMainTimer", "IceArriving" },
        { Clock + "/AnimationHolder/IceHolderMainTimer", "IceDeparting" },
        { Room + "/IceHolderBg", "IceArriving" },
        { Room + "/IceHolderBg", "IceDeparting" },
        { Room + "/LevelTimerHolder/AddTimeSecHolder", "AddTime" },
        { Room + "/HeaderHolder/GoalHolder", "GoalReach" },
        { Room + "/HeaderHolder/CoinHolderlHolder", "NotEnoughCoins" },
        { PopUps + "/PopUpGoal/AnimationHolder/Body/ContentHolder/CoinsHolder", "NotEnoughCoins" },
        { Room + "/ChampionshipHolder/SubmitHolder", "SubmitPulsing" },
        { Room + "/ControlsHolder/IngredientsHolder/Ingredient1", "IngredientChampionshipWrongIdle" },
        { Room + "/ControlsHolder/IngredientsHolder/Ingredient2", "IngredientChampionshipWrongIdle" },
        { Champ + "/WatchVideoHolder", "WatchVideoDeparting" },
        { Champ + "/WaitingForJudgesHolder", "WaitingForJudgesArriving" },
        { Champ + "/WaitingForJudgesHolder", "WaitingForJudgesDeparting" },
        { Champ + "/ChampionshipLeaderBoard", "ChampionshipLeaderBoardArriving" },
        { PopUps + "/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayArriving" },
        { PopUps + "/LoadingHolder/LoadingHolder/AnimationHolder", "LoadingGameplayDeparting" },
        { PopUps + "/TipsTutorialHolder", "TipsTutorialArriving" },
        { PopUps + "/TipsTutorialHolder", "TipsTutorialDeparting" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_animator_has_the_state_the_level_plays(string path, string state) =>
        Assert.True(GamePlaySession.AnimatorAt(_session, path).HasState(state), $"'{path}' has no state '{state}'");

    [Fact]
    public void Every_state_of_every_animator_moves_parts_that_exist_and_calls_hooks_that_exist()
    {
        // The tip stack is added by hand because it is reached through the level's TipsPrefab and
        // not through the scene's roots. The walk takes in its children as well.
        var animated = GamePlaySession.All(_session).Concat(GamePlaySession.Walk(GamePlaySession.TipStack(_session)))
            .Where(o => o.GetComponent<Animator>() != null);
        // Problems are gathered instead of asserted one at a time, so a single run names every
        // broken clip.
        var problems = new List<string>();
        foreach (var o in animated)
        {
            foreach (var (name, clip) in o.RequireComponent<Animator>().States)
            {
                // Only the rest state may have no tracks; any other empty state would play without
                // showing anything.
                if (name != Animator.RestState && clip.Tracks.Count == 0)
                {
                    problems.Add($"{o.PathName}: '{name}' moves nothing");
                }
                foreach (var track in clip.Tracks)
                {
                    // A track with an empty path moves the animated object itself, so there is
                    // nothing to look up. Other paths are resolved from that object and not from
                    // the scene root, so renaming a child breaks the clips that move it.
                    if (track.Path.Length > 0 && o.Find(track.Path) == null)
                    {
                        problems.Add($"{o.PathName}: '{name}' moves missing '{track.Path}'");
                    }
                }
                foreach (var e in clip.Events)
                {
                    // A hook must be a public method without parameters, on a component of the
                    // same object as the animator. GetMethod with empty types ignores private
                    // methods and overloads that take arguments, and a component on a parent or
                    // child does not count. AddTips, for example, has to sit on the coin stack
                    // itself.
                    if (!o.Components.Any(c => c.GetType().GetMethod(e.Method, Type.EmptyTypes) != null))
                    {
                        problems.Add($"{o.PathName}: '{name}' calls {e.Method}, which no component there has");
                    }
                }
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(PopUps + "/PopUpGoal")]
    [InlineData(PopUps + "/PopUpUnlocked")]
    [InlineData(PopUps + "/PopUpPause")]
    [InlineData(PopUps + "/PopUpMessage")]
    [InlineData(PopUps + "/WinMenu")]
    [InlineData(PopUps + "/LoseMenu")]
    [InlineData(PopUps + "/TimeAttackEndMenu")]
    [InlineData(PopUps + "/ChefChampionshipMenu")]
    [InlineData(PopUps + "/ShopHolder")]
    public void A_pop_up_opens_and_closes_through_IsOpen_and_is_backed_by_a_dim_that_stops_clicks(string path)
    {
        var panel = GamePlaySession.Require(_session, path);
        Assert.NotNull(panel.GetComponent<Mulbrecook.Menus.Menu>());
        var animator = panel.RequireComponent<Animator>();
        // The panel is switched on and given one step first, so the animator is driven on an
        // active object whatever state the pop-up starts in.
        panel.SetActive(true);
        _session.Step();
        animator.SetBool("IsOpen", true);
        // No step runs between SetBool and this check, so the animator must change state at once,
        // within the call.
        Assert.Equal("Open", animator.CurrentState);
        animator.SetBool("IsOpen", false);
        Assert.Equal("Close", animator.CurrentState);
        // Dim is looked up from the panel, so each pop-up brings its own and does not share one.
        Assert.True(panel.Require("Dim").RequireComponent<Engine.Ui.Image>().BlocksClicks);
    }

    /// <summary>
    /// xUnit calls this after each test case, passed or failed, which closes the session that the
    /// field opened.
    /// </summary>
    public void Dispose() => _session.Dispose();
}
