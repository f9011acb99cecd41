/*
 * Checks that a prefab library builds a registered template once, shares that instance between
 * loads and returns null for an unknown name.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public class PrefabLibraryTests
{
    [Fact]
    public void ATemplateIsBuiltOnceAndReplacedWhenReRegistered()
    {
        var library = new PrefabLibrary();
        int builds = 0;
        library.Register("Prefabs/A", () => { builds++; return GameObject.CreateTemplate("A" + builds); });

        var first = library.Load("Prefabs/A");
        Assert.Same(first, library.Load("Prefabs/A"));
        Assert.Equal(1, builds);
        Assert.Null(library.Load("Prefabs/Missing"));

        // The first template is already cached here, so registering again must discard it.
        library.Register("Prefabs/A", () => GameObject.CreateTemplate("B"));
        Assert.Equal("B", library.Load("Prefabs/A")!.Name);
    }
}
