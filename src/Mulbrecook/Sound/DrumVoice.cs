namespace Mulbrecook.Sound;

/// <summary>An unpitched voice: adds one hit starting at a sample; it decays by itself.</summary>
internal delegate void DrumVoice(SampleBuffer buffer, int start, float velocity);
