/*
 * Start builds the hidden copies once, and LateUpdate then writes the star's position into a ring
 * buffer each frame and sets each copy on an older entry. The head field marks the newest entry
 * and seen counts the filled ones. When Start returns early the dots array stays empty, which
 * LateUpdate takes as the sign to do nothing.
 */
using System.Numerics;
using Engine;
using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>A flying star's trail: fainter, smaller copies of its picture where it was a few
/// frames ago. The copies stand beside the star under its parent and go with it; reduced motion
/// draws none.</summary>
internal sealed class StarTrail : Component
{
    public const int Length = 6;

    // Frames between two copies of the trail.
    private const int Gap = 2;

    /// <summary>
    /// The last copy looks Length * Gap = 12 frames back, so with the current frame the ring needs
    /// 13 entries.
    /// </summary>
    private readonly Vector3[] past = new Vector3[Length * Gap + 1];
    private readonly RectTransform?[] dots = new RectTransform?[Length];
    private int head;
    private int seen;

    /// <summary>Copies on show.</summary>
    public int Shown { get; private set; }

    protected override void Start()
    {
        if (UserData.IsReducedMotion() || Scene is null || Transform.Parent is not { } parent || GameObject.GetComponent<Image>() is not { } look)
            return;
        Vector2 size = ((RectTransform)Transform).sizeDelta;
        for (int i = 0; i < Length; i++)
        {
            Image dot = UiFactory.Create<Image>(Scene, "Trail", parent);
            dot.sprite = look.sprite;
            dot.preserveAspect = true;
            dot.raycastTarget = false;
            // Runs from 6/7 for the nearest copy to 1/7 for the last, giving opacities from 0.6
            // down to 0.1.
            float fade = 1f - (i + 1f) / (Length + 1f);
            dot.color = new Color(1f, 0.95f, 0.6f, 0.7f * fade);
            var rt = (RectTransform)dot.Transform;
            rt.sizeDelta = size * (0.4f + 0.5f * fade);
            // Taking the star's own index puts the copy just before it among the siblings and
            // moves the star one place up.
            rt.SetSiblingIndex(Transform.GetSiblingIndex());
            dot.GameObject.SetActive(false);
            dots[i] = rt;
        }
    }

    protected override void LateUpdate()
    {
        if (dots[0] is null)
            return;
        head = (head + 1) % past.Length;
        past[head] = Transform.Position;
        seen = Math.Min(seen + 1, past.Length);
        Shown = 0;
        for (int i = 0; i < Length; i++)
        {
            int back = (i + 1) * Gap;
            RectTransform dot = dots[i]!;
            // A copy waits until its entry has been written: the first, 2 frames back, appears on
            // the third frame.
            bool show = back < seen && Transform.LocalScale.X > 0.05f;
            dot.GameObject.SetActive(show);
            if (!show)
                continue;
            // Adding the length keeps the index from going negative: head 1 and back 4 give entry
            // 10.
            dot.Position = past[(head - back + past.Length) % past.Length];
            dot.LocalScale = Transform.LocalScale;
            Shown++;
        }
    }

    /// <summary>
    /// The copies are siblings, not children, so they must be removed here unless they are already
    /// destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (RectTransform? dot in dots)
        {
            if (dot is not null && !dot.GameObject.IsDestroyed)
                Destroy(dot.GameObject);
        }
    }
}
