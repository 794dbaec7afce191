using Mulbrecook.Art;
using Mulbrecook.Art.Animations.Menus;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes.Main;

/// <summary>
/// The pieces the menu scene's screens share: full-screen menus, unbound buttons that scenes bind
/// by name, headers, coin and star holders, and paragraphs of text.
/// </summary>
internal static class MenuKit
{
    /// <summary>The header bar's height.</summary>
    public const float HeaderHeight = 140f;

    /// <summary>The header bar's centre line.</summary>
    public const float HeaderY = 540f - (HeaderHeight / 2f);

    public static UiArt Ui => GameArt.Shared.Ui;

    /// <summary>
    /// A hidden full-screen menu: a canvas group, an animator whose "IsOpen" plays
    /// <paramref name="open"/> and <paramref name="close"/>, and a <see cref="Menu"/>.
    /// </summary>
    public static SceneObject FullMenu(SceneObject parent, string name, AnimationClip open, AnimationClip close)
    {
        var o = UiFactory.Stretch(parent, name);
        o.AddComponent<CanvasGroup>();
        var animator = o.AddComponent<Animator>();
        animator.AddState(open);
        animator.AddState(close);
        animator.AddTransition("IsOpen", true, open.Name);
        animator.AddTransition("IsOpen", false, close.Name);
        o.AddComponent<Menu>();
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// A full screen opened over the main menu as a pop-up: the menu of <see cref="FullMenu"/>,
    /// its "AnimationHolder" with the backdrop, and a header with a way back (to back-key state 1)
    /// and a title. Returns the screen, its content and its header.
    /// </summary>
    public static (SceneObject Screen, SceneObject Content, SceneObject Header) FullScreen(SceneObject menus, string name, MenuManager manager, string title)
    {
        var screen = FullMenu(menus, name, PanelClips.Open("AnimationHolder"), PanelClips.Close());
        var content = UiFactory.Stretch(screen, "AnimationHolder");
        Backdrop(content, Ui.MenuBackground);
        var header = Header(content);
        RoundButton(header, "ButtonBack", Ui.IconBack, -860, 0, 112)
            .Clicky(manager, "ClosePopUpMenu", screen)
            .Bind(manager, "ChangePopUpType", 1);
        Title(header, "TextTitle", title, 0, 4, 600, 100, 66);
        return (screen, content, header);
    }

    /// <summary>A button with no handler yet; bind it by name.</summary>
    public static Button Button(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, string? caption = null, Sprite? icon = null, Key shortcut = Key.None)
    {
        var b = UiFactory.Button(parent, name, sprite, x, y, w, h, static () => { }, string.Empty, caption, icon, shortcut);
        b.ClearHandlers();
        return b;
    }

    /// <summary>A button with no picture of its own (its children show it); its rectangle takes the clicks.</summary>
    public static Button BareButton(SceneObject parent, string name, float x, float y, float w, float h) =>
        UiFactory.Rect(parent, name, x, y, w, h).AddComponent<Button>();

    /// <summary>A round button showing only an icon.</summary>
    public static Button RoundButton(SceneObject parent, string name, Sprite icon, float x, float y, float size = 150, Key shortcut = Key.None)
    {
        var b = Button(parent, name, Ui.ButtonRound, x, y, size, size, null, null, shortcut);
        var im = UiFactory.Picture(b.Owner, "Icon", icon, 0, 4, size * 0.58f, size * 0.58f);
        im.BlocksClicks = false;
        return b;
    }

    /// <summary>A button that plays the click and then calls an operation of the menu manager.</summary>
    public static Button Clicky(this Button button, MenuManager manager, string method, params object[] args) =>
        button.Bind(manager, "PlayButtonSound").Bind(manager, method, args);

    /// <summary>The header bar at the top of a full screen: "HeaderHolder".</summary>
    public static SceneObject Header(SceneObject parent)
    {
        var header = UiFactory.Rect(parent, "HeaderHolder", 0, HeaderY, 1920, HeaderHeight);
        // The bar runs on to the window's edges like the backdrop under it; what is on it does not.
        UiFactory.AddPicture(header, Ui.HeaderBar).ExtendsToWindow = true;
        return header;
    }

    /// <summary>A coin display: a holder with a coin and a label showing "0".</summary>
    public static Label CoinHolder(SceneObject parent, string holderName, string labelName, float x, float y)
    {
        var holder = UiFactory.Rect(parent, holderName, x, y, 320, 90);
        UiFactory.AddPicture(holder, Ui.CoinHolder);
        UiFactory.Picture(holder, "Coin", Ui.IconCoin, -125, 2, 96, 96).BlocksClicks = false;
        var label = UiFactory.Text(holder, labelName, "0", 30, 2, 220, 70, 46);
        label.Alignment = TextAlignment.Center;
        return label;
    }

    /// <summary>A star total display: a holder with a star and a label showing "0".</summary>
    public static Label StarHolder(SceneObject parent, string holderName, string labelName, float x, float y)
    {
        var holder = UiFactory.Rect(parent, holderName, x, y, 320, 90);
        UiFactory.AddPicture(holder, Ui.SliderTrack);
        UiFactory.Picture(holder, "Star", Ui.IconStar, -132, 4, 104, 104).BlocksClicks = false;
        return UiFactory.Text(holder, labelName, "0", 20, 2, 220, 70, 46);
    }

    /// <summary>A wrapped paragraph in dark text, for light panels.</summary>
    public static Label Paragraph(SceneObject parent, string name, string text, float x, float y, float w, float h, float size = 40)
    {
        var l = UiFactory.Text(parent, name, text, x, y, w, h, size, UiFactory.TextDark, bold: false, outline: false);
        l.WordWrap = true;
        return l;
    }

    /// <summary>A title in light outlined text.</summary>
    public static Label Title(SceneObject parent, string name, string text, float x, float y, float w, float h, float size = 64) =>
        UiFactory.Text(parent, name, text, x, y, w, h, size);

    /// <summary>A full-screen background picture that also stops clicks reaching what is below.</summary>
    public static Image Backdrop(SceneObject parent, Sprite sprite)
    {
        var o = UiFactory.Stretch(parent, "Background");
        var image = UiFactory.AddPicture(o, sprite);
        image.ExtendsToWindow = true;
        return image;
    }

    /// <summary>A close control at the top right of a pop-up's body.</summary>
    public static Button CloseButton(SceneObject body, float bodyWidth, float bodyHeight) =>
        RoundButton(body, "ButtonClose", Ui.IconClose, (bodyWidth / 2f) - 40, (bodyHeight / 2f) - 40, 110);

    /// <summary>The pop-up's content area created by <see cref="UiFactory.PopUp"/>.</summary>
    public static SceneObject Content(SceneObject popUp) => popUp.Require("AnimationHolder/Body/ContentHolder");

    /// <summary>The pop-up's body created by <see cref="UiFactory.PopUp"/>.</summary>
    public static SceneObject Body(SceneObject popUp) => popUp.Require("AnimationHolder/Body");

    /// <summary>A standard pop-up whose opening is the standard one.</summary>
    public static SceneObject PopUp(SceneObject parent, string name, string title, float w, float h) =>
        UiFactory.PopUp(parent, name, title, w, h);

    /// <summary>
    /// "Notice": a plate with one line of text near the bottom of the screen, over every menu and
    /// pop-up, hidden until a <see cref="Notice"/> shows it; it lets clicks through.
    /// </summary>
    public static Notice Notice(SceneObject canvas)
    {
        var o = UiFactory.Rect(canvas, "Notice", 0, -215, 1240, 104);
        var notice = o.AddComponent<Notice>();
        notice.group = o.AddComponent<CanvasGroup>();
        UiFactory.AddPicture(o, Ui.SliderTrack, new Color(1f, 1f, 1f, 0.94f), blocksClicks: false);
        var label = UiFactory.Text(o, "TextNotice", string.Empty, 0, 2, 1160, 80, 40);
        label.ShrinkToFit = true;
        notice.label = label;
        o.SetActive(false);
        return notice;
    }

    /// <summary>A dull tint for pictures that wait to be highlighted.</summary>
    public static readonly Color Dull = new(0.62f, 0.58f, 0.55f, 1f);
}
