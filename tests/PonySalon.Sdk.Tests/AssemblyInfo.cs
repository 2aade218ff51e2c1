// Every test launches an engine, and the running engine is process-wide: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
