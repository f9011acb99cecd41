using System.Numerics;
using PilePick.Foundations;
using PilePick.Services;

namespace PilePick.Playfield.Kinds;

/// <summary>Builds the template of every object kind of the kind table and registers it at the
/// kind's template path. A template's root carries the rigid body and the one collider; each
/// coloured part is a child with its own renderer. The root stands at the kind's resting height
/// in its resting orientation, with scale 1, as the play field expects of a template.</summary>
public static class KindCatalog
{
    /// <summary>Given to every template's collider until the field hands out its own.</summary>
    public static PhysicsMaterial Material { get; } = KindPhysics.CreateMaterial();

    /// <summary>The kind names there is a look for (the last segment of a template path).</summary>
    public static IEnumerable<string> Names => KindShapes.Recipes.Keys;

    public static string NameOf(string prefabPath) => prefabPath[(prefabPath.LastIndexOf('/') + 1)..];

    /// <summary>A fresh sketch of the named kind, or null when there is no such look.</summary>
    public static KindSketch? Sketch(string name) =>
        KindShapes.Recipes.TryGetValue(name, out var recipe) ? recipe() : null;

    /// <summary>Registers a builder for the template path of each kind that has a look; kinds
    /// without one are logged and left out, so loading them finds nothing. The optional hook
    /// adds the play components to each template once it is built. Returns the count registered.</summary>
    public static int RegisterAll(PrefabLibrary library, IEnumerable<ModelData> kinds, Action<GameObject>? addPlayComponent = null)
    {
        ArgumentNullException.ThrowIfNull(library);
        int registered = 0;
        foreach (var kind in kinds)
        {
            string name = NameOf(kind.prefab);
            if (!KindShapes.Recipes.TryGetValue(name, out var recipe))
            {
                Log.Warn($"no look for object kind {kind.id} at \"{kind.prefab}\"");
                continue;
            }
            library.Register(kind.prefab, () =>
            {
                var template = BuildTemplate(recipe());
                addPlayComponent?.Invoke(template);
                return template;
            });
            registered++;
        }
        return registered;
    }

    /// <summary>Registers every kind of the loaded kind table.</summary>
    public static int RegisterAll(PrefabLibrary library, Action<GameObject>? addPlayComponent = null) =>
        RegisterAll(library, ConfigTables.modelConfig.model, addPlayComponent);

    public static GameObject BuildTemplate(KindSketch sketch)
    {
        var root = GameObject.CreateTemplate(sketch.Name);
        var combined = sketch.Combined();
        // The lowest point touches the floor, so the root's height is where the kind rests.
        root.Transform.Position = new Vector3(0f, -combined.Bounds.Min.Y, 0f);
        int index = 0;
        foreach (var (color, builder) in sketch.Parts)
        {
            var child = new GameObject($"{sketch.Name} part {index}");
            child.Transform.SetParent(root.Transform, worldPositionStays: false);
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build($"{sketch.Name} {index}");
            renderer.Color = color;
            index++;
        }

        var body = root.AddComponent<Rigidbody>();
        body.Mass = KindPhysics.Mass;
        body.Drag = KindPhysics.Drag;
        body.AngularDrag = KindPhysics.AngularDrag;
        body.SleepThreshold = KindPhysics.SleepSpeed;
        body.SleepAngularThreshold = KindPhysics.SleepSpin;
        body.SleepTime = KindPhysics.SleepTime;
        body.SettleDrag = KindPhysics.SettleDrag;
        body.SettleSpeed = KindPhysics.SettleSpeed;
        AddCollider(root, sketch.Collider, combined).Material = Material;
        return root;
    }

    /// <summary>Which shape the template's root collides with; <see cref="ColliderType.Mesh"/> when it has none of the others.</summary>
    public static ColliderType ColliderTypeOf(GameObject template) => template.GetComponent<Collider>() switch
    {
        BoxCollider => ColliderType.Box,
        SphereCollider => ColliderType.Sphere,
        CapsuleCollider => ColliderType.Capsule,
        _ => ColliderType.Mesh,
    };

    private static Collider AddCollider(GameObject root, KindCollider shape, Mesh combined)
    {
        switch (shape.Type)
        {
            case ColliderType.Box:
                var box = root.AddComponent<BoxCollider>();
                box.Center = shape.Center;
                box.Size = shape.Size;
                return box;
            case ColliderType.Sphere:
                var sphere = root.AddComponent<SphereCollider>();
                sphere.Center = shape.Center;
                sphere.Radius = shape.Radius;
                return sphere;
            case ColliderType.Capsule:
                var capsule = root.AddComponent<CapsuleCollider>();
                capsule.Center = shape.Center;
                capsule.Radius = shape.Radius;
                capsule.Height = shape.Height;
                capsule.Direction = shape.Direction;
                return capsule;
            default:
                var hull = root.AddComponent<MeshCollider>();
                hull.SharedMesh = combined;
                return hull;
        }
    }
}
