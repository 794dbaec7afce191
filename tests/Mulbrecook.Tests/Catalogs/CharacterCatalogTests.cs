/*
 * Checks how the customer types are read from their XML resource into the static list of
 * CharacterParser, with the shipped catalog and with small tables written in the tests. Each test
 * goes through CatalogHarness, which empties the shared list first and restores it afterwards. A
 * replacement table has to be set before Read, because the reader parses when it starts, one step
 * after the scene loads.
 */
using Mulbrecook.Gameplay;

namespace Mulbrecook.Tests.Catalogs;

public class CharacterCatalogTests
{
    [Fact]
    public void The_shipped_catalog_has_seven_named_types_whose_tips_fill_every_coin_stack_size()
    {
        using var h = new CatalogHarness();
        h.Read();

        var types = CharacterParser.ListOfCharacters;
        Assert.Equal(7, types.Count);
        Assert.All(types, t => Assert.False(string.IsNullOrWhiteSpace(t.characterName)));
        // Seven distinct names among seven types means that no name occurs twice.
        Assert.Equal(7, types.Select(t => t.characterName).Distinct().Count());
        Assert.All(types, t => Assert.Equal(12, t.patience));
        // The tip on the counter shows one, two or three coin layers by its size.
        Assert.Contains(types, t => t.maxTip is > 0 and <= 10);
        Assert.Contains(types, t => t.maxTip is > 10 and <= 20);
        Assert.Contains(types, t => t.maxTip is > 20 and <= 25);
        // The four ranges meet without a gap: a tip of 10 falls in the first, 11 in the second, 21
        // in the third and 26 here.
        Assert.Contains(types, t => t.maxTip > 25);
        Assert.Equal(0, h.Headless.Log.ErrorCount);
    }

    [Fact]
    public void The_catalog_is_read_when_the_reader_starts_not_before()
    {
        using var h = new CatalogHarness();

        // Loading creates the reader but does not start it; the first step does, and only then is
        // the list filled.
        h.Headless.Load("Catalogs");
        Assert.Empty(CharacterParser.ListOfCharacters);

        h.Headless.Step();
        Assert.Equal(7, CharacterParser.ListOfCharacters.Count);
    }

    [Fact]
    public void Reading_twice_keeps_the_first_reading_in_front()
    {
        using var h = new CatalogHarness();
        h.Read();
        var first = CharacterParser.ListOfCharacters.ToList();

        // ParseXML appends without clearing the list, so a second call gives 7 + 7 = 14 entries,
        // the copies in the same order behind the first seven.
        h.Host.Require("Characters").RequireComponent<CharacterParser>().ParseXML();

        Assert.Equal(14, CharacterParser.ListOfCharacters.Count);
        Assert.Equal(first, CharacterParser.ListOfCharacters.Take(7));
        Assert.Equal(first, CharacterParser.ListOfCharacters.Skip(7));
    }

    [Fact]
    public void Integers_may_carry_a_sign_and_white_space()
    {
        using var h = new CatalogHarness();
        h.Host.Resources.Override(CharacterParser.ResourcePath,
            "<xml><character name=\"A\"><patience> +12 </patience><maxtip>\n 7\n</maxtip></character></xml>");

        h.Read();

        Assert.Equal(new CharacterParser.CharacterStruct { characterName = "A", maxTip = 7, patience = 12 }, Assert.Single(CharacterParser.ListOfCharacters));
    }

    /// <summary>
    /// Each row pairs a broken third type with the text its error must mention: the missing
    /// element, the value that is no number, or the missing attribute.
    /// </summary>
    [Theory]
    [InlineData("<character name=\"C\"><patience>12</patience></character>", "<maxtip>")]
    [InlineData("<character name=\"C\"><maxtip>5</maxtip></character>", "<patience>")]
    [InlineData("<character name=\"C\"><maxtip>five</maxtip><patience>12</patience></character>", "five")]
    [InlineData("<character><maxtip>5</maxtip><patience>12</patience></character>", "'name'")]
    public void A_bad_type_stops_the_reading_and_keeps_the_types_before_it(string third, string named)
    {
        using var h = new CatalogHarness();
        const string good = "<character name=\"{0}\"><maxtip>5</maxtip><patience>12</patience></character>";
        // The good type D after the broken one shows that reading stops at the error and does not
        // merely skip the bad entry.
        h.Host.Resources.Override(CharacterParser.ResourcePath,
            "<xml>" + string.Format(null, good, "A") + string.Format(null, good, "B") + third + string.Format(null, good, "D") + "</xml>");

        h.Read();

        Assert.Equal(["A", "B"], CharacterParser.ListOfCharacters.Select(c => c.characterName));
        var error = Assert.Single(h.Headless.Log.Lines, l => l.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.Contains(CharacterParser.ResourcePath, error, StringComparison.Ordinal);
        // Elements are counted from one in the message, so the entry after A and B is element 3.
        Assert.Contains("<character> element 3", error, StringComparison.Ordinal);
        Assert.Contains(named, error, StringComparison.Ordinal);
    }
}
