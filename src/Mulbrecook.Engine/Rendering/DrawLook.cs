using System.Numerics;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Rendering;

/// <summary>
/// Everything that decides how an image item looks on screen, taken by value: the object, its
/// canvas transform and rectangle, tint and group opacity, clip, sprite and fill, and the state of the
/// button that shades or shrinks it. Two equal looks draw the same pixels, so a renderer that keeps
/// an item's pixels from an earlier frame knows from this alone when they are out of date (a changed
/// sprite, colour, outline, transform, fill, activity or animated property all show here). Comparing
/// allocates nothing.
/// </summary>
public readonly record struct DrawLook(
    SceneObject Owner,
    Matrix3x2 World,
    Vector2 RectMin,
    Vector2 RectSize,
    Color Color,
    float GroupAlpha,
    ClipRect Clip,
    Sprite? Sprite,
    FillMethod FillMethod,
    float FillAmount,
    bool FillFromEnd,
    bool PreserveAspect,
    Color Outline,
    float OutlineWidth,
    bool ButtonClickable,
    bool ButtonHovered,
    bool ButtonPressed)
{
    /// <summary>The look of an image item as it stands this frame.</summary>
    public static DrawLook Of(in DrawItem item)
    {
        var image = item.Image;
        return new DrawLook(
            item.Owner,
            item.World,
            item.RectMin,
            item.RectSize,
            item.Color,
            item.GroupAlpha,
            item.Clip,
            image?.Sprite,
            image?.FillMethod ?? FillMethod.None,
            image?.FillAmount ?? 1f,
            image?.FillFromEnd ?? false,
            image?.PreserveAspect ?? false,
            image?.OutlineColor ?? Color.Clear,
            image?.OutlineWidth ?? 0f,
            item.Button?.CanBeClicked ?? false,
            item.Button?.IsHovered ?? false,
            item.Button?.IsPressed ?? false);
    }
}
