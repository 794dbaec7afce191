/*
 * Checks the campaign's level table as LevelsParser reads it from XML into its static list: the
 * shipped sixty levels, the items they unlock, and how odd or broken tables are handled.
 * CatalogHarness empties the list, loads a scene with the reader and restores the list at the end.
 * Tests with a table of their own override the resource before calling Read, since the level
 * reader parses as soon as the scene loads. The helpers at the end build such tables from good
 * levels around one broken one.
 */
using Mulbrecook.Art;
using Mulbrecook.Engine.Art;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Catalogs;

public class LevelCatalogTests
{
    // Level, unlock picture number, and what it opens: an ingredient number or a side dish number.
    public static TheoryData<int, int, string, int> Unlocks => new()
    {
        { 6, 1, "side", 1 },
        { 10, 2, "ingredient", 6 },
        { 14, 3, "ingredient", 7 },
        { 18, 4, "ingredient", 8 },
        { 22, 5, "ingredient", 9 },
        { 26, 6, "ingredient", 10 },
        { 30, 7, "ingredient", 11 },
        { 34, 8, "ingredient", 12 },
        { 38, 9, "ingredient", 13 },
        { 42, 10, "ingredient", 14 },
        { 46, 11, "side", 2 },
        { 50, 12, "side", 3 },
        { 54, 13, "side", 4 },
    };

    [Fact]
    public void The_shipped_table_has_sixty_levels_in_order_with_rising_goals()
    {
        using var h = new CatalogHarness();
        h.Read();

        var levels = LevelsParser.ListOfLevels;
        Assert.Equal(60, levels.Count);
        // Order matters beyond looks: the unlock test finds a level by its number minus one, which
        // works only while level n sits at index n - 1.
        Assert.Equal(Enumerable.Range(1, 60), levels.Select(l => l.levelNumber));
        Assert.InRange(levels[0].levelGoal, 10, 40);
        Assert.InRange(levels[59].levelGoal, 120, 260);
        // Pairs each level with the next one, 59 pairs in all. Equal goals pass; only a drop
        // fails, and the message names the two levels.
        Assert.All(levels.Zip(levels.Skip(1)), p => Assert.True(p.Second.levelGoal >= p.First.levelGoal, $"level {p.Second.levelNumber} asks less than level {p.First.levelNumber}"));
        Assert.True(h.Headless.Log.Contains("ParseXML -> levels START"));
        Assert.True(h.Headless.Log.Contains("ParseXML -> levels END"));
        Assert.Equal(0, h.Headless.Log.ErrorCount);
    }

    /// <summary>
    /// Runs once for each row of Unlocks, so a level that moves its unlock in the table needs the
    /// same change there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Items_unlock_where_the_campaign_opens_them_and_each_world_names_its_own(int level, int picture, string kind, int item)
    {
        using var h = new CatalogHarness();
        h.Read();
        var registry = new SpriteRegistry();

        var record = LevelsParser.ListOfLevels[level - 1];

        Assert.Equal(picture, record.levelUnlockedItem);
        // Index 0 holds the texts of world 1, hence the world - 1 in the loop below.
        string[] titles = [record.levelUnlockedTitleWorld1, record.levelUnlockedTitleWorld2, record.levelUnlockedTitleWorld3];
        string[] messages = [record.levelUnlockedMessageWorld1, record.levelUnlockedMessageWorld2, record.levelUnlockedMessageWorld3];
        for (var world = 1; world <= 3; world++)
        {
            var art = WorldArtFactory.Create(registry, world);
            // Item numbers count from one and the name arrays from zero. For level 10 the item is
            // ingredient 6, so IngredientNames[5] of each world must appear in that world's title
            // and message.
            var name = kind == "side" ? art.SideFoodNames[item - 1] : art.IngredientNames[item - 1];
            Assert.Contains(name, titles[world - 1], StringComparison.Ordinal);
            Assert.Contains(name, messages[world - 1], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Levels_that_open_nothing_say_so()
    {
        using var h = new CatalogHarness();
        h.Read();
        var unlocking = Unlocks.Select(row => (int)row[0]).ToHashSet();

        var quiet = LevelsParser.ListOfLevels.Where(l => !unlocking.Contains(l.levelNumber)).ToList();

        // Sixty levels less the thirteen in Unlocks leaves 47, and each of those must carry 0 as
        // its unlocked item.
        Assert.Equal(47, quiet.Count);
        Assert.All(quiet, l => Assert.Equal(0, l.levelUnlockedItem));
    }

    [Fact]
    public void Reading_twice_appends_a_second_copy_behind_the_first()
    {
        using var h = new CatalogHarness();
        h.Read();
        var first = LevelsParser.ListOfLevels.ToList();

        var reader = h.Host.Require("Levels");
        // Switching the object off and on makes the reader read again without reloading the scene.
        // The list is not cleared in between, so it grows from 60 to 120.
        reader.SetActive(false);
        reader.SetActive(true);

        Assert.Equal(120, LevelsParser.ListOfLevels.Count);
        Assert.Equal(first, LevelsParser.ListOfLevels.Take(60));
        Assert.Equal(first, LevelsParser.ListOfLevels.Skip(60));
    }

    [Fact]
    public void Fields_come_from_the_first_child_of_each_name_in_any_order_and_position_wins_over_number()
    {
        using var h = new CatalogHarness();
        // The table mixes up the order of the fields, repeats the goal and adds an unknown
        // element, none of which may produce an error or an extra level.
        h.Host.Resources.Override(LevelsParser.ResourcePath, """
            <xml>
              <note>ignored</note>
              <level number="9">
                <unlockedMessageWorld3>m3</unlockedMessageWorld3>
                <goal> 25 </goal>
                <goal>99</goal>
                <unlockedTitleWorld1>  Spaced &amp; kept  </unlockedTitleWorld1>
                <unlockedItem>-0</unlockedItem>
                <unlockedMessageWorld1>m1</unlockedMessageWorld1>
                <unlockedTitleWorld2>t2</unlockedTitleWorld2>
                <unlockedMessageWorld2>m2</unlockedMessageWorld2>
                <unlockedTitleWorld3>t3</unlockedTitleWorld3>
              </level>
            </xml>
            """);

        h.Read();

        // The only level has number 9 yet sits at index 0: the list follows the order of the
        // elements and leaves no gaps for missing numbers.
        var level = Assert.Single(LevelsParser.ListOfLevels);
        // The first goal, 25, wins over the later 99, and -0 reads as 0. Numbers lose the white
        // space around them, while titles keep theirs and only have the XML entity decoded.
        Assert.Equal(new LevelStruct
        {
            levelNumber = 9,
            levelGoal = 25,
            levelUnlockedItem = 0,
            levelUnlockedTitleWorld1 = "  Spaced & kept  ",
            levelUnlockedMessageWorld1 = "m1",
            levelUnlockedTitleWorld2 = "t2",
            levelUnlockedMessageWorld2 = "m2",
            levelUnlockedTitleWorld3 = "t3",
            levelUnlockedMessageWorld3 = "m3",
        }, level);
    }

    // A broken third level: the reading stops there with one error line and keeps the two before.
    [Theory]
    [InlineData("<level number=\"3\"><unlockedItem>0</unlockedItem>{texts}</level>", "<goal>")]
    [InlineData("<level number=\"3\"><goal>ten</goal><unlockedItem>0</unlockedItem>{texts}</level>", "ten")]
    [InlineData("<level number=\"3\"><goal>10</goal><unlockedItem>1x</unlockedItem>{texts}</level>", "<unlockedItem>")]
    [InlineData("<level><goal>10</goal><unlockedItem>0</unlockedItem>{texts}</level>", "'number'")]
    [InlineData("<level number=\"three\"><goal>10</goal><unlockedItem>0</unlockedItem>{texts}</level>", "three")]
    [InlineData("<level number=\"3\"><goal>10</goal><unlockedItem>0</unlockedItem><unlockedTitleWorld1/></level>", "<unlockedMessageWorld1>")]
    [InlineData("<level number=\"3\"><goal>99999999999</goal><unlockedItem>0</unlockedItem>{texts}</level>", "99999999999")]
    public void A_bad_level_stops_the_reading_and_keeps_the_levels_before_it(string third, string named)
    {
        using var h = new CatalogHarness();
        // {texts} stands for the six text elements, so each row breaks just one thing. The row
        // without it has only the first title and must fail on the first message. The goal
        // 99999999999 is made of digits but exceeds the int maximum of 2147483647, so it is
        // refused too.
        h.Host.Resources.Override(LevelsParser.ResourcePath, Table(Good(1), Good(2), third.Replace("{texts}", Texts, StringComparison.Ordinal), Good(4)));

        h.Read();

        Assert.Equal([1, 2], LevelsParser.ListOfLevels.Select(l => l.levelNumber));
        // Exactly one error line: the good fourth level is neither read nor reported, because the
        // reading ended at the third.
        var error = Assert.Single(h.Headless.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains(LevelsParser.ResourcePath, error, StringComparison.Ordinal);
        Assert.Contains("<level> element 3", error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // The END line is logged only after a complete reading, so its absence marks one that was
        // cut short.
        Assert.False(h.Headless.Log.Contains("ParseXML -> levels END"));
    }

    /// <summary>
    /// The first row leaves its elements unclosed, so the text is not valid XML. The second passes
    /// null, which makes the resource count as missing.
    /// </summary>
    [Theory]
    [InlineData("<xml><level number=\"1\">", "not well-formed")]
    [InlineData(null, "missing")]
    public void A_missing_or_unreadable_table_adds_nothing(string? text, string named)
    {
        using var h = new CatalogHarness();
        h.Host.Resources.Override(LevelsParser.ResourcePath, text);

        h.Read();

        // The harness emptied the list beforehand, so anything found here would have come from the
        // failed reading.
        Assert.Empty(LevelsParser.ListOfLevels);
        var error = Assert.Single(h.Headless.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains(LevelsParser.ResourcePath, error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.False(h.Headless.Log.Contains("ParseXML -> levels END"));
    }

    /// <summary>
    /// The six elements are empty but present. An empty text is accepted, while a missing element
    /// stops the reading.
    /// </summary>
    private const string Texts =
        "<unlockedTitleWorld1/><unlockedMessageWorld1/><unlockedTitleWorld2/><unlockedMessageWorld2/><unlockedTitleWorld3/><unlockedMessageWorld3/>";

    /// <summary>
    /// A valid level whose goal is ten times its number, so Good(2) asks for 20, and which unlocks
    /// nothing.
    /// </summary>
    private static string Good(int n) => $"<level number=\"{n}\"><goal>{n * 10}</goal><unlockedItem>0</unlockedItem>{Texts}</level>";

    /// <summary>
    /// Joins the levels in the order given, which decides the element number that an error reports.
    /// </summary>
    private static string Table(params string[] levels) => "<xml>" + string.Concat(levels) + "</xml>";
}
