/*
 * Holds the fixed look and menu of each world as one ready-made WorldTheme and hands it out by
 * world number. The three themes are built once, when the class is initialised, and every call to
 * For returns the same objects. Their arrays are therefore shared by all callers and must be
 * treated as read-only. The scenery entries are stored as delegates, so nothing is painted until a
 * caller invokes them.
 */
namespace Mulbrecook.Art.Worlds;

/// <summary>
/// The three worlds: a sunny meadow diner in honey-coloured wood, a harbour shack of sea-blue planks,
/// and a snowed-in mountain lodge at night. The first three fillings of each world open at the start
/// of the campaign, so they are the world's plainest; the later ones are its specialities.
/// </summary>
internal static class WorldThemes
{
    /// <summary>
    /// Only 1 and 2 are matched exactly; 3 and every other number, such as 0 or 4, give the lodge.
    /// The result is never null and no number throws.
    /// </summary>
    public static WorldTheme For(int world) => world switch
    {
        1 => Meadow,
        2 => Harbour,
        _ => Lodge,
    };

    /// <summary>
    /// Position carries meaning: index i in Fillings is ingredient i + 3, and index i in Sides is
    /// side dish i + 1. Each name array must keep the same order as its partner. Here index 7 is
    /// the fried egg, ingredient 10, named by FillingNames[7].
    /// </summary>
    private static readonly WorldTheme Meadow = new()
    {
        Number = 1,
        Name = "Meadow Diner",
        Bun = BunStyle.Sesame,
        Fillings =
        [
            Filling.BeefPatty, Filling.Cheese, Filling.Lettuce, Filling.Tomato, Filling.Onion, Filling.Pickles,
            Filling.Bacon, Filling.FriedEgg, Filling.CrispyChicken, Filling.BellPepper, Filling.Ketchup, Filling.Jalapeno,
        ],
        FillingNames =
        [
            "Beef patty", "Cheese", "Lettuce", "Tomato", "Onion", "Pickles",
            "Bacon", "Fried egg", "Crispy chicken", "Bell pepper", "Ketchup", "Jalapeños",
        ],
        Sides = [SideDish.Fries, SideDish.Soda, SideDish.OnionRings, SideDish.Salad],
        SideNames = ["Fries", "Soda", "Onion rings", "Garden salad"],
        Palette = new WorldPalette
        {
            Wood = Ink.Hex("#c98a4b"),
            WoodDark = Ink.Hex("#8a5326"),
            WoodLight = Ink.Hex("#e8b57a"),
            Accent = Ink.Hex("#d93a2f"),
            Accent2 = Ink.Hex("#f7f2e4"),
            Metal = Ink.Hex("#c9ccd2"),
            Tile = Ink.Hex("#fff6e2"),
            Outline = Ink.Hex("#4a2a14"),
        },
        PaintBackground = MeadowScenery.Background,
        PaintRestaurant = MeadowScenery.Restaurant,
    };

    /// <summary>
    /// The display names are separate text and may say more than the enum member: Salmon is shown
    /// as "Grilled salmon" and Chowder as "Clam chowder". Reordering fillings means moving their
    /// names too.
    /// </summary>
    private static readonly WorldTheme Harbour = new()
    {
        Number = 2,
        Name = "Harbour Shack",
        Bun = BunStyle.Brioche,
        Fillings =
        [
            Filling.FishFillet, Filling.Cheese, Filling.Lettuce, Filling.Tomato, Filling.Shrimp, Filling.Avocado,
            Filling.RedOnion, Filling.Pineapple, Filling.Lemon, Filling.TartarSauce, Filling.Salmon, Filling.Cucumber,
        ],
        FillingNames =
        [
            "Fish fillet", "Cheese", "Lettuce", "Tomato", "Shrimp", "Avocado",
            "Red onion", "Pineapple", "Lemon", "Tartar sauce", "Grilled salmon", "Cucumber",
        ],
        Sides = [SideDish.FishSticks, SideDish.Lemonade, SideDish.Chowder, SideDish.IceCream],
        SideNames = ["Fish sticks", "Lemonade", "Clam chowder", "Ice cream"],
        Palette = new WorldPalette
        {
            Wood = Ink.Hex("#4f9fb8"),
            WoodDark = Ink.Hex("#2a6178"),
            WoodLight = Ink.Hex("#8fd0df"),
            Accent = Ink.Hex("#f26b4f"),
            Accent2 = Ink.Hex("#fff8ec"),
            Metal = Ink.Hex("#c7a45a"),
            Tile = Ink.Hex("#f2fbfc"),
            Outline = Ink.Hex("#173a4a"),
        },
        PaintBackground = HarbourScenery.Background,
        PaintRestaurant = HarbourScenery.Restaurant,
    };

    /// <summary>
    /// An ingredient number identifies a filling only together with its world: bacon is ingredient
    /// 6 here but 9 in the meadow. This theme is also the fallback in For.
    /// </summary>
    private static readonly WorldTheme Lodge = new()
    {
        Number = 3,
        Name = "Snowy Lodge",
        Bun = BunStyle.Pretzel,
        Fillings =
        [
            Filling.SmokyPatty, Filling.SwissCheese, Filling.Mushrooms, Filling.Bacon, Filling.FriedEgg, Filling.Pickles,
            Filling.HashBrown, Filling.Sausage, Filling.Beetroot, Filling.CranberrySauce, Filling.RoastTurkey, Filling.Pumpkin,
        ],
        FillingNames =
        [
            "Smoky patty", "Swiss cheese", "Mushrooms", "Bacon", "Fried egg", "Pickles",
            "Hash brown", "Sausage", "Beetroot", "Cranberry sauce", "Roast turkey", "Pumpkin",
        ],
        Sides = [SideDish.HotCocoa, SideDish.Pretzel, SideDish.PotatoWedges, SideDish.Gingerbread],
        SideNames = ["Hot cocoa", "Pretzel", "Potato wedges", "Gingerbread"],
        Palette = new WorldPalette
        {
            Wood = Ink.Hex("#8a5a34"),
            WoodDark = Ink.Hex("#4f2f18"),
            WoodLight = Ink.Hex("#b98354"),
            Accent = Ink.Hex("#b8262e"),
            Accent2 = Ink.Hex("#2f5d3a"),
            Metal = Ink.Hex("#3c3c44"),
            Tile = Ink.Hex("#f4e6cf"),
            Outline = Ink.Hex("#2a170a"),
        },
        PaintBackground = LodgeScenery.Background,
        PaintRestaurant = LodgeScenery.Restaurant,
    };
}
