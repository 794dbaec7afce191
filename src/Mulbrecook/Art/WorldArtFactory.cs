/*
 * Turns a world number into a complete WorldArtSet. Create looks up the theme, registers a sprite
 * for each counter piece, bun, filling and side dish through its local Add function, and collects
 * the results in arrays whose positions carry meaning. CreatePieces receives Add as a delegate, so
 * its sprites land on the same sheet, and WithSlice composes the ingredient buttons from two
 * painters. UnlocksInCampaignOrder runs last because it only rearranges button and side-dish
 * sprites that already exist.
 */
using Mulbrecook.Art.Worlds;
using Mulbrecook.Engine.Art;

namespace Mulbrecook.Art;

/// <summary>Builds the art set of one world from its theme: the counter pieces, the food pictures and their names.</summary>
internal static class WorldArtFactory
{
    public static WorldArtSet Create(SpriteRegistry registry, int world)
    {
        var theme = WorldThemes.For(world);
        var sheet = "world" + world;
        // Gives sprites of different worlds distinct names and sheets: "Tray" in world 2 becomes
        // "W2Tray" on sheet "world2".
        Sprite Add(string name, float w, float h, Action<IVectorCanvas, float, float> paint) =>
            registry.Add(sheet, new Sprite($"W{world}{name}", w, h, new DelegatePainter(paint)));

        var pieces = CreatePieces(theme, Add);

        // The 14 places are two buns and twelve fillings, and the three arrays run in parallel:
        // one index means the same ingredient in each of them.
        var ingredients = new Sprite[14];
        var buttons = new Sprite[14];
        var names = new string[14];
        ingredients[0] = Add("BottomBun", 240, 80, (c, w, h) => BunPainter.BottomLayer(c, w, h, theme.Bun));
        ingredients[1] = Add("TopBun", 240, 80, (c, w, h) => BunPainter.TopLayer(c, w, h, theme.Bun));
        // The icon painter draws the whole item and the layer painter draws the strip beneath it,
        // both in this world's bread.
        buttons[0] = Add("BottomBunButton", 130, 130, (c, w, h) => WithSlice(c, w, h, (c, w, h) => BunPainter.BottomIcon(c, w, h, theme.Bun), (c, w, h) => BunPainter.BottomLayer(c, w, h, theme.Bun)));
        buttons[1] = Add("TopBunButton", 130, 130, (c, w, h) => WithSlice(c, w, h, (c, w, h) => BunPainter.TopIcon(c, w, h, theme.Bun), (c, w, h) => BunPainter.TopLayer(c, w, h, theme.Bun)));
        names[0] = "Bottom bun";
        names[1] = "Top bun";
        for (var i = 0; i < 12; i++)
        {
            // Copied into a local because the painter runs later. A lambda that read
            // theme.Fillings[i] would see the loop variable after the loop, when it is 12.
            var filling = theme.Fillings[i];
            // Fillings start after the buns, so filling 0 goes to place 2 and filling 11 to place
            // 13. The sprite name comes from the enum member, so renaming a member renames its
            // sprites.
            ingredients[i + 2] = Add(filling.ToString(), 240, 80, (c, w, h) => FillingLayers.Paint(c, w, h, filling));
            buttons[i + 2] = Add(filling + "Button", 130, 130, (c, w, h) => WithSlice(c, w, h, (c, w, h) => FillingIcons.Paint(c, w, h, filling), (c, w, h) => FillingLayers.Paint(c, w, h, filling)));
            names[i + 2] = theme.FillingNames[i];
        }

        var sides = new Sprite[4];
        for (var i = 0; i < 4; i++)
        {
            var dish = theme.Sides[i];
            sides[i] = Add(dish.ToString(), 130, 130, (c, w, h) => SideDishIcons.Paint(c, w, h, dish));
        }

        // The unlock list reuses sprites made above and registers nothing new, while the spread
        // copies the side names into an array of the set's own.
        return new WorldArtSet
        {
            WorldNumber = world,
            ThemeName = theme.Name,
            Pieces = pieces,
            Ingredients = ingredients,
            IngredientButtons = buttons,
            IngredientNames = names,
            SideFoods = sides,
            SideFoodNames = [.. theme.SideNames],
            UnlockItems = UnlocksInCampaignOrder(buttons, sides),
        };
    }

    // A button shows the whole item and, under it, the very layer the ticket and the tray show, so
    // the two are matched at a glance; the lower right corner stays free for the key cap.
    private static void WithSlice(IVectorCanvas c, float w, float h, Action<IVectorCanvas, float, float> item, Action<IVectorCanvas, float, float> slice)
    {
        // At 130 by 130 the item shrinks to 98.8 units, starting 15.6 from the left. The strip
        // starts at 2.6 across and 93.6 down and measures about 91 by 30, close to the 240 to 80
        // shape of a layer. It is painted second, so it covers the lowest few units of the item,
        // and about 36 units stay free on its right.
        c.Save();
        c.Translate(w * 0.12f, 0);
        c.Scale(0.76f, 0.76f);
        item(c, w, h);
        c.Restore();
        c.Save();
        c.Translate(w * 0.02f, h * 0.72f);
        slice(c, w * 0.7f, h * 0.233f);
        c.Restore();
    }

    /// <summary>
    /// The order is a contract: WorldArtSet.Pieces is read by index, so a new piece belongs at the
    /// end.
    /// </summary>
    private static Sprite[] CreatePieces(WorldTheme theme, Func<string, float, float, Action<IVectorCanvas, float, float>, Sprite> add) =>
    [
        add("Background", 1920, 1080, (c, w, h) => theme.PaintBackground(c, w, h, false)),
        add("BackgroundBlur", 1920, 1080, (c, w, h) => theme.PaintBackground(c, w, h, true)),
        add("Restaurant", 1920, 700, theme.PaintRestaurant),
        add("Tray", 520, 130, (c, w, h) => CounterPieces.Tray(c, w, h, theme)),
        add("Plate", 380, 90, (c, w, h) => CounterPieces.Plate(c, w, h, theme)),
        add("Legs", 80, 300, (c, w, h) => CounterPieces.Legs(c, w, h, theme)),
        add("TableHolder", 1920, 160, (c, w, h) => CounterPieces.TableHolder(c, w, h, theme)),
        add("BurgerPoster", 300, 400, (c, w, h) => CounterPieces.BurgerPoster(c, w, h, theme)),
        add("SlotBackground", 150, 150, (c, w, h) => CounterPieces.SlotBackground(c, w, h, theme)),
        add("TablePiece", 240, 260, (c, w, h) => CounterPieces.TablePiece(c, w, h, theme)),
    ];

    // Side dish 1 opens first (level 6), then ingredients 6..14 one by one, then side dishes 2..4.
    private static Sprite[] UnlocksInCampaignOrder(Sprite[] buttons, Sprite[] sides)
    {
        // 13 items are 1 side dish, 9 ingredients and 3 more side dishes.
        var unlocks = new Sprite[13];
        unlocks[0] = sides[0];
        for (var i = 0; i < 9; i++)
        {
            // Ingredient numbers count from 1 and indexes from 0, so ingredient 6 is buttons[5]
            // and ingredient 14 is buttons[13]. The two buns and the first three fillings are not
            // in the list.
            unlocks[1 + i] = buttons[5 + i];
        }
        unlocks[10] = sides[1];
        unlocks[11] = sides[2];
        unlocks[12] = sides[3];
        return unlocks;
    }
}
