using Mulbrecook.Engine;

namespace Mulbrecook.Art.Worlds;

/// <summary>The colours one world dresses its counter, walls and tiles in.</summary>
internal sealed record WorldPalette
{
    /// <summary>The counter's main timber or paint.</summary>
    public required Color Wood { get; init; }

    /// <summary>Shadowed timber: grooves, undersides.</summary>
    public required Color WoodDark { get; init; }

    /// <summary>Lit timber: top edges.</summary>
    public required Color WoodLight { get; init; }

    /// <summary>The world's signature colour (awning, poster frame, panel insets).</summary>
    public required Color Accent { get; init; }

    /// <summary>A second, contrasting accent.</summary>
    public required Color Accent2 { get; init; }


    /// <summary>Metal fittings: tray rims, bolts, lamps.</summary>
    public required Color Metal { get; init; }

    /// <summary>The tile behind each item button.</summary>
    public required Color Tile { get; init; }

    /// <summary>The outline drawn around the world's furniture.</summary>
    public required Color Outline { get; init; }

}
