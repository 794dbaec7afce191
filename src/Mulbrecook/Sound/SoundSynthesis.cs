using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Sound;

/// <summary>
/// Synthesises every clip of the bank: 44.1 kHz mono. Effects get short fades at both ends and are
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

    /// <summary>Synthesises the clip of one source; an unknown name is a programming error.</summary>
    public static AudioClip Create(string name)
    {
        var music = IsMusic(name);
        var buffer = music ? RenderMusic(name) : RenderEffect(name);
        if (music)
        {
            buffer.NormalisePeak(MusicPeak);
        }
        else
        {
            buffer.FadeEdges(0.001f, 0.008f);
            buffer.NormaliseLoudness(EffectLoudness, LoudnessWindow, EffectPeak);
        }
        return new AudioClip(name, buffer.Samples, SampleRate);
    }

    /// <summary>True for the two looping music tracks.</summary>
    public static bool IsMusic(string name) => name is "menuMusic" or "gameplayMusic";

    private static SampleBuffer RenderMusic(string name) => name == "menuMusic" ? MenuTheme.Render() : GameplayTheme.Render();

    private static SampleBuffer RenderEffect(string name) => name switch
    {
        "buttonClick" => EffectSounds.ButtonClick(),
        "Ingredient" => EffectSounds.Ingredient(),
        "WrongIngredient" => EffectSounds.WrongIngredient(),
        "SideFood" => EffectSounds.SideFood(),
        "CustomerArrival" => EffectSounds.CustomerArrival(),
        "CustomerMadDeparting" => EffectSounds.CustomerMadDeparting(),
        "CustomerMad" => EffectSounds.CustomerMad(),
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
