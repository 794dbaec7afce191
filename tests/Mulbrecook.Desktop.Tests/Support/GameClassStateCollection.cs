namespace Mulbrecook.Desktop.Tests.Support;

/// <summary>Tests that run the game in this process: its class-wide fields are one set per process, so these run alone.</summary>
[CollectionDefinition(nameof(GameClassStateCollection), DisableParallelization = true)]
public sealed class GameClassStateCollection;
