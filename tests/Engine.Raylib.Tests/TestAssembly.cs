// One process has one raylib window and the engine's registries are class-level: run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
