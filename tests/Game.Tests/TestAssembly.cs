// Every test case runs on fresh engine and game contexts of its own, so the classes run in parallel.
[assembly: TestFramework(PilePick.Tests.Contexts.FreshContextsFramework.TypeName, "Game.Tests")]
