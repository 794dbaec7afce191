using Mulbrecook.Engine;

namespace Mulbrecook.Desktop.Text;

/// <summary>One character placed in a label's rectangle: units from the rectangle's top-left corner, y pointing down.</summary>
public struct GlyphPlacement
{
    /// <summary>The character.</summary>
    public char Char;

    /// <summary>Its face.</summary>
    public FontStyle Style;

    /// <summary>Pen position (left of the character box).</summary>
    public float X;

    /// <summary>Top of the character box (the box is <see cref="Size"/> tall).</summary>
    public float Top;

    /// <summary>The pen advance, canvas units.</summary>
    public float Advance;

    /// <summary>Font size in canvas units.</summary>
    public float Size;

    /// <summary>True when a markup colour overrides the label's colour.</summary>
    public bool HasColor;

    /// <summary>The markup colour.</summary>
    public Color Color;
}
