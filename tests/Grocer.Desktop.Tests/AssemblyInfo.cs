// Game code keeps static singletons; its tests run one at a time, each on a freshly booted world.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
