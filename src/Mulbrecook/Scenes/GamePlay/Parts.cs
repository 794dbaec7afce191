using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Animation;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.Input;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Scenes.GamePlay;

/// <summary>The small pieces the level scene is assembled from, on top of the shared interface helpers.</summary>
internal static class Parts
{
    /// <summary>Dark text for light panels.</summary>
    public static readonly Color Ink = UiFactory.TextDark;

    /// <summary>The grey of a control that is not open yet.</summary>
    public static readonly Color Locked = new(0.55f, 0.55f, 0.58f);

    /// <summary>A decorating picture: it does not stop clicks unless asked.</summary>
    public static Image Picture(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, Color? tint = null, bool blocksClicks = false)
    {
        var img = UiFactory.Picture(parent, name, sprite, x, y, w, h, tint);
        img.BlocksClicks = blocksClicks;
        return img;
    }

    /// <summary>A picture stretched over its parent.</summary>
    public static Image Cover(SceneObject parent, string name, Sprite? sprite, Color? tint = null, bool blocksClicks = false)
    {
        var o = UiFactory.Stretch(parent, name);
        return UiFactory.AddPicture(o, sprite, tint, blocksClicks);
    }

    /// <summary>A label.</summary>
    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null, bool outline = true)
    {
        var l = UiFactory.Text(parent, name, text, x, y, w, h, size, color, bold: true, outline: outline);
        l.ShrinkToFit = true;
        return l;
    }

    /// <summary>A wrapped paragraph in dark ink.</summary>
    public static Label Paragraph(SceneObject parent, string name, string text, float x, float y, float w, float h, float size)
    {
        var l = UiFactory.Text(parent, name, text, x, y, w, h, size, Ink, bold: true, outline: false);
        l.WordWrap = true;
        l.ShrinkToFit = true;
        return l;
    }

    /// <summary>
    /// A button with a picture, an optional icon and caption and its keys; its operations are
    /// bound afterwards. Enter and Space are the usual keys of a pop-up's main button.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Sprite? sprite, float x, float y, float w, float h, string? caption = null, Sprite? icon = null, Key key = Key.None, Key secondKey = Key.None)
    {
        var o = UiFactory.Rect(parent, name, x, y, w, h);
        UiFactory.AddPicture(o, sprite);
        var b = o.AddComponent<Button>();
        b.Shortcut = key;
        b.SecondShortcut = secondKey;
        var side = MathF.Min(w, h);
        if (icon != null)
        {
            var iconSize = side * 0.62f;
            var ix = caption == null ? 0 : (-w / 2f) + (side * 0.55f);
            Picture(o, "Icon", icon, ix, 4, iconSize, iconSize);
        }
        if (caption != null)
        {
            var left = icon == null ? 24f : side * 0.95f;
            var tw = w - left - 24;
            var tx = (-w / 2f) + left + (tw / 2f);
            Text(o, "Text", caption, tx, 4, tw, h * 0.62f, h * 0.38f);
        }
        return b;
    }

    /// <summary>The main button of a pop-up: green, pressed by Enter or Space too.</summary>
    public static Button MainButton(SceneObject parent, string name, float x, float y, float w, float h, string caption, Sprite? icon = null) =>
        Button(parent, name, GamePlayBuild.Art.Ui.ButtonGreen, x, y, w, h, caption, icon, Key.Enter, Key.Space);

    /// <summary>A small key cap in a button's corner showing its shortcut.</summary>
    public static SceneObject KeyCap(SceneObject button, Key key, float x, float y, float size = 46)
    {
        var cap = Picture(button, "KeyCap", GamePlayBuild.Art.Counter.KeyCap, x, y, size, size).Owner;
        var l = Text(cap, "Key", ItemKeys.Caption(key), 0, 2, size * 0.8f, size * 0.8f, size * 0.6f, Ink, outline: false);
        l.ShrinkToFit = true;
        return cap;
    }

    /// <summary>A coin picture followed by a number label, as in every coin display.</summary>
    public static Label CoinAmount(SceneObject parent, string labelName, string text, float x, float y, float w, float h)
    {
        var iconSize = h * 0.8f;
        Picture(parent, "Coin", GamePlayBuild.Art.Ui.IconCoin, x - (w / 2f) + (iconSize / 2f), y, iconSize, iconSize);
        return Text(parent, labelName, text, x + (iconSize / 2f) + 6, y, w - iconSize - 12, h, h * 0.72f);
    }

    /// <summary>The number of a coin display drawn on the coin holder picture, which brings its own coin.</summary>
    public static Label CoinHolderText(SceneObject holder, string labelName)
    {
        var size = holder.Transform.SizeDelta;
        return Text(holder, labelName, "0", size.X * 0.06f, 0, size.X * 0.5f, size.Y * 0.72f, size.Y * 0.56f);
    }

    /// <summary>Adds an animator with states, resting in <paramref name="defaultState"/> (the empty state unless given).</summary>
    public static Animator Animate(SceneObject o, string? defaultState, params AnimationClip[] clips)
    {
        var a = o.AddComponent<Animator>();
        foreach (var c in clips)
        {
            a.AddState(c);
        }
        if (defaultState != null)
        {
            a.DefaultState = defaultState;
        }
        return a;
    }

    /// <summary>Scales an object.</summary>
    public static SceneObject Scaled(SceneObject o, float sx, float sy)
    {
        o.Transform.LocalScale = new Vector3(sx, sy, 1);
        return o;
    }

    /// <summary>The look the figure and the leaderboard show before the level dresses them.</summary>
    public static CharacterLook FirstLook => GamePlayBuild.Art.Looks[0];
}
