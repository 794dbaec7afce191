using Mulbrecook.Engine;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>Builds the art set of one world.</summary>
internal static class WorldArtFactory
{
    private static readonly string[] PieceNames = ["Background", "BackgroundBlur", "Restaurant", "Tray", "Plate", "Legs", "TableHolder", "BurgerPoster", "SlotBackground", "TablePiece"];

    public static WorldArtSet Create(SpriteRegistry registry, int world)
    {
        var sheet = "world" + world;
        Sprite P(string n, float w, float h) => registry.Add(sheet, new Sprite($"W{world}{n}", w, h, new PlaceholderPainter(new Color(0.3f * world, 0.5f, 0.2f))));
        var pieces = new Sprite[10];
        for (var i = 0; i < 10; i++)
        {
            pieces[i] = P(PieceNames[i], 256, 256);
        }
        var ingredients = new Sprite[14];
        var buttons = new Sprite[14];
        var names = new string[14];
        for (var i = 0; i < 14; i++)
        {
            ingredients[i] = P("Ingredient" + (i + 1), 240, 80);
            buttons[i] = P("IngredientButton" + (i + 1), 130, 130);
            names[i] = "Ingredient " + (i + 1);
        }
        var sides = new Sprite[4];
        var sideNames = new string[4];
        for (var i = 0; i < 4; i++)
        {
            sides[i] = P("Side" + (i + 1), 130, 130);
            sideNames[i] = "Side " + (i + 1);
        }
        var unlocks = new Sprite[13];
        unlocks[0] = sides[0];
        for (var i = 0; i < 9; i++)
        {
            unlocks[1 + i] = buttons[5 + i];
        }
        unlocks[10] = sides[1];
        unlocks[11] = sides[2];
        unlocks[12] = sides[3];
        return new WorldArtSet
        {
            WorldNumber = world,
            ThemeName = "World " + world,
            Pieces = pieces,
            Ingredients = ingredients,
            IngredientButtons = buttons,
            IngredientNames = names,
            SideFoods = sides,
            SideFoodNames = sideNames,
            UnlockItems = unlocks,
        };
    }
}
