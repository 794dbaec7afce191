/*
 * Checks the shape of single effects over time by measuring slices of their samples with
 * ClipMeasure. Pitch movement is judged from zero crossings per second, loudness from peak and
 * RMS. The slice positions are seconds from the start of the clip, so a change in an effect's
 * timing has to be matched here.
 */
using Mulbrecook.Sound;

namespace Mulbrecook.Tests.Sound;

public class EffectCharacterTests
{
    [Theory]
    [InlineData("LoadingArrival", true)]
    [InlineData("LoadingDeparting", false)]
    [InlineData("PowerUp", true)]
    [InlineData("CustomerHappyDeparting", true)]
    [InlineData("CustomerMadDeparting", false)]
    [InlineData("WrongIngredient", false)]
    [InlineData("Lose", false)]
    public void Sweeps_and_phrases_move_in_their_direction(string name, bool rising)
    {
        var s = SoundBankTests.Clip(name).ToFloats();
        // Leaves out the lead-in and tail below 5% of the peak, so the first and last thirds
        // compare sounding parts and not silence.
        var (first, last) = ClipMeasure.ActiveSpan(s, 0.05f);
        var third = (last - first) / 3;
        var early = ClipMeasure.ZeroCrossingRate(s.AsSpan(first, third));
        var late = ClipMeasure.ZeroCrossingRate(s.AsSpan(last - third, third));
        if (rising)
        {
            // The margin is a fifth: 500 crossings/s early on need more than 600 late.
            Assert.True(late > 1.2 * early, $"{name} goes from {early:F0} to {late:F0} crossings/s");
        }
        else
        {
            Assert.True(early > 1.2 * late, $"{name} goes from {early:F0} to {late:F0} crossings/s");
        }
    }

    [Fact]
    public void The_countdown_ticks_each_second_grows_urgent_and_ends_on_a_bell_at_ten()
    {
        var s = SoundBankTests.Clip("TimeCountDown").ToFloats();
        var tickLevels = new double[10];
        for (var second = 0; second < 10; second++)
        {
            var tick = ClipMeasure.Peak(s.AsSpan(ClipMeasure.At(second), ClipMeasure.At(0.06)));
            // Looks from 0.45 to 0.95 s after the tick, which ends before the next one is due.
            var gap = ClipMeasure.Peak(s.AsSpan(ClipMeasure.At(second + 0.45), ClipMeasure.At(0.5)));
            Assert.True(tick > 0.1f && tick > 10 * gap, $"second {second}: tick {tick}, gap {gap}");
            tickLevels[second] = ClipMeasure.Rms(s.AsSpan(ClipMeasure.At(second), ClipMeasure.At(0.3)));
        }
        // Seconds 0 to 6 are calm and 7 to 9 urgent. Each urgent tick must beat twice the loudest
        // calm one.
        var calm = tickLevels[..7].Max();
        Assert.All(tickLevels[7..], urgent => Assert.True(urgent > 2 * calm, $"urgent {urgent:F4} vs calm {calm:F4}"));
        var bell = ClipMeasure.Rms(s.AsSpan(ClipMeasure.At(EffectSounds.CountdownBellAt), ClipMeasure.At(0.5)));
        Assert.True(bell > tickLevels.Max(), $"bell {bell:F4}");
        // The slice stops at 9.99 s, just short of the bell.
        Assert.True(ClipMeasure.Peak(s.AsSpan(ClipMeasure.At(9.5), ClipMeasure.At(0.49))) < 0.01f, "silence before the bell");
    }

    [Fact]
    public void The_door_chime_rings_twice_high_then_low()
    {
        var s = SoundBankTests.Clip("CustomerArrival").ToFloats();
        // Content below 300 Hz is filtered out first, as it would alter the crossing count of the
        // ring itself.
        var ding = ClipMeasure.ZeroCrossingRate(ClipMeasure.HighPass(s, 300f).AsSpan(ClipMeasure.At(0.05), ClipMeasure.At(0.25)));
        var dong = ClipMeasure.ZeroCrossingRate(ClipMeasure.HighPass(s, 300f).AsSpan(ClipMeasure.At(0.45), ClipMeasure.At(0.25)));
        Assert.True(ding > dong, $"ding {ding:F0} dong {dong:F0} crossings/s");
        var before = ClipMeasure.Peak(s.AsSpan(ClipMeasure.At(0.3), ClipMeasure.At(0.05)));
        var strike = ClipMeasure.Peak(s.AsSpan(ClipMeasure.At(0.36), ClipMeasure.At(0.05)));
        Assert.True(strike > 1.5 * before, $"second strike {strike} over {before}");
    }
}
