/*
 * Holds every clip of the shared SoundBank to common rules: format, length, loudness, quiet edges
 * and being distinguishable from the others. Names come from SoundBank.SourceNames, split into
 * effects and music by SoundSynthesis.IsMusic, and feed the theories as member data. Clip fetches
 * the samples, which ClipMeasure then reduces to peak, RMS or correlation. The bank is synthesised
 * audio, so a last test renders it again and expects the same samples.
 */
using Mulbrecook.Engine.Audio;
using Mulbrecook.Sound;

namespace Mulbrecook.Tests.Sound;

public class SoundBankTests
{
    // Shortest and longest length in seconds each source may have. The countdown must outlast the
    // ten seconds it is played through; the warning grumble is asked for once a second and never
    // restarts itself, so it must be over within the second; music must loop at least a minute, or a
    // level would hear it come round twice.
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "buttonClick", 0.03, 0.1 },
        { "menuMusic", 60, 90 },
        { "gameplayMusic", 60, 90 },
        { "Ingredient", 0.08, 0.5 },
        { "WrongIngredient", 0.2, 0.8 },
        { "SideFood", 0.08, 0.5 },
        { "CustomerArrival", 0.5, 2 },
        { "CustomerMadDeparting", 0.4, 1.5 },
        { "CustomerMad", 0.4, 0.95 },
        { "CustomerHappyDeparting", 0.2, 1 },
        { "UnlockNewItem", 0.6, 2.5 },
        { "Coins", 0.2, 1 },
        { "NoMoney", 0.15, 0.8 },
        { "PowerUp", 0.3, 1.5 },
        { "Boost", 0.3, 1.5 },
        { "Win", 1.8, 3.2 },
        { "Lose", 1.5, 2.8 },
        { "TimeCountDown", 10.5, 13 },
        { "TipsCollect", 0.3, 1.5 },
        { "WorldChosse", 0.2, 1 },
        { "LoadingArrival", 0.3, 1.5 },
        { "LoadingDeparting", 0.3, 1.5 },
        { "LockedItem", 0.1, 0.6 },
    };

    /// <summary>
    /// Read from the bank's own list, so a newly added source enters the general checks without an
    /// edit here.
    /// </summary>
    public static TheoryData<string> Sources => new(SoundBank.SourceNames);

    public static TheoryData<string> Effects => Names(music: false);

    public static TheoryData<string> Music => Names(music: true);

    [Fact]
    public void Every_source_has_a_44100_Hz_clip_named_after_it_mono_for_effects_and_stereo_for_music()
    {
        var bank = SoundBank.Shared;
        // Both sides are sorted the same way, so order does not matter but a missing or surplus
        // clip fails.
        Assert.Equal(SoundBank.SourceNames.Order(StringComparer.Ordinal), bank.Clips.Keys.Order(StringComparer.Ordinal));
        foreach (var name in SoundBank.SourceNames)
        {
            var clip = bank.Get(name);
            Assert.NotNull(clip);
            Assert.Equal(name, clip.Name);
            Assert.Equal(44100, clip.SampleRate);
            Assert.Equal(SoundSynthesis.IsMusic(name) ? 2 : 1, clip.Channels);
            // The plain clip is the very same object as take 0, not an equal copy.
            Assert.Same(clip, bank.Takes(name)[0]);
        }
        // An unknown name yields null or an empty list rather than an exception.
        Assert.Null(bank.Get("NoSuchSound"));
        Assert.Empty(bank.Takes("NoSuchSound"));
    }

    [Theory]
    [InlineData("CustomerArrival")]
    [InlineData("CustomerMad")]
    [InlineData("CustomerMadDeparting")]
    [InlineData("Ingredient")]
    [InlineData("SideFood")]
    public void The_frequent_cues_have_takes_that_differ_but_keep_their_length_and_level(string name)
    {
        var takes = SoundBank.Shared.Takes(name);
        Assert.InRange(takes.Count, 2, 3);
        var first = takes[0];
        for (var t = 1; t < takes.Count; t++)
        {
            var take = takes[t];
            // Take numbers in names start at one and the first take has no suffix, so index 1 of
            // Coins-like naming would read "name.2".
            Assert.Equal(name + "." + (t + 1), take.Name);
            Assert.Equal(first.Length, take.Length, 3);
            // The absolute value also rejects a take that is merely the first one turned upside
            // down.
            var c = ClipMeasure.Correlation(first.ToFloats(), take.ToFloats(), first.Pcm.Length);
            Assert.True(Math.Abs(c) < 0.8, $"{take.Name} is nearly the first take again (correlation {c:F2})");
            // Level difference in decibels: 4 dB either way allows an RMS between about 0.63 and
            // 1.58 times that of the first take.
            var level = 20 * Math.Log10(ClipMeasure.Rms(take.ToFloats()) / ClipMeasure.Rms(first.ToFloats()));
            Assert.InRange(level, -4, 4);
        }
    }

    /// <summary>
    /// A source gets a length check only through its row in Lengths, unlike the theories that take
    /// their names from the bank.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_clip_lasts_as_long_as_its_use_needs(string name, double shortest, double longest)
    {
        var clip = Clip(name);
        Assert.InRange(clip.Length, shortest, longest);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void Each_clip_is_clearly_audible_and_never_reaches_full_scale(string name)
    {
        var samples = Clip(name).ToFloats();
        Assert.All(samples, v => Assert.True(float.IsFinite(v)));
        // The lower bound keeps a clip from being faint, the upper one leaves headroom below 1.0.
        // The RMS check after it catches a clip that has one high spike but is otherwise almost
        // silent.
        Assert.InRange(ClipMeasure.Peak(samples), 0.3f, 0.95f);
        Assert.True(ClipMeasure.Rms(samples) > 0.03, $"{name} is nearly silent: RMS {ClipMeasure.Rms(samples):F4}");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_levelled_so_none_jumps_out_over_the_others(string name)
    {
        // The loudest 50 ms of every effect at one level; a sound too spiky for it stays as loud as its
        // peak allows, but no quieter than a few dB below (peak-normalised, they spread over 11 dB).
        var samples = Clip(name).ToFloats();
        // 2205 samples, moved on by half a window at a time, so a burst that straddles one
        // window's edge lies more centrally in the next.
        var window = ClipMeasure.At(0.05);
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
        {
            loudest = Math.Max(loudest, ClipMeasure.Rms(samples.AsSpan(start, window)));
        }
        var decibels = 20 * Math.Log10(loudest);
        // In linear terms the loudest window's RMS must lie between about 0.178 and 0.272.
        Assert.InRange(decibels, -15.0, -11.3);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_start_and_end_in_silence_so_they_never_click(string name)
    {
        var s = Clip(name).ToFloats();
        Assert.True(MathF.Abs(s[0]) < 0.001f, $"{name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 0.001f, $"{name} ends at {s[^1]}");
        // The end must already have faded over its last 88 samples, as a single silent final
        // sample could still follow an abrupt drop.
        var lastTwoMs = s.AsSpan(s.Length - ClipMeasure.At(0.002));
        Assert.True(ClipMeasure.Peak(lastTwoMs) < 0.05f, $"{name} is still at {ClipMeasure.Peak(lastTwoMs)} 2 ms before its end");
        // The first 22 samples may rise, but not past half of full scale, which leaves sharp
        // attacks possible.
        var firstHalfMs = s.AsSpan(0, ClipMeasure.At(0.0005));
        Assert.True(ClipMeasure.Peak(firstHalfMs) < 0.5f, $"{name} jumps to {ClipMeasure.Peak(firstHalfMs)} within 0.5 ms");
    }

    [Fact]
    public void No_two_sources_share_a_waveform()
    {
        var names = SoundBank.SourceNames;
        var alike = new List<string>();
        for (var i = 0; i < names.Length; i++)
        {
            // Starting at i + 1 compares each pair once and never a clip with itself. Offenders
            // are collected, so one failure lists all alike pairs with their correlation.
            for (var j = i + 1; j < names.Length; j++)
            {
                var c = ClipMeasure.Correlation(Clip(names[i]).ToFloats(), Clip(names[j]).ToFloats(), ClipMeasure.At(0.2));
                if (Math.Abs(c) > 0.5)
                {
                    alike.Add($"{names[i]}~{names[j]} {c:F2}");
                }
            }
        }
        Assert.Empty(alike);
    }

    // Both loops open on the same kick, so they are compared over their first bars.
    [Theory]
    [InlineData("Ingredient", "SideFood", 0.2)]
    [InlineData("LoadingArrival", "LoadingDeparting", 0.2)]
    [InlineData("CustomerMad", "CustomerMadDeparting", 0.2)]
    [InlineData("Coins", "TipsCollect", 0.2)]
    [InlineData("Boost", "UnlockNewItem", 0.2)]
    [InlineData("menuMusic", "gameplayMusic", 5)]
    public void Sounds_of_neighbouring_moments_are_plainly_different(string a, string b, double seconds)
    {
        // Stricter than the general limit of 0.5, because these pairs could be mistaken for one
        // another in play.
        var c = ClipMeasure.Correlation(Clip(a).ToFloats(), Clip(b).ToFloats(), ClipMeasure.At(seconds));
        Assert.InRange(c, -0.2, 0.2);
    }

    [Fact]
    public void Synthesis_is_deterministic()
    {
        // Builds a second set apart from the shared bank. Any unseeded randomness or state left
        // over from the first rendering would show up as differing samples.
        var again = SoundSynthesis.CreateAll();
        foreach (var name in SoundBank.SourceNames)
        {
            Assert.Equal(Clip(name).Pcm, again[name].Pcm);
        }
    }

    /// <summary>
    /// Throws with the name when a source is missing, so a misspelt name fails plainly instead of
    /// as a null further on. The other sound tests fetch their clips here too.
    /// </summary>
    internal static AudioClip Clip(string name) => SoundBank.Shared.Get(name) ?? throw new InvalidOperationException(name);

    /// <summary>
    /// Every source lands in exactly one of Effects and Music, since both are filtered by the same
    /// test with opposite values.
    /// </summary>
    private static TheoryData<string> Names(bool music)
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundBank.SourceNames)
        {
            if (SoundSynthesis.IsMusic(name) == music)
            {
                data.Add(name);
            }
        }
        return data;
    }
}
