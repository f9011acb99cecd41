using System.Numerics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent, and its place in
/// the hierarchy. World matrices are cached and recomputed only after a change above or here.
/// Derived transforms (UI) can change the local matrix through <see cref="ComputeLocalMatrix"/>
/// and hear about changes through <see cref="OnTransformChanged"/> and <see cref="OnParentChanged"/>.</summary>
public partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Matrix4x4 worldToLocal = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    // Invariant: a dirty transform has only dirty descendants, so marking can stop early.
    private bool worldDirty = true;
    private bool inverseDirty = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Changed(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Changed(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Changed(); }
    }

    /// <summary>Degrees, applied Z then X then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.FromQuaternion(localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    public Vector3 Position
    {
        get { RefreshWorld(); return localToWorld.Translation; }
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { RefreshWorld(); return worldRotation; }
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    /// <summary>World rotation in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.FromQuaternion(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get { RefreshWorld(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            RefreshWorld();
            if (inverseDirty)
            {
                Matrix4x4.Invert(localToWorld, out worldToLocal);
                inverseDirty = false;
            }
            return worldToLocal;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a direction into world space (scale does not apply).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>Rotates and scales a vector into world space (no translation).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    /// <summary>Sets both with one change notice (physics writes every awake body each step).</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (parent is null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            localPosition = parent.InverseTransformPoint(position);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
        }
        Changed();
    }

    /// <summary>Turns by Euler angles (degrees) about the local or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        Quaternion turn = EulerMath.ToQuaternion(eulerDegrees);
        if (relativeTo == Space.Self)
            LocalRotation = localRotation * turn;
        else
            Rotation = turn * Rotation;
    }

    /// <summary>Points the forward (+Z) axis at a world point, keeping the up axis near worldUp.</summary>
    public void LookAt(Vector3 worldPoint, Vector3? worldUp = null)
    {
        Vector3 forward = worldPoint - Position;
        if (forward.LengthSquared() < 1e-12f)
            return;
        forward = Vector3.Normalize(forward);
        Vector3 up = worldUp ?? Vector3.UnitY;
        Vector3 right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            // Looking straight along the up axis: any right axis will do.
            right = Vector3.Cross(Math.Abs(forward.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, forward);
            right = Vector3.Cross(forward, right);
        }
        right = Vector3.Normalize(right);
        Vector3 trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>The matrix from this transform's space to its parent's.</summary>
    protected virtual Matrix4x4 ComputeLocalMatrix() =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Called after a local value of this transform changed.</summary>
    protected virtual void OnTransformChanged() { }

    /// <summary>Called after this transform was moved under another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Derived transforms call this after changing what <see cref="ComputeLocalMatrix"/> uses.</summary>
    protected void Changed()
    {
        MarkWorldDirty();
        OnTransformChanged();
    }

    /// <summary>Bumped whenever the world pose or scale may have changed (here or above), so
    /// per-step readers (physics) can skip transforms that stayed put.</summary>
    internal int WorldVersion { get; private set; }

    private void MarkWorldDirty()
    {
        if (worldDirty)
            return;
        // A clean transform has been read since its last bump; one bump per clean→dirty is enough.
        WorldVersion++;
        worldDirty = true;
        inverseDirty = true;
        foreach (Transform child in children)
            child.MarkWorldDirty();
    }

    private void ForceWorldDirty()
    {
        worldDirty = false;
        MarkWorldDirty();
    }

    private void RefreshWorld()
    {
        if (!worldDirty)
            return;
        Matrix4x4 local = ComputeLocalMatrix();
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorldMatrix;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        worldDirty = false;
        inverseDirty = true;
    }

    internal void CopyLocalsFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        ForceWorldDirty();
    }
}
