namespace Engine.Raylib.Tests;

/// <summary>One process holds one raylib window: the tests that draw in it run one after another
/// on its context, the rest of this assembly runs beside them on contexts of their own.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
