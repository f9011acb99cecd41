// Game code keeps its single instances and the platform services in class-level fields,
// so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
