/*
 * Builds the world chooser as one object tree whose buttons drive the shared MenuManager by method
 * name. Build lays out the header, then the carousel and its arrows, the mode tabs and the play
 * button. BuildCarousel places three cards in the pose for world 1 and gives the holder's animator
 * the clips that move them. BuildModeTabs makes a selected and a deselected version of each tab
 * and shows one of the two according to GlobalVariables.GameplayMode. The level chooser must
 * already exist under the same menus object, because play looks it up while this is being built.
 */
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Art.Worlds;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;
using Mulbrecook.State;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/Menus/WorldChooserMenu/WorldChooseHolder/AnimationHolder": the header with the star
/// total and coins, the carousel "WorldsHolder" of the three world cards (worlds 2 and 3 under lock
/// covers), the arrows, the three mode tabs and play.
/// </summary>
internal static class WorldChooserBuilder
{
    private const float CardWidth = 470f;
    private const float CardHeight = 537f;
    private const float TabWidth = 330f;
    private const float TabHeight = 132f;
    private const float TabStep = 360f;

    public static SceneObject Build(SceneObject menus, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var menu = MenuKit.FullMenu(menus, "WorldChooserMenu", PanelClips.Open("WorldChooseHolder", 0), PanelClips.CloseCalling("ReturnToMainMenu"));
        menu.AddComponent<MainMenuReturn>();
        // Object names are part of the wiring: the opening clip above is given this holder's name,
        // so renaming one means renaming the other.
        var chooseHolder = UiFactory.Stretch(menu, "WorldChooseHolder");
        var holderAnimator = chooseHolder.AddComponent<Animator>();
        holderAnimator.AddState(WorldChooserClips.Empty());
        holderAnimator.AddState(WorldChooserClips.LevelChooseArriving());
        var content = UiFactory.Stretch(chooseHolder, "AnimationHolder");
        content.AddComponent<CanvasGroup>();

        var header = MenuKit.Header(content);
        // Closing the menu and resetting the back-key state are separate calls. Without the
        // second, the back key would keep acting for the chooser after it had closed.
        MenuKit.RoundButton(header, "ButtonBack", ui.IconBack, -860, 0, 112)
            .Clicky(manager, "ClosePopUpMenu", menu)
            .Bind(manager, "ChangePopUpType", 1);
        MenuKit.StarHolder(header, "StarsHolder", "TextStarsCurrentWorldChooser", -600, 0);
        MenuKit.Title(header, "TextTitle", "CHOOSE A KITCHEN", 0, 4, 760, 100, 62);
        MenuKit.CoinHolder(header, "CoinHolderlHolder", "CoinlWorldChooserText", 720, 0);

        BuildCarousel(content);
        // The arrows and the manager's methods are named in opposite directions: the left arrow
        // calls MoveRightWorld and the right arrow MoveLeftWorld. Keep the pairs crossed when
        // editing.
        MenuKit.RoundButton(content, "ButtonLeft", ui.IconArrowLeft, -385, 40, 140, Key.Left)
            .Bind(manager, "PlayWorldChooseSound")
            .Bind(manager, "MoveRightWorld");
        MenuKit.RoundButton(content, "ButtonRight", ui.IconArrowRight, 385, 40, 140, Key.Right)
            .Bind(manager, "PlayWorldChooseSound")
            .Bind(manager, "MoveLeftWorld");

        BuildModeTabs(content, manager, menu);

        // Require is called at build time, so LevelChooserBuilder has to run before this method,
        // as MainSceneBuilder arranges.
        var levelChooser = menus.Require("LevelChooserMenu");
        // The second handler is added after StartModeOrLevelSelector because it tests the outcome
        // of that call. ActiveSelf is read at each click, not when the button is built.
        var play = MenuKit.Button(content, "ButtonPlay", ui.ButtonGreen, 640, -335, 420, 150, "PLAY", ui.IconPlay, Key.Enter)
            .Clicky(manager, "StartModeOrLevelSelector");
        // The back key follows the level chooser only when it really opened (a locked world keeps the chooser).
        play.OnClick(() =>
        {
            if (levelChooser.ActiveSelf)
            {
                manager.ChangePopUpType(7);
            }
        });
        return menu;
    }

    private static void BuildCarousel(SceneObject content)
    {
        var worlds = UiFactory.Rect(content, "WorldsHolder", 0, 40, 1920, 640);
        var carousel = worlds.AddComponent<Animator>();
        foreach (var clip in WorldCarouselClips.All())
        {
            carousel.AddState(clip);
        }
        // Built showing world 1: World1 in front, World2 at the right, World3 at the left.
        BuildCard(worlds, 1, 0, 1f, 1f);
        // The side pose uses the constants of WorldCarouselClips, so the cards as built agree with
        // the clips. World 3 mirrors world 2 by negating SideX.
        BuildCard(worlds, 2, WorldCarouselClips.SideX, WorldCarouselClips.SideScale, WorldCarouselClips.SideAlpha);
        BuildCard(worlds, 3, -WorldCarouselClips.SideX, WorldCarouselClips.SideScale, WorldCarouselClips.SideAlpha);
    }

    private static void BuildCard(SceneObject worlds, int world, float x, float scale, float alpha)
    {
        var ui = MenuKit.Ui;
        // Any number other than 1 or 2 gets the third card, so a fourth world would need its own
        // case here as well as a call in BuildCarousel.
        var sprite = world switch { 1 => ui.WorldCard1, 2 => ui.WorldCard2, _ => ui.WorldCard3 };
        var card = UiFactory.Rect(worlds, "World" + world, x, 0, CardWidth, CardHeight);
        UiFactory.AddPicture(card, sprite);
        // The group's alpha fades the card together with its ribbon, stars and lock cover, so the
        // children need no fading of their own.
        card.AddComponent<CanvasGroup>().Alpha = alpha;
        card.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);

        // Centred 20 below the card's top edge, at 268.5 - 20 = 248.5. Being 86 high, the ribbon
        // sticks out 23 above the card.
        var name = UiFactory.Rect(card, "NameHolder", 0, (CardHeight / 2) - 20, 430, 86);
        UiFactory.AddPicture(name, ui.Ribbon, blocksClicks: false);
        UiFactory.Text(name, "TextWorldName", WorldThemes.For(world).Name.ToUpperInvariant(), 0, 6, 340, 60, 40);

        var stars = UiFactory.Rect(card, "StarsHolder", 0, -(CardHeight / 2) + 70, 250, 84);
        UiFactory.AddPicture(stars, ui.SliderTrack, blocksClicks: false);
        UiFactory.Picture(stars, "Star", ui.IconStar, -110, 3, 92, 92).BlocksClicks = false;
        var number = UiFactory.Rect(stars, "NumberHolder", 18, 2, 170, 64);
        UiFactory.AddText(UiFactory.Stretch(number, "TextStarsCurrent"), "0", 44);

        // The cover depends only on the world's requirement, not on the stars the player holds: a
        // world that needs none gets no cover, and any other is built with one.
        var needed = MenuManager.StarsToOpenWorld(world);
        if (needed > 0)
        {
            // Added after the ribbon and the star plate so that it lies over them. The padlock and
            // the needed-stars plate let clicks through to the cover beneath.
            var cover = UiFactory.Stretch(card, "Locked");
            UiFactory.AddPicture(cover, ui.WorldLockCover);
            cover.AddComponent<Animator>().AddState(WorldChooserClips.LockedWorldClick());
            UiFactory.Picture(cover, "Padlock", ui.IconLock, -100, 40, 170, 170).BlocksClicks = false;
            // The stars that open the kitchen sit beside the padlock on a plate of their own.
            var plate = UiFactory.Rect(cover, "NeededHolder", 105, 40, 190, 150);
            UiFactory.AddPicture(plate, ui.PanelInner, blocksClicks: false);
            UiFactory.Picture(plate, "Star", ui.IconStar, 0, 34, 64, 64).BlocksClicks = false;
            UiFactory.Text(plate, "TextNeeded", needed.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, -22, 170, 56, 50, UiFactory.TextDark, outline: false);
            UiFactory.Text(plate, "TextStars", "STARS", 0, -58, 170, 30, 26, UiFactory.TextDark, outline: false);
        }
    }

    private static void BuildModeTabs(SceneObject content, MenuManager manager, SceneObject worldChooser)
    {
        var ui = MenuKit.Ui;
        var modes = UiFactory.Rect(content, "ModeHolder", -250, -335, 1100, 160);
        var deselected = UiFactory.Stretch(modes, "DeselectedHolder");
        var selected = UiFactory.Stretch(modes, "SelectedHolder");

        // The child order must equal the mode numbers, because the loop below finds tabs with
        // GetChild(mode). The championship tab is mode 0 and so has to be added first, in both
        // holders.
        BuildChampionshipTab(deselected, manager, worldChooser);
        DeselectedTab(deselected, "CampaignDeselected", ui.TabCampaignDeselected, 1, "CAMPAIGN", manager);
        DeselectedTab(deselected, "TimeAttackDeselected", ui.TabTimeAttackDeselected, 2, "TIME ATTACK", manager);

        SelectedTab(selected, "ChefSelected", ui.TabChampionshipSelected, 0, "CHAMPIONSHIP");
        SelectedTab(selected, "CampaignSelected", ui.TabCampaignSelected, 1, "CAMPAIGN");
        SelectedTab(selected, "TimeAttackSelected", ui.TabTimeAttackSelected, 2, "TIME ATTACK");

        // The tabs start showing the mode kept in the game state.
        for (var mode = 0; mode < 3; mode++)
        {
            // For each mode exactly one of its two tabs is active. With GameplayMode 1 the
            // selected campaign tab shows beside the deselected championship and time attack tabs.
            // A value outside 0 to 2 would show three deselected tabs.
            var isChosen = mode == GlobalVariables.GameplayMode;
            deselected.GetChild(mode).SetActive(!isChosen);
            selected.GetChild(mode).SetActive(isChosen);
        }
    }

    // Mode 0's tab: its picture "ChefBlue" and over it the cooldown overlay "Available" (the count and
    // the video speed-up). It starts locked: the cooldown unlocks it once it finds no time left.
    private static void BuildChampionshipTab(SceneObject deselected, MenuManager manager, SceneObject worldChooser)
    {
        var ui = MenuKit.Ui;
        var tab = UiFactory.Rect(deselected, "ChefDeselected", TabX(0), 0, TabWidth, TabHeight);
        var button = tab.AddComponent<Button>();
        button.Bind(manager, "PlayButtonSound").Bind(manager, "SelectGameMode", 0);
        button.Interactable = false;

        var picture = UiFactory.Stretch(tab, "ChefBlue");
        UiFactory.AddPicture(picture, ui.TabChampionshipDeselected, MenuKit.Dull);
        Caption(picture, "CHAMPIONSHIP");

        // A child of the picture rather than of the tab, so hiding "ChefBlue" would hide the
        // cooldown with it, while the overlay can be switched off alone to reveal the picture and
        // caption.
        var overlay = UiFactory.Stretch(picture, "Available");
        // A dark copy of the tab's own shape, opaque: the tab's caption must not show through the count.
        UiFactory.AddPicture(overlay, ui.TabChampionshipDeselected, new Color(0.1f, 0.06f, 0.03f, 1f));
        UiFactory.Picture(overlay, "Clock", ui.IconClock, -118, 0, 80, 80).BlocksClicks = false;
        var count = UiFactory.Text(overlay, "ChefTimerText", "02:00:00", 0, 0, 150, 60, 40);
        MenuKit.RoundButton(overlay, "ButtonSpeedUp", ui.IconVideo, 120, 0, 92)
            .Bind(manager, "PlayButtonSound")
            // The speed-up pays only while the chooser (not the main menu) is the current menu.
            .Bind(manager, "ShowMenu", worldChooser)
            .Bind(manager, "ShowVideoReward", 1);

        // The timer gets the label, the overlay and the tab by reference, so these objects must be
        // built first. It sits on the tab itself, which BuildModeTabs deactivates when mode 0 is
        // the chosen one.
        var timer = tab.AddComponent<LevelFlow.Timer>();
        timer.timerText = count;
        timer.Available = overlay;
        timer.ChefDeselected = tab;
    }

    private static void DeselectedTab(SceneObject parent, string name, Sprite sprite, int mode, string caption, MenuManager manager)
    {
        var b = MenuKit.Button(parent, name, sprite, TabX(mode), 0, TabWidth, TabHeight);
        b.Bind(manager, "PlayButtonSound").Bind(manager, "SelectGameMode", mode);
        Caption(b.Owner, caption);
    }

    private static void SelectedTab(SceneObject parent, string name, Sprite sprite, int mode, string caption)
    {
        // A plain picture with no click bound, since its mode is already chosen. It is 344 by 142
        // and 4 higher than the deselected tab, so the chosen tab stands out in the same place.
        var tab = UiFactory.Picture(parent, name, sprite, TabX(mode), 4, TabWidth + 14, TabHeight + 10);
        Caption(tab.Owner, caption);
    }

    private static void Caption(SceneObject tab, string text)
    {
        // Shifted 48 to the right, the text box spans -57 to 153 of a tab that reaches from -165
        // to 165, which keeps the left part free. Shrinking fits a long caption such as
        // "CHAMPIONSHIP" into the 210 width.
        var l = UiFactory.Text(tab, "Caption", text, 48, 4, 210, 60, 34);
        l.ShrinkToFit = true;
    }

    /// <summary>
    /// Mode 1 sits at the centre: modes 0, 1 and 2 give -360, 0 and 360. Tabs 330 wide are thus 30
    /// apart, and both versions of a tab share the same x.
    /// </summary>
    private static float TabX(int mode) => (mode - 1) * TabStep;
}
