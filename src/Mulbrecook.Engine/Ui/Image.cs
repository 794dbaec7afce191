using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;

namespace Mulbrecook.Engine.Ui;

/// <summary>A picture in the object's rectangle: a sprite (or a solid block of its tint when it has none), tinted and optionally cut by a fill fraction.</summary>
public sealed class Image : Component, ISortable
{
    private float _fill = 1f;

    /// <summary>The picture; null draws a solid rectangle of <see cref="Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// Sprites the image may soon be given instead (a figure's other looks): a renderer paints them
    /// ahead at the image's size, so that the change shows at once. None by default.
    /// </summary>
    public IReadOnlyList<Sprite> ComingSprites { get; set; } = [];

    /// <summary>The tint (multiplies the picture).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>An outline drawn around the picture's own shape, under it (clear: none).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's width in canvas units.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>How the fill fraction cuts the picture.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Fill from the opposite side (right or top).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>The fill fraction, kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether a click on this picture can reach a button below; pictures that only decorate pass clicks through when false.</summary>
    public bool BlocksClicks { get; set; } = true;

    /// <summary>
    /// A backdrop or dim: where its rectangle reaches an edge of the canvas, a window wider or
    /// taller than the canvas shows it on to the window's edge instead of a black bar.
    /// </summary>
    public bool ExtendsToWindow { get; set; }

    /// <inheritdoc/>
    public string? SortingLayerName { get; set; }

    /// <inheritdoc/>
    public int SortingOrder { get; set; }
}
