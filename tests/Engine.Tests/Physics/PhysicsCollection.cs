namespace Engine.Tests.Physics;

/// <summary>Physics tests run one after another: the scene's component-type cache is not safe
/// for scenes built on several threads at once.</summary>
[CollectionDefinition(Name)]
public sealed class PhysicsCollection
{
    public const string Name = "Physics";
}
