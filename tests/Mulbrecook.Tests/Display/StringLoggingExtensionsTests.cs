/*
 * Checks the string extensions that wrap a text in rich-text tags for colour, size, bold and
 * italics. The colour table ties each enumeration value to the word written into the tag, and a
 * last test follows one tagged line from the game state into the log.
 */
using Mulbrecook.Display;
using Mulbrecook.State;
using Mulbrecook.Tests.State;

namespace Mulbrecook.Tests.Display;

public class StringLoggingExtensionsTests
{
    public static TheoryData<int, string> Table => new()
    {
        { 0, "aqua" }, { 1, "black" }, { 2, "blue" }, { 3, "brown" }, { 4, "cyan" }, { 5, "darkblue" }, { 6, "fuchsia" },
        { 7, "green" }, { 8, "grey" }, { 9, "lightblue" }, { 10, "lime" }, { 11, "magenta" }, { 12, "maroon" }, { 13, "navy" },
        { 14, "olive" }, { 15, "purple" }, { 16, "red" }, { 17, "silver" }, { 18, "teal" }, { 19, "white" }, { 20, "yellow" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Every_colour_writes_its_own_word_into_the_tag(int value, string name)
    {
        var color = (Colors)value;

        // The member's own name is the tag word, so renaming a member changes the output text.
        Assert.Equal(name, color.ToString());
        Assert.Equal("<color=" + name + ">x y</color>", "x y".Colored(color));
    }

    [Fact]
    public void The_enumeration_has_exactly_the_twenty_one_colours()
    {
        // GetValues returns the members in value order, so a gap, a duplicate or an extra value
        // breaks the match with 0 to 20.
        Assert.Equal(Enumerable.Range(0, 21), Enum.GetValues<Colors>().Select(c => (int)c));
    }

    [Fact]
    public void Size_bold_italics_and_free_colour_codes_wrap_the_text()
    {
        Assert.Equal("<color=#ff8800>hot</color>", "hot".Colored("#ff8800"));
        Assert.Equal("<size=24>big</size>", "big".Sized(24));
        // The size is written as given, with no lower limit.
        Assert.Equal("<size=-3>odd</size>", "odd".Sized(-3));
        Assert.Equal("<b>strong</b>", "strong".Bold());
        Assert.Equal("<i>slanted</i>", "slanted".Italics());
        // Each call wraps the result of the one before, so the last call gives the outermost tag.
        Assert.Equal("<b><i><color=red>all</color></i></b>", "all".Colored(Colors.red).Italics().Bold());
    }

    [Fact]
    public void The_stars_diagnostic_logs_the_magenta_count_of_parts()
    {
        Assert.Equal("<color=magenta>Ima ih </color>", "Ima ih ".Colored(Colors.magenta));
        using var h = new GameStateHarness();

        h.State.GetStars("1!2%3%4!5%6");

        // Three percent signs cut the text into four parts; the exclamation marks stay inside the
        // parts and do not add to the count.
        Assert.True(h.Headless.Log.Contains("<color=magenta>Ima ih </color>4"));
    }
}
