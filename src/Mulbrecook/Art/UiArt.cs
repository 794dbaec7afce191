/*
 * Holds the finished interface pictures as one read-only property per sprite, so that screens
 * refer to a picture by a compile-time name instead of a registry string. The constructor, in the
 * other half of this partial class, assigns each property once, and the references do not change
 * afterwards. All of them are registered under the one sheet name declared here.
 */
using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>The interface skin: panels, buttons, icons, tabs, cards, level buttons, day cells and the rest.</summary>
public sealed partial class UiArt
{
    /// <summary>The sheet name the skin registers under.</summary>
    public const string Sheet = "interface";

    /// <summary>
    /// From here on the properties follow the order of the constructor's assignments, which makes a
    /// forgotten one easy to spot.
    /// </summary>
    public Sprite MenuBackground { get; }
    public Sprite Logo { get; }
    public Sprite Panel { get; }
    public Sprite PanelHeader { get; }
    public Sprite PanelInner { get; }
    public Sprite Dim { get; }
    public Sprite ButtonGreen { get; }
    public Sprite ButtonOrange { get; }
    public Sprite ButtonBlue { get; }
    public Sprite ButtonRed { get; }
    public Sprite ButtonRound { get; }
    /// <summary>
    /// A separate grey picture, not a tint applied to another button, so the caller has to choose
    /// it when a button is inactive.
    /// </summary>
    public Sprite ButtonDisabled { get; }
    public Sprite IconPlay { get; }
    public Sprite IconPause { get; }
    public Sprite IconHome { get; }
    public Sprite IconRestart { get; }
    public Sprite IconNext { get; }
    public Sprite IconSettings { get; }
    public Sprite IconShop { get; }
    public Sprite IconMoreGames { get; }
    public Sprite IconGift { get; }
    public Sprite IconClose { get; }
    public Sprite IconArrowLeft { get; }
    public Sprite IconArrowRight { get; }
    public Sprite IconMusic { get; }
    public Sprite IconSound { get; }
    /// <summary>
    /// A picture of its own on the same 128 square as IconMusic and IconSound.
    /// </summary>
    public Sprite IconOffMark { get; }
    public Sprite IconVideo { get; }
    public Sprite IconUndo { get; }
    public Sprite IconCheck { get; }
    public Sprite IconBack { get; }
    public Sprite IconCoin { get; }
    public Sprite IconStar { get; }
    public Sprite IconStarEmpty { get; }
    public Sprite IconLock { get; }
    public Sprite IconClock { get; }

    /// <summary>An open door with an arrow leaving it: the main menu's quit.</summary>
    public Sprite IconQuit { get; }
    /// <summary>
    /// Each mode has two complete pictures, and showing the choice means swapping sprites.
    /// </summary>
    public Sprite TabChampionshipSelected { get; }
    public Sprite TabChampionshipDeselected { get; }
    public Sprite TabCampaignSelected { get; }
    public Sprite TabCampaignDeselected { get; }
    public Sprite TabTimeAttackSelected { get; }
    public Sprite TabTimeAttackDeselected { get; }
    public Sprite WorldCard1 { get; }
    public Sprite WorldCard2 { get; }
    public Sprite WorldCard3 { get; }
    public Sprite WorldLockCover { get; }
    public Sprite LevelButtonOpen { get; }
    public Sprite LevelButtonLocked { get; }
    public Sprite LevelStarEmpty { get; }
    public Sprite LevelStarFull { get; }
    public Sprite LevelSparkle { get; }
    public Sprite DayCell { get; }
    public Sprite DayCellBig { get; }
    public Sprite DayCellImage { get; }
    /// <summary>
    /// Drawn like LevelStarEmpty but registered separately at 130 units instead of 56.
    /// </summary>
    public Sprite RatingStarEmpty { get; }
    public Sprite RatingStarFull { get; }
    public Sprite ToggleBase { get; }
    public Sprite SliderTrack { get; }
    public Sprite SliderKnob { get; }
    public Sprite LoadingBackground { get; }
    public Sprite LoadingBurger { get; }
    public Sprite ProgressFrame { get; }
    public Sprite ProgressFill { get; }
    public Sprite LeaderboardFirst { get; }
    public Sprite LeaderboardSecond { get; }
    public Sprite LeaderboardThird { get; }
    public Sprite Judge { get; }
    public Sprite Ribbon { get; }
    public Sprite HeaderBar { get; }
    public Sprite CoinHolder { get; }
    public Sprite CrossPromo { get; }
    public Sprite AdvertFrame { get; }
}
