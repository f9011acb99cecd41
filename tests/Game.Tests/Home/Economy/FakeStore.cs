/*
 * Stands in for the shop service in purchase tests. A request is only stored in Requests; nothing
 * comes back until the test raises success or failure with a receipt, usually one taken from that
 * list. Handlers run synchronously on the thread that calls Succeed or Fail.
 */
using PilePick.Monetization.Store;

namespace PilePick.Tests.Home.Economy;

/// <summary>A store driven by hand: it records purchase requests; the test answers them.</summary>
public sealed class FakeStore(IEnumerable<string> products) : IStore
{
    private readonly HashSet<string> products = new(products);

    public List<PurchaseReceipt> Requests { get; } = [];

    public IReadOnlyCollection<string> Products => products;

    public string? PriceOf(string productId) => products.Contains(productId) ? "P:" + productId : null;

    public event Action<PurchaseReceipt>? PurchaseSucceeded;

    public event Action<PurchaseReceipt, PurchaseFailureReason>? PurchaseFailed;

    public void Purchase(string productId, string transactionId) => Requests.Add(new PurchaseReceipt(productId, transactionId));

    public void Succeed(PurchaseReceipt receipt) => PurchaseSucceeded?.Invoke(receipt);

    public void Fail(PurchaseReceipt receipt, PurchaseFailureReason reason) => PurchaseFailed?.Invoke(receipt, reason);

    /// <summary>
    /// Needs at least one request: indexing from the end of an empty list throws.
    /// </summary>
    public void SucceedLast() => Succeed(Requests[^1]);
}
