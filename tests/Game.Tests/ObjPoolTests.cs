/*
 * Checks ObjPool, which hands out effect instances from an ObjectPool on the same object.
 * Templates listed in objTra_List become TemplatePool records on the first frame, so most tests
 * run a frame before asking for instances. Instances are then fetched by name or index and given
 * back, destroyed or culled. The constructor builds a fresh engine and host for each test.
 */
using PilePick.Playfield;

namespace PilePick.Tests;

public class ObjPoolTests
{
    private readonly HeadlessEngine engine = new();
    private readonly GameObject gold = GameObject.CreateTemplate("AddGoldAnim");
    private readonly GameObject star = GameObject.CreateTemplate("AddStarAnim");
    private readonly ObjPool layer;
    private readonly ObjectPool pool;

    public ObjPoolTests()
    {
        GameObject host = engine.Scene.CreateObject("ObjPool");
        host.SetActive(false); // editor entries are filled in before the object wakes
        pool = host.AddComponent<ObjectPool>();
        layer = host.AddComponent<ObjPool>();
        // The null in the middle sets the two lists apart: star is at index 2 here but at index 1
        // among the records.
        layer.objTra_List.AddRange([gold, null, star]);
        host.SetActive(true);
    }

    [Fact]
    public void FirstFrameRegistersTheEditorEntriesInOrder()
    {
        Assert.Same(layer, ObjPool.instance);
        Assert.Same(pool, layer.m_Pool);
        // Waking sets the instance and finds the pool, but registering templates waits for the
        // first frame.
        Assert.Empty(pool.TemplatePools);

        engine.Frame();
        Assert.Equal([gold, star], layer.objRefabPool_List.Select(r => r.Template));
        Assert.Equal(layer.objRefabPool_List, pool.TemplatePools);
        // Each record starts with one spare instance, made before anyone asks for it.
        Assert.All(layer.objRefabPool_List, r => Assert.Equal(1, r.DespawnedCount));
    }

    [Fact]
    public void AddingTheSameTemplateTwiceChangesNothing()
    {
        var coin = GameObject.CreateTemplate("AddPowerAnim");
        engine.Frame();
        layer.OnAddPool(coin);
        layer.OnAddPool(coin);
        layer.OnAddPool(gold);
        // Three editor entries, the empty one included, and the coin make 4. The records leave out
        // the empty one and make 3, and the repeated coin and gold add nothing.
        Assert.Equal(4, layer.objTra_List.Count);
        Assert.Equal(3, layer.objRefabPool_List.Count);
        Assert.Equal(3, pool.TemplatePools.Count);
        Assert.Equal(3, pool.Transform.ChildCount);
    }

    [Fact]
    public void TemplatesAddedBeforeTheFirstFrameAreRegisteredOnce()
    {
        var coin = GameObject.CreateTemplate("AddPowerAnim");
        // Added early, the coin only joins the list that the first frame goes through, and must
        // not get a second record there.
        layer.OnAddPool(coin);
        engine.Frame();
        Assert.Equal(3, layer.objRefabPool_List.Count);
        Assert.Equal(3, pool.TemplatePools.Count);
        Assert.Single(layer.objRefabPool_List, r => r.Template == coin);
    }

    [Fact]
    public void InstancesComeByTemplateNameOrIndex()
    {
        engine.Frame();
        GameObject? byName = layer.GetPoolObj("AddStarAnim");
        Assert.NotNull(byName);
        Assert.Equal("AddStarAnim(Clone)", byName.Name);
        Assert.True(byName.ActiveInHierarchy);
        // The index counts places in objTra_List, empty ones included. An empty place, an index
        // past the end or an unknown name gives null and does not throw.
        Assert.Equal("AddGoldAnim(Clone)", layer.GetPoolObj(0)!.Name);
        Assert.Null(layer.GetPoolObj("Nothing"));
        Assert.Null(layer.GetPoolObj(1)); // the empty editor entry
        Assert.Null(layer.GetPoolObj(7));
    }

    [Fact]
    public void InstancesGoBackOrAreDestroyedThroughThePool()
    {
        engine.Frame();
        GameObject a = layer.GetPoolObj("AddGoldAnim")!;
        GameObject b = layer.GetPoolObj("AddGoldAnim")!;
        GameObject c = layer.GetPoolObj("AddStarAnim")!;
        layer.OnDespawn(a);
        layer.OnDespawn(c.Transform);
        Assert.False(a.ActiveSelf);
        Assert.False(c.ActiveSelf);
        Assert.True(b.ActiveSelf);
        // Gives back whatever is still out, here only b.
        layer.OnDespawnAll();
        Assert.False(b.ActiveSelf);

        // Gold had two instances, the spare and one made for b. This call reuses one of them, so
        // destroying it leaves a total of 1. The frame lets the destruction take effect before the
        // check.
        GameObject again = layer.GetPoolObj("AddGoldAnim")!;
        layer.OnDestroyObj(again);
        engine.Frame();
        Assert.True(again.IsDestroyed);
        Assert.Equal(1, layer.objRefabPool_List[0].TotalCount);
    }

    [Fact]
    public void SpareEffectsAboveFiveAreCulledAfterTwoSeconds()
    {
        engine.Frame();
        var taken = Enumerable.Range(0, 9).Select(_ => layer.GetPoolObj("AddGoldAnim")!).ToList();
        layer.OnDespawnAll();
        TemplatePool record = layer.objRefabPool_List[0];
        // After 1.5 s all nine are still there; at 2.5 s the cull has run and destroyed 9 − 5 = 4.
        engine.Advance(1.5f);
        Assert.Equal(9, record.DespawnedCount);
        engine.Advance(1f);
        Assert.Equal(5, record.DespawnedCount);
        Assert.Equal(4, taken.Count(g => g.IsDestroyed));
    }
}
