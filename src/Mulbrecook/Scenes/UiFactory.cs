using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Menus;

namespace Mulbrecook.Scenes;

/// <summary>
/// Small builders for the scenes' interface: placed rectangles, pictures, labels, buttons and the
/// animated panels every menu and pop-up is made of. Positions are canvas units, y up, relative to
/// the parent's centre unless an anchor is given.
/// </summary>
public static class UiFactory
{
    /// <summary>The warm off-white of most interface text.</summary>
    public static readonly Color TextLight = new(1f, 0.98f, 0.92f);

    /// <summary>The dark brown of text on light panels.</summary>
    public static readonly Color TextDark = new(0.29f, 0.16f, 0.08f);

    /// <summary>The outline of light text.</summary>
    public static readonly Color Outline = new(0.24f, 0.12f, 0.05f);

    private static UiArt Ui => GameArt.Shared.Ui;

    /// <summary>An empty placed rectangle.</summary>
    public static SceneObject Rect(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.CreateChild(name);
        o.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(w, h));
        return o;
    }

    /// <summary>An empty rectangle stretched over its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var o = parent.CreateChild(name);
        o.Transform.Stretch();
        return o;
    }

    /// <summary>A picture in a placed rectangle (null sprite: a solid block of the tint).</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, Color? tint = null)
    {
        var o = Rect(parent, name, x, y, w, h);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        return img;
    }

    /// <summary>Adds a picture to an existing object.</summary>
    public static Image AddPicture(SceneObject o, Sprite? sprite, Color? tint = null, bool blocksClicks = true)
    {
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = tint ?? Color.White;
        img.BlocksClicks = blocksClicks;
        return img;
    }

    /// <summary>A label in a placed rectangle.</summary>
    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h, float size = 44, Color? color = null, bool bold = true, bool outline = true)
    {
        var o = Rect(parent, name, x, y, w, h);
        return AddText(o, text, size, color, bold, outline);
    }

    /// <summary>Adds a label to an existing object.</summary>
    public static Label AddText(SceneObject o, string text, float size = 44, Color? color = null, bool bold = true, bool outline = true)
    {
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color ?? TextLight;
        l.Bold = bold;
        if (outline)
        {
            l.OutlineColor = Outline;
            l.OutlineWidth = MathF.Max(2f, size / 12f);
        }
        return l;
    }

    /// <summary>A button with a picture, an optional caption and an optional icon; <paramref name="binding"/> names the operation for dumps.</summary>
    public static Button Button(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, Action onClick, string binding, string? caption = null, Sprite? icon = null, Key shortcut = Key.None)
    {
        var o = Rect(parent, name, x, y, w, h);
        AddPicture(o, sprite);
        var b = o.AddComponent<Button>();
        b.OnClick(onClick);
        b.BindingName = binding;
        b.Shortcut = shortcut;
        if (icon != null)
        {
            var iconSize = MathF.Min(w, h) * 0.6f;
            var ix = caption == null ? 0 : (-w / 2f) + (iconSize * 0.75f);
            var im = Picture(o, "Icon", icon, ix, 4, iconSize, iconSize);
            im.BlocksClicks = false;
        }
        if (caption != null)
        {
            var tx = icon == null ? 0 : MathF.Min(w, h) * 0.3f;
            Text(o, "Text", caption, tx, 4, w - (icon == null ? 30 : MathF.Min(w, h) * 0.9f), h * 0.7f, h * 0.36f);
        }
        return b;
    }

    /// <summary>
    /// An animated panel under <paramref name="parent"/>: the object carries a <see cref="Menu"/>, a canvas
    /// group and an animator whose "IsOpen" opens ("Open") and closes ("Close") it. A dimmed backdrop
    /// blocks clicks behind it when <paramref name="dim"/> is set. Its child "AnimationHolder" holds the content.
    /// The panel starts hidden unless <paramref name="shown"/>.
    /// </summary>
    public static SceneObject Panel(SceneObject parent, string name, bool dim = true, bool shown = false)
    {
        var o = Stretch(parent, name);
        o.AddComponent<CanvasGroup>();
        if (dim)
        {
            var back = Stretch(o, "Dim");
            AddPicture(back, null, new Color(0.05f, 0.03f, 0.02f, 0.55f)).ExtendsToWindow = true;
        }
        Stretch(o, "AnimationHolder");
        var animator = o.AddComponent<Animator>();
        animator.AddState(OpenClip());
        animator.AddState(CloseClip());
        animator.AddTransition("IsOpen", true, "Open");
        animator.AddTransition("IsOpen", false, "Close");
        o.AddComponent<Menu>();
        o.SetActive(shown);
        return o;
    }

    /// <summary>
    /// A pop-up window: a <see cref="Panel"/> whose "AnimationHolder" has a "Body" (the framed window of
    /// the given size) with "HeaderHolder/TextHeader" (the title) and "ContentHolder" (the content area).
    /// </summary>
    public static SceneObject PopUp(SceneObject parent, string name, string title, float w, float h)
    {
        var panel = Panel(parent, name);
        var holder = panel.Require("AnimationHolder");
        var body = Rect(holder, "Body", 0, 0, w, h);
        AddPicture(body, Ui.Panel);
        var header = Rect(body, "HeaderHolder", 0, (h / 2f) - 10, MathF.Min(w * 0.8f, 760), 130);
        AddPicture(header, Ui.PanelHeader);
        var t = Text(header, "TextHeader", title, 0, 6, MathF.Min(w * 0.8f, 760) - 60, 100, 58);
        t.ShrinkToFit = true;
        Rect(body, "ContentHolder", 0, -30, w - 80, h - 200);
        return panel;
    }

    /// <summary>The standard opening of a panel: fade in while the content pops up from smaller.</summary>
    public static AnimationClip OpenClip()
    {
        return new AnimationClip("Open", 0.35f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.OutQuad, (0, 0), (0.2f, 1))
            .Curve("AnimationHolder", TrackProperty.Scale, Ease.OutBack, (0, 0.7f), (0.35f, 1));
    }

    /// <summary>The standard closing of a panel: shrink a little while fading out.</summary>
    public static AnimationClip CloseClip()
    {
        return new AnimationClip("Close", 0.25f)
            .Curve(string.Empty, TrackProperty.Alpha, Ease.InQuad, (0, 1), (0.25f, 0))
            .Curve("AnimationHolder", TrackProperty.Scale, Ease.InQuad, (0, 1), (0.25f, 0.85f));
    }

    /// <summary>A full-screen canvas root of 1920 × 1080 units named "Canvas".</summary>
    public static SceneObject Canvas(Scene scene)
    {
        var canvas = scene.CreateRoot("Canvas");
        canvas.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920, 1080));
        return canvas;
    }
}
