/*
 * Lays out the three end screens with zeros in their labels, to be filled in by name when a result
 * is known. The win and the loss share the earnings table and the star targets, while the time
 * attack has a shorter table made from the same row helpers. Every button leads to one
 * LevelGenerator operation, which is told "home", "restart" or "next". BuildWin and BuildLose must
 * run before NewBestStampBuilder, which requires their inner holders by path.
 */
using Mulbrecook.Art.Animations;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Particles;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Gameplay;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The result menus under "Canvas/PopUps": the win ("WinMenu", with its stars, sparkles, earnings
/// and the next, restart and home buttons), the loss ("LoseMenu") and the end of a time attack
/// ("TimeAttackEndMenu"). The level shows them as menus; their main button takes Enter and Space.
/// </summary>
internal static class ResultsBuilder
{
    public static void BuildWin(GamePlayBuild b)
    {
        // The holders are nested so that the animator sits on WinHolder and moves things inside
        // the inner AnimationHolder. NewBestStampBuilder looks for
        // "WinMenu/AnimationHolder/WinHolder/AnimationHolder", so these names are a contract.
        var ui = GamePlayBuild.Art.Ui;
        var menu = UiFactory.Panel(b.PopUps, "WinMenu");
        var win = UiFactory.Rect(menu.Require("AnimationHolder"), "WinHolder", 0, 0, 1100, 880);
        var holder = UiFactory.Rect(win, "AnimationHolder", 0, 0, 1100, 880);
        // The paths start from WinHolder, and name objects that are only created further down.
        // Renaming the title or a star holder there means changing the path here as well.
        Parts.Animate(win, "WinArriving", OverlayClips.WinArriving("AnimationHolder/StarsHolder/Star1Holder", "AnimationHolder/StarsHolder/Star2Holder", "AnimationHolder/StarsHolder/Star3Holder", "AnimationHolder/Title"));
        win.AddComponent<AnimEvents>();
        Parts.Picture(holder, "Body", ui.Panel, 0, -40, 1100, 800, blocksClicks: true);
        var sparkles = UiFactory.Rect(holder, "SparklesMain", 0, 250, 10, 10);
        Sparkles(sparkles);
        // Switched off once set up, so no sparkles fly until the object is activated.
        sparkles.SetActive(false);
        var title = Parts.Picture(holder, "Title", ui.Ribbon, 0, 380, 780, 150).Owner;
        Parts.Text(title, "Text", "LEVEL COMPLETE!", 0, 10, 640, 90, 60);
        var stars = UiFactory.Rect(holder, "StarsHolder", 0, 235, 700, 220);
        // The middle star is larger and 30 higher. The outer two stand 220 from the centre, which
        // is the pitch given to StarTargets, so each number falls under its star.
        Star(stars, "Star1Holder", -220, 0, 150);
        Star(stars, "Star2Holder", 0, 30, 190);
        Star(stars, "Star3Holder", 220, 0, 150);
        StarTargets(stars, "WinStarTargets", -96, 220, 34);
        Earnings(holder, "IngredientsScoreWinText", "TipsScoreWinText", "GoalFinalWinText", "CoinsEarnedWinText");
        var buttons = UiFactory.Rect(holder, "ButtonsHolder", 0, -330, 700, 190);
        var home = Parts.Button(buttons, "ButtonHome", ui.ButtonBlue, -208, -2.6f, 170, 170, icon: ui.IconHome);
        home.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home");
        // Added ahead of the restart button and 40 larger, so 20 of glow shows on every side.
        Parts.Picture(buttons, "ButtonRestartBG", GamePlaySprites.Glow, 0, -2.6f, 210, 210);
        var restart = Parts.Button(buttons, "ButtonRestart", ui.ButtonOrange, 0, -2.6f, 170, 170, icon: ui.IconRestart);
        restart.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "restart");
        // The way forward after a win is the next level, so this button has Enter and Space; on
        // the other two screens the restart button has them.
        var next = Parts.Button(buttons, "ButtonNext", ui.ButtonGreen, 208, -2.6f, 170, 170, icon: ui.IconNext, key: Engine.Input.Key.Enter, secondKey: Engine.Input.Key.Space);
        next.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "next");
        // All three leave the level without closing the menu, so the first press locks the panel
        // and it stays locked while the level is left: a quick second press cannot ask for another
        // scene.
        PanelGuard.On(menu, home, restart, next);
    }

    public static void BuildLose(GamePlayBuild b)
    {
        // Same nesting as the win, for the same reasons: the clip's path starts at LoseHolder, and
        // the "new best" stamp is attached to the inner holder.
        var ui = GamePlayBuild.Art.Ui;
        var menu = UiFactory.Panel(b.PopUps, "LoseMenu");
        var lose = UiFactory.Rect(menu.Require("AnimationHolder"), "LoseHolder", 0, 0, 1100, 880);
        var holder = UiFactory.Rect(lose, "AnimationHolder", 0, 0, 1100, 880);
        Parts.Animate(lose, "LoseArriving", OverlayClips.LoseArriving("AnimationHolder/Title"));
        Parts.Picture(holder, "Body", ui.Panel, 0, -40, 1100, 800, blocksClicks: true);
        var title = Parts.Picture(holder, "Title", ui.Ribbon, 0, 380, 780, 150).Owner;
        Parts.Text(title, "Text", "OUT OF TIME!", 0, 10, 640, 90, 60);
        Parts.Paragraph(holder, "Hint", "The goal was not reached. Serve faster and collect every tip!", 0, 240, 820, 100, 38);
        var targets = UiFactory.Rect(holder, "StarsHolder", 0, 150, 700, 80);
        for (var s = 1; s <= 3; s++)
        {
            // Each empty star stands to the left of its number: stars at -276, -56 and 164,
            // numbers at -186, 34 and 254, always 90 between centres. The 220 here must equal the
            // pitch passed to StarTargets.
            Parts.Picture(targets, "Star" + s, GamePlayBuild.Art.Ui.IconStarEmpty, ((s - 2) * 220) - 56, 0, 60, 60);
        }
        // The last argument, 34, moves the numbers right to make room for the stars; the win
        // screen leaves it at 0 because its numbers go underneath.
        StarTargets(targets, "LoseStarTargets", 0, 220, 38, 34);
        Earnings(holder, "IngredientsScoreLoseText", "TipsScoreLoseText", "GoalFinalLoseText", "CoinsEarnedLoseText");
        var buttons = UiFactory.Rect(holder, "ButtonsHolder", 0, -330, 700, 190);
        var home = Parts.Button(buttons, "ButtonHome", ui.ButtonBlue, -120, 0, 170, 170, icon: ui.IconHome);
        home.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home");
        var restart = Parts.Button(buttons, "ButtonRestart", ui.ButtonGreen, 120, 0, 170, 170, icon: ui.IconRestart, key: Engine.Input.Key.Enter, secondKey: Engine.Input.Key.Space);
        restart.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "restart");
        PanelGuard.On(menu, home, restart);
    }

    public static void BuildTimeAttackEnd(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var menu = UiFactory.Panel(b.PopUps, "TimeAttackEndMenu");
        // No inner holder or arrival clip here: everything hangs directly from the panel's own
        // AnimationHolder.
        var holder = menu.Require("AnimationHolder");
        Parts.Picture(holder, "Body", ui.Panel, 0, -40, 1000, 720, blocksClicks: true);
        var title = Parts.Picture(holder, "Title", ui.Ribbon, 0, 330, 780, 150).Owner;
        Parts.Text(title, "Text", "TIME'S UP!", 0, 10, 640, 90, 60);
        Parts.Text(holder, "Caption", "MEALS SERVED", 0, 190, 600, 56, 42, Parts.Ink, outline: false);
        var row = UiFactory.Rect(holder, "ScoreRow", 0, 100, 460, 120);
        Parts.Text(row, "TimeAttackFinalText", "0", 0, 0, 420, 110, 86);
        var flourish = Parts.Picture(holder, "TimeAttackNewBest", GamePlayBuild.Art.Ui.Ribbon, 300, 90, 300, 84).Owner;
        Parts.Text(flourish, "Text", "NEW BEST!", 0, 6, 240, 52, 38);
        flourish.Transform.Rotation = -12;
        // The pulse is the default state, so it plays whenever the flourish is shown, and no
        // separate start is needed.
        Parts.Animate(flourish, OverlayClips.NewBestPulse, OverlayClips.NewBestPulseClip());
        flourish.SetActive(false);
        var table = Parts.Picture(holder, "EarningsBG", GamePlayBuild.Art.Ui.PanelInner, 0, -50, 640, 150).Owner;
        // Two rows fit the 150-high table: this one centred at 36 and the coins at -36. They are
        // 600 wide, against 700 on the other screens, because the table is narrower.
        var best = UiFactory.Rect(table, "Best", 0, 36, 600, 66);
        Caption(best, "BEST");
        Parts.Text(UiFactory.Rect(best, "Amount", 150, 0, 300, 66), "TimeAttackBestText", "0", 0, 0, 280, 60, 44);
        CoinsRow(table, "CoinsEarnedTimeAttackText", -36, 600);
        var buttons = UiFactory.Rect(holder, "ButtonsHolder", 0, -265, 700, 190);
        var home = Parts.Button(buttons, "ButtonHome", ui.ButtonBlue, -120, 0, 170, 170, icon: ui.IconHome);
        home.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home");
        var restart = Parts.Button(buttons, "ButtonRestart", ui.ButtonGreen, 120, 0, 170, 170, icon: ui.IconRestart, key: Engine.Input.Key.Enter, secondKey: Engine.Input.Key.Space);
        restart.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "restart");
        PanelGuard.On(menu, home, restart);
    }

    // The points (meals, tips, their sum against the goal), then the coins the wallet gained,
    // which are twice the points; the last line of the table is left free.
    private static void Earnings(SceneObject holder, string meals, string tips, string goal, string coins)
    {
        // Rows go down in steps of 56 from 112. The free line would be at -112, which is -177 in
        // the holder; NewBestStampBuilder puts its ribbon at -180 there, so a fifth row would run
        // into it.
        var table = Parts.Picture(holder, "EarningsBG", GamePlayBuild.Art.Ui.PanelInner, 0, -65, 760, 300).Owner;
        Row(table, "Meals", "MEALS", meals, 112);
        Row(table, "Tips", "TIPS", tips, 56);
        // The row is named "Goal" but captioned "POINTS"; look it up by the name, not by what the
        // player reads.
        Row(table, "Goal", "POINTS", goal, 0);
        CoinsRow(table, coins, -56, 700);
    }

    /// <summary>
    /// The name is the row's own, while label names the number's text object. The label differs
    /// between the win and the loss, so code can tell the two screens' numbers apart.
    /// </summary>
    private static void Row(SceneObject table, string name, string caption, string label, float y)
    {
        var row = UiFactory.Rect(table, name, 0, y, 700, 60);
        Caption(row, caption);
        var amount = UiFactory.Rect(row, "Amount", 150, 0, 360, 60);
        Parts.Text(amount, label, "0", 0, 0, 340, 56, 44);
    }

    private static void CoinsRow(SceneObject table, string label, float y, float width)
    {
        var row = UiFactory.Rect(table, "Coins", 0, y, width, 60);
        Caption(row, "COINS");
        var amount = UiFactory.Rect(row, "Amount", 150, 0, 300, 60);
        // The starting text carries a plus sign, unlike the other rows, because this is an amount
        // gained. CoinAmount takes the coin's width out of the 260 before placing the number.
        Parts.CoinAmount(amount, label, "+0", 0, 0, 260, 58);
    }

    private static void Caption(SceneObject row, string caption)
    {
        // Taking the width from the row keeps the caption's left edge 20 inside it for either
        // table. At 700 the centre is -200 and the 260-wide label starts at -330, against a row
        // edge of -350; at 600 it starts at -280, against -300.
        var width = row.Transform.SizeDelta.X;
        var c = Parts.Text(row, "Caption", caption, (-width / 2f) + 150, 0, 260, 56, 40, Parts.Ink, outline: false);
        c.Alignment = Engine.Ui.TextAlignment.Left;
    }

    // Under each star, the score it takes.
    private static void StarTargets(SceneObject stars, string name, float y, float pitch, float size, float xOffset = 0)
    {
        var row = UiFactory.Rect(stars, name, 0, y, 700, size + 10);
        for (var s = 1; s <= 3; s++)
        {
            // With a pitch of 220 and no offset the three numbers stand at -220, 0 and 220; an
            // offset of 34 makes them -186, 34 and 254.
            Parts.Text(row, "Target" + s, "0", ((s - 2) * pitch) + xOffset, 0, 180, size + 6, size, Parts.Ink, outline: false);
        }
    }

    /// <summary>
    /// The name must contain "Holder" with that capital: "Star1Holder" gives "Star1Empty" for the
    /// picture beneath. Otherwise both objects would share one name.
    /// </summary>
    private static void Star(SceneObject stars, string name, float x, float y, float size)
    {
        // The empty star stays when the result hides the holder of a star not earned.
        Parts.Picture(stars, name.Replace("Holder", "Empty", StringComparison.Ordinal), GamePlayBuild.Art.Ui.IconStarEmpty, x, y, size, size);
        // Same place and size as the empty star, so the earned star covers it exactly. The arrival
        // clip is given the path of this holder, not of the picture inside.
        var holder = UiFactory.Rect(stars, name, x, y, size, size);
        Parts.Picture(holder, "Star", GamePlayBuild.Art.Ui.IconStar, 0, 0, size, size);
    }

    private static void Sparkles(SceneObject o)
    {
        // A rate of 18 with a lifetime of 1.4 keeps about 25 sparkles alive, under the limit of
        // 40; raising either value far enough would reach it.
        var e = o.AddComponent<ParticleEmitter>();
        e.Sprite = GamePlayBuild.Art.Counter.Sparkle;
        e.Rate = 18;
        e.Lifetime = 1.4f;
        e.StartSize = 60;
        e.EndSize = 10;
        e.Speed = 320;
        e.Spread = 80;
        e.Gravity = 260;
        e.Spin = 180;
        e.StartColor = new Color(1f, 0.95f, 0.6f, 1f);
        // Alpha runs from 1 to 0, so a sparkle fades out as it shrinks instead of vanishing at
        // once.
        e.EndColor = new Color(1f, 0.8f, 0.3f, 0f);
        e.MaxParticles = 40;
        e.Decorative = true;
    }
}
