using System.Collections;
using System.Numerics;
using Engine;

namespace PilePick;

// Timed moves: the push back out of the tray, the two removals and the refusal shake.
public partial class CM_Model
{
    public IEnumerator IOnPopupBucket()
    {
        isPopupBucket = false;
        // Straight assignment: going through SetModelState would send the object back to its slot.
        modelState = ModelState.OnFloor;
        // A slot flight still running would keep dragging the body back to the tray.
        Transform.DOKill();
        if (rigidbody is not null)
        {
            rigidbody.IsKinematic = false;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.AngularVelocity = Vector3.Zero;
            rigidbody.AddForce(Vector3.Normalize(StaticData.popupAngle) * StaticData.popupForce, ForceMode.Force);
        }
        yield return new WaitForSeconds(0.3f);
        // Picked again meanwhile: it belongs to the tray, so it stays a trigger there.
        if (modelState != ModelState.OnFloor)
            yield break;
        isOnBucket = false;
        if (ModelCollider is { } c)
            c.IsTrigger = false;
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
        if (burst is not null && !burst.IsDestroyed)
            burst.Transform.Position = targetPos;
        Transform.DOMove(targetPos, 0.3f);
        yield return new WaitForSeconds(0.15f);

        Transform.DOScale(0f, 0.15f);
        yield return new WaitForSeconds(0.15f);

        if (burst is not null && !burst.IsDestroyed)
            burst.SetActive(true);
        yield return new WaitForSeconds(0.1f);

        if (burst is not null && !burst.IsDestroyed)
            burst.SetActive(false);
        Destroy(GameObject);
    }

    public IEnumerator IOnMagnetAnim(Vector3 pos)
    {
        OnCollider_Enabled_False();
        modelState = ModelState.Destroy;
        LeaveField();
        Transform.DOMove(pos, 0.3f);
        yield return new WaitForSeconds(0.3f);

        Transform.DOScale(0f, 0.2f);
        yield return new WaitForSeconds(0.2f);

        Destroy(GameObject);
    }

    public IEnumerator IOnShake()
    {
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
