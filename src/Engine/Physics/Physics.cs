using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Scene-independent entry points in the usual engine style. They act on the physics
/// of the scene whose physics was created last in this engine context (<see cref="Use"/> picks another).</summary>
public static class Physics
{
    /// <summary>Attaches physics to the scene and makes it the one these calls use.</summary>
    public static PhysicsWorld AttachTo(Scene scene) => EngineContext.Current.PhysicsWorld = PhysicsWorld.AttachTo(scene);

    public static void Use(PhysicsWorld world) => EngineContext.Current.PhysicsWorld = world;

    public static PhysicsWorld World =>
        EngineContext.Current.PhysicsWorld ?? throw new InvalidOperationException("No physics world is attached; call Physics.AttachTo(scene) first.");

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool includeTriggers = true) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers);

    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, bool includeTriggers = true) =>
        World.RaycastAll(origin, direction, results, maxDistance, layerMask, includeTriggers);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        World.LayerCollisions.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        World.LayerCollisions.GetIgnoreLayerCollision(layerA, layerB);
}
