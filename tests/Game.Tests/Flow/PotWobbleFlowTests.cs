using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Home;
using PilePick.UI.Level;

namespace PilePick.Tests.Flow;

/// <summary>The pot picture wobbles once for each coin: on the win screen coins come in and it
/// swells first; on the pot screen a break pays them out and it narrows first.</summary>
public sealed class PotWobbleFlowTests
{
    public enum Pot { WinFillsIt, BreakEmptiesIt }

    [Theory]
    [InlineData(Pot.WinFillsIt, true)]
    [InlineData(Pot.BreakEmptiesIt, false)]
    public void ThePotWobblesAcrossItsWidthFirstTheWayItsCoinsGo(Pot pot, bool swellsFirst)
    {
        using var game = Reach(pot, out GameObject picture);
        Transform t = picture.Transform;
        float first = 1f, widest = 1f, narrowest = 1f;
        int after = 0;

        // Until closes a full-screen ad on the way, as a player would; the pot's coins wait behind it.
        game.Until(() =>
        {
            float x = t.LocalScale.X;
            if (first == 1f && MathF.Abs(x - 1f) > 0.01f)
                first = x;
            (widest, narrowest) = (MathF.Max(widest, x), MathF.Min(narrowest, x));
            Assert.Equal(1f, t.LocalScale.Y, 3);
            // All the coins take under two seconds once the first has landed.
            return first != 1f && ++after > 60 * 3;
        }, 60 * 30);

        Assert.True(swellsFirst ? first > 1f : first < 1f, $"first width {first}");
        Assert.InRange(widest, 1.05f, 1.1f + 1e-3f);
        Assert.InRange(narrowest, 0.9f - 1e-3f, 0.95f);
        Assert.Equal(1f, t.LocalScale.X, 3);
    }

    private static PlayedGame Reach(Pot pot, out GameObject picture)
    {
        var game = new PlayedGame(() =>
        {
            UserData.SetRecentLevel(StaticData.unlockLevel_SavingPot);
            UserData.SetIsRate(1);
            UserData.SetSavingPotGoldNum(pot == Pot.BreakEmptiesIt ? 400 : 0);
        });
        game.StartHome();
        if (pot == Pot.WinFillsIt)
        {
            game.StartLevel();
            game.PlayToTheEnd();
            picture = PlayedGame.Screen<UI_Win>(UIID.UI_Win).m_Pig_Img_Obj!;
            return game;
        }
        game.Tap("SavingPot");
        game.Advance(0.6f);
        game.Tap("Buy");
        game.Advance(0.3f);
        game.TapOverlay("Confirm");
        picture = PlayedGame.Screen<UI_SavingPot>(UIID.UI_SavingPot).m_Pig_Img_Obj!;
        return game;
    }
}
