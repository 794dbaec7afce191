// The game keeps process-wide state (the game state's class-wide fields, the catalogs, the current
// host), so tests that touch it must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
