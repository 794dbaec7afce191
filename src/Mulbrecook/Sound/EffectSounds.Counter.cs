namespace Mulbrecook.Sound;

/// <summary>The sounds of the counter: ingredients, side dishes, coins and tips.</summary>
internal static partial class EffectSounds
{
    /// <summary>
    /// A right ingredient lands on the tray: a round plop with a plucked C inside it. Its variants
    /// land a little differently (a tighter plop, a softer thud) but keep the note, because the
    /// stack plays them on the steps of a scale as it grows.
    /// </summary>
    public static SampleBuffer Ingredient(int variant)
    {
        var b = SampleBuffer.OfSeconds(0.25f);
        var (from, to, damping, seed) = variant switch
        {
            1 => (440f, 1200f, 0.978f, 0x1AAu),
            2 => (300f, 820f, 0.99f, 0x1ABu),
            _ => (380f, 1000f, 0.985f, 0x1A9u),
        };
        // A falling drop's pitch rises as the bubble closes: that rise is what makes it a plop.
        Tone.Glide(b, 0f, 0.1f, from, to, Wave.Sine, 1f, attack: 0.002f, decay: variant == 2 ? 0.045f : 0.035f, release: 0.03f);
        Tone.Pluck(b, 0.004f, 0.24f, Notes.Frequency("C5"), 0.55f, damping, seed);
        Tone.Glide(b, 0f, 0.12f, Notes.Frequency("C6"), Notes.Frequency("C6"), Wave.Triangle, variant == 1 ? 0.14f : 0.08f, attack: 0.003f, decay: 0.04f, release: 0.05f);
        return b;
    }

    /// <summary>A wrong tap: a buzzy low "nope" of two falling tones.</summary>
    public static SampleBuffer WrongIngredient()
    {
        var b = SampleBuffer.OfSeconds(0.45f);
        Tone.Glide(b, 0f, 0.17f, 200f, 188f, Wave.Square, 0.7f, attack: 0.006f, release: 0.03f, lowpass: 1300f);
        Tone.Glide(b, 0f, 0.17f, 100f, 94f, Wave.Saw, 0.35f, attack: 0.006f, release: 0.03f, lowpass: 900f);
        Tone.Glide(b, 0.2f, 0.24f, 150f, 132f, Wave.Square, 0.7f, attack: 0.006f, release: 0.07f, lowpass: 1100f);
        Tone.Glide(b, 0.2f, 0.24f, 75f, 66f, Wave.Saw, 0.35f, attack: 0.006f, release: 0.07f, lowpass: 800f);
        return b;
    }

    /// <summary>A side dish lands: a crisp crunchy pop of a few bright noise grains over a quick thump, crunching a little differently each time.</summary>
    public static SampleBuffer SideFood(int variant)
    {
        var b = SampleBuffer.OfSeconds(0.22f);
        Tone.Glide(b, 0f, 0.05f, variant == 2 ? 760f : 900f, variant == 1 ? 300f : 260f, Wave.Sine, 0.7f, attack: 0.001f, decay: 0.015f, release: 0.015f);
        float[] grainTimes = variant switch
        {
            1 => [0f, 0.024f, 0.036f, 0.067f, 0.09f, 0.12f],
            2 => [0f, 0.012f, 0.047f, 0.07f, 0.078f, 0.104f],
            _ => [0f, 0.018f, 0.041f, 0.058f, 0.085f, 0.11f],
        };
        float[] grainCentres = variant switch
        {
            1 => [3400f, 4800f, 2700f, 4100f, 3000f, 5400f],
            2 => [4200f, 3000f, 5000f, 2600f, 3600f, 4400f],
            _ => [3800f, 2600f, 4600f, 3100f, 5200f, 2900f],
        };
        for (var i = 0; i < grainTimes.Length; i++)
        {
            var gain = 0.9f * MathF.Pow(0.72f, i);
            Tone.NoiseBurst(b, grainTimes[i], 0.03f, grainCentres[i], 1.8f, NoiseFilter.Band, gain, 0x5F00u + (uint)((variant * 16) + i), decay: 0.006f);
        }
        return b;
    }

    /// <summary>Coins earned: the bright two-note ping of a coin, then a little jingle.</summary>
    public static SampleBuffer Coins()
    {
        var b = SampleBuffer.OfSeconds(0.65f);
        Tone.Glide(b, 0f, 0.075f, Notes.Frequency("B5"), Notes.Frequency("B5"), Wave.Square, 0.35f, attack: 0.002f, release: 0.01f, lowpass: 6000f);
        Tone.Glide(b, 0.07f, 0.5f, Notes.Frequency("E6"), Notes.Frequency("E6"), Wave.Square, 0.35f, attack: 0.002f, decay: 0.16f, release: 0.1f, lowpass: 6000f);
        float[] jingles = [0.13f, 0.2f, 0.26f];
        string[] jingleNotes = ["B6", "E7", "G#7"];
        for (var i = 0; i < jingles.Length; i++)
        {
            Tone.Bell(b, jingles[i], Notes.Frequency(jingleNotes[i]), 0.2f, 0.09f, modulatorRatio: 2.41f, brightness: 1.2f);
        }
        return b;
    }

    /// <summary>A tip picked up: the mechanical rattle of a till drawer, then its bright "ching".</summary>
    public static SampleBuffer TipsCollect()
    {
        var b = SampleBuffer.OfSeconds(1f);
        float[] rattles = [0f, 0.022f, 0.05f];
        for (var i = 0; i < rattles.Length; i++)
        {
            Tone.NoiseBurst(b, rattles[i], 0.025f, 2200f, 2.5f, NoiseFilter.Band, 0.5f, 0x7105u + (uint)i, decay: 0.006f);
        }
        Tone.Glide(b, 0.06f, 0.1f, 160f, 120f, Wave.Sine, 0.5f, attack: 0.001f, decay: 0.03f, release: 0.03f);
        Tone.Bell(b, 0.1f, Notes.Frequency("C7"), 0.5f, 0.28f, modulatorRatio: 1.41f, brightness: 2f, length: 0.88f);
        Tone.Bell(b, 0.1f, Notes.Frequency("E7"), 0.3f, 0.22f, modulatorRatio: 1.41f, brightness: 1.5f, length: 0.88f);
        return b;
    }

    /// <summary>Too few coins: a dull low wooden "bonk".</summary>
    public static SampleBuffer NoMoney()
    {
        var b = SampleBuffer.OfSeconds(0.4f);
        Tone.Glide(b, 0f, 0.38f, 170f, 70f, Wave.Sine, 1f, attack: 0.002f, decay: 0.08f, release: 0.08f);
        Tone.Glide(b, 0f, 0.18f, 330f, 300f, Wave.Triangle, 0.4f, attack: 0.001f, decay: 0.04f, release: 0.05f, lowpass: 900f);
        Tone.NoiseBurst(b, 0f, 0.03f, 350f, 0.8f, NoiseFilter.Low, 0.8f, 0xB04Cu, decay: 0.01f);
        return b;
    }
}
