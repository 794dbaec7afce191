namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// The tests that play through the sound server: one server for all, one test at a time (they share
/// the process's sound device). They run apart from the other collections, after them, since a device
/// starved of the processor by a parallel build or window test falls behind and blurs the recording.
/// </summary>
[CollectionDefinition(nameof(SoundServerCollection), DisableParallelization = true)]
public sealed class SoundServerCollection : ICollectionFixture<PulseAudioServer>
{
}
