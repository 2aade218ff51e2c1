// Launches share the process-wide running engine: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
