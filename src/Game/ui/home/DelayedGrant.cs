using System.Collections;

namespace PilePick.UI.Home;

/// <summary>An offer's grant sequence: a short wait, the grant, a longer wait, then the follow-up
/// (closing the offer). The grant must not depend on the screen staying open: if the owner is
/// hidden before the grant ran, <see cref="GrantNow"/> (called from its OnDisable) grants at once.</summary>
internal sealed class DelayedGrant
{
    public const float BeforeGrant = 0.1f;
    public const float AfterGrant = 0.5f;

    private Action? waiting;

    public bool IsWaiting => waiting is not null;

    public void Run(Component owner, Action grant, Action afterGrant)
    {
        ArgumentNullException.ThrowIfNull(owner);
        GrantNow();
        waiting = grant;
        if (!owner.GameObject.ActiveInHierarchy)
        {
            GrantNow();
            return;
        }
        owner.StartRoutine(IRun(afterGrant));
    }

    public void GrantNow()
    {
        Action? grant = waiting;
        waiting = null;
        grant?.Invoke();
    }

    private IEnumerator IRun(Action afterGrant)
    {
        yield return new WaitForSeconds(BeforeGrant);
        GrantNow();
        yield return new WaitForSeconds(AfterGrant);
        afterGrant();
    }
}
