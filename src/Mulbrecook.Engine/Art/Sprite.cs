namespace Mulbrecook.Engine.Art;

/// <summary>
/// A picture the game shows: a name, a natural size in canvas units and the painter that draws it.
/// The desktop rasterises it at the pixel size it is shown at, calling the painter with the shown
/// box, so panels and bars are drawn at their own proportions rather than stretched.
/// Game logic sees only the handle.
/// </summary>
public sealed class Sprite
{
    /// <summary>Creates a sprite handle.</summary>
    public Sprite(string name, float width, float height, ISpritePainter painter)
    {
        Name = name;
        Width = width;
        Height = height;
        Painter = painter;
    }

    /// <summary>Unique name, shown on contact sheets and in tree dumps.</summary>
    public string Name { get; }

    /// <summary>Design width in canvas units; the painter draws inside (0,0)-(Width,Height).</summary>
    public float Width { get; }

    /// <summary>Design height in canvas units.</summary>
    public float Height { get; }

    /// <summary>The code that draws the picture.</summary>
    public ISpritePainter Painter { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
