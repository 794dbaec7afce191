using System.Globalization;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// "Canvas/Menus/LevelChooserMenu/LevelsChooseHolder/AnimationHolder": the header, the title
/// "LevelChooseText" and a clipped scroll view whose "Content" holds "LevelsHolder" with the 60
/// level buttons, five a row. With the content at y = −1745 the first row sits at the top of the
/// view; each row lower is 294 units further, so the chooser's scroll puts the next level's row at
/// the top.
/// </summary>
internal static class LevelChooserBuilder
{
    /// <summary>Height of the visible part of the list: three rows.</summary>
    public const float ViewHeight = 840f;

    /// <summary>Width of the visible part of the list.</summary>
    public const float ViewWidth = 1600f;

    private const int Rows = 12;
    private const float ColumnStep = 300f;
    private const float ButtonSize = 200f;
    private const float PageDotStep = 62f;

    // The y of the first row inside "Content", chosen so that at y = −1745 that row is 150 units
    // below the top of the view.
    private const float FirstRowY = (ViewHeight / 2f) - 150f - MenuManager.LevelListTop;

    // A locked level's number: the tile's own grey, a little darker, so it reads but stays quiet.
    private static readonly Engine.Color LockedNumber = new(0.36f, 0.36f, 0.38f, 0.9f);

    public static SceneObject Build(SceneObject menus, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var menu = MenuKit.FullMenu(menus, "LevelChooserMenu", PanelClips.Open("LevelsChooseHolder/AnimationHolder"), PanelClips.Close());
        var chooseHolder = UiFactory.Stretch(menu, "LevelsChooseHolder");
        var content = UiFactory.Stretch(chooseHolder, "AnimationHolder");
        MenuKit.Backdrop(content, ui.MenuBackground);

        var header = MenuKit.Header(content);
        MenuKit.RoundButton(header, "ButtonBack", ui.IconBack, -860, 0, 112)
            .Clicky(manager, "ClosePopUpMenu", menu)
            .Bind(manager, "ChangePopUpType", 6);
        MenuKit.StarHolder(header, "StarsHolder", "TextStarsCurrentLevelChooser", -600, 0);
        MenuKit.CoinHolder(header, "CoinHolderlHolder", "CoinlLevelsChooserText", 720, 0);
        MenuKit.Title(content, "LevelChooseText", "WORLD 1", 0, MenuKit.HeaderY + 22, 700, 80, 58);
        MenuKit.Title(content, "TextWorldName", "MEADOW DINER", 0, MenuKit.HeaderY - 38, 600, 44, 32);

        BuildList(content, manager);
        return menu;
    }

    private static void BuildList(SceneObject parent, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var view = UiFactory.Rect(parent, "ScrollView", -20, -50, ViewWidth, ViewHeight);
        UiFactory.AddPicture(view, ui.PanelInner);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollView>();

        var content = UiFactory.Rect(view, "Content", 0, MenuManager.LevelListTop, ViewWidth, ViewHeight);
        scroll.Content = content;
        scroll.MinY = MenuManager.LevelListTop;
        scroll.MaxY = MenuManager.LevelListTop + (MenuManager.LevelRowStep * (Rows - 1));
        scroll.WheelStep = MenuManager.LevelRowStep / 2f;

        var levels = UiFactory.Stretch(content, "LevelsHolder");
        for (var i = 0; i < Rows * 5; i++)
        {
            BuildLevelButton(levels, i, manager);
        }

        MenuKit.RoundButton(parent, "ButtonScrollUp", ui.IconArrowLeft, 860, 190, 120)
            .Bind(scroll, "ScrollBy", -MenuManager.LevelRowStep)
            .Owner.Require("Icon").Transform.Rotation = -90;
        MenuKit.RoundButton(parent, "ButtonScrollDown", ui.IconArrowLeft, 860, -290, 120)
            .Bind(scroll, "ScrollBy", MenuManager.LevelRowStep)
            .Owner.Require("Icon").Transform.Rotation = 90;
        BuildPageDots(parent, scroll, manager);
    }

    // One dot a page of three rows between the arrows; the page shown is the big bright one, and a
    // click on a dot scrolls to its page.
    private static void BuildPageDots(SceneObject parent, ScrollView scroll, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var holder = UiFactory.Rect(parent, "PagesHolder", 860, -50, 90, LevelPages.Count * PageDotStep);
        var pages = holder.AddComponent<LevelPages>();
        pages.scroll = scroll;
        pages.dots = new Image[LevelPages.Count];
        for (var k = 0; k < LevelPages.Count; k++)
        {
            var y = ((LevelPages.Count - 1) / 2f - k) * PageDotStep;
            var dot = MenuKit.BareButton(holder, "Page" + (k + 1).ToString(CultureInfo.InvariantCulture), 0, y, 90, PageDotStep);
            dot.Bind(manager, "PlayButtonSound").Bind(pages, "ShowPage", k);
            var picture = UiFactory.Picture(dot.Owner, "Dot", ui.IconStar, 0, 0, 46, 46);
            picture.BlocksClicks = false;
            pages.dots[k] = picture;
        }
        var label = UiFactory.Text(holder, "TextPage", "1 / 4", 0, -(LevelPages.Count * PageDotStep / 2f) - 10, 120, 40, 30);
        pages.pageLabel = label;
    }

    // Child 0 the face, child 1 what an open level shows over it ("Unlocked": the sparkle, the
    // number and the stars), child 2 the locked face, which covers the rest.
    private static void BuildLevelButton(SceneObject levels, int index, MenuManager manager)
    {
        var ui = MenuKit.Ui;
        var level = index + 1;
        var x = (index % 5 - 2) * ColumnStep;
        var y = FirstRowY - (MenuManager.LevelRowStep * (index / 5));
        var b = MenuKit.BareButton(levels, "Level" + level.ToString(CultureInfo.InvariantCulture), x, y, ButtonSize, ButtonSize);
        b.Bind(manager, "PlayButtonSound").Bind(manager, "LoadLevel", level);
        UiFactory.AddPicture(UiFactory.Stretch(b.Owner, "Face"), ui.LevelButtonOpen);

        var unlocked = UiFactory.Stretch(b.Owner, "Unlocked");
        var face = unlocked.AddComponent<Animator>();
        face.AddState(LevelChooserClips.Rest());
        face.AddState(LevelChooserClips.LevelSelectSparkleIdle());
        // The sparkle twinkles at the tile's corner, clear of the number.
        var sparkle = UiFactory.Picture(unlocked, "Sparkle", ui.LevelSparkle, 86, 86, 104, 104, new Engine.Color(1, 1, 1, 0.9f));
        sparkle.BlocksClicks = false;
        sparkle.Owner.SetActive(false);
        UiFactory.Text(unlocked, "Text", level.ToString(CultureInfo.InvariantCulture), 0, 22, 160, 104, 80);
        var starsBack = UiFactory.Rect(unlocked, "StarsBG", 0, -70, 200, 64);
        var stars = UiFactory.Rect(unlocked, "StarsHolder", 0, -70, 200, 64);
        for (var k = 0; k < 3; k++)
        {
            var sx = (k - 1) * 56f;
            var sy = k == 1 ? 8f : 0f;
            UiFactory.Picture(starsBack, "Star" + k.ToString(CultureInfo.InvariantCulture), ui.LevelStarEmpty, sx, sy, 52, 52).BlocksClicks = false;
            var star = UiFactory.Picture(stars, "Star" + k.ToString(CultureInfo.InvariantCulture), ui.LevelStarFull, sx, sy, 52, 52);
            star.BlocksClicks = false;
            star.Owner.SetActive(false);
        }

        var locked = UiFactory.Stretch(b.Owner, "Locked");
        UiFactory.AddPicture(locked, ui.LevelButtonLocked);
        UiFactory.Text(locked, "Text", level.ToString(CultureInfo.InvariantCulture), 0, 22, 160, 104, 80, LockedNumber, outline: false);
        UiFactory.Picture(locked, "Padlock", ui.IconLock, 0, -40, 104, 104).BlocksClicks = false;
        locked.SetActive(false);
    }
}
