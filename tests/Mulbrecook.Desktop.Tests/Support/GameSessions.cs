namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>
/// Tests that run the game inside the test process: its class-wide state is the process's, so they
/// never run side by side.
/// </summary>
[CollectionDefinition(nameof(GameSessions), DisableParallelization = true)]
public sealed class GameSessions;
