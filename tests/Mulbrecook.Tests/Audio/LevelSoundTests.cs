using Mulbrecook.Audio;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Gameplay;
using Mulbrecook.Sound;
using Mulbrecook.Tests.Gameplay;
using Mulbrecook.Tests.Sound;

namespace Mulbrecook.Tests.Audio;

/// <summary>What a level sounds like, mixed as the device mixes it and kept frame for frame.</summary>
public class LevelSoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void When_time_is_up_the_bell_and_buzzer_ring_out_although_the_clock_stops_the_countdown(int mode)
    {
        var sound = new RenderingAudioBackend();
        using var f = new LevelSceneFixture(new LevelSetup { Mode = mode, LevelSeconds = 14, Audio = sound });
        f.StartPlaying();
        while (!f.Clock.TimeIsUp)
        {
            f.Headless.Run(HeadlessHost.FrameTime);
        }
        var upAt = sound.Frames;
        f.Headless.Run(1.5f);

        var notes = sound.Notes();
        var countdown = Assert.Single(notes, n => n.Clip == "TimeCountDown" && n.Event == "Start");
        Assert.Contains(notes, n => n.Clip == "TimeCountDown" && n.Event == "RingOut");
        // Ten ticks of the clock after the countdown began, the clock read zero.
        Assert.InRange(upAt - countdown.Frame, RenderingAudioBackend.FrameAt(9.95), RenderingAudioBackend.FrameAt(10.1));

        // The bell as the countdown clip has it, found in the mix where it belongs.
        var clip = SoundBank.Shared.Get("TimeCountDown")!.ToFloats();
        var bellAt = ClipMeasure.At(EffectSounds.CountdownBellAt);
        var bell = clip[bellAt..(bellAt + ClipMeasure.At(0.5))];
        var heard = sound.Left[(int)(countdown.Frame + bellAt)..];
        var best = Enumerable.Range(0, 400).Max(lag => ClipMeasure.Correlation(bell, heard[lag..], bell.Length));
        Assert.True(best > 0.6, $"the bell is not in the mix (best match {best:F2})");
    }

    [Fact]
    public void Frequent_cues_vary_in_take_pitch_and_level_the_stack_climbs_a_scale_and_the_game_plays_out_the_same()
    {
        var sound = new RenderingAudioBackend();
        var heard = PlayOut(sound, soundOn: 1);
        var silent = PlayOut(null, soundOn: 0);
        // The variation has a random source of its own: the seeded game drew the same orders either way.
        Assert.True(heard.Orders.Count >= 4, $"only {heard.Orders.Count} orders were served");
        Assert.Equal(silent.Orders, heard.Orders);
        Assert.Equal(silent.Score, heard.Score);

        var starts = sound.Notes().Where(n => n.Event == "Start").ToList();
        var varied = starts.Where(n => n.Clip.Split('.')[0] is "Coins" or "CustomerArrival" or "CustomerHappyDeparting" or "SideFood" or "buttonClick").ToList();
        Assert.NotEmpty(varied);
        Assert.All(varied, n => Assert.InRange(n.Pitch, 1 - SoundVariation.PitchSpread - 1e-4, 1 + SoundVariation.PitchSpread + 1e-4));
        Assert.All(starts.Where(n => n.Clip != "gameplayMusic" && n.Clip != "TimeCountDown"), n =>
            Assert.InRange(20 * Math.Log10(n.Volume), -SoundVariation.GainSpreadDecibels - 0.01, SoundVariation.GainSpreadDecibels + 0.01));
        Assert.True(varied.Select(n => n.Pitch).Distinct().Count() > varied.Count / 2, "the pitches repeat");

        var taps = starts.Where(n => n.Clip.StartsWith("Ingredient", StringComparison.Ordinal)).ToList();
        Assert.True(taps.Select(n => n.Clip).Distinct().Count() >= 2, "every tap took the same take");
        // Every burger of this level is built bottom bun first: the first tap of each is the scale's
        // root, and each layer after it a step up.
        var steps = Enumerable.Range(0, 10).Select(SoundVariation.StackPitch).ToArray();
        Assert.All(taps, n => Assert.Contains(steps, s => Math.Abs(s - n.Pitch) < 1e-4));
        Assert.Contains(taps, n => n.Pitch > 1.1f);
        Assert.Equal(1f, taps[0].Pitch, 4);
        Assert.True(taps[1].Pitch > taps[0].Pitch);
    }

    // Serves every order as it comes for 20 s of a seeded level, a tap every 0.15 s as a quick
    // player would, noting each order drawn.
    private static (List<string> Orders, int Score) PlayOut(RenderingAudioBackend? sound, int soundOn)
    {
        using var f = new LevelSceneFixture(new LevelSetup { Mode = 1, LevelSeconds = 40, Audio = sound });
        SoundManager.soundOn = soundOn;
        f.StartPlaying();
        var orders = new List<string>();
        for (var t = 0; t < 40; t++)
        {
            var order = string.Join(" ", f.Generator.ingredientsList) + " | " + string.Join(" ", f.Generator.sideFoodOrdersBackUp);
            if (LevelGenerator.customerActive && (orders.Count == 0 || orders[^1] != order))
            {
                orders.Add(order);
                foreach (var i in f.Generator.ingredientsList.ToArray())
                {
                    f.Generator.ClickedIngredient(i);
                    f.Headless.Run(0.15f);
                }
                foreach (var side in f.Generator.sideFoodOrdersBackUp.ToArray())
                {
                    f.Generator.ClickedSideFood(side - 1);
                    f.Headless.Run(0.15f);
                }
            }
            f.Headless.Run(0.5f);
        }
        return (orders, LevelGenerator.score);
    }
}
