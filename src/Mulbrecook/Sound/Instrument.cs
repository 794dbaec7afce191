namespace Mulbrecook.Sound;

/// <summary>
/// A pitched voice: adds one note starting at a sample, held for <paramref name="length"/> samples,
/// plus its own release tail after that.
/// </summary>
internal delegate void Instrument(SampleBuffer buffer, int start, int length, float frequency, float velocity);
