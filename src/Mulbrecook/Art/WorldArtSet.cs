using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>
/// The pictures of one world: the ten pieces that dress the counter, the ingredient, button and
/// side-dish pictures, and the unlock pictures in campaign order.
/// </summary>
public sealed class WorldArtSet
{
    /// <summary>World number 1, 2 or 3 (not the world code).</summary>
    public required int WorldNumber { get; init; }

    /// <summary>The world's theme as the player reads it ("Meadow Diner"...).</summary>
    public required string ThemeName { get; init; }

    /// <summary>
    /// The ten pieces, indexed as the level set-up uses them: 0 background, 1 blurred background,
    /// 2 restaurant, 3 tray, 4 plate, 5 legs, 6 table holder, 7 burger poster, 8 slot background,
    /// 9 table piece.
    /// </summary>
    public required Sprite[] Pieces { get; init; }

    /// <summary>14 ingredient pictures for the ticket and tray: 0 bottom bun, 1 top bun, 2..13 fillings.</summary>
    public required Sprite[] Ingredients { get; init; }

    /// <summary>14 ingredient pictures for the buttons, matching <see cref="Ingredients"/>.</summary>
    public required Sprite[] IngredientButtons { get; init; }

    /// <summary>Names of the 14 ingredients, in the same order.</summary>
    public required string[] IngredientNames { get; init; }

    /// <summary>The 4 side dishes.</summary>
    public required Sprite[] SideFoods { get; init; }

    /// <summary>Names of the 4 side dishes.</summary>
    public required string[] SideFoodNames { get; init; }

    /// <summary>
    /// Unlock pictures in campaign order, index = unlock item number − 1: side dish 1 (level 6),
    /// ingredients 6..14 (levels 10, 14, ... 42), side dishes 2, 3, 4 (levels 46, 50, 54).
    /// </summary>
    public required Sprite[] UnlockItems { get; init; }
}
