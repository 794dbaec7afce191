using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The championship's controls on the counter ("ChampionshipHolder": undo, and the bell that
/// serves the burger, "SubmitHolder") and its menu over the counter ("ChefChampionshipMenu"): the
/// video offer, the judges' panel, and the leaderboard of three podiums, each with a whole burger,
/// four side dishes and a name.
/// </summary>
internal static class ChampionshipBuilder
{
    public static void BuildControls(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var holder = UiFactory.Rect(b.Room, "ChampionshipHolder", 0, 0, 1920, 1080);
        var submit = UiFactory.Rect(holder, "SubmitHolder", 260, 90, 240, 240);
        Parts.Animate(submit, null, CounterClips.SubmitPulsing());
        var bell = Parts.Button(submit, "ButtonSubmit", GamePlayBuild.Art.Counter.SubmitBell, 0, 0, 220, 220, key: Key.Enter, secondKey: Key.Space);
        bell.Bind(b.Level, nameof(LevelGenerator.SubmitMeal));
        Parts.Text(submit, "Caption", "SERVE (ENTER)", 0, -140, 360, 56, 40);
        var undo = Controls.BoundKey.Attach(Parts.Button(holder, "ButtonUndo", ui.ButtonRound, -40, -50, 120, 120, icon: ui.IconUndo), Controls.ControlAction.Undo);
        undo.Bind(b.Level, nameof(LevelGenerator.UndoMeal));
        // Where the order ticket stands in the other modes, a card with the contest's rules.
        var card = Parts.Picture(holder, "RulesCard", GamePlayBuild.Art.Counter.OrderTicket, CounterLayout.TicketX, CounterLayout.TicketY, CounterLayout.TicketWidth, CounterLayout.TicketHeight).Owner;
        Parts.Text(card, "Title", "YOUR BURGER", 0, (CounterLayout.TicketHeight / 2f) - 44, 240, 56, 40, Parts.Ink, outline: false);
        Parts.Paragraph(card, "Text", "A bottom bun first, up to eight fillings, then a top bun to close it. Add side dishes if you like, then ring the bell!", 0, -20, 240, 360, 32);
    }

    public static void BuildMenu(GamePlayBuild b)
    {
        var menu = UiFactory.Panel(b.PopUps, "ChefChampionshipMenu");
        var holder = menu.Require("AnimationHolder");
        BuildLeaderboard(b, holder);
        BuildJudges(holder);
        BuildVideoOffer(b, holder);
    }

    private static void BuildVideoOffer(GamePlayBuild b, SceneObject holder)
    {
        var ui = GamePlayBuild.Art.Ui;
        var offer = UiFactory.Rect(holder, "WatchVideoHolder", 0, 0, 1000, 600);
        Parts.Animate(offer, "WatchVideoShown", ChampionshipClips.WatchVideoShown(), ChampionshipClips.WatchVideoDeparting());
        var content = UiFactory.Rect(offer, ChampionshipClips.Content, 0, 0, 1000, 600);
        content.AddComponent<Engine.Ui.CanvasGroup>();
        Parts.Picture(content, "Body", ui.Panel, 0, 0, 1000, 600, blocksClicks: true);
        Parts.Text(content, "Title", "IMPRESS THE JUDGES", 0, 210, 800, 80, 60);
        Parts.Paragraph(content, "Text", "Watch a short video and the judges will look on your burger more kindly.", 0, 60, 820, 160, 40);
        var watch = Parts.MainButton(content, "ButtonWatch", 190, -170, 380, 120, "WATCH", ui.IconVideo);
        watch.BindByPath<MenuManager>("Canvas", "ShowVideoReward", 2);
        var no = Parts.Button(content, "ButtonNoThanks", ui.ButtonRed, -220, -170, 320, 120, "NO, THANKS", key: Key.Backspace);
        no.Bind(b.Level, nameof(LevelGenerator.CloseWatchVideoReview));
        // The offer is made once a level: after its answer it takes no second click.
        no.OnClick(() => no.Interactable = false);
        offer.SetActive(false);
    }

    private static void BuildJudges(SceneObject holder)
    {
        var ui = GamePlayBuild.Art.Ui;
        var judges = UiFactory.Rect(holder, "WaitingForJudgesHolder", 0, 0, 900, 600);
        Parts.Animate(judges, null, ChampionshipClips.WaitingForJudgesArriving(), ChampionshipClips.WaitingForJudgesIdle(), ChampionshipClips.WaitingForJudgesDeparting());
        judges.AddComponent<AnimEvents>();
        var content = UiFactory.Rect(judges, ChampionshipClips.Content, 0, 0, 900, 600);
        content.AddComponent<Engine.Ui.CanvasGroup>();
        Parts.Picture(content, "Body", ui.Panel, 0, 0, 900, 600);
        Parts.Text(content, "Title", "THE JUDGES ARE TASTING", 0, 215, 780, 80, 56);
        Parts.Picture(content, "Judge", ui.Judge, 0, 0, 220, 260);
        Parts.Paragraph(content, "Text", "Hold on to your apron…", 0, -200, 700, 70, 42);
        content.SetActive(false);
        judges.SetActive(false);
    }

    private static void BuildLeaderboard(GamePlayBuild b, SceneObject holder)
    {
        var ui = GamePlayBuild.Art.Ui;
        var board = UiFactory.Stretch(holder, "ChampionshipLeaderBoard");
        Parts.Animate(board, null, ChampionshipClips.ChampionshipLeaderBoardArriving());
        var content = UiFactory.Stretch(board, ChampionshipClips.Board);
        // Invisible (and out of the way of clicks) until it arrives; its labels stay findable.
        content.AddComponent<Engine.Ui.CanvasGroup>().Alpha = 0;
        // The counter and its bell step back behind the podiums.
        Parts.Cover(content, "Dim", null, new Color(0.05f, 0.03f, 0.02f, 0.72f), blocksClicks: true);
        Parts.Picture(content, "Ribbon", ui.Ribbon, 0, 430, 900, 170);
        Parts.Text(content, "Title", "CHEF CHAMPIONSHIP", 0, 440, 760, 80, 58);
        Podium(content, "SecondPlaceHolder", ui.LeaderboardSecond, -470, -110, 440, "100", "Name2");
        Podium(content, "ThirdPlaceHolder", ui.LeaderboardThird, 470, -140, 380, "50", "Name3");
        Podium(content, "FirstPlaceHolder", ui.LeaderboardFirst, 0, -70, 520, "500", "Name1");
        var buttons = UiFactory.Rect(content, "ButtonsHolder", 0, -470, 600, 120);
        var home = Parts.MainButton(buttons, "ButtonHome", 0, 0, 380, 110, "MAIN MENU", ui.IconHome);
        home.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home");
        home.OnClick(() => home.Interactable = false);
        buttons.SetActive(false);
    }

    // One place: a podium picture with the burger on top, the side dishes in front, the name and the prize.
    private static void Podium(SceneObject board, string name, Engine.Art.Sprite picture, float x, float y, float height, string prize, string nameLabel)
    {
        var podium = UiFactory.Rect(board, name, x, y, 420, height);
        Parts.Picture(podium, "Podium", picture, 0, 0, 420, height);
        var food = UiFactory.Rect(podium, "FoodHolder", 0, 0, 420, height);
        Stacks.Burger(food, "DeliveryHolderPlace", 0, (height / 2f) + 160, 190, 23);
        Stacks.SideRow(food, "DeliverySideFoodHolderPlace", 0, (height / 2f) - 58, 70, 8);
        // Under the place's disc, the name and then the prize.
        Parts.Text(podium, nameLabel, string.Empty, 0, -(height / 2f) + 100, 360, 56, 46);
        var prizeRow = UiFactory.Rect(podium, "Prize", 0, -(height / 2f) + 40, 220, 56);
        Parts.CoinAmount(prizeRow, "PrizeText", prize, 0, 0, 200, 56);
    }
}
