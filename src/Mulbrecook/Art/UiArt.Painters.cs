using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

public sealed partial class UiArt
{
    /// <summary>Paints every picture of this set and registers it under <see cref="Sheet"/>.</summary>
    public UiArt(SpriteRegistry registry)
    {
        MenuBackground = Make(registry, "MenuBackground", 1920, 1080);
        Logo = Make(registry, "Logo", 900, 360);
        Panel = Make(registry, "Panel", 1000, 700);
        PanelHeader = Make(registry, "PanelHeader", 700, 130);
        PanelInner = Make(registry, "PanelInner", 800, 400);
        Dim = Make(registry, "Dim", 64, 64);
        ButtonGreen = Make(registry, "ButtonGreen", 360, 130);
        ButtonOrange = Make(registry, "ButtonOrange", 360, 130);
        ButtonBlue = Make(registry, "ButtonBlue", 360, 130);
        ButtonRed = Make(registry, "ButtonRed", 360, 130);
        ButtonRound = Make(registry, "ButtonRound", 150, 150);
        ButtonDisabled = Make(registry, "ButtonDisabled", 360, 130);
        IconPlay = Make(registry, "IconPlay", 128, 128);
        IconPause = Make(registry, "IconPause", 128, 128);
        IconHome = Make(registry, "IconHome", 128, 128);
        IconRestart = Make(registry, "IconRestart", 128, 128);
        IconNext = Make(registry, "IconNext", 128, 128);
        IconSettings = Make(registry, "IconSettings", 128, 128);
        IconShop = Make(registry, "IconShop", 128, 128);
        IconMoreGames = Make(registry, "IconMoreGames", 128, 128);
        IconGift = Make(registry, "IconGift", 128, 128);
        IconClose = Make(registry, "IconClose", 128, 128);
        IconArrowLeft = Make(registry, "IconArrowLeft", 128, 128);
        IconArrowRight = Make(registry, "IconArrowRight", 128, 128);
        IconMusic = Make(registry, "IconMusic", 128, 128);
        IconSound = Make(registry, "IconSound", 128, 128);
        IconOffMark = Make(registry, "IconOffMark", 128, 128);
        IconVideo = Make(registry, "IconVideo", 128, 128);
        IconUndo = Make(registry, "IconUndo", 128, 128);
        IconCheck = Make(registry, "IconCheck", 128, 128);
        IconBack = Make(registry, "IconBack", 128, 128);
        IconCoin = Make(registry, "IconCoin", 128, 128);
        IconStar = Make(registry, "IconStar", 128, 128);
        IconStarEmpty = Make(registry, "IconStarEmpty", 128, 128);
        IconLock = Make(registry, "IconLock", 128, 128);
        IconClock = Make(registry, "IconClock", 128, 128);
        TabChampionshipSelected = Make(registry, "TabChampionshipSelected", 300, 120);
        TabChampionshipDeselected = Make(registry, "TabChampionshipDeselected", 300, 120);
        TabCampaignSelected = Make(registry, "TabCampaignSelected", 300, 120);
        TabCampaignDeselected = Make(registry, "TabCampaignDeselected", 300, 120);
        TabTimeAttackSelected = Make(registry, "TabTimeAttackSelected", 300, 120);
        TabTimeAttackDeselected = Make(registry, "TabTimeAttackDeselected", 300, 120);
        WorldCard1 = Make(registry, "WorldCard1", 560, 640);
        WorldCard2 = Make(registry, "WorldCard2", 560, 640);
        WorldCard3 = Make(registry, "WorldCard3", 560, 640);
        WorldLockCover = Make(registry, "WorldLockCover", 560, 640);
        LevelButtonOpen = Make(registry, "LevelButtonOpen", 200, 200);
        LevelButtonLocked = Make(registry, "LevelButtonLocked", 200, 200);
        LevelStarEmpty = Make(registry, "LevelStarEmpty", 56, 56);
        LevelStarFull = Make(registry, "LevelStarFull", 56, 56);
        LevelSparkle = Make(registry, "LevelSparkle", 240, 240);
        DayCell = Make(registry, "DayCell", 220, 260);
        DayCellBig = Make(registry, "DayCellBig", 460, 260);
        DayCellImage = Make(registry, "DayCellImage", 220, 260);
        RatingStarEmpty = Make(registry, "RatingStarEmpty", 130, 130);
        RatingStarFull = Make(registry, "RatingStarFull", 130, 130);
        ToggleBase = Make(registry, "ToggleBase", 150, 150);
        SliderTrack = Make(registry, "SliderTrack", 500, 40);
        SliderKnob = Make(registry, "SliderKnob", 70, 70);
        LoadingBackground = Make(registry, "LoadingBackground", 1920, 1080);
        LoadingBurger = Make(registry, "LoadingBurger", 300, 300);
        ProgressFrame = Make(registry, "ProgressFrame", 900, 70);
        ProgressFill = Make(registry, "ProgressFill", 880, 50);
        LeaderboardFirst = Make(registry, "LeaderboardFirst", 420, 520);
        LeaderboardSecond = Make(registry, "LeaderboardSecond", 420, 440);
        LeaderboardThird = Make(registry, "LeaderboardThird", 420, 380);
        Judge = Make(registry, "Judge", 220, 260);
        Ribbon = Make(registry, "Ribbon", 700, 140);
        HeaderBar = Make(registry, "HeaderBar", 1920, 140);
        CoinHolder = Make(registry, "CoinHolder", 320, 90);
        CrossPromo = Make(registry, "CrossPromo", 800, 500);
        AdvertFrame = Make(registry, "AdvertFrame", 1600, 900);
    }

    private static Sprite Make(SpriteRegistry registry, string name, float w, float h) =>
        registry.Add(Sheet, new Sprite(name, w, h, new PlaceholderPainter(new Color(0.8f, 0.6f, 0.3f))));
}
