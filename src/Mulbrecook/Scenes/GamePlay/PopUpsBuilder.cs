/*
 * Builds each pop-up once as a tree of scene objects: UiFactory makes the frame, Parts fills it,
 * and the buttons are then bound to operations of the level, timer and menu manager held by
 * GamePlayBuild, so those must exist before these methods run. Most operations are bound by name
 * with nameof, so a rename follows through, but their arguments are plain values passed along with
 * the name. Labels such as "0" are only starting texts, and nothing here refreshes them. Buttons
 * that leave a pop-up are handed to PanelGuard last, which blocks a second press while it closes.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Gameplay;
using Mulbrecook.LevelFlow;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>
/// The level's pop-ups under "Canvas/PopUps": the goal of the level with the start boosts and the
/// video offer, the newly unlocked item, the pause, the message (the other modes' start), and a
/// small shop. Each main button takes Enter and Space; Escape is the menu manager's back key.
/// </summary>
internal static class PopUpsBuilder
{
    /// <summary>
    /// One row per start boost, in the order of the slots, of the icons array in BuildGoal and of
    /// the number keys, so a reordering must be made in the icons too. Level and Price only become
    /// label texts: the operation is bound without them, so changing 8 or "1000" here alters what
    /// the player reads and nothing that LevelGenerator is given.
    /// </summary>
    private static readonly (string Caption, string Operation, int Level, string Price)[] Boosts =
    [
        ("HINT ARROWS", nameof(LevelGenerator.ActivateHintPowerUp), 8, "1000"),
        ("TIP MASTER", nameof(LevelGenerator.ActivateTipMasterPowerUp), 32, "1500"),
        ("HAPPY TIME", nameof(LevelGenerator.ActivateHappyTimePowerUp), 48, "800"),
    ];

    public static void BuildGoal(GamePlayBuild b)
    {
        // The goal and star targets go at the upper left, the coins at the upper right, the boosts
        // below them, and the video offer and PLAY side by side on the body.
        var ui = GamePlayBuild.Art.Ui;
        var counter = GamePlayBuild.Art.Counter;
        var popUp = UiFactory.PopUp(b.PopUps, "PopUpGoal", "LEVEL 1", 1180, 880);
        var body = popUp.Require("AnimationHolder/Body");
        // Renaming the header gives this pop-up's title a name of its own; from here on the path
        // "HeaderHolder/TextHeader" no longer finds it.
        body.Require("HeaderHolder/TextHeader").Name = "TextHeaderGoalLevel";
        var content = body.Require("ContentHolder");

        var goal = UiFactory.Rect(content, "GoalRow", -270, 225, 460, 130);
        Parts.Text(goal, "Caption", "GOAL", 0, 44, 300, 50, 40, Parts.Ink, outline: false);
        Parts.Picture(goal, "GoalFlag", counter.GoalFlag, -110, -16, 70, 70);
        Parts.Text(goal, "StartGoalText", "0", 30, -16, 200, 70, 54);
        // The score each star takes, under the goal.
        var targets = UiFactory.Rect(goal, "GoalStarTargets", 0, -84, 460, 44);
        for (var s = 1; s <= 3; s++)
        {
            // Columns stand at -150, 0 and 150 for one, two and three stars.
            var x = (s - 2) * 150f;
            for (var k = 0; k < s; k++)
            {
                // Stars are 14 apart and overlap, and the last term shifts the group left so that
                // it stays centred 44 left of its column. For s = 3, x is 150 and the stars land
                // at 92, 106 and 120; for s = 1 the single star is at -194.
                Parts.Picture(targets, "Star" + s + "_" + (k + 1), ui.IconStar, x - 44 + (k * 14) - ((s - 1) * 7), 0, 30, 30);
            }
            var label = Parts.Text(targets, "Target" + s, "0", x + 50, 0, 90, 40, 34, Parts.Ink, outline: false);
            label.Alignment = TextAlignment.Left;
        }

        var coins = Parts.Picture(content, "CoinsHolder", ui.CoinHolder, 270, 190, 340, 92).Owner;
        Parts.CoinHolderText(coins, "NumberOfCoinsGoal");
        Parts.Text(content, "CoinsCaption", "YOUR COINS", 270, 262, 340, 44, 34, Parts.Ink, outline: false);
        // With no default state the animator rests in the empty state, so the coins stay still
        // until the clip is asked for.
        Parts.Animate(coins, null, Art.Animations.ClockClips.NotEnoughCoins());

        Parts.Text(content, "BoostsTitle", "START BOOSTS", 0, 90, 600, 56, 42, Parts.Ink, outline: false);
        var powers = UiFactory.Rect(content, "PowerslHolder", 0, -110, 1020, 320);
        Engine.Art.Sprite[] icons = [counter.BoostHints, counter.BoostTipMaster, counter.BoostHappyTime];
        // Three slots, 300 wide and 340 apart, at -340, 0 and 340. The count must match both
        // Boosts and icons, since s indexes the two.
        for (var s = 0; s < 3; s++)
        {
            BoostSlot(b, powers, s, icons[s], (s - 1) * 340);
        }

        var video = UiFactory.Rect(body, "WatchVideoHolder", -270, -360, 440, 120);
        var watch = Controls.BoundKey.Attach(Parts.Button(video, "ButtonWatchVideo", ui.ButtonBlue, 0, 0, 440, 120, "START AT 1:15", ui.IconVideo), Controls.ControlAction.WatchVideo);
        watch.BindByPath<MenuManager>("Canvas", "ShowVideoReward", 1);
        // Hidden from the start; the offer appears only once something activates this holder.
        video.SetActive(false);

        var play = Parts.MainButton(body, "ButtonPlay", 290, -360, 380, 124, "PLAY", ui.IconPlay);
        // StartGameChange is bound ahead of StartGame, the same order StartOtherModes uses for the
        // modes that start from the message.
        play.Bind(b.Level, nameof(LevelGenerator.StartGameChange));
        play.Bind(b.Level, nameof(LevelGenerator.StartGame));
        play.OnClick(() => b.Menus.ClosePopUpMenu(popUp));
        // PLAY, RESUME, LET'S GO! and BACK all pass 1 here, so the menu manager is told the same
        // state whichever pop-up was closed.
        play.Bind(b.Menus, nameof(MenuManager.ChangePopUpType), 1);
        play.BindingName = "LevelGenerator.StartGame";
        // Only PLAY locks the panel. The boost and video buttons are left out because pressing
        // them must not stop the player from buying another boost or starting.
        PanelGuard.On(popUp, play);
    }

    // A start boost: child 0 the buy button, 1 the price, 2 the caption, 3 the lock, 4 the bought mark.
    private static void BoostSlot(GamePlayBuild b, SceneObject powers, int index, Engine.Art.Sprite icon, float x)
    {
        // The order in which the children are added below is the index order listed above, so a
        // new child belongs at the end.
        var (caption, operation, level, price) = Boosts[index];
        var slot = UiFactory.Rect(powers, "Boost" + (index + 1), x, 0, 300, 320);
        // Relies on the digit keys having consecutive values: index 0 gives D1 and index 2 gives
        // D3.
        var key = Key.D1 + index;
        var buy = Parts.Button(slot, "ButtonBuy", icon, 0, 44, 176, 176, key: key);
        // The slot starts shut: grey, and not interactable. The operation is bound already, so
        // opening the boost only takes a change of colour and state and the removal of the lock.
        buy.Owner.RequireComponent<Image>().Color = Parts.Locked;
        buy.Interactable = false;
        buy.Bind(b.Level, operation);
        var priceRow = UiFactory.Rect(slot, "Price", 0, -78, 220, 54);
        Parts.CoinAmount(priceRow, "PriceText", price, 0, 0, 190, 50);
        // The level turns the caption white when the boost opens; the outline keeps it readable.
        Parts.Text(slot, "Caption", caption, 0, -134, 300, 50, 38, Parts.Locked);
        // Same place and size as the buy button, so it covers the icon. Parts.Picture lets clicks
        // through by default, so it is the button's Interactable flag that prevents a purchase,
        // not this picture.
        var lockCover = Parts.Picture(slot, "Lock", GamePlayBuild.Art.Counter.BoostLock, 0, 44, 176, 176).Owner;
        // Above the padlock, not on it.
        Parts.Text(lockCover, "LevelText", "LEVEL " + level, 0, 104, 200, 40, 32, Parts.Ink, outline: false);
        var bought = Parts.Picture(slot, "Bought", GamePlayBuild.Art.Counter.BoostBought, 72, 116, 80, 80).Owner;
        bought.SetActive(false);
        // The key's cap comes last (child 5), beside the button's corner, clear of the padlock.
        Parts.KeyCap(slot, key, 112, 44 - 66);
    }

    public static void BuildUnlocked(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var popUp = UiFactory.PopUp(b.PopUps, "PopUpUnlocked", "NEW!", 1000, 780);
        var body = popUp.Require("AnimationHolder/Body");
        var content = body.Require("ContentHolder");
        var itemBg = UiFactory.Rect(content, "ItemBG", 0, 120, 270, 270);
        Parts.Cover(itemBg, "Glow", GamePlaySprites.Glow);
        // The first world's first unlock item serves as the starting picture, so that world needs
        // at least one. At 210 inside the 270 square it leaves 30 of glow on each side.
        Parts.Picture(itemBg, "Item", GamePlayBuild.Art.Worlds[0].UnlockItems[0], 0, 0, 210, 210);
        var textBg = Parts.Picture(content, "TextBG", ui.PanelInner, 0, -120, 840, 170).Owner;
        Parts.Paragraph(textBg, "TextMessage", string.Empty, 0, 0, 780, 140, 40);
        var go = Parts.MainButton(body, "ButtonContinue", 0, -330, 380, 120, "GREAT!", ui.IconCheck);
        // This single operation both closes the pop-up and opens the goal, so no separate close is
        // bound.
        go.Bind(b.Menus, nameof(MenuManager.CloseUnlockedPopUpAndStartGoalPopUp));
        PanelGuard.On(popUp, go);
    }

    public static void BuildPause(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var popUp = UiFactory.PopUp(b.PopUps, "PopUpPause", "PAUSED", 900, 660);
        var content = popUp.Require("AnimationHolder/Body/ContentHolder");
        var resume = Parts.MainButton(content, "ButtonResume", 0, 90, 460, 130, "RESUME", ui.IconPlay);
        resume.OnClick(() => b.Menus.ClosePopUpMenu(popUp));
        // Closing the pop-up does not restart play by itself; the timer is told separately, as the
        // shop's BACK button does too.
        resume.Bind(b.Timer, nameof(LevelTimer.SetGameActive));
        resume.Bind(b.Menus, nameof(MenuManager.ChangePopUpType), 1);
        resume.BindingName = "LevelTimer.SetGameActive";
        var restart = Parts.Button(content, "ButtonRestart", ui.ButtonOrange, -140, -100, 250, 120, "RETRY", ui.IconRestart);
        restart.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "restart");
        var home = Parts.Button(content, "ButtonHome", ui.ButtonBlue, 140, -100, 250, 120, "HOME", ui.IconHome);
        home.Bind(b.Level, nameof(LevelGenerator.StartLoadingSceneFromGameplay), "home");
        // The settings button is not guarded: the pause stays open beneath the settings and must
        // still take clicks on return.
        PanelGuard.On(popUp, resume, restart, home);
        var offer = popUp.AddComponent<PauseRetryOffer>();
        offer.retry = restart.Owner;
        offer.home = home.Owner;
        offer.level = b.Level;
        // Read after both buttons are placed, giving (-140, -100) and (140, -100). When the retry
        // is withdrawn, PauseRetryOffer keeps home's height and moves it to (0, -100). Until retry
        // and home are set, its OnEnabled does nothing.
        offer.retryPosition = restart.Owner.Transform.AnchoredPosition;
        offer.homePosition = home.Owner.Transform.AnchoredPosition;

        // The main menu's settings, over the pause: the back key or its close control returns here.
        var settings = Settings.SettingsPopUpBuilder.Build(b.PopUps, b.Menus, closedState: 2);
        var open = Parts.Button(content, "ButtonSettings", ui.ButtonRound, 335, 90, 120, 120, null, ui.IconSettings);
        open.Bind(b.Menus, nameof(MenuManager.PlayButtonSound))
            .Bind(b.Menus, nameof(MenuManager.ShowPopUpMenu), settings)
            .Bind(b.Menus, nameof(MenuManager.ChangePopUpType), Settings.SettingsPopUpBuilder.OverPauseState);
        Parts.Text(open.Owner, "Caption", "SETTINGS", 0, -78, 170, 36, 28);
    }

    public static void BuildMessage(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        var popUp = UiFactory.PopUp(b.PopUps, "PopUpMessage", string.Empty, 1000, 640);
        var body = popUp.Require("AnimationHolder/Body");
        var textBg = Parts.Picture(body.Require("ContentHolder"), "TextBG", ui.PanelInner, 0, 50, 860, 230).Owner;
        Parts.Paragraph(textBg, "TextMessage", string.Empty, 0, 0, 800, 200, 44);
        var ok = Parts.MainButton(body, "ButtonOk", 0, -230, 360, 120, "LET'S GO!", ui.IconPlay);
        ok.OnClick(() => b.Menus.ClosePopUpMenu(popUp));
        // A lambda rather than a bound operation, because the mode has to be looked at when the
        // button is pressed, not when the scene is built.
        ok.OnClick(() => StartOtherModes(b.Level));
        ok.Bind(b.Menus, nameof(MenuManager.ChangePopUpType), 1);
        // The start is hidden inside the lambda, so the name is given by hand, matching PLAY in
        // the goal pop-up.
        ok.BindingName = "LevelGenerator.StartGame";
        PanelGuard.On(popUp, ok);
    }

    // The message opens time attack and the championship: its button starts them.
    private static void StartOtherModes(LevelGenerator level)
    {
        // In mode 1 the button just closes the message and reports the state, because there PLAY
        // in the goal pop-up starts the level. Without this test the level could be started from
        // both.
        if (GlobalVariables.GameplayMode != 1)
        {
            ControlBinding.Call(level, nameof(LevelGenerator.StartGameChange));
            ControlBinding.Call(level, nameof(LevelGenerator.StartGame));
        }
    }

    public static void BuildShop(GamePlayBuild b)
    {
        var ui = GamePlayBuild.Art.Ui;
        // A bare panel, unlike the other pop-ups, so its body and header are added by hand; the
        // body blocks clicks so that they do not reach what lies under it.
        var shop = UiFactory.Panel(b.PopUps, "ShopHolder");
        var holder = shop.Require("AnimationHolder");
        Parts.Picture(holder, "Body", ui.Panel, 0, -20, 900, 620, blocksClicks: true);
        var header = Parts.Picture(holder, "HeaderHolder", ui.PanelHeader, 0, 270, 640, 130).Owner;
        Parts.Text(header, "Title", "SHOP", -150, 6, 260, 90, 58);
        var coins = Parts.Picture(header, "CoinHolderlHolder", ui.CoinHolder, 150, 4, 300, 84).Owner;
        // Read once, while the scene is being built; later changes to the coins show only if this
        // label is set again.
        Parts.CoinHolderText(coins, "CoinShopText").Text = GlobalVariables.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Parts.Paragraph(holder, "Text", "Spend your coins on start boosts in each level's goal window, and on extra or frozen time beside the clock.", 0, 10, 760, 220, 40);
        var close = Parts.MainButton(holder, "ButtonClose", 0, -230, 360, 120, "BACK", ui.IconBack);
        close.OnClick(() => b.Menus.ClosePopUpMenu(shop));
        close.Bind(b.Timer, nameof(LevelTimer.SetGameActive));
        close.Bind(b.Menus, nameof(MenuManager.ChangePopUpType), 1);
        PanelGuard.On(shop, close);
    }
}
