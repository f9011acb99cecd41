/*
 * Checks the transform tree of a scene: sibling order, reparenting, lookup by path or type, and
 * how activation passes from parent to child. No frame is ever run here, so each effect tested
 * must be visible as soon as the call returns. Most order tests build a parent with one-letter
 * children and compare the joined names with an expected string. The last test covers the layer
 * registry, which is static and not tied to a scene.
 */
namespace Engine.Tests.Core;

public class HierarchyTests
{
    private readonly Scene scene = new HeadlessEngine().Scene;

    /// <summary>
    /// Joins the child names in index order, so "cab" means c is at 0, a at 1 and b at 2. This
    /// stays unambiguous only while each child has a one-letter name.
    /// </summary>
    private static string Order(Transform parent) =>
        string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject.Name));

    /// <summary>
    /// Creates one child per character, in string order, relying on new children being appended.
    /// </summary>
    private Transform ParentWith(string names)
    {
        Transform parent = scene.CreateObject("p").Transform;
        foreach (char name in names)
            scene.CreateObject(name.ToString(), parent);
        return parent;
    }

    /// <summary>
    /// The index is the child's final position once it has been moved: a to 2 in "abc" gives "bca".
    /// Values out of range are clamped, so 99 means last and -5 means first.
    /// </summary>
    [Theory]
    [InlineData("c", 0, "cab")]
    [InlineData("a", 2, "bca")]
    [InlineData("a", 99, "bca")]
    [InlineData("b", -5, "bac")]
    [InlineData("b", 1, "abc")]
    public void SetSiblingIndexMovesOneChildAndKeepsTheOthersInOrder(string name, int index, string expected)
    {
        Transform parent = ParentWith("abc");
        Transform child = parent.Find(name)!;
        child.SetSiblingIndex(index);
        Assert.Equal(expected, Order(parent));
        Assert.Equal(expected.IndexOf(name, StringComparison.Ordinal), child.GetSiblingIndex());
    }

    [Fact]
    public void ReparentingAppendsAndLeavesTheRestInOrder()
    {
        Transform parent = ParentWith("abcd");
        Transform other = scene.CreateObject("o").Transform;
        // Coming back does not restore the old place: b leaves "acd" behind and returns at the end
        // as "acdb". Moving d first then gives "dacb", and a last gives "dcba".
        parent.Find("b")!.SetParent(other);
        Assert.Equal("acd", Order(parent));
        other.GetChild(0).SetParent(parent);
        Assert.Equal("acdb", Order(parent));
        parent.Find("d")!.SetAsFirstSibling();
        parent.Find("a")!.SetAsLastSibling();
        Assert.Equal("dcba", Order(parent));
    }

    [Fact]
    public void RootsKeepTheirOrderToo()
    {
        GameObject a = scene.CreateObject("a");
        GameObject b = scene.CreateObject("b");
        GameObject child = scene.CreateObject("c", a.Transform);
        // A null parent makes the object a root and appends it, so the roots are a, b, c before b
        // is moved to the front.
        child.Transform.SetParent(null);
        b.Transform.SetAsFirstSibling();
        Assert.Equal(["b", "a", "c"], Enumerable.Range(0, scene.RootCount).Select(i => scene.GetRoot(i).Name));
    }

    [Fact]
    public void ParentingIntoOwnSubtreeIsRefused()
    {
        Transform parent = ParentWith("a");
        Transform child = parent.GetChild(0);
        // Both a descendant and the transform itself are rejected, as either would close a loop.
        // The refused call leaves the tree as it was.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        Assert.Same(parent, child.Parent);
    }

    [Fact]
    public void TemplatesCannotBeParentedIntoAScene()
    {
        // A template belongs to no scene, so it cannot join a live parent directly; copies enter a
        // scene through Instantiate.
        GameObject template = GameObject.CreateTemplate("t");
        Assert.Throws<InvalidOperationException>(() => template.Transform.SetParent(scene.CreateObject("s").Transform));
    }

    [Fact]
    public void FindWalksPathsAndSceneFindSkipsInactiveObjects()
    {
        Transform root = scene.CreateObject("root").Transform;
        Transform a = scene.CreateObject("a", root).Transform;
        GameObject b = scene.CreateObject("b", a);
        Assert.Same(b.Transform, root.Find("a/b"));
        // Transform.Find matches each path segment against direct children only, so the grandchild
        // b needs "a/b". Scene.Find accepts a bare name at any depth.
        Assert.Null(root.Find("b"));
        Assert.Null(root.Find("a/x"));
        Assert.Same(b, scene.Find("b"));
        Assert.Same(b, scene.Find("root/a/b"));

        // b itself stays active, but its inactive parent hides it from Scene.Find. Transform.Find
        // ignores activation and still reaches it.
        a.GameObject.SetActive(false);
        Assert.Null(scene.Find("b"));
        Assert.Null(scene.Find("root/a/b"));
        Assert.Same(b.Transform, root.Find("a/b"));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDisablesAndBackEnables()
    {
        GameObject hidden = scene.CreateObject("hidden");
        hidden.SetActive(false);
        GameObject go = scene.CreateObject("go");
        var counter = go.AddComponent<Fixtures.StepCounter>();
        // Reparenting re-evaluates activation at once, with no SetActive call on the moved object.
        go.Transform.SetParent(hidden.Transform);
        Assert.False(counter.IsActiveAndEnabled);
        go.Transform.SetParent(null);
        Assert.True(counter.IsActiveAndEnabled);
    }

    [Fact]
    public void ComponentSearchesRespectActivation()
    {
        GameObject root = scene.CreateObject("root");
        GameObject child = scene.CreateObject("child", root.Transform);
        GameObject grandchild = scene.CreateObject("grandchild", child.Transform);
        // The deeper component is added first on purpose: results must follow the tree, parent
        // before child, and not the order of creation.
        var deep = grandchild.AddComponent<Fixtures.Host>();
        var mid = child.AddComponent<Fixtures.Host>();
        Assert.Same(mid, root.GetComponentInChildren<Fixtures.Host>());
        Assert.Equal([mid, deep], root.GetComponentsInChildren<Fixtures.Host>());
        // The upward search starts at the object itself, so its own component wins over the one on
        // its parent.
        Assert.Same(deep, grandchild.GetComponentInParent<Fixtures.Host>());
        Assert.Null(root.GetComponentInParent<Fixtures.Host>());
        // Immediate destruction takes effect without a frame, so the next search already falls
        // through to the parent's component.
        EngineObject.DestroyImmediate(deep);
        Assert.Same(mid, grandchild.GetComponentInParent<Fixtures.Host>());

        child.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Fixtures.Host>());
        Assert.Equal([mid], root.GetComponentsInChildren<Fixtures.Host>(includeInactive: true));
        Assert.Empty(scene.FindObjectsOfType<Fixtures.Host>());
        Assert.Single(scene.FindObjectsOfType<Fixtures.Host>(includeInactive: true));
    }

    [Fact]
    public void LayersAreNamedAndValidated()
    {
        Layers.Register(8, "Model");
        Layers.Register(9, "Plane");

        Assert.Equal(8, Layers.NameToLayer("Model"));
        Assert.Equal("Plane", Layers.LayerToName(9));
        Assert.Equal(-1, Layers.NameToLayer("Nothing"));
        // The mask is 256 + 512 = 768. The unknown name adds no bit, although NameToLayer returns
        // -1 for it.
        Assert.Equal((1 << 8) | (1 << 9), Layers.GetMask("Model", "Plane", "Nothing"));
        GameObject go = scene.CreateObject("x");
        go.Layer = Layers.NameToLayer("Model");
        Assert.Equal(8, go.Layer);
        // Layers must fit the 32 bits of a mask, so 31 is the highest. The -1 of a failed name
        // lookup is refused too, so check it before assigning.
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => go.Layer = -1);
    }
}
