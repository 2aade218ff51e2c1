// raylib has one global window: the window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
