/*
 * Feeds damaged level and customer tables to the game and checks what it logs, how much it keeps
 * and whether play goes on. Each test takes the table embedded in the game assembly, alters it
 * with Spoil or KeepFirst, and overrides the resource before the game or the level opens, since a
 * later override could miss the read. The table tests boot the game to its menu through GameBoot;
 * the others open a campaign level in a BotSession and mostly let a bot play it to the result. The
 * parsers' static lists show how many records were read.
 */
using System.Xml.Linq;
using Mulbrecook.Gameplay;
using Mulbrecook.Gameplay.Bot;
using Mulbrecook.State;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// The two catalogs shipped with the game, spoilt: the reader says in one line which file and which
/// element it stopped at, the game still comes up, and a level the catalog holds no record for is
/// refused with one clear line instead of breaking the level scene.
/// </summary>
public sealed class BadCatalogTests
{
    private const string LevelsPath = "Levels/Levels";
    private const string CharactersPath = "Characters/Characters";

    /// <summary>
    /// Spoil counts from 0 while the message counts from 1: index 2 gives "element 3", and the two
    /// levels before it are kept. Text that is not well-formed XML yields no levels at all, even
    /// when whole records come before the cut.
    /// </summary>
    public static TheoryData<string, string?, string, int> BadLevelTables()
    {
        // Two fifths of the shipped text is certain to end before the root element closes, so that
        // row is never well-formed.
        var shipped = Shipped(LevelsPath);
        return new TheoryData<string, string?, string, int>
        {
            // What, the table, what its one line says, the levels read before it stopped.
            { "missing", null, "'Levels/Levels' is missing", 0 },
            { "empty", string.Empty, "not well-formed XML", 0 },
            { "not XML", "level 1: goal 40", "not well-formed XML", 0 },
            { "cut short", shipped[..(shipped.Length * 2 / 5)], "not well-formed XML", 0 },
            { "a level without its number", Spoil(shipped, "level", 2, e => e.Attribute("number")!.Remove()), "<level> element 3", 2 },
            { "a goal that is a word", Spoil(shipped, "level", 2, e => e.Element("goal")!.Value = "lots"), "<goal> reads 'lots'", 2 },
            { "an unlocked item with a fraction", Spoil(shipped, "level", 9, e => e.Element("unlockedItem")!.Value = "1.5"), "<level> element 10", 9 },
            { "a missing title", Spoil(shipped, "level", 4, e => e.Element("unlockedTitleWorld2")!.Remove()), "<unlockedTitleWorld2> is missing", 4 },
        };
    }

    [Theory]
    [MemberData(nameof(BadLevelTables))]
    public void A_spoilt_level_table_is_named_in_one_line_and_the_game_still_comes_up(string what, string? table, string says, int levelsRead)
    {
        using var folder = new TempDataFolder();
        // A null table stands for a missing resource, which is a different case from an empty
        // string. The override runs while the host is being set up, ahead of the boot.
        using var boot = new GameBoot(folder.Path, host => host.Resources.Override(LevelsPath, table));

        Assert.True(boot.ReachedMainScene, what);
        // Exactly one line is allowed, so a reader that reported the same fault twice, or went on
        // to report later ones, would fail here.
        var line = Assert.Single(boot.GameErrors);
        Assert.Contains(LevelsPath, line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
        // Reading stops at the first bad record and keeps the ones before it; a bad record at
        // index 9 leaves 9 levels.
        Assert.Equal(levelsRead, LevelsParser.ListOfLevels.Count);
    }

    /// <summary>
    /// Works as for the levels: the count expected is the index of the spoilt type, so a bad tip at
    /// index 3 leaves 3 types, and a missing name at index 5 is reported as element 6.
    /// </summary>
    public static TheoryData<string, string?, string, int> BadCustomerTables()
    {
        var shipped = Shipped(CharactersPath);
        return new TheoryData<string, string?, string, int>
        {
            { "missing", null, "'Characters/Characters' is missing", 0 },
            { "not XML", "<xml><character name=", "not well-formed XML", 0 },
            { "a tip that is a word", Spoil(shipped, "character", 3, e => e.Element("maxtip")!.Value = "generous"), "<maxtip> reads 'generous'", 3 },
            { "a type without patience", Spoil(shipped, "character", 1, e => e.Element("patience")!.Remove()), "<patience> is missing", 1 },
            { "a type without a name", Spoil(shipped, "character", 5, e => e.Attribute("name")!.Remove()), "<character> element 6", 5 },
        };
    }

    [Theory]
    [MemberData(nameof(BadCustomerTables))]
    public void A_spoilt_customer_table_is_named_in_one_line_and_the_game_still_comes_up(string what, string? table, string says, int typesRead)
    {
        using var folder = new TempDataFolder();
        using var boot = new GameBoot(folder.Path, host => host.Resources.Override(CharactersPath, table));

        Assert.True(boot.ReachedMainScene, what);
        var line = Assert.Single(boot.GameErrors);
        Assert.Contains(CharactersPath, line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
        Assert.Equal(typesRead, CharacterParser.ListOfCharacters.Count);
    }

    [Fact]
    public void A_level_beyond_a_short_catalog_is_refused_with_one_line_and_the_player_is_back_in_the_menu()
    {
        using var game = new BotSession();
        // The shortened table is sound XML, so reading it logs nothing; the only error line comes
        // from asking for level 30 of 12.
        game.Host.Resources.Override(LevelsPath, KeepFirst(Shipped(LevelsPath), "level", 12));
        game.Open("campaign", 1, 30);
        // Gives the level scene time to refuse the level and hand over to the menu before the
        // state is checked.
        game.Headless.Run(6f);

        Assert.Equal(12, LevelsParser.ListOfLevels.Count);
        var line = Assert.Single(game.Errors);
        Assert.Contains("level 30", line, StringComparison.Ordinal);
        Assert.Contains("12 levels", line, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", line, StringComparison.Ordinal);
        Assert.Equal("MainScene", game.Host.Scenes.ActiveSceneName);
        // The flag must be down again, or the menu would run with a level still marked as active.
        Assert.False(LevelGenerator.gameActive);
    }

    [Fact]
    public void The_last_level_a_short_catalog_holds_plays_as_usual()
    {
        using var game = new BotSession();
        game.Host.Resources.Override(LevelsPath, KeepFirst(Shipped(LevelsPath), "level", 12));
        // Level 12 is the last of the 12 kept, the upper edge of the check that refuses level 30.
        game.Open("campaign", 1, 12);

        var run = new PlayingBot(game, BotProfile.Good).PlayToResult(1, 1, 12);

        Assert.True(run.Finished, "the level did not reach its result");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_short_customer_catalog_still_pays_a_tip_for_every_customer()
    {
        using var game = new BotSession();
        // Only three customer types remain, while level 40 may ask for types past them; tips must
        // still be paid.
        game.Host.Resources.Override(CharactersPath, KeepFirst(Shipped(CharactersPath), "character", 3));
        game.Open("campaign", 1, 40);

        var run = new PlayingBot(game, BotProfile.Fast).PlayToResult(1, 1, 40);

        Assert.Equal(3, CharacterParser.ListOfCharacters.Count);
        Assert.True(run.Finished, "the level did not reach its result");
        Assert.True(run.TipsCollected > 0, "no tip was collected");
        // One line about the short catalog is accepted but not required; one line per customer
        // would fail.
        Assert.True(game.Errors.Count <= 1, string.Join(Environment.NewLine, game.Errors));
        Assert.All(game.Errors, e => Assert.DoesNotContain("Exception", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// One number lies far above the pictures there are and one lies below zero, so both ends of
    /// the lookup are tried.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-3)]
    public void A_level_whose_unlocked_item_has_no_picture_still_starts(int item)
    {
        using var game = new BotSession();
        // Index 4 is the fifth level, the one opened below. The invariant culture keeps the minus
        // sign of -3 a plain hyphen on every machine.
        game.Host.Resources.Override(LevelsPath, Spoil(Shipped(LevelsPath), "level", 4, e => e.Element("unlockedItem")!.Value = item.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        game.Open("campaign", 1, 5);

        var run = new PlayingBot(game, BotProfile.Good).PlayToResult(1, 1, 5);

        Assert.True(run.Finished, "the level did not reach its result");
        Assert.True(game.Errors.Count <= 1, string.Join(Environment.NewLine, game.Errors));
        Assert.All(game.Errors, e => Assert.DoesNotContain("Exception", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero and a negative goal are met before the first coin, and 2147483647 is the largest int,
    /// which a level cannot be expected to reach. All must still lead to a result of 0 to 3 stars.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("-40")]
    [InlineData("2147483647")]
    public void A_level_with_an_odd_goal_plays_to_its_result(string goal)
    {
        using var game = new BotSession();
        // Index 6 is level 7, opened on the next line.
        game.Host.Resources.Override(LevelsPath, Spoil(Shipped(LevelsPath), "level", 6, e => e.Element("goal")!.Value = goal));
        game.Open("campaign", 1, 7);

        var run = new PlayingBot(game, BotProfile.Good).PlayToResult(1, 1, 7);

        Assert.True(run.Finished, "the level did not reach its result");
        Assert.All(game.Errors, e => Assert.DoesNotContain("Exception", e, StringComparison.Ordinal));
        Assert.InRange(run.Stars, 0, 3);
    }

    [Fact]
    public void A_negative_tip_in_the_customer_catalog_never_takes_coins_from_the_player()
    {
        using var game = new BotSession();
        var table = XDocument.Parse(Shipped(CharactersPath));
        // Every type gets the bad tip, so whichever customers the level brings, each tip paid goes
        // through the negative value.
        foreach (var tip in table.Root!.Elements("character").Elements("maxtip"))
        {
            tip.Value = "-500";
        }
        game.Host.Resources.Override(CharactersPath, table.ToString());
        // The wallet is static and may hold coins from an earlier test. From 0, a balance pushed
        // down by a tip would show as negative.
        Mulbrecook.State.GlobalVariables.coins = 0;
        game.Open("campaign", 1, 40);

        var run = new PlayingBot(game, BotProfile.Fast).PlayToResult(1, 1, 40);

        Assert.True(run.Finished, "the level did not reach its result");
        // Without a collected tip the wallet checks below would pass without having tested
        // anything.
        Assert.True(run.TipsCollected > 0, "no tip was collected");
        Assert.True(Mulbrecook.State.GlobalVariables.coins >= 0, $"the wallet went down to {Mulbrecook.State.GlobalVariables.coins}");
        Assert.True(game.Host.Prefs.GetInt("coins") >= 0, "a negative wallet was saved");
        // All the types are spoilt and many customers come, yet the bad tip may be reported only
        // once.
        Assert.Contains("a tip of -500", Assert.Single(game.Errors), StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the table from the game assembly's embedded resources, so the tests follow the shipped
    /// data. A wrong path throws with that path as its message instead of passing on a null.
    /// </summary>
    private static string Shipped(string path)
    {
        using var stream = typeof(MulbrecookGame).Assembly.GetManifestResourceStream(path) ?? throw new InvalidOperationException(path);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// The index counts from 0 among the root's direct children of that name. An index past the end
    /// throws, so a row that no longer fits the shipped table fails loudly instead of testing an
    /// unspoilt one.
    /// </summary>
    private static string Spoil(string table, string element, int index, Action<XElement> spoil)
    {
        var doc = XDocument.Parse(table);
        spoil(doc.Root!.Elements(element).ElementAt(index));
        return doc.ToString();
    }

    private static string KeepFirst(string table, string element, int count)
    {
        var doc = XDocument.Parse(table);
        // ToList takes a copy first, because removing elements while the lazy query still walks
        // the tree would break the walk. A count at or above the number of elements removes
        // nothing.
        foreach (var e in doc.Root!.Elements(element).Skip(count).ToList())
        {
            e.Remove();
        }
        return doc.ToString();
    }
}
