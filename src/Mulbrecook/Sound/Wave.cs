namespace Mulbrecook.Sound;

/// <summary>The basic waveforms a tone can use.</summary>
internal enum Wave
{
    /// <summary>Pure and round.</summary>
    Sine,

    /// <summary>Soft, a little hollow.</summary>
    Triangle,

    /// <summary>Buzzy and hollow (odd harmonics).</summary>
    Square,

    /// <summary>Bright and brassy (all harmonics).</summary>
    Saw,
}
