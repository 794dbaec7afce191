using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art.Worlds;

/// <summary>Everything that makes one world look like itself: its name, colours, bread, fillings, sides and scenery.</summary>
internal sealed class WorldTheme
{
    /// <summary>World number 1, 2 or 3.</summary>
    public required int Number { get; init; }

    /// <summary>The name the player reads.</summary>
    public required string Name { get; init; }

    /// <summary>Counter and wall colours.</summary>
    public required WorldPalette Palette { get; init; }

    /// <summary>The bread of both buns.</summary>
    public required BunStyle Bun { get; init; }

    /// <summary>The twelve fillings, in ingredient order 3..14.</summary>
    public required Filling[] Fillings { get; init; }

    /// <summary>The player-facing names of <see cref="Fillings"/>.</summary>
    public required string[] FillingNames { get; init; }

    /// <summary>The four side dishes, in side-dish order 1..4.</summary>
    public required SideDish[] Sides { get; init; }

    /// <summary>The player-facing names of <see cref="Sides"/>.</summary>
    public required string[] SideNames { get; init; }

    /// <summary>Paints the room behind the counter; the flag asks for the soft, out-of-focus version.</summary>
    public required Action<IVectorCanvas, float, float, bool> PaintBackground { get; init; }

    /// <summary>Paints the floor-level backdrop the customer stands in front of.</summary>
    public required Action<IVectorCanvas, float, float> PaintRestaurant { get; init; }
}
