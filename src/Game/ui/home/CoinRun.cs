using System.Collections;
using PilePick.Profile;

namespace PilePick.UI.Home;

/// <summary>The coin routine of a shop item or offer: coins fly to the home screen's gold one at
/// a time. Each coin grants as it leaves; if the owner is hidden before all have left (routines
/// stop then), <see cref="PayRest"/> grants the rest at once so no gold is lost.</summary>
internal sealed class CoinRun
{
    public const float Interval = 0.15f;

    private int unpaid;

    /// <summary>Gold of coins that have not left yet.</summary>
    public int Unpaid => unpaid;

    public IEnumerator IFly(Transform? start, Transform owner, int gold, int createGoldNum)
    {
        int count = CoinSplit.ShopCount(createGoldNum);
        unpaid += gold;
        for (int i = 0; i < count; i++)
        {
            int amount = CoinSplit.ShopAmount(gold, count, i);
            unpaid -= amount;
            EconomyHome.FlyCoin((start ?? owner).Position, amount, owner);
            yield return new WaitForSeconds(Interval);
        }
    }

    /// <summary>Starts the coins on owner; a hidden owner cannot run routines, so it pays at once.</summary>
    public void Start(Component owner, Transform? start, int gold, int createGoldNum)
    {
        if (owner.GameObject.ActiveInHierarchy)
        {
            owner.StartRoutine(IFly(start, owner.Transform, gold, createGoldNum));
            return;
        }
        unpaid += gold;
        PayRest();
    }

    public void PayRest()
    {
        if (unpaid == 0)
            return;
        UserData.AddGold(unpaid);
        unpaid = 0;
        EconomyHome.OnInit_Gold();
    }
}
