/*
 * Tests the two random sources. SeededRandom must repeat its draws for a seed, keep integers below
 * the exclusive maximum and spread real numbers over the range with both ends allowed.
 * ScriptedRandom serves queued values first, checks each against the range asked for, and then
 * either falls back to a seeded source or, when Strict, throws. The seeds are fixed, so the
 * statistical checks give the same result on each run.
 */
using Mulbrecook.Engine.Timing;

namespace Mulbrecook.Engine.Tests;

public sealed class RandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_another_seed_others()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        var same = 0;
        for (var i = 0; i < 100; i++)
        {
            var x = a.Range(0, 1000);
            Assert.Equal(x, b.Range(0, 1000));
            Assert.Equal(a.Range(0f, 1f), b.Range(0f, 1f));
            if (x == c.Range(0, 1000))
            {
                same++;
            }
        }
        // Two unrelated sequences over 1000 values agree about once in 1000 draws, so 100 draws
        // should hardly match at all. The limit of 10 leaves ample room for chance.
        Assert.True(same < 10);
    }

    /// <summary>
    /// The last two rows sit at the ends of the int range, where careless arithmetic on the bounds
    /// would overflow. The widest row, -5 to 5, has 10 possible values, so 2000 draws are plenty to
    /// see each of them.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void Integer_draws_cover_min_to_max_minus_one_and_never_max(int min, int maxExclusive)
    {
        var r = new SeededRandom(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = r.Range(min, maxExclusive);
            Assert.InRange(v, min, maxExclusive - 1);
            seen.Add(v);
        }
        Assert.Equal(maxExclusive - min, seen.Count);
    }

    [Fact]
    public void Integer_draws_over_the_whole_int_range_stay_in_it()
    {
        var r = new SeededRandom(9);
        var negative = 0;
        for (var i = 0; i < 1000; i++)
        {
            // The width of this range is 4294967295, which does not fit in an int; a subtraction
            // in int would wrap to -1 and make the range look empty.
            var v = r.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, v);
            negative += v < 0 ? 1 : 0;
        }
        // Half the range is negative, so about 500 of 1000 draws should be. A source stuck in one
        // half would fall far outside 400 to 600.
        Assert.InRange(negative, 400, 600);
    }

    /// <summary>
    /// A maximum equal to the minimum or below it counts as empty, and the draw gives the minimum
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 1)]
    public void An_empty_integer_range_gives_its_minimum(int min, int maxExclusive)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 2f)]
    [InlineData(10f, 10.5f)]
    public void Real_draws_stay_within_both_ends_and_come_close_to_each(float min, float max)
    {
        var r = new SeededRandom(3);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var sum = 0.0;
        const int n = 200_000;
        for (var i = 0; i < n; i++)
        {
            var v = r.Range(min, max);
            Assert.InRange(v, min, max);
            lowest = MathF.Min(lowest, v);
            highest = MathF.Max(highest, v);
            sum += v;
        }
        var span = max - min;
        // The limits scale with the range: from -2 to 2 the span is 4, so the lowest and highest
        // draws must come within 0.0004 of the ends and the mean within 0.04 of 0. With 200,000
        // draws, about 20 are expected that close to each end.
        Assert.True(lowest - min < span * 1e-4, $"lowest {lowest}");
        Assert.True(max - highest < span * 1e-4, $"highest {highest}");
        Assert.Equal((min + max) / 2, sum / n, span * 0.01);
    }

    [Fact]
    public void A_real_range_of_one_point_gives_that_point()
    {
        Assert.Equal(0.75f, new SeededRandom(2).Range(0.75f, 0.75f));
    }

    [Fact]
    public void Scripted_draws_come_in_queued_order_then_from_the_seeded_fallback()
    {
        var r = new ScriptedRandom(8);
        // Integers and reals wait in separate queues, so the real draw between 0 and 9 below does
        // not disturb the order of the integers.
        r.QueueInts(3, 0, 9);
        r.QueueFloats(0.25f, 1f);
        Assert.Equal(3, r.PendingInts);
        Assert.Equal(3, r.Range(0, 10));
        Assert.Equal(0, r.Range(0, 10));
        Assert.Equal(0.25f, r.Range(0f, 1f));
        Assert.Equal(9, r.Range(0, 10));
        Assert.Equal(1f, r.Range(0f, 1f));
        Assert.Equal(0, r.PendingInts);
        Assert.Equal(0, r.PendingFloats);

        // A new source with the same seed matches from its first draw, which shows that serving
        // queued values used up nothing of the fallback's sequence.
        var fallback = new SeededRandom(8);
        Assert.Equal(fallback.Range(0, 100), r.Range(0, 100));
        Assert.Equal(fallback.Range(0f, 1f), r.Range(0f, 1f));
    }

    /// <summary>
    /// The maximum itself, 10, is refused because it is exclusive. For the empty range 5 to 5 just
    /// the minimum is allowed, so both 4 and 6 fail.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10)]
    [InlineData(10, 0, 10)]
    [InlineData(11, 0, 10)]
    [InlineData(4, 5, 5)]
    [InlineData(6, 5, 5)]
    public void A_queued_integer_outside_the_asked_range_fails_loudly(int queued, int min, int maxExclusive)
    {
        var r = new ScriptedRandom();
        r.QueueInts(queued);
        var e = Assert.Throws<InvalidOperationException>(() => r.Range(min, maxExclusive));
        // The message has to name the offending value, so that a failing script can be traced to
        // its entry.
        Assert.Contains(queued.ToString(System.Globalization.CultureInfo.InvariantCulture), e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_queued_integer_for_an_empty_range_must_be_its_minimum()
    {
        var r = new ScriptedRandom();
        r.QueueInts(5);
        Assert.Equal(5, r.Range(5, 5));
    }

    [Theory]
    [InlineData(-0.01f, 0f, 1f)]
    [InlineData(1.01f, 0f, 1f)]
    [InlineData(0.5f, 1f, 2f)]
    public void A_queued_real_outside_the_asked_range_fails_loudly(float queued, float min, float max)
    {
        var r = new ScriptedRandom();
        r.QueueFloats(queued);
        Assert.Throws<InvalidOperationException>(() => r.Range(min, max));
    }

    [Fact]
    public void A_strict_scripted_source_refuses_to_make_up_draws()
    {
        var r = new ScriptedRandom { Strict = true };
        Assert.Throws<InvalidOperationException>(() => r.Range(0, 3));
        Assert.Throws<InvalidOperationException>(() => r.Range(0f, 1f));
        // Strict forbids made-up draws only, so a queued value is still served, even after draws
        // that threw.
        r.QueueInts(2);
        Assert.Equal(2, r.Range(0, 3));
    }
}
