namespace Mulbrecook.Sound;

/// <summary>The sounds of the counter: ingredients, side dishes, coins and tips.</summary>
internal static partial class EffectSounds
{
    /// <summary>A right ingredient lands on the tray: a round plop with a plucked note inside it.</summary>
    public static SampleBuffer Ingredient()
    {
        var b = SampleBuffer.OfSeconds(0.25f);
        // A falling drop's pitch rises as the bubble closes: that rise is what makes it a plop.
        Tone.Glide(b, 0f, 0.1f, 380f, 1000f, Wave.Sine, 1f, attack: 0.002f, decay: 0.035f, release: 0.03f);
        Tone.Pluck(b, 0.004f, 0.24f, Notes.Frequency("C5"), 0.55f, 0.985f, 0x1A9u);
        Tone.Glide(b, 0f, 0.12f, Notes.Frequency("C6"), Notes.Frequency("C6"), Wave.Triangle, 0.08f, attack: 0.003f, decay: 0.04f, release: 0.05f);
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

    /// <summary>A side dish lands: a crisp crunchy pop of a few bright noise grains over a quick thump.</summary>
    public static SampleBuffer SideFood()
    {
        var b = SampleBuffer.OfSeconds(0.22f);
        Tone.Glide(b, 0f, 0.05f, 900f, 260f, Wave.Sine, 0.7f, attack: 0.001f, decay: 0.015f, release: 0.015f);
        float[] grainTimes = [0f, 0.018f, 0.041f, 0.058f, 0.085f, 0.11f];
        float[] grainCentres = [3800f, 2600f, 4600f, 3100f, 5200f, 2900f];
        for (var i = 0; i < grainTimes.Length; i++)
        {
            var gain = 0.9f * MathF.Pow(0.72f, i);
            Tone.NoiseBurst(b, grainTimes[i], 0.03f, grainCentres[i], 1.8f, NoiseFilter.Band, gain, 0x5F00u + (uint)i, decay: 0.006f);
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
