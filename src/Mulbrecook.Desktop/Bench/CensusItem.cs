using System.Numerics;
using Mulbrecook.Desktop.Text;
using EngineColor = Mulbrecook.Engine.Color;

namespace Mulbrecook.Desktop.Bench;

/// <summary>One quad or one text run of a <see cref="FrameCensus"/>; a text run has <see cref="Text"/>, a quad has not.</summary>
public readonly record struct CensusItem
{
    /// <summary>The quad's texture.</summary>
    public uint Texture { get; init; }

    /// <summary>The quad's top-left corner, or the text's top-left, screen pixels.</summary>
    public Vector2 TopLeft { get; init; }

    /// <summary>The quad's bottom-left corner.</summary>
    public Vector2 BottomLeft { get; init; }

    /// <summary>The quad's bottom-right corner.</summary>
    public Vector2 BottomRight { get; init; }

    /// <summary>The quad's top-right corner.</summary>
    public Vector2 TopRight { get; init; }

    /// <summary>The colour (not premultiplied).</summary>
    public EngineColor Color { get; init; }

    /// <summary>The characters of a text run; null for a quad.</summary>
    public string? Text { get; init; }

    /// <summary>The text's face.</summary>
    public FontStyle Style { get; init; }

    /// <summary>The text's size, pixels.</summary>
    public float PixelSize { get; init; }
}
