// Every test case runs on a fresh game context of its own.
[assembly: TestFramework(PilePick.Tests.Contexts.FreshContextsFramework.TypeName, "Game.Tests")]

// Game code keeps the platform services in class-level fields, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
