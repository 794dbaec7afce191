using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/Menus/ShopHolder": the coin label "ShopHolder/AnimationHolder/HeaderHolder/
/// CoinHolderlHolder/CoinShopText", a way back, and three tiles that say plainly what coins come
/// from and what they buy: a video for 100 coins, the daily gifts, and the power-ups of a level.
/// </summary>
internal static class ShopBuilder
{
    private const float TileWidth = 520f;
    private const float TileHeight = 640f;

    public static SceneObject Build(SceneObject menus, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var (shop, content, header) = MenuKit.FullScreen(menus, "ShopHolder", manager, "SHOP");
        MenuKit.CoinHolder(header, "CoinHolderlHolder", "CoinShopText", 720, 0);

        var offers = UiFactory.Rect(content, "OffersHolder", 0, -60, 1800, TileHeight);
        // The video card shows only while a video is ready; the other cards close up around it.
        offers.AddComponent<CentredRow>().spacing = 600f;

        Tile(offers, "OfferVideo", -600, ui.IconVideo, "FREE COINS", "Watch a short video and 100 coins go into your wallet.", "WATCH", ui.ButtonOrange)
            .Bind(manager, "PlayButtonSound")
            .Bind(manager, "ShowVideoReward", 0);

        var gifts = Tile(offers, "OfferDailyGifts", 0, ui.IconGift, "DAILY GIFTS", "Open the game every day: days 1 to 5 pay 100 to 500 coins.", "HOW IT WORKS", ui.ButtonBlue);
        gifts.Bind(manager, "PlayButtonSound");
        gifts.OnClick(() =>
        {
            manager.ShowPopUpMessage("DAILY GIFTS", MainMenuBuilder.DailyGiftsText(Retention.DailyRewards.LevelReward));
            manager.ChangePopUpType(10);
        });

        var powers = Tile(offers, "OfferPowerUps", 600, ui.IconClock, "POWER-UPS", "Coins buy hints, tip master, happy time, extra time and time freeze inside a level.", "HOW IT WORKS", ui.ButtonBlue);
        powers.Bind(manager, "PlayButtonSound");
        powers.OnClick(() =>
        {
            manager.ShowPopUpMessage("POWER-UPS", "Before a level starts, buy hint arrows, tip master or happy time in its goal pop-up. While you play, extra time and time freeze sit beside the clock. Each shows its price in coins.");
            manager.ChangePopUpType(10);
        });
        return shop;
    }

    private static Button Tile(SceneObject parent, string name, float x, Sprite icon, string title, string text, string action, Sprite buttonSprite)
    {
        var ui = MenuKit.Ui;
        var tile = UiFactory.Rect(parent, name, x, 0, TileWidth, TileHeight);
        UiFactory.AddPicture(tile, ui.Panel);
        UiFactory.Picture(tile, "Icon", icon, 0, 170, 190, 190).BlocksClicks = false;
        MenuKit.Title(tile, "TextTitle", title, 0, 30, 440, 80, 52);
        MenuKit.Paragraph(tile, "TextInfo", text, 0, -95, 430, 170, 34);
        return MenuKit.Button(tile, "ButtonAction", buttonSprite, 0, -240, 360, 116, action);
    }
}
