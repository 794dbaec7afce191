using Mulbrecook.Engine.Audio;

namespace Mulbrecook.Audio;

/// <summary>
/// Keeps the frequent cues from sounding like one sample played over and over: each play takes one
/// of the source's takes, a pitch a few per cent either way and a level within two decibels. The
/// draws come from a random source of their own, never the game's, so a seeded game plays out the
/// same whatever the sound does.
/// </summary>
public sealed class SoundVariation
{
    /// <summary>The widest pitch change either way, as a fraction (0.04 = 4 %).</summary>
    public const float PitchSpread = 0.04f;

    /// <summary>The widest level change either way, decibels.</summary>
    public const float GainSpreadDecibels = 2f;

    // The stack of a burger climbs a major scale, one step a layer: do, re, mi ... up to the tenth.
    private static readonly int[] StackSemitones = [0, 2, 4, 5, 7, 9, 11, 12, 14, 16];

    private readonly Random _random;

    /// <summary>Creates a variation drawing from its own source (seeded only by tests that want a fixed sequence).</summary>
    public SoundVariation(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The pitch of layer <paramref name="layer"/> (0 for the bottom) of a burger, as a playback speed.</summary>
    public static float StackPitch(int layer) => MathF.Pow(2f, StackSemitones[Math.Clamp(layer, 0, StackSemitones.Length - 1)] / 12f);

    /// <summary>Sets the source up for its next play: a take at random, and a random pitch and level around the given pitch.</summary>
    public void Apply(AudioSource source, IReadOnlyList<AudioClip> takes, float pitch = 1f, bool varyPitch = true)
    {
        if (takes.Count > 0)
        {
            source.Clip = takes[_random.Next(takes.Count)];
        }
        var spread = varyPitch ? 1f + (PitchSpread * ((2f * _random.NextSingle()) - 1f)) : 1f;
        source.Pitch = pitch * spread;
        source.Volume = Decibels.ToGain(GainSpreadDecibels * ((2f * _random.NextSingle()) - 1f));
    }
}
