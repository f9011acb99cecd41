using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

public sealed partial class Rigidbody
{
    // Collected between steps and turned into velocity changes just before the next one, so
    // every mode acts over exactly one fixed step whatever the engine's own latency.
    internal Vector3 pendingForce;
    internal Vector3 pendingLinearDelta;
    internal bool hasPendingForces;

    internal bool hasMovePosition;
    internal Vector3 movePosition;

    /// <summary>Adds a force at the centre of mass; see <see cref="ForceMode"/>. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force))
            return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: pendingLinearDelta += force / mass; break;
            case ForceMode.VelocityChange: pendingLinearDelta += force; break;
        }
        hasPendingForces = true;
    }

    /// <summary>Moves a kinematic body to the position during the next step, pushing what is in
    /// the way; a dynamic body is placed there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!isKinematic)
        {
            Transform.Position = position;
            return;
        }
        movePosition = position;
        hasMovePosition = true;
    }

    internal void ClearPending()
    {
        pendingForce = pendingLinearDelta = Vector3.Zero;
        hasPendingForces = false;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
