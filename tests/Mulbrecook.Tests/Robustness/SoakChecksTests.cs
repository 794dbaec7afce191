/*
 * Builds stars records as text and feeds them to the soak's shape check and its progress check. A
 * record is three worlds joined by '%', each of 60 entries joined by '!', where −1 is a locked
 * level, 0 an open one and 1 to 3 the stars won. The table rows vary one detail of such a record
 * and name the complaint expected, or null when there should be none.
 */
using Mulbrecook.Soak;

namespace Mulbrecook.Tests.Robustness;

/// <summary>The soak's own checks of the stars record must see what they are there to see.</summary>
public sealed class SoakChecksTests
{
    private static string World(params string[] first)
    {
        // The given entries overwrite the front of 60 locked ones: World("3", "0") reads 3!0
        // followed by 58 times −1. More than 60 would make CopyTo throw.
        var entries = Enumerable.Repeat("-1", 60).ToArray();
        first.CopyTo(entries, 0);
        return string.Join('!', entries);
    }

    private static string Record(string w1, string? w2 = null, string? w3 = null) => w1 + "%" + (w2 ?? World("0")) + "%" + (w3 ?? World("0"));

    /// <summary>
    /// The expected text is only a fragment of the message. Appending "!-1" to a full world gives
    /// 60 + 1 = 61 entries.
    /// </summary>
    public static TheoryData<string, string?> Shapes() => new()
    {
        { Record(World("0")), null },
        { Record(World("3", "2", "1", "0")), null },
        { World("0") + "%" + World("0"), "2 world parts" },
        { Record(World("0")) + "%" + World("0"), "4 world parts" },
        { Record(World("0") + "!-1"), "world 1 has 61 entries" },
        { Record(string.Join('!', Enumerable.Repeat("0", 59))), "world 1 has 59 entries" },
        { Record(World("4")), "entry 1 of world 1 reads '4'" },
        { Record(World("0"), World("0", "03")), "entry 2 of world 2 reads '03'" },
        { Record(World("0"), World("0"), World("0", "-2")), "entry 2 of world 3 reads '-2'" },
        { Record(World("0", "")), "entry 2 of world 1 reads ''" },
        { string.Empty, "entry 1 of world 1 reads ''" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_record_check_names_the_first_thing_wrong(string record, string? problem)
    {
        var found = StarsRecordShape.Problem(record);
        if (problem == null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.NotNull(found);
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    public static TheoryData<string, string, string?> Progress() => new()
    {
        { Record(World("0")), Record(World("2", "0")), null },
        { Record(World("2", "0")), Record(World("3", "0")), null },
        { Record(World("3", "0")), Record(World("1", "0")), "level 1 of world 1 went from 3 stars to 1 stars" },
        { Record(World("3", "0")), Record(World("3", "-1")), "level 2 of world 1 went from open to locked" },
        { Record(World("0"), World("0", "0")), Record(World("0"), World("0", "-1")), "level 2 of world 2 went from open to locked" },
        { Record(World("0"), World("0"), World("1")), Record(World("0"), World("0"), World("0")), "level 1 of world 3 went from 1 stars to open" },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_progress_check_sees_every_level_that_goes_back(string earlier, string later, string? lost)
    {
        // Unlike the shape check, the whole message must match, and null means nothing was lost.
        Assert.Equal(lost, StarsRecordShape.LostProgress(earlier, later));
    }
}
