using System.Numerics;
using PilePick.Bot;
using PilePick.Monetization.Store;
using PilePick.Profile;
using PilePick.Services;
using PilePick.UI.Framework;
using static PilePick.Tests.Flow.Places;

namespace PilePick.Tests.Flow;

/// <summary>A hurried double click (the second press 0.08 s after the first, on the same spot) on a
/// control whose click opens, reveals or closes something under the pointer: the game ends where one
/// click leaves it, the second click landing on nothing the player has not seen yet.</summary>
public sealed class DoubleClickFlowTests
{
    public enum Case { ShopPrice, PurchaseConfirm, WinNext, NewObjectsOk, RatingConfirm }

    [Theory]
    [InlineData(Case.ShopPrice)]
    [InlineData(Case.PurchaseConfirm)]
    [InlineData(Case.WinNext)]
    [InlineData(Case.NewObjectsOk)]
    [InlineData(Case.RatingConfirm)]
    public void ADoubleClickEndsWhereOneClickDoes(Case where)
    {
        string once = PlayOut(where, twice: false);
        string twice = PlayOut(where, twice: true);

        Assert.Equal(once, twice);
    }

    /// <summary>Reaches the control, clicks it once or twice where it overlaps what its click brings
    /// under the pointer, lets a second pass and says what the player sees.</summary>
    private static string PlayOut(Case where, bool twice)
    {
        using PlayedGame game = Arrange(where, out GameObject control, out GameObject? next);
        game.Finger.WaitUntilStill(control);
        Vector2 at = next is null ? Finger.CentreOf(control) : Overlap(control, next);
        if (twice)
        {
            game.Finger.DoubleTapAt(at);
        }
        else
        {
            // The same frames as the double click, the second tap left out.
            game.Finger.TapAt(at);
            game.Advance(0.08f);
        }
        game.Advance(1f);
        return Seen(game);
    }

    /// <summary>The game at the control, and what its click brings under it where the layout does not
    /// already put it under the control's middle.</summary>
    private static PlayedGame Arrange(Case where, out GameObject control, out GameObject? next)
    {
        PlayedGame game;
        next = null;
        switch (where)
        {
            case Case.ShopPrice:
                game = Reach(Place.HomeShopPage);
                next = Dialog(game).m_Confirm_Btn_Obj!;
                control = PriceUnder(game, next);
                break;
            // The question's Confirm over a price: it pays and closes onto that price.
            case Case.PurchaseConfirm:
                game = Reach(Place.HomeShopPage);
                control = Dialog(game).m_Confirm_Btn_Obj!;
                next = PriceUnder(game, control);
                game.Finger.TapAt(Overlap(next, control));
                game.Advance(0.5f);
                Assert.True(Dialog(game).IsAsking, "no purchase question");
                break;
            // The win that reaches the special offer's level goes home, where the offer opens under the pointer.
            case Case.WinNext:
                game = Reach(Place.WinSummaryChestDue, () => UserData.SetSpecialOffer(1000f));
                control = game.Control("NextLevel");
                next = UIManager.GetUi(UIID.UI_SpecialOffer)!.GetComponentsInChildren<Button>(includeInactive: true)
                    .First(b => b.GameObject.Name == "Buy").GameObject;
                break;
            case Case.NewObjectsOk:
                game = Reach(Place.WinPayout, () =>
                {
                    UserData.SetWinAwardID(2);
                    UserData.SetWinAwardProgress(95);
                });
                Assert.True(game.Until(() => game.HasControl("Claim"), 60 * 20), "no Claim");
                game.Tap("Claim");
                Assert.True(game.Until(() => game.HasControl("Ok"), 60 * 20), "no new objects");
                control = game.Control("Ok");
                break;
            default:
                game = Reach(Place.Rating);
                game.Tap("Star2");
                game.Advance(0.3f);
                control = game.Control("Confirm");
                break;
        }
        return game;
    }

    private static PurchaseConfirmDialog Dialog(PlayedGame game) =>
        game.Engine.Scene.FindObjectOfType<PurchaseConfirmDialog>(includeInactive: true)!;

    /// <summary>A price on the shop page that a tap reaches, the list wheeled down until one lies under the element.</summary>
    private static GameObject PriceUnder(PlayedGame game, GameObject element)
    {
        Rect over = Bounds(element);
        GameObject? Price() => ScreenProbe.TopScreen()!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Buy"
            && ScreenProbe.Pressable(b) && Bounds(b.GameObject) is var r && r.Y < over.YMax - 10f && r.YMax > over.Y + 10f)?.GameObject;
        ScrollRect list = ScreenProbe.TopScreen()!.GetComponentsInChildren<ScrollRect>().First(s => s.IsActiveAndEnabled);
        Assert.True(game.Finger.ScrollUntil(list.GameObject, -1f, () => Price() is not null), "no price under the question's Confirm");
        game.Advance(0.5f);
        return Price()!;
    }

    private static Rect Bounds(GameObject element) => ((RectTransform)element.Transform).GetWorldBounds();

    /// <summary>The middle of the part two elements share.</summary>
    private static Vector2 Overlap(GameObject a, GameObject b)
    {
        Rect ra = Bounds(a), rb = Bounds(b);
        float x0 = MathF.Max(ra.X, rb.X), x1 = MathF.Min(ra.XMax, rb.XMax), y0 = MathF.Max(ra.Y, rb.Y), y1 = MathF.Min(ra.YMax, rb.YMax);
        Assert.True(x0 < x1 && y0 < y1, $"{a.Name} {ra} and {b.Name} {rb} do not overlap");
        return new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
    }

    /// <summary>The screen faced, the purchase question, the purse and every control shown on the top screen.</summary>
    private static string Seen(PlayedGame game)
    {
        GameObject? top = ScreenProbe.TopScreen();
        IEnumerable<string> shown = top is null ? [] : top.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name).Order();
        return $"{game.Facing} asking {Dialog(game).IsAsking} gold {UserData.GetGold()} level {UserData.GetRecentLevel()} controls {string.Join(",", shown)}";
    }
}
