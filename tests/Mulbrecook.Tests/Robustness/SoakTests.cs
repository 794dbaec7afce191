using Mulbrecook.Soak;
using Xunit.Abstractions;

namespace Mulbrecook.Tests.Robustness;

/// <summary>
/// A short soak of every mode: five minutes of game time of seeded wild play (the soak script runs
/// the long one), with every invariant checked after every frame.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double Hours = 5.0 / 60;
    private const int Seed = 2026;

    public static TheoryData<SoakMode> Modes() => [.. SoakRunner.Modes];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Five_minutes_of_wild_play_break_no_invariant(SoakMode mode)
    {
        var text = new StringWriter();
        var result = SoakRunner.RunMode(text, mode, Seed + (int)mode, Hours);
        output.WriteLine(text.ToString());

        RobustnessFigures.Record(output, "soak-short-" + SoakRunner.Name(mode), SoakRunner.Summary(result));
        Assert.True(result.Failures == 0, text.ToString());
        Assert.InRange(result.GameHours * 3600, Hours * 3600, (Hours * 3600) + 0.2);
        Assert.True(result.Presses > 100, $"only {result.Presses} presses were made");
    }
}
