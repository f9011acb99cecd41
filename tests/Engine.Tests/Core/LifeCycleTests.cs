/*
 * Pins the order in which a component gets its life-cycle calls, and when activation, enabling and
 * destruction take effect. Recorder components write their callbacks into the journal; a test
 * changes the scene, runs frames and compares what Take drains. xUnit builds a new instance of the
 * class for each test, so engine and journal start fresh. The constructor has to set
 * Recorder.Ambient before a recorder is made, because a recorder picks up its journal while it is
 * being constructed.
 */
using Engine.Tests.Core.Fixtures;

namespace Engine.Tests.Core;

public class LifeCycleTests
{
    private readonly HeadlessEngine engine = new();
    private readonly List<string> journal = new();

    public LifeCycleTests() => Recorder.Ambient = journal;

    /// <summary>
    /// On an active object Awake and OnEnable run inside AddComponent, so both are in the journal
    /// before this returns.
    /// </summary>
    private Recorder Add(GameObject go)
    {
        return go.AddComponent<Recorder>();
    }

    /// <summary>
    /// Copies before clearing, because the recorders hold this same list; each call returns only
    /// the events since the last one.
    /// </summary>
    private string[] Take()
    {
        string[] taken = journal.ToArray();
        journal.Clear();
        return taken;
    }

    [Fact]
    public void FullLifeFollowsTheFrameOrder()
    {
        GameObject go = engine.Scene.CreateObject("a");
        Add(go);
        Assert.Equal(["a.Awake", "a.OnEnable"], Take());

        // Exactly one fixed step is owed, but Start comes first in a component's life.
        engine.Frame(0.02f);
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate"], Take());

        engine.Frame(0.02f);
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate"], Take());

        go.SetActive(false);
        Assert.Equal(["a.OnDisable"], Take());
        engine.Frame(0.02f);
        Assert.Empty(Take());

        go.SetActive(true);
        Assert.Equal(["a.OnEnable"], Take());

        EngineObject.Destroy(go);
        // Destroy only marks the object, so nothing is journaled until a frame has run.
        Assert.Empty(Take());
        engine.Frame(0.02f);
        // The marked object still gets its whole last frame. Start is not repeated after the
        // switch off and on.
        Assert.Equal(["a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Take());
        Assert.True(go.IsDestroyed);

        engine.RunFrames(3);
        Assert.Empty(Take());
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenFirstActivated()
    {
        GameObject parent = engine.Scene.CreateObject("p");
        parent.SetActive(false);
        // The child's own switch stays on; only the parent keeps it from waking.
        GameObject child = engine.Scene.CreateObject("c", parent.Transform);
        Add(child);
        engine.RunFrames(2);
        Assert.Empty(Take());
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable"], Take());
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(["c.OnDisable", "c.OnEnable"], Take());
        // Awake and OnEnable came inside SetActive, but Start waits for a frame.
        engine.Frame();
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate"], Take());
    }

    [Fact]
    public void DisabledComponentGetsNoFrameCallsAndStartsWhenEnabled()
    {
        Recorder recorder = Add(engine.Scene.CreateObject("a"));
        // The recorder has already woken, so this brings OnDisable at once, while Start stays owed
        // until the first frame after it is enabled again.
        recorder.Enabled = false;
        engine.RunFrames(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], Take());
        Assert.False(recorder.IsActiveAndEnabled);

        recorder.Enabled = true;
        engine.Frame();
        Assert.Equal(["a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], Take());
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeSubtreeParentFirst()
    {
        GameObject root = engine.Scene.CreateObject("r");
        GameObject child = engine.Scene.CreateObject("c", root.Transform);
        GameObject inactive = engine.Scene.CreateObject("i", child.Transform);
        // Switched off before its recorder is added, so that recorder never wakes and stays out of
        // the journal throughout.
        inactive.SetActive(false);
        Add(root);
        Add(child);
        Add(inactive);
        Take();

        root.SetActive(false);
        Assert.Equal(["r.OnDisable", "c.OnDisable"], Take());
        // ActiveSelf is the object's own switch, which the parent does not touch;
        // ActiveInHierarchy also needs the parents to be on.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        root.SetActive(true);
        Assert.Equal(["r.OnEnable", "c.OnEnable"], Take());
        Assert.False(inactive.ActiveInHierarchy);
    }

    [Fact]
    public void ObjectNeverActiveIsDestroyedWithoutCallbacks()
    {
        GameObject go = engine.Scene.CreateObject("a");
        go.SetActive(false);
        Add(go);
        EngineObject.Destroy(go);
        engine.Frame();
        // Without an Awake there is no OnDisable or OnDestroy to pair with it.
        Assert.Empty(Take());
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        GameObject victim = engine.Scene.CreateObject("v");
        GameObject child = engine.Scene.CreateObject("vc", victim.Transform);
        Add(victim);
        Add(child);
        Recorder killer = Add(engine.Scene.CreateObject("k"));
        bool seenDuringFrame = false;
        killer.OnUpdateDo = _ =>
        {
            EngineObject.Destroy(victim);
            // This only holds in mid-frame, so it is stored now and asserted once the frame is
            // over.
            seenDuringFrame = !victim.IsDestroyed && victim.GetComponent<Recorder>() is not null && engine.Scene.Find("v") == victim;
        };
        engine.Frame();
        Assert.True(seenDuringFrame);
        Assert.True(victim.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(engine.Scene.Find("v"));
        // Only the killer is left, since the child went with its parent.
        Assert.Equal(1, engine.Scene.RootCount);
        string[] events = Take();
        Assert.Contains("v.LateUpdate", events);
        // The whole subtree is disabled before any of it is destroyed, parent first both times.
        Assert.Equal(["v.OnDisable", "vc.OnDisable", "v.OnDestroy", "vc.OnDestroy"], events[^4..]);

        killer.OnUpdateDo = null;
        engine.RunFrames(2);
        Assert.DoesNotContain(Take(), e => e.StartsWith('v'));
    }

    [Fact]
    public void DestroyingAllObjectsRunsEveryOnDestroyAtOnceEvenForOnesMadeOnTheWayOut()
    {
        Add(engine.Scene.CreateObject("a"));
        // The parent "p" has no recorder, so "b" shows that children are reached too.
        Add(engine.Scene.CreateObject("b", engine.Scene.CreateObject("p").Transform));
        // An object made while the scene empties is destroyed too.
        Add(engine.Scene.CreateObject("c")).OnDestroyDo = _ => Add(engine.Scene.CreateObject("late"));
        engine.Frame();
        Take();

        engine.Scene.DestroyAllObjects();

        string[] events = Take();
        // Sorting the names drops the order of destruction from the check, but a missing or
        // doubled OnDestroy still fails.
        Assert.Equal(["a", "b", "c", "late"], events.Where(e => e.EndsWith(".OnDestroy", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('.')]).Order());
        Assert.Equal(0, engine.Scene.RootCount);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        GameObject go = engine.Scene.CreateObject("a");
        Recorder recorder = Add(go);
        var other = go.AddComponent<StepCounter>();
        Take();
        EngineObject.Destroy(recorder);
        Assert.Same(recorder, go.GetComponent<Recorder>());
        engine.Frame();
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], Take());
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
        engine.Frame();
        // The sibling ran in both frames, the second one after the recorder was gone.
        Assert.Equal(2, other.Updates);
    }

    [Fact]
    public void CreatingAndDestroyingDuringUpdateIsSafe()
    {
        Recorder spawner = Add(engine.Scene.CreateObject("s"));
        int made = 0;
        spawner.OnUpdateDo = self =>
        {
            GameObject fresh = engine.Scene.CreateObject("n" + made++);
            // Each new object destroys itself in its own first Update, one frame after it was
            // made.
            Add(fresh).OnUpdateDo = r => EngineObject.Destroy(r.GameObject);
            // Grows the component list of the very object whose Update is running.
            self.GameObject.AddComponent<StepCounter>();
        };
        engine.Frame(0.005f); // short frames: no fixed steps in the journal
        // The new object woke at once but waits for the next frame to start.
        Assert.Equal(["s.Awake", "s.OnEnable", "s.Start", "s.Update", "n0.Awake", "n0.OnEnable", "s.LateUpdate"], Take());
        engine.Frame(0.005f); // short frames: no fixed steps in the journal
        string[] second = Take();
        // n0, woken in the first frame, starts before any Update of the second; n1 wakes in the
        // middle of it and gets no Start yet.
        Assert.Equal(["n0.Start", "s.Update", "n1.Awake", "n1.OnEnable", "n0.Update"], second[..5]);
        Assert.Contains("n0.OnDestroy", second);
        // One counter was added in each of the two frames.
        Assert.Equal(2, spawner.GameObject.GetComponents<StepCounter>().Count);
    }

    [Fact]
    public void TemplatesNeverReceiveCallbacks()
    {
        GameObject template = GameObject.CreateTemplate("t");
        // A template belongs to no scene, so adding a component does not wake it and frames pass
        // it by.
        Add(template);
        engine.RunFrames(2);
        Assert.Null(template.Scene);
        Assert.Empty(Take());
    }
}
