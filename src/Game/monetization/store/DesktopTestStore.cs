namespace PilePick.Store;

/// <summary>The desktop build has no payment store: every purchase is a test purchase that the
/// player confirms or cancels in a dialog. Nothing is charged.</summary>
public sealed class DesktopTestStore(IPurchaseConfirm confirm, IEnumerable<string> products) : IStore
{
    private readonly HashSet<string> products = new(products, StringComparer.Ordinal);

    public IReadOnlyCollection<string> Products => products;

    public event Action<PurchaseReceipt>? PurchaseSucceeded;

    public event Action<PurchaseReceipt, PurchaseFailureReason>? PurchaseFailed;

    public void Purchase(string productId, string transactionId)
    {
        var receipt = new PurchaseReceipt(productId, transactionId);
        if (!products.Contains(productId))
        {
            PurchaseFailed?.Invoke(receipt, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        confirm.Ask(productId, confirmed =>
        {
            if (confirmed)
                PurchaseSucceeded?.Invoke(receipt);
            else
                PurchaseFailed?.Invoke(receipt, PurchaseFailureReason.UserCancelled);
        });
    }
}
