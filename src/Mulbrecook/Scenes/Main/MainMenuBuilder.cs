/*
 * Builds the game's home screen as a hidden menu and wires its controls to the menu manager and to
 * other screens. Build finds those screens by name under the menus and pop-ups, so the shop,
 * records and pop-up objects must exist before it runs. Controls that open a screen through
 * ShowPopUpMenu also set a back-key state with ChangePopUpType, so the two bindings belong
 * together. RoundWithCaption makes the row of round buttons, and DailyGiftsText composes the gift
 * button's message from the streak day.
 */
using System.Globalization;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Menus;
using Mulbrecook.Retention;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/Menus/MainMenu": the logo, play, the round buttons (settings, shop, records, more games,
/// daily gifts, quit), the coin holder "CoinHomeHolder" with its video offer, and a ribbon for the
/// cross-promotion. Its animator leaves with "Departing", whose end opens the world chooser.
/// </summary>
internal static class MainMenuBuilder
{
    public static SceneObject Build(SceneObject menus, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var menu = MenuKit.FullMenu(menus, "MainMenu", MainMenuClips.Open(), PanelClips.Close());
        // FullMenu has already added this animator with its open and close states. The two states
        // added here get no "IsOpen" transition, so opening or closing the menu does not select
        // them.
        var animator = menu.RequireComponent<Animator>();
        animator.AddState(MainMenuClips.Departing());
        animator.AddState(MainMenuClips.Arriving());
        menu.AddComponent<AnimEvents>();
        var holder = UiFactory.Stretch(menu, "AnimationHolder");

        var logo = UiFactory.Rect(holder, "LogoHolder", 0, 215, 900, 360);
        UiFactory.AddPicture(logo, ui.Logo);

        MenuKit.Button(holder, "ButtonPlay", ui.ButtonGreen, 0, -110, 480, 172, "PLAY", ui.IconPlay, Key.Enter)
            .Bind(manager, "PlayButtonSound")
            .Bind(manager, "ChangePopUpType", 6)
            .Bind(manager, "StartWorldChooser")
            // The chooser's championship speed-up shows only while a video is ready.
            .Bind(manager, "VideoRewardAvailable", 0);

        var buttons = UiFactory.Rect(holder, "ButtonsHolder", 0, -345, 1460, 200);
        // The pop-ups are a sibling of the menus, reached through their common parent, so the
        // menus must already be attached to it.
        var popUps = menus.Parent!.Require("PopUps");
        var shop = menus.Require("ShopHolder");
        // Six round buttons, a step apart, centred under play.
        const float Step = 240;
        // The offsets run from -600 to 600. Caption plates are 228 wide, which leaves 12 units
        // between neighbours and keeps the outer ones, ending at 714, inside the row's half width
        // of 730.
        RoundWithCaption(buttons, "ButtonSettings", ui.IconSettings, -2.5f * Step, "Settings")
            .Clicky(manager, "ShowPopUpMenu", popUps.Require("PopUpSettings"))
            .Bind(manager, "ChangePopUpType", 4);
        RoundWithCaption(buttons, "ButtonShop", ui.IconShop, -1.5f * Step, "Shop")
            .Clicky(manager, "ShowPopUpMenu", shop)
            .Bind(manager, "ChangePopUpType", 2)
            .Bind(manager, "RefreshShopCoins");
        RoundWithCaption(buttons, "ButtonRecords", Art.GameArt.Shared.Records.IconRecords, -0.5f * Step, "Records")
            .Clicky(manager, "ShowPopUpMenu", menus.Require("RecordsHolder"))
            .Bind(manager, "ChangePopUpType", RecordsScreenBuilder.BackKeyState);
        RoundWithCaption(buttons, "ButtonMoreGames", ui.IconMoreGames, 0.5f * Step, "More games")
            .Clicky(manager, "ShowPopUpMenu", popUps.Require("PopUpCrossPromotionOfferWall"))
            .Bind(manager, "ChangePopUpType", 3);
        var gift = RoundWithCaption(buttons, "ButtonDailyReward", ui.IconGift, 1.5f * Step, "Daily gifts");
        gift.Bind(manager, "PlayButtonSound");
        // The lambda reads LevelReward at each click, so the message follows the current streak;
        // an argument given to Bind would be evaluated once, while the scene is built.
        gift.OnClick(() => manager.ShowPopUpMessage("DAILY GIFTS", DailyGiftsText(DailyRewards.LevelReward)));
        // A lambda does not carry the name of the method it calls, so the name is given by hand;
        // keep it in step with the call above.
        gift.BindingName = "MenuManager.ShowPopUpMessage";
        RoundWithCaption(buttons, "ButtonQuit", ui.IconQuit, 2.5f * Step, "Quit")
            .Bind(manager, "PlayButtonSound")
            .Bind(manager, "QuitGame");

        var coins = UiFactory.Rect(holder, "CoinHomeHolder", 700, MenuKit.HeaderY, 320, 90);
        UiFactory.AddPicture(coins, ui.CoinHolder);
        // The holder's plus opens the shop.
        coins.AddComponent<Engine.Ui.Button>()
            .Clicky(manager, "ShowPopUpMenu", shop)
            .Bind(manager, "ChangePopUpType", 2)
            .Bind(manager, "RefreshShopCoins");
        var coinsAnimator = coins.AddComponent<Animator>();
        coinsAnimator.AddState(MainMenuClips.HomeCoinsWatchVideo());
        UiFactory.Picture(coins, "Coin", ui.IconCoin, -125, 2, 96, 96).BlocksClicks = false;
        UiFactory.Text(coins, "CoinHomeText", "0", 30, 2, 220, 70, 46);
        // Placed relative to the coin holder: its centre falls at x = 400 and its right edge at
        // 515, clear of the holder's left edge at 540.
        MenuKit.Button(coins, "ButtonWatchVideo", ui.ButtonOrange, -300, 0, 230, 90, "+100", ui.IconVideo)
            .Bind(manager, "PlayButtonSound")
            .Bind(manager, "ShowVideoReward", 0);

        var ribbon = MenuKit.Button(holder, "ButtonFromOurKitchen", ui.Ribbon, -640, MenuKit.HeaderY, 560, 112, "FROM OUR KITCHEN");
        ribbon.Clicky(manager, "ShowPopUpMenu", popUps.Require("PopUpInterstitial"))
            .Bind(manager, "ChangePopUpType", 5);
        return menu;
    }

    private static Engine.Ui.Button RoundWithCaption(SceneObject parent, string name, Engine.Art.Sprite icon, float x, string caption)
    {
        var b = MenuKit.RoundButton(parent, name, icon, x, 20, 160);
        // The captions stand over the checkered counter edge: each sits on a dark plate to be read.
        var plate = UiFactory.Picture(b.Owner, "CaptionPlate", MenuKit.Ui.SliderTrack, 0, -110, 228, 58);
        plate.BlocksClicks = false;
        UiFactory.Text(b.Owner, "Caption", caption, 0, -108, 210, 50, 34);
        return b;
    }

    /// <summary>What the gift button tells about the streak on reward day <paramref name="day"/> (0 before the first).</summary>
    public static string DailyGiftsText(int day)
    {
        // These amounts are written out, while tomorrow's prize is read from DailyRewardAmount; a
        // change to that table needs this sentence changed too.
        const string Rules = "Come back every day: days 1 to 5 pay 100 to 500 coins.";
        if (day <= 0)
        {
            return Rules + " Your first gift comes tomorrow.";
        }
        // The streak wraps after day 6: day 5 leads to 6, and day 6 leads back to 1.
        var next = day >= 6 ? 1 : day + 1;
        // Day 6 is answered before the table is read, so only entries 1 to 5 are used: on day 2,
        // next is 3 and the prize comes from entry 3.
        var prize = next == 6 ? "the chef's thanks (no coins)" : DailyRewards.DailyRewardAmount[next].ToString(CultureInfo.InvariantCulture) + " coins";
        return "You are on day " + day.ToString(CultureInfo.InvariantCulture) + " of your streak. Tomorrow, day "
            + next.ToString(CultureInfo.InvariantCulture) + ": " + prize + ". Miss a day and the streak starts again at day 1.";
    }
}
