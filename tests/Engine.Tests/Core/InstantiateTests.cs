/*
 * Checks what a copy made by Scene.Instantiate shares with its source and what it gets of its own.
 * BuildTemplate wires up a small tree whose Holder components point at each other, at the tree's
 * root and at an object outside it, and the tests compare the copy's fields with the source's.
 * References into the tree must be redirected to the copy, while references out of it must stay.
 * The later tests follow when copied components wake and start, which depends on whether their
 * object is active.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    private readonly HeadlessEngine engine = new();

    /// <summary>root(Holder) with children a(Holder) and b (inactive, Holder), plus an outside object.</summary>
    private (GameObject Template, Holder Root, Holder A, Holder B, GameObject Outside) BuildTemplate()
    {
        GameObject outside = engine.Scene.CreateObject("outside");
        // The template has no scene, so nothing built under it wakes, and each awakeCount in the
        // source stays 0.
        GameObject template = GameObject.CreateTemplate("fx");
        template.Layer = 3;
        GameObject a = new("a");
        a.Transform.SetParent(template.Transform);
        a.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        GameObject b = new("b");
        b.Transform.SetParent(template.Transform);
        b.SetActive(false);
        var root = template.AddComponent<Holder>();
        var ha = a.AddComponent<Holder>();
        var hb = b.AddComponent<Holder>();
        root.objectRef = a;
        root.transformRef = outside.Transform;
        root.componentRef = hb;
        // The list and the array each mix inner and outside references, and the array also holds a
        // null, so remapping has to be decided element by element.
        root.objectList = [a, outside, template];
        root.componentArray = [ha, null, outside.Transform];
        root.numbers.AddRange([1, 2, 3]);
        root.values = [4, 5];
        root.sharedState = new object();
        // a points back at the root and sideways to its later sibling b, so a reference may target
        // an object that comes later in tree order.
        ha.componentRef = root;
        ha.transformRef = b.Transform;
        return (template, root, ha, hb, outside);
    }

    [Fact]
    public void CopyRemapsInnerReferencesAndKeepsOuterOnes()
    {
        var (template, root, a, b, outside) = BuildTemplate();
        GameObject copy = engine.Scene.Instantiate(template);
        var croot = copy.GetComponent<Holder>()!;
        var ca = copy.Transform.Find("a")!.GameObject.GetComponent<Holder>()!;
        var cb = copy.Transform.Find("b")!.GameObject.GetComponent<Holder>()!;

        Assert.NotSame(root, croot);
        Assert.Same(ca.GameObject, croot.objectRef);
        Assert.Same(cb, croot.componentRef);
        Assert.Same(outside.Transform, croot.transformRef);
        // The root's entry for itself becomes the copy, the outside object stays the same, and the
        // order is kept.
        Assert.Equal([ca.GameObject, outside, copy], croot.objectList);
        Assert.Equal([ca, null, outside.Transform], croot.componentArray);
        Assert.Same(croot, ca.componentRef);
        Assert.Same(cb.Transform, ca.transformRef);
        // A plain object that is not part of the engine's tree is carried over by reference, so
        // source and copy share it.
        Assert.Same(root.sharedState, croot.sharedState);

        // The source keeps its own references.
        Assert.Same(a.GameObject, root.objectRef);
        Assert.Same(root, a.componentRef);
        Assert.Same(b, root.componentRef);
    }

    [Fact]
    public void CopiedListsAndArraysAreNotShared()
    {
        var (template, root, _, _, _) = BuildTemplate();
        var croot = engine.Scene.Instantiate(template).GetComponent<Holder>()!;
        // Changing the copy's collections must not reach the template, or each spawned copy would
        // alter the ones made after it.
        croot.numbers.Add(99);
        croot.values[0] = 40;
        croot.objectList.Clear();
        Assert.Equal([1, 2, 3], root.numbers);
        Assert.Equal([4, 5], root.values);
        Assert.Equal(3, root.objectList.Count);
        Assert.Equal(3, croot.clonedFrom);
    }

    [Fact]
    public void CopyKeepsNamesLayersTransformsAndActivation()
    {
        var (template, _, _, _, outside) = BuildTemplate();
        GameObject copy = engine.Scene.Instantiate(template, outside.Transform);
        // Only the copy's root name is given the suffix; the children checked below keep theirs.
        Assert.Equal("fx(Clone)", copy.Name);
        Assert.Equal("fx", template.Name);
        Assert.Equal(3, copy.Layer);
        Assert.Same(outside.Transform, copy.Transform.Parent);
        // Parenting under a scene object puts the whole copied tree in that scene, including the
        // inactive child.
        Assert.Same(engine.Scene, copy.Transform.GetChild(1).GameObject.Scene);
        Assert.Equal(["a", "b"], [copy.Transform.GetChild(0).GameObject.Name, copy.Transform.GetChild(1).GameObject.Name]);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.GetChild(0).LocalPosition);
        Assert.False(copy.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Null(template.Transform.Parent);
        Assert.Equal(2, template.Transform.ChildCount);
    }

    [Fact]
    public void CopiesWakeAtOnceExceptInactiveParts()
    {
        var (template, root, _, _, _) = BuildTemplate();
        GameObject copy = engine.Scene.Instantiate(template);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakeCount);
        Assert.Equal(1, copy.Transform.GetChild(0).GameObject.GetComponent<Holder>()!.awakeCount);
        GameObject inactive = copy.Transform.GetChild(1).GameObject;
        // The inactive child has not been woken by the copy; its single Awake comes with the first
        // activation below.
        Assert.Equal(0, inactive.GetComponent<Holder>()!.awakeCount);
        Assert.Equal(0, root.awakeCount);

        inactive.SetActive(true);
        Assert.Equal(1, inactive.GetComponent<Holder>()!.awakeCount);
    }

    [Fact]
    public void CopyOfALiveObjectStartsItsOwnLife()
    {
        // The static list must be set before the recorder is added, and is reset at the end so
        // that recorders made later do not write here.
        Recorder.Ambient = new List<string>();
        GameObject source = engine.Scene.CreateObject("src");
        source.AddComponent<Recorder>();
        // Two frames of 0.005 s add up to less than one 0.02 s fixed step, which keeps FixedUpdate
        // out of the journal.
        engine.Frame(0.005f);
        Recorder.Ambient.Clear();

        GameObject copy = engine.Scene.Instantiate(source, new System.Numerics.Vector3(0, 4, 0), System.Numerics.Quaternion.Identity);
        Assert.Equal(["src(Clone).Awake", "src(Clone).OnEnable"], Recorder.Ambient);
        Assert.Equal(4, copy.Transform.Position.Y);
        Recorder.Ambient.Clear();
        engine.Frame(0.005f);
        // The source has already started and does not start again, but its copy does. The pending
        // Start runs before any Update of that frame, even that of the older object.
        Assert.Equal(["src(Clone).Start", "src.Update", "src(Clone).Update", "src.LateUpdate", "src(Clone).LateUpdate"], Recorder.Ambient);
        Recorder.Ambient = null;
    }

    [Fact]
    public void InactiveInstantiationWakesNothingUntilActivated()
    {
        var (template, _, _, _, _) = BuildTemplate();
        // The copy's root is switched off although the template's is on, which leaves time to set
        // it up before Awake runs.
        GameObject copy = engine.Scene.InstantiateInactive(template);
        var holder = copy.GetComponent<Holder>()!;
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, holder.awakeCount);
        copy.SetActive(true);
        Assert.Equal(1, holder.awakeCount);
    }
}
