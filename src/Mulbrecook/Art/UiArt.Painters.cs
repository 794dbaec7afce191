/*
 * Builds the interface skin as one run of sprite registrations. Each constructor line pairs a
 * picture's name and design size with the function that draws it, sends them through Make, and
 * keeps the sprite that the registry hands back in the property of the same name. Make wraps the
 * drawing function in a DelegatePainter, so the drawing code travels with the sprite as a
 * delegate, and Tab is a thin layer over Make that fixes the tab size. Painters that need more
 * than a canvas and a size are wrapped in lambdas that supply the extra argument.
 */
using Mulbrecook.Art.Ui;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

public sealed partial class UiArt
{
    /// <summary>Paints every picture of this set and registers it under <see cref="Sheet"/>.</summary>
    public UiArt(SpriteRegistry registry)
    {
        // The properties have no setter, so this constructor is the only place that can fill them.
        // A new picture needs both a property and a line here, and its string should repeat the
        // property name, as the other lines do. The backdrop is 1920 by 1080, the same as
        // LoadingBackground.
        MenuBackground = Make(registry, "MenuBackground", 1920, 1080, BackdropPainters.MenuBackground);
        Logo = Make(registry, "Logo", 900, 360, BackdropPainters.Logo);
        Panel = Make(registry, "Panel", 1000, 700, SkinPainters.Panel);
        PanelHeader = Make(registry, "PanelHeader", 700, 130, SkinPainters.PanelHeader);
        PanelInner = Make(registry, "PanelInner", 800, 400, SkinPainters.PanelInner);
        Dim = Make(registry, "Dim", 64, 64, SkinPainters.Dim);
        // Make accepts a painter of canvas, width and height only, so the lambda adds the colour
        // set as the fourth argument. The rectangular buttons share one painter and one size, 360
        // by 130, and differ only in that colour set, so a change to SkinPainters.Button shows in
        // all of them.
        ButtonGreen = Make(registry, "ButtonGreen", 360, 130, (c, w, h) => SkinPainters.Button(c, w, h, SkinPainters.Green));
        ButtonOrange = Make(registry, "ButtonOrange", 360, 130, (c, w, h) => SkinPainters.Button(c, w, h, SkinPainters.Orange));
        ButtonBlue = Make(registry, "ButtonBlue", 360, 130, (c, w, h) => SkinPainters.Button(c, w, h, SkinPainters.Blue));
        ButtonRed = Make(registry, "ButtonRed", 360, 130, (c, w, h) => SkinPainters.Button(c, w, h, SkinPainters.Red));
        // The round button has its own painter and a square 150 by 150 size, but borrows the
        // colours of ButtonOrange.
        ButtonRound = Make(registry, "ButtonRound", 150, 150, (c, w, h) => SkinPainters.RoundButton(c, w, h, SkinPainters.Orange));
        // The disabled look is the ordinary button in grey, at the same size, so swapping it in
        // for a coloured one does not shift the layout.
        ButtonDisabled = Make(registry, "ButtonDisabled", 360, 130, (c, w, h) => SkinPainters.Button(c, w, h, SkinPainters.Grey));
        // Icons are 128 by 128 without exception, which lets one replace another in the same
        // place. Their painters already have the signature Make expects and are passed directly,
        // without a lambda.
        IconPlay = Make(registry, "IconPlay", 128, 128, IconPainters.Play);
        IconPause = Make(registry, "IconPause", 128, 128, IconPainters.Pause);
        IconHome = Make(registry, "IconHome", 128, 128, IconPainters.Home);
        IconRestart = Make(registry, "IconRestart", 128, 128, IconPainters.Restart);
        IconNext = Make(registry, "IconNext", 128, 128, IconPainters.Next);
        IconSettings = Make(registry, "IconSettings", 128, 128, IconPainters.Settings);
        IconShop = Make(registry, "IconShop", 128, 128, IconPainters.Shop);
        IconMoreGames = Make(registry, "IconMoreGames", 128, 128, IconPainters.MoreGames);
        IconGift = Make(registry, "IconGift", 128, 128, IconPainters.Gift);
        IconClose = Make(registry, "IconClose", 128, 128, IconPainters.Close);
        IconArrowLeft = Make(registry, "IconArrowLeft", 128, 128, IconPainters.ArrowLeft);
        IconArrowRight = Make(registry, "IconArrowRight", 128, 128, IconPainters.ArrowRight);
        IconMusic = Make(registry, "IconMusic", 128, 128, IconPainters.Music);
        IconSound = Make(registry, "IconSound", 128, 128, IconPainters.Sound);
        IconOffMark = Make(registry, "IconOffMark", 128, 128, IconPainters.OffMark);
        IconVideo = Make(registry, "IconVideo", 128, 128, IconPainters.Video);
        IconUndo = Make(registry, "IconUndo", 128, 128, IconPainters.Undo);
        IconCheck = Make(registry, "IconCheck", 128, 128, IconPainters.Check);
        IconBack = Make(registry, "IconBack", 128, 128, IconPainters.Back);
        IconCoin = Make(registry, "IconCoin", 128, 128, IconPainters.Coin);
        IconStar = Make(registry, "IconStar", 128, 128, IconPainters.Star);
        IconStarEmpty = Make(registry, "IconStarEmpty", 128, 128, IconPainters.StarEmpty);
        IconLock = Make(registry, "IconLock", 128, 128, IconPainters.Lock);
        IconClock = Make(registry, "IconClock", 128, 128, IconPainters.Clock);
        IconQuit = Make(registry, "IconQuit", 128, 128, IconPainters.Quit);
        // Each mode is registered twice, once per state, and the flag must agree with the suffix
        // of the name: true for Selected, false for Deselected.
        TabChampionshipSelected = Tab(registry, "TabChampionshipSelected", TabPainters.Mode.Championship, true);
        TabChampionshipDeselected = Tab(registry, "TabChampionshipDeselected", TabPainters.Mode.Championship, false);
        TabCampaignSelected = Tab(registry, "TabCampaignSelected", TabPainters.Mode.Campaign, true);
        TabCampaignDeselected = Tab(registry, "TabCampaignDeselected", TabPainters.Mode.Campaign, false);
        TabTimeAttackSelected = Tab(registry, "TabTimeAttackSelected", TabPainters.Mode.TimeAttack, true);
        TabTimeAttackDeselected = Tab(registry, "TabTimeAttackDeselected", TabPainters.Mode.TimeAttack, false);
        // The last argument is the world number, counted from 1, and it is the only thing that
        // tells the three cards apart here.
        WorldCard1 = Make(registry, "WorldCard1", 560, 640, (c, w, h) => CardPainters.WorldCard(c, w, h, 1));
        WorldCard2 = Make(registry, "WorldCard2", 560, 640, (c, w, h) => CardPainters.WorldCard(c, w, h, 2));
        WorldCard3 = Make(registry, "WorldCard3", 560, 640, (c, w, h) => CardPainters.WorldCard(c, w, h, 3));
        // Same 560 by 640 as the world cards, so that it matches a card edge for edge when laid
        // over it.
        WorldLockCover = Make(registry, "WorldLockCover", 560, 640, CardPainters.WorldLockCover);
        LevelButtonOpen = Make(registry, "LevelButtonOpen", 200, 200, (c, w, h) => CardPainters.LevelButton(c, w, h, open: true));
        LevelButtonLocked = Make(registry, "LevelButtonLocked", 200, 200, (c, w, h) => CardPainters.LevelButton(c, w, h, open: false));
        // The level stars and the rating stars further down come from the same StarIcon painter,
        // at 56 and 130 units, so an edit to that painter changes both sizes.
        LevelStarEmpty = Make(registry, "LevelStarEmpty", 56, 56, (c, w, h) => CardPainters.StarIcon(c, w, h, full: false));
        LevelStarFull = Make(registry, "LevelStarFull", 56, 56, (c, w, h) => CardPainters.StarIcon(c, w, h, full: true));
        LevelSparkle = Make(registry, "LevelSparkle", 240, 240, CardPainters.Sparkle);
        DayCell = Make(registry, "DayCell", 220, 260, (c, w, h) => CardPainters.DayCell(c, w, h, big: false));
        // The big cell keeps the height of 260 and is 460 wide, which equals two 220 cells plus
        // 20.
        DayCellBig = Make(registry, "DayCellBig", 460, 260, (c, w, h) => CardPainters.DayCell(c, w, h, big: true));
        DayCellImage = Make(registry, "DayCellImage", 220, 260, CardPainters.DayCellImage);
        RatingStarEmpty = Make(registry, "RatingStarEmpty", 130, 130, (c, w, h) => CardPainters.StarIcon(c, w, h, full: false));
        RatingStarFull = Make(registry, "RatingStarFull", 130, 130, (c, w, h) => CardPainters.StarIcon(c, w, h, full: true));
        ToggleBase = Make(registry, "ToggleBase", 150, 150, SkinPainters.ToggleBase);
        SliderTrack = Make(registry, "SliderTrack", 500, 40, SkinPainters.SliderTrack);
        SliderKnob = Make(registry, "SliderKnob", 70, 70, SkinPainters.SliderKnob);
        LoadingBackground = Make(registry, "LoadingBackground", 1920, 1080, BackdropPainters.LoadingBackground);
        LoadingBurger = Make(registry, "LoadingBurger", 300, 300, BackdropPainters.LoadingBurger);
        ProgressFrame = Make(registry, "ProgressFrame", 900, 70, SkinPainters.ProgressFrame);
        // The fill is 20 units smaller than its frame both ways, 880 by 50 against 900 by 70,
        // which leaves a margin of 10 on each side when it is centred.
        ProgressFill = Make(registry, "ProgressFill", 880, 50, SkinPainters.ProgressFill);
        // The last argument is the place, and the height falls with it: 520, 440, then 380 at an
        // equal width of 420.
        LeaderboardFirst = Make(registry, "LeaderboardFirst", 420, 520, (c, w, h) => CardPainters.Podium(c, w, h, 1));
        LeaderboardSecond = Make(registry, "LeaderboardSecond", 420, 440, (c, w, h) => CardPainters.Podium(c, w, h, 2));
        LeaderboardThird = Make(registry, "LeaderboardThird", 420, 380, (c, w, h) => CardPainters.Podium(c, w, h, 3));
        Judge = Make(registry, "Judge", 220, 260, CardPainters.Judge);
        Ribbon = Make(registry, "Ribbon", 700, 140, SkinPainters.Ribbon);
        HeaderBar = Make(registry, "HeaderBar", 1920, 140, SkinPainters.HeaderBar);
        CoinHolder = Make(registry, "CoinHolder", 320, 90, SkinPainters.CoinHolder);
        CrossPromo = Make(registry, "CrossPromo", 800, 500, SkinPainters.CrossPromo);
        AdvertFrame = Make(registry, "AdvertFrame", 1600, 900, SkinPainters.AdvertFrame);
    }

    /// <summary>
    /// The value kept is what registry.Add returns, not the sprite built here, so callers hold
    /// whatever the registry gives back. The painter is only stored at this point; it receives its
    /// width and height as arguments when it is called.
    /// </summary>
    private static Sprite Make(SpriteRegistry registry, string name, float w, float h, Action<IVectorCanvas, float, float> paint) =>
        registry.Add(Sheet, new Sprite(name, w, h, new DelegatePainter(paint)));

    /// <summary>
    /// The lambda captures mode and selected, so each tab sprite carries its own pair. The fixed
    /// 300 by 120 keeps both states of a tab the same size.
    /// </summary>
    private static Sprite Tab(SpriteRegistry registry, string name, TabPainters.Mode mode, bool selected) =>
        Make(registry, name, 300, 120, (c, w, h) => TabPainters.Tab(c, w, h, mode, selected));
}
