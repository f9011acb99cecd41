/*
 * Tests the purchase service between the game and the store, without any screen. A purchase sends
 * a request to the fake store, answers wait until Pump or an engine frame hands them out, and only
 * then do the callbacks run. The tests count grants and collect failure reasons through the
 * callbacks that Buy passes in. Together they fix the rules: one purchase waits at a time, its
 * first matching answer decides it, and callbacks run on the frame loop.
 */
using PilePick.Monetization.Store;

namespace PilePick.Tests.Home.Economy;

public class StoreTests : EconomyFixture
{
    private const string Product = StoreProducts.GoldSmall;

    private int granted;
    private readonly List<PurchaseFailureReason> failures = [];

    private void Buy(string product = Product) => Purchases.Buy(product, () => granted++, failures.Add);

    public enum Answer { Success, Cancel, Failure, OtherTransaction }

    private void Send(Answer answer, PurchaseReceipt receipt)
    {
        switch (answer)
        {
            case Answer.Success: Fake.Succeed(receipt); break;
            case Answer.Cancel: Fake.Fail(receipt, PurchaseFailureReason.UserCancelled); break;
            case Answer.Failure: Fake.Fail(receipt, PurchaseFailureReason.Unknown); break;
            // Copies the receipt with another transaction id, so the product matches but the
            // answer belongs to a different purchase.
            case Answer.OtherTransaction: Fake.Succeed(receipt with { TransactionId = "elsewhere" }); break;
        }
    }

    // The store's answers to one purchase, in order → grants
    [Theory]
    [InlineData(1, Answer.Success)]
    [InlineData(1, Answer.Success, Answer.Success)]
    [InlineData(0, Answer.Cancel)]
    [InlineData(0, Answer.Cancel, Answer.Success)]
    [InlineData(0, Answer.Failure, Answer.Success)]
    [InlineData(1, Answer.Success, Answer.Cancel)]
    [InlineData(0, Answer.OtherTransaction)]
    public void APurchaseGrantsOnlyOnItsFirstSuccess(int expectedGrants, params Answer[] answers)
    {
        // All answers are sent before the first Pump, so they queue up together. Cancel followed
        // by Success must give 0 grants, because the cancel settles the purchase; Success followed
        // by Cancel keeps its one grant.
        Buy();
        PurchaseReceipt receipt = Assert.Single(Fake.Requests);
        foreach (Answer answer in answers)
            Send(answer, receipt);

        // Raising the store's event must not grant directly; the callback waits for Pump.
        Assert.Equal(0, granted);
        Purchases.Pump();
        Assert.Equal(expectedGrants, granted);
        // Further frames would expose a leftover answer being handed out late.
        Engine.RunFrames(3);
        Assert.Equal(expectedGrants, granted);
    }

    [Fact]
    public void AnAnswerFromAnotherThreadIsHandedOutOnTheFrameLoop()
    {
        int grantThread = -1;
        Purchases.Buy(Product, () => grantThread = Environment.CurrentManagedThreadId);
        var storeThread = new Thread(() => Fake.SucceedLast());
        storeThread.Start();
        // Join makes sure the store's answer has been raised before the check, so the -1 shows
        // that the grant is waiting, not that the other thread is slow.
        storeThread.Join();
        Assert.Equal(-1, grantThread);

        Engine.Frame();

        // The test thread runs the frame, so the grant must carry its id and not that of the store
        // thread.
        Assert.Equal(Environment.CurrentManagedThreadId, grantThread);
    }

    [Fact]
    public void ASecondPurchaseWhileOneWaitsIsRefusedWithoutAskingTheStore()
    {
        Buy();
        Buy();

        Assert.Single(Fake.Requests);
        // The refusal reaches the second caller at once, without Pump, and leaves the first
        // purchase waiting; the success below still grants it.
        Assert.Equal([PurchaseFailureReason.ExistingPurchasePending], failures);
        Fake.SucceedLast();
        Purchases.Pump();
        Assert.Equal(1, granted);
    }

    [Fact]
    public void AProductTheStoreDoesNotSellFailsAtOnceWithoutAsking()
    {
        // The product is missing from the fake store's list, so the failure comes back directly
        // and no request is made.
        Buy("not.for.sale");
        Assert.Empty(Fake.Requests);
        Assert.Equal([PurchaseFailureReason.ProductUnavailable], failures);
        Assert.Equal(0, granted);
    }

    [Fact]
    public void AfterACancelTheNextPurchaseCanStart()
    {
        Buy();
        Fake.Fail(Fake.Requests[0], PurchaseFailureReason.UserCancelled);
        Purchases.Pump();
        Buy();
        Fake.SucceedLast();
        Purchases.Pump();

        Assert.Equal(2, Fake.Requests.Count);
        // Each attempt needs its own id, even for the same product, or a late answer to the
        // cancelled purchase could be taken for the new one.
        Assert.NotEqual(Fake.Requests[0].TransactionId, Fake.Requests[1].TransactionId);
        Assert.Equal(1, granted);
        Assert.Equal([PurchaseFailureReason.UserCancelled], failures);
    }
}
