using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using PilePick.UI.Level;

namespace PilePick.Tests.Home;

/// <summary>The autoplayer pressing the props through the pointer while it plays a level to the win.</summary>
public sealed class AutoplayPropsTests : WholeGameFixture
{
    private static readonly int[] Props = [ItemType.Magnet, ItemType.Return, ItemType.Hint];

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALevelPlayedWithPropsSpendsEachOnceAndIsWon(bool useProps, int spent)
    {
        // Level 5: the magnet is unlocked; two of each in stock, so a second press would show.
        UserData.SetRecentLevel(5);
        foreach (int prop in Props)
            PropPack.Add(prop, 2 - PropPack.Get(prop));
        player.UseProps = useProps;

        bool won = engine.StepUntil(() => UserData.GetRecentLevel() == 6 && UIManager.IsShowing(UIID.UI_Win), 60 * 240);

        Assert.True(won, string.Join(", ", player.Taps.Distinct()));
        Assert.Equal([2 - spent, 2 - spent, 2 - spent], Props.Select(PropPack.Get));
        foreach (string button in new[] { "Magnet", "Return", "Hint" })
            Assert.Equal(spent, player.Taps.Count(t => t == button));
    }
}
