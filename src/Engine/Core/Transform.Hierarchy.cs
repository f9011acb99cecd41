/*
 * Keeps the transform tree, in which each link is stored twice: in the parent field and in a
 * sibling list, either the parent's children or the scene's roots. SiblingList picks that list
 * from the current parent field, so leaving a list must happen before the field changes and
 * joining one after it. SetParent validates, relinks, recomputes local values if asked and then
 * notifies, while AttachSilently only relinks and marks the world values dirty.
 */
using System.Numerics;

namespace Engine.Core;

public partial class Transform
{
    private Transform? parent;
    internal List<Transform> children = new();

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// The walk begins at this transform, so it counts as a child of itself; SetParent relies on
    /// that to refuse parenting under itself.
    /// </summary>
    public bool IsChildOf(Transform candidate)
    {
        for (Transform? t = this; t is not null; t = t.parent)
        {
            if (t == candidate)
                return true;
        }
        return false;
    }

    /// <summary>Moves this transform under another parent (null: to the scene's roots), as its
    /// last child. With worldPositionStays the world position, rotation and scale are kept;
    /// otherwise the local values are.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again keeps the sibling position and raises no callbacks.
        if (newParent == parent)
            return;
        GameObject go = GameObject;
        if (newParent is not null)
        {
            // If B is a child of A, moving A under B walks from B up to A and throws. Such a cycle
            // would make the parent walks in Root and IsChildOf endless.
            if (newParent.IsChildOf(this))
                throw new InvalidOperationException($"'{go.Name}' cannot be parented under itself or its own child.");
            if (newParent.GameObject.Scene != go.Scene)
                throw new InvalidOperationException($"'{go.Name}' and '{newParent.GameObject.Name}' live in different scenes.");
            if (newParent.IsDestroyed)
                throw new InvalidOperationException($"'{newParent.GameObject.Name}' is destroyed.");
        }
        // Read before relinking, while the world values still come from the old parent.
        Vector3 worldPosition = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;

        Detach();
        parent = newParent;
        SiblingList()?.Add(this);

        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPosition = worldPosition;
                localRotation = worldRot;
                localScale = worldScale;
            }
            else
            {
                localPosition = newParent.InverseTransformPoint(worldPosition);
                // Removes the parent's rotation from the world one: a parent turned 90 degrees and
                // a world turn of 120 about the same axis leave 30 locally. Normalizing keeps
                // rounding from building up over repeated moves.
                localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
                localScale = SafeDivide(worldScale, newParent.LossyScale);
            }
        }
        ForceWorldDirty();
        OnParentChanged();
        OnTransformChanged();
        // Comes after the relinking, since moving under an inactive parent can switch the object
        // off; a root depends on no parent.
        go.RefreshActiveInHierarchy(newParent is null || newParent.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Gives 0 when there is neither a parent nor a scene, and so no sibling list.
    /// </summary>
    public int GetSiblingIndex() => SiblingList()?.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to the given place among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        List<Transform>? siblings = SiblingList();
        if (siblings is null)
            return;
        // Removed first, so the index counts places among the other siblings: in A, B, C, moving A
        // to 1 gives B, A, C. The clamp uses the shortened count, which is how int.MaxValue means
        // last.
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or by path ("a/b"), inactive ones included; null when absent.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Transform? current = this;
        // Empty parts are skipped, so "a//b" equals "a/b" and an empty path returns this
        // transform. Only the first child matching each part is followed; a later sibling of the
        // same name is not tried.
        foreach (string part in path.Split('/'))
        {
            if (part.Length == 0)
                continue;
            current = current.FindChild(part);
            if (current is null)
                return null;
        }
        return current;
    }

    internal Transform? FindChild(string name)
    {
        foreach (Transform child in children)
        {
            if (child.GameObject.Name == name)
                return child;
        }
        return null;
    }

    /// <summary>Takes this transform out of its parent's children (or the scene's roots).</summary>
    internal void Detach()
    {
        SiblingList()?.Remove(this);
        parent = null;
    }

    /// <summary>Joins a parent (or the roots) without any of SetParent's keeping or callbacks;
    /// used while building copies.</summary>
    internal void AttachSilently(Transform? newParent)
    {
        parent = newParent;
        SiblingList()?.Add(this);
        ForceWorldDirty();
    }

    private List<Transform>? SiblingList() => parent is not null ? parent.children : GameObject.Scene?.roots;

    internal override void ResetAfterClone()
    {
        parent = null;
        // Assigns a new list instead of clearing, so a list the field already refers to keeps its
        // contents.
        children = new List<Transform>();
        worldDirty = true;
        inverseDirty = true;
    }

    /// <summary>
    /// Divides per axis: world 6 under parent scale 2 gives 3. A zero parent axis has no inverse,
    /// so the world value is kept there rather than producing infinity or NaN.
    /// </summary>
    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0f ? a.X : a.X / b.X,
        b.Y == 0f ? a.Y : a.Y / b.Y,
        b.Z == 0f ? a.Z : a.Z / b.Z);
}
