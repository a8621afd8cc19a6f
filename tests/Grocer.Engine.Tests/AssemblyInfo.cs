// The current world is process-wide; tests run one at a time, each on a freshly booted world.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
