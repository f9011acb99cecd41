/*
 * Checks an object pool that hands out copies of a template and takes them back for reuse. Each
 * test registers a TemplatePool record with the limits it needs, spawns and despawns through the
 * ObjectPool component, and reads the record's counts. Idle instances are inactive children of the
 * pool's object, so its child count shows how many are kept. Destruction is deferred and culling
 * runs on game time, so tests of either must run frames before they look.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class ObjectPoolTests
{
    private readonly HeadlessEngine engine = new();
    private readonly ObjectPool pool;
    private readonly GameObject template;

    /// <summary>
    /// The pool looks instances up by the template's name, "coin" here. The Holder is there for its
    /// awakeCount, which shows how often an instance has been woken.
    /// </summary>
    public ObjectPoolTests()
    {
        pool = engine.Scene.CreateObject("pool").AddComponent<ObjectPool>();
        template = GameObject.CreateTemplate("coin");
        template.AddComponent<Holder>();
    }

    /// <summary>
    /// Builds a record from the defaults and the settings a test overrides. The assertion makes a
    /// refused registration fail here and not later in the test.
    /// </summary>
    private TemplatePool Register(int preload = 1, bool limit = false, int limitAmount = 50, bool fifo = false,
        bool cull = false, int cullAbove = 5, float cullDelay = 2f, int cullMax = 5)
    {
        var record = new TemplatePool(template)
        {
            PreloadAmount = preload,
            LimitInstances = limit,
            LimitAmount = limitAmount,
            LimitFifo = fifo,
            CullDespawned = cull,
            CullAbove = cullAbove,
            CullDelay = cullDelay,
            CullMaxPerPass = cullMax,
        };
        Assert.True(pool.CreateTemplatePool(record));
        return record;
    }

    [Fact]
    public void PreloadMakesSleepingInstancesUnderThePool()
    {
        TemplatePool record = Register(preload: 3);
        Assert.Equal(3, record.DespawnedCount);
        Assert.Equal(3, pool.Transform.ChildCount);
        GameObject idle = pool.Transform.GetChild(0).GameObject;
        Assert.False(idle.ActiveSelf);
        // Preloaded instances are made inactive, so Awake is put off until the first spawn.
        Assert.Equal(0, idle.GetComponent<Holder>()!.awakeCount);
    }

    [Fact]
    public void SpawnReusesIdleInstancesBeforeMakingNewOnes()
    {
        TemplatePool record = Register(preload: 1);
        GameObject first = pool.Spawn("coin")!;
        // Spawning by name and by template draws on the same record. The first call took the
        // preloaded instance, so this one has to create another.
        GameObject second = pool.Spawn(template)!;
        Assert.NotSame(first, second);
        Assert.True(first.ActiveInHierarchy && second.ActiveInHierarchy);
        Assert.Equal(2, record.SpawnedCount);
        Assert.Equal(1, first.GetComponent<Holder>()!.awakeCount);

        pool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, pool.Spawn("coin"));
        Assert.Equal(2, record.TotalCount);
        // Awake ran once although the instance was spawned twice, so state that must be fresh for
        // each spawn cannot be set up there.
        Assert.Equal(1, first.GetComponent<Holder>()!.awakeCount);
    }

    [Fact]
    public void DespawnBringsInstancesBackUnderThePool()
    {
        TemplatePool record = Register(preload: 0);
        GameObject elsewhere = engine.Scene.CreateObject("ui");
        GameObject a = pool.Spawn("coin")!;
        GameObject b = pool.Spawn("coin")!;
        // An instance may be moved anywhere while in use; despawning brings it back under the
        // pool.
        a.Transform.SetParent(elsewhere.Transform);
        pool.DespawnAll();
        Assert.Equal(0, record.SpawnedCount);
        Assert.Equal(2, record.DespawnedCount);
        Assert.Same(pool.Transform, a.Transform.Parent);
        Assert.False(b.ActiveSelf);

        // Despawning an idle instance again, or an object the pool does not own, changes nothing:
        // the count stays 2 and the foreign object stays active.
        pool.Despawn(b.Transform);
        pool.Despawn(elsewhere);
        Assert.Equal(2, record.DespawnedCount);
        Assert.True(elsewhere.ActiveSelf);
    }

    /// <summary>
    /// With both allowed instances in use, the third spawn returns null, or with FIFO on takes back
    /// the one spawned first. In neither case does the total go above 2.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AtTheLimitSpawnRefusesOrReusesTheOldest(bool fifo, bool expectReuse)
    {
        TemplatePool record = Register(preload: 0, limit: true, limitAmount: 2, fifo: fifo);
        GameObject oldest = pool.Spawn("coin")!;
        pool.Spawn("coin");
        GameObject? third = pool.Spawn("coin");
        Assert.Equal(2, record.TotalCount);
        if (expectReuse)
            Assert.Same(oldest, third);
        else
            Assert.Null(third);
    }

    [Fact]
    public void SpareInstancesAreCulledOnGameTimeAFewPerPass()
    {
        // Ten idle instances with 2 to keep, at most 3 removed per pass and 1 s between passes,
        // give 10, 7, 4 and then 2.
        TemplatePool record = Register(preload: 0, cull: true, cullAbove: 2, cullDelay: 1f, cullMax: 3);
        var spawned = Enumerable.Range(0, 10).Select(_ => pool.Spawn("coin")!).ToList();
        spawned.ForEach(pool.Despawn);
        engine.Frame();

        engine.Time.TimeScale = 0f;
        // Five real seconds at scale 0 add no game time, so no pass comes due.
        engine.Advance(5f);
        Assert.Equal(10, record.DespawnedCount);

        engine.Time.TimeScale = 1f;
        // Slightly more than the delay, so that exactly one pass falls into each stretch.
        engine.Advance(1.05f);
        Assert.Equal(7, record.DespawnedCount);
        engine.Advance(1.05f);
        Assert.Equal(4, record.DespawnedCount);
        // The next pass removes only 2 of the 3 it may, because it stops at the number to keep;
        // the remaining time removes nothing more.
        engine.Advance(3f);
        Assert.Equal(2, record.DespawnedCount);
        Assert.Equal(2, pool.Transform.ChildCount);
        Assert.Equal(8, spawned.Count(g => g.IsDestroyed));
    }

    [Fact]
    public void UnknownNamesGiveNothingAndAreReportedOnce()
    {
        Register();
        using var log = new LogCapture();
        Assert.Null(pool.Spawn("gem"));
        Assert.Null(pool.Spawn("gem"));
        Assert.Null(pool.Spawn(GameObject.CreateTemplate("other")));
        // Three failed spawns give two warnings, because the second request for "gem" is not
        // reported again.
        Assert.Equal(2, log.Warnings);
    }

    [Fact]
    public void InstancesThatDestroyThemselvesAreNotHandedOutAgain()
    {
        TemplatePool record = Register(preload: 0);
        GameObject gone = pool.Spawn("coin")!;
        pool.Despawn(gone);
        // The idle instance is destroyed without telling the pool. The next spawn must notice
        // this, drop it from the total and make a new one.
        EngineObject.Destroy(gone);
        engine.Frame();
        GameObject next = pool.Spawn("coin")!;
        Assert.NotSame(gone, next);
        Assert.False(next.IsDestroyed);
        Assert.Equal(1, record.TotalCount);
    }

    [Fact]
    public void DestroyThroughThePoolForgetsTheInstance()
    {
        TemplatePool record = Register(preload: 0);
        GameObject a = pool.Spawn("coin")!;
        pool.DestroyInstance(a);
        engine.Frame();
        Assert.True(a.IsDestroyed);
        // The pool drops the instance from its count, so it no longer takes up room under a limit.
        Assert.Equal(0, record.TotalCount);
    }

    [Fact]
    public void ASecondRecordForTheSameTemplateIsIgnored()
    {
        TemplatePool record = Register(preload: 2);
        using var log = new LogCapture();
        // One template can have one record, so the same record and a new one for that template are
        // both refused. The child count of 2 shows that neither attempt preloaded anything.
        Assert.False(pool.CreateTemplatePool(record));
        Assert.False(pool.CreateTemplatePool(new TemplatePool(template) { PreloadAmount = 4 }));
        Assert.Single(pool.TemplatePools);
        Assert.Equal(2, pool.Transform.ChildCount);
    }
}
