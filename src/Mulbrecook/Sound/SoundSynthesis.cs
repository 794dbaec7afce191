using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Synthesises every clip of the bank at 44.1 kHz: effects in mono, music in stereo. Effects get short fades at both ends and are
/// levelled to one loudness (a sparse tick and a dense coin shower would otherwise differ by 11 dB at
/// the same peak), never above a ceiling below full scale; music loops are normalised to a peak and
/// left untouched at their ends so they join seamlessly.
/// </summary>
internal static class SoundSynthesis
{
    /// <summary>Frames per second of every clip.</summary>
    public const int SampleRate = 44100;

    /// <summary>The highest peak an effect may reach.</summary>
    public const float EffectPeak = 0.88f;

    /// <summary>The RMS level of every effect's loudest <see cref="LoudnessWindow"/> (−11.5 dB of full scale), as far as its peak allows.</summary>
    public const float EffectLoudness = 0.266f;

    /// <summary>The stretch over which an effect's loudness is measured, seconds: about what the ear sums.</summary>
    public const float LoudnessWindow = 0.05f;

    /// <summary>Peak level of the music loops.</summary>
    public const float MusicPeak = 0.85f;

    /// <summary>Synthesises one clip per sound source, keyed by source name.</summary>
    public static Dictionary<string, AudioClip> CreateAll()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var name in SoundBank.SourceNames)
        {
            clips[name] = Create(name);
        }
        return clips;
    }

    /// <summary>
    /// How long before the countdown's final bell a stop lets the clip ring on: the level stops the
    /// countdown the moment time is up, which is the moment the bell is struck.
    /// </summary>
    public const float CountdownRingOutLead = 0.25f;

    /// <summary>Synthesises the clip of one source (or one of its variants); an unknown name is a programming error.</summary>
    public static AudioClip Create(string name, int variant = 0)
    {
        if (IsMusic(name))
        {
            using var music = name == "menuMusic" ? MenuTheme.Render() : GameplayTheme.Render();
            music.NormalisePeak(MusicPeak);
            return music.ToClip(name, SampleRate);
        }
        using var buffer = RenderEffect(name, variant);
        buffer.FadeEdges(0.001f, 0.008f);
        buffer.NormaliseLoudness(EffectLoudness, LoudnessWindow, EffectPeak);
        return new AudioClip(VariantName(name, variant), buffer.Samples, SampleRate)
        {
            RingOutFrom = name == "TimeCountDown" ? EffectSounds.CountdownBellAt - CountdownRingOutLead : float.PositiveInfinity,
        };
    }

    /// <summary>How many takes of a source there are: the frequent cues have a few, so no two plays in a row need sound alike.</summary>
    public static int VariantCount(string name) => name is "CustomerArrival" or "CustomerMad" or "CustomerMadDeparting" or "Ingredient" or "SideFood" ? 3 : 1;

    /// <summary>The clip name of a take: the source's own name for the first, then "Name.2", "Name.3".</summary>
    public static string VariantName(string name, int variant) => variant == 0 ? name : name + "." + (variant + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>True for the two looping music tracks.</summary>
    public static bool IsMusic(string name) => name is "menuMusic" or "gameplayMusic";

    private static SampleBuffer RenderEffect(string name, int variant) => name switch
    {
        "buttonClick" => EffectSounds.ButtonClick(),
        "Ingredient" => EffectSounds.Ingredient(variant),
        "WrongIngredient" => EffectSounds.WrongIngredient(),
        "SideFood" => EffectSounds.SideFood(variant),
        "CustomerArrival" => EffectSounds.CustomerArrival(variant),
        "CustomerMadDeparting" => EffectSounds.CustomerMadDeparting(variant),
        "CustomerMad" => EffectSounds.CustomerMad(variant),
        "CustomerHappyDeparting" => EffectSounds.CustomerHappyDeparting(),
        "UnlockNewItem" => EffectSounds.UnlockNewItem(),
        "Coins" => EffectSounds.Coins(),
        "NoMoney" => EffectSounds.NoMoney(),
        "PowerUp" => EffectSounds.PowerUp(),
        "Boost" => EffectSounds.Boost(),
        "Win" => EffectSounds.Win(),
        "Lose" => EffectSounds.Lose(),
        "TimeCountDown" => EffectSounds.TimeCountDown(),
        "TipsCollect" => EffectSounds.TipsCollect(),
        "WorldChosse" => EffectSounds.WorldChosse(),
        "LoadingArrival" => EffectSounds.LoadingArrival(),
        "LoadingDeparting" => EffectSounds.LoadingDeparting(),
        "LockedItem" => EffectSounds.LockedItem(),
        _ => throw new ArgumentException($"no sound is made for the source '{name}'", nameof(name)),
    };
}
