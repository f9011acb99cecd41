namespace PilePick.Monetization.Store;

/// <summary>The desktop build has no payment store: every purchase is a test purchase that the
/// player confirms or cancels in a dialog. Nothing is charged.</summary>
internal sealed class DesktopTestStore(IPurchaseConfirm confirm, IEnumerable<string> products) : IStore
{
    private readonly HashSet<string> products = new(products, StringComparer.Ordinal);

    public IReadOnlyCollection<string> Products => products;

    /// <summary>Made-up prices, one per product, so every buy control shows what it would cost.</summary>
    public static readonly IReadOnlyDictionary<string, string> TestPrices = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [StoreProducts.ShopBundle] = "$4.99",
        [StoreProducts.ShopBigBundle] = "$9.99",
        [StoreProducts.GoldSmall] = "$1.99",
        [StoreProducts.GoldLarge] = "$4.99",
        [StoreProducts.SavingPot] = "$2.99",
        [StoreProducts.NoAds] = "$3.99",
        [StoreProducts.NoAdsBundle] = "$6.99",
        [StoreProducts.Offer(0)] = "$1.99",
        [StoreProducts.Offer(1)] = "$4.99",
        [StoreProducts.Offer(2)] = "$9.99",
    };

    public string? PriceOf(string productId) =>
        products.Contains(productId) && TestPrices.TryGetValue(productId, out string? price) ? price : null;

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
        confirm.Ask(productId, PriceOf(productId), confirmed =>
        {
            if (confirmed)
                PurchaseSucceeded?.Invoke(receipt);
            else
                PurchaseFailed?.Invoke(receipt, PurchaseFailureReason.UserCancelled);
        });
    }
}
