using System.Collections;
using System.Numerics;
using PilePick.Foundations;
using PilePick.Profile;

namespace PilePick.Playfield;

// Timed moves: the push back out of the tray, the two removals and the refusal shake.
public partial class CM_Model
{
    /// <summary>Back to the field: it flies over the middle of the pile, grows back to its floor
    /// size and drops onto the heap, where it can be picked again.</summary>
    public IEnumerator IOnPopupBucket()
    {
        isPopupBucket = false;
        // Straight assignment: going through SetModelState would send the object back to its slot.
        modelState = ModelState.OnFloor;
        // A slot flight still running would keep dragging the body back to the tray.
        Transform.DOKill();
        Transform.DOMove(DropPoint(), ReturnFlightTime);
        Transform.DORotate(modelRotation, ReturnFlightTime);
        Transform.DOScale(startScale, ReturnFlightTime);
        yield return new WaitForSeconds(ReturnFlightTime);
        // Picked again meanwhile: it belongs to the tray, so it stays a trigger there.
        if (modelState != ModelState.OnFloor)
            yield break;
        isOnBucket = false;
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = false;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
        }
        if (ModelCollider is { } c)
            c.IsTrigger = false;
    }

    /// <summary>A height over the top of the fullest pile: three spawn layers and a little more.</summary>
    public static float AbovePile => StaticData.dragHeight + 3f * StaticData.createModel_Interval.Y;

    /// <summary>How long a returned object flies from its slot to above the pile.</summary>
    public const float ReturnFlightTime = 0.3f;

    /// <summary>Above the middle of the pile, a little apart from other returns so they do not start inside each other.</summary>
    private static Vector3 DropPoint()
    {
        Vector3 centre = CM_GameTra.instance?.PileCentre ?? Vector3.Zero;
        IRandomSource random = Platform.Random;
        float spread = StaticData.createModel_Interval.X;
        return new Vector3(
            centre.X + random.Range(-spread, spread),
            AbovePile + random.Range(0f, 2f * spread),
            centre.Z + random.Range(-spread, spread));
    }

    public IEnumerator IOnDestroyAnim(Vector3 _endPos)
    {
        OnCollider_Enabled_False();
        modelState = ModelState.Destroy;
        OnBucket();
        yield return new WaitForSeconds(0.1f);

        LeaveField();
        yield return new WaitForSeconds(0.4f);

        targetPos = _endPos;
        GameObject? burst = FieldHooks.Outcome?.m_SpecialEffects;
        Transform.DOMove(targetPos, 0.3f);
        yield return new WaitForSeconds(0.15f);

        Transform.DOScale(0f, 0.15f);
        yield return new WaitForSeconds(0.15f);

        // The three meet at once: the first to arrive starts the burst and the tray's pop.
        if (burst is { IsDestroyed: false } && burst.GetComponent<MatchBurst>() is { } effect && !(effect.IsPlaying && effect.Age == 0f))
        {
            effect.Play(targetPos);
            CM_Trash.instance?.Pop();
        }
        yield return new WaitForSeconds(0.1f);
        FrameEvents.Mark("removal");
        Destroy(GameObject);
    }

    public IEnumerator IOnMagnetAnim(Vector3 pos)
    {
        OnCollider_Enabled_False();
        modelState = ModelState.Destroy;
        LeaveField();
        // On its way to the magnet it passes over the top bar, as the magnet does.
        FieldEffects.OnOverlay(GameObject);
        Transform.DOMove(pos, 0.3f);
        yield return new WaitForSeconds(0.3f);

        Transform.DOScale(0f, 0.2f);
        yield return new WaitForSeconds(0.2f);

        Destroy(GameObject);
    }

    public IEnumerator IOnShake()
    {
        if (UserData.IsReducedMotion())
            yield break;
        Transform.DOScale(0.8f * startScale, 0.08f);
        yield return new WaitForSeconds(0.03f);
        Transform.DOScale(1.15f * startScale, 0.08f);
        yield return new WaitForSeconds(0.03f);
        Transform.DOScale(0.75f * startScale, 0.08f);
        yield return new WaitForSeconds(0.05f);
        Transform.DOScale(startScale, 0.1f);
        yield return new WaitForSeconds(0.06f);
    }

    /// <summary>Moves to the removal container, then asks whether the field is now empty.</summary>
    private void LeaveField()
    {
        if (CM_GameTra.instance?.m_DestroyModel_Tra is { } removal)
            Transform.SetParent(removal, true);
        FieldHooks.Outcome?.IsGameWin();
    }
}
