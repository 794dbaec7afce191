namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// The tests that play through the sound server: one server for all, one test at a time (they share
/// the process's sound device).
/// </summary>
[CollectionDefinition(nameof(SoundServerCollection))]
public sealed class SoundServerCollection : ICollectionFixture<PulseAudioServer>
{
}
