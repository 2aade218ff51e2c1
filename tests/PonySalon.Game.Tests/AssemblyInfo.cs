// Every test launches the game, and the running engine is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
