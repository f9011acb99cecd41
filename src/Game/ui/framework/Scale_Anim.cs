using System.Numerics;
using PilePick.Profile;

namespace PilePick.UI.Framework;

/// <summary>A scale that swings linearly between two values for as long as the object is shown;
/// under reduced motion it rests at the start value.</summary>
internal sealed class Scale_Anim : Component
{
    public float startScale = 1f;
    public float endScale = 1.2f;
    /// <summary>Scale units per game second.</summary>
    public float scaleSpeed = 1f;

    private float curScale;
    private bool isAnim;
    /// <summary>0 shrinking, 1 growing.</summary>
    private int state;

    public float CurrentScale => curScale;

    protected override void OnEnable()
    {
        curScale = startScale;
        Transform.LocalScale = new Vector3(curScale);
        // The first step heads away from endScale: from 1 with a step of 0.02 the scale goes to
        // 0.98, which turns it, and it then climbs to 1.2.
        state = startScale <= endScale ? 0 : 1;
        isAnim = true;
    }

    protected override void OnDisable() => isAnim = false;

    protected override void Update()
    {
        if (!isAnim)
            return;
        if (UserData.IsReducedMotion())
        {
            curScale = startScale;
            Transform.LocalScale = new Vector3(curScale);
            return;
        }
        float step = Scene!.Time.DeltaTime * scaleSpeed;
        curScale += state == 0 ? -step : step;
        if (startScale <= endScale)
        {
            if (curScale >= endScale || curScale <= startScale)
                state = curScale <= startScale ? 1 : 0;
        }
        else if (curScale <= endScale || curScale >= startScale)
        {
            state = curScale < startScale ? 1 : 0;
        }
        Transform.LocalScale = new Vector3(curScale);
    }
}
