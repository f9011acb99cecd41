using System.Numerics;

namespace Engine.Tests.Physics;

/// <summary>A headless scene with physics and helpers to build the few shapes the tests need.</summary>
internal sealed class PhysicsFixture
{
    public readonly HeadlessEngine Engine = new();

    public PhysicsFixture() => World = PhysicsWorld.AttachTo(Engine.Scene);

    public PhysicsWorld World { get; }

    public Scene Scene => Engine.Scene;

    /// <summary>Runs whole fixed steps (frames of exactly one step).</summary>
    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Engine.Frame(Scene.Time.FixedDeltaTime);
    }

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / Scene.Time.FixedDeltaTime));

    public BoxCollider Floor(float y = 0f, int layer = 0)
    {
        var go = Scene.CreateObject("floor");
        go.Layer = layer;
        go.Transform.Position = new Vector3(0f, y - 0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 1f, 40f);
        return box;
    }

    public Rigidbody Body<TCollider>(Vector3 position, int layer = 0, Action<TCollider>? setup = null) where TCollider : Collider, new()
    {
        var go = Scene.CreateObject(typeof(TCollider).Name);
        go.Layer = layer;
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody>();
        var collider = go.AddComponent<TCollider>();
        setup?.Invoke(collider);
        return rb;
    }

    /// <summary>A cube whose origin is a corner, so its centre of mass is off the origin.</summary>
    public static Mesh CornerCube(float size)
    {
        var vertices = new List<Vector3>();
        for (int i = 0; i < 8; i++)
            vertices.Add(new Vector3(i & 1, (i >> 1) & 1, (i >> 2) & 1) * size);
        // Interior points must not change the hull.
        vertices.Add(new Vector3(size / 2f));
        return new Mesh("cube") { Vertices = [.. vertices] };
    }
}
