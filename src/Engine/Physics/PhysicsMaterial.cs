namespace Engine.Physics;

/// <summary>Surface properties shared by any number of colliders. Edits reach every body that
/// uses the material before the next physics step.</summary>
public sealed class PhysicsMaterial
{
    private float dynamicFriction = 0.6f;
    private float staticFriction = 0.6f;
    private float bounciness;

    public PhysicsMaterial(string name = "material") => Name = name;

    public string Name { get; set; }

    /// <summary>Friction while sliding; the solver uses this one for all contact (it has a single coefficient).</summary>
    public float DynamicFriction
    {
        get => dynamicFriction;
        set { dynamicFriction = NonNegative(value); Version++; }
    }

    /// <summary>Kept for templates; the solver has one friction coefficient and uses <see cref="DynamicFriction"/>.</summary>
    public float StaticFriction
    {
        get => staticFriction;
        set { staticFriction = NonNegative(value); Version++; }
    }

    /// <summary>0 = no bounce, 1 = fully elastic.</summary>
    public float Bounciness
    {
        get => bounciness;
        set { bounciness = Math.Clamp(value, 0f, 1f); Version++; }
    }

    /// <summary>Bumped on every change so bodies can tell their copy is stale without events.</summary>
    internal int Version { get; private set; }

    /// <summary>Used by colliders that have no material of their own.</summary>
    public static PhysicsMaterial Default => EngineContext.Current.DefaultMaterial;

    private static float NonNegative(float value) =>
        float.IsFinite(value) && value > 0f ? value : 0f;
}
