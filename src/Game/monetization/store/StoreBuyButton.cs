using PilePick.Services;

namespace PilePick.Monetization.Store;

/// <summary>The buy control of an item: a click buys <see cref="productId"/> through the game's
/// store and, once the store confirms, runs the item's grant handler.</summary>
internal sealed class StoreBuyButton : Component
{
    public string productId = "";
    public Action? onBuy_Success;
    /// <summary>Shows the store's price, after the text of <see cref="captionKey"/> when there is one.</summary>
    public Text? m_Price_Text;
    public string? captionKey;

    private bool bound;

    protected override void Awake()
    {
        if (bound)
            return;
        bound = true;
        GetComponent<Button>()?.onClick.AddListener(OnClick_Buy_Btn);
    }

    // The price can change with the store (or its currency) between showings.
    protected override void OnEnable() => ShowPrice();

    public void ShowPrice()
    {
        if (m_Price_Text is null)
            return;
        string? price = GameStore.instance?.Store?.PriceOf(productId);
        string caption = captionKey is null ? "" : Texts.Get(captionKey);
        m_Price_Text.text = price is null ? (caption.Length > 0 ? caption : Texts.Get(TextKeys.Buy))
            : caption.Length > 0 ? caption + "  " + price : price;
    }

    public void OnClick_Buy_Btn()
    {
        if (onBuy_Success is not { } grant)
            return;
        if (GameStore.instance is not { } store)
        {
            Log.Warn($"Store: no store for {productId}.");
            return;
        }
        store.Buy(productId, grant);
    }

    /// <summary>Makes the control on a layout element that has a button.</summary>
    public static StoreBuyButton Attach(GameObject buttonObj, string productId, Action onBuy_Success)
    {
        ArgumentNullException.ThrowIfNull(buttonObj);
        var control = buttonObj.GetComponent<StoreBuyButton>() ?? buttonObj.AddComponent<StoreBuyButton>();
        control.productId = productId;
        control.onBuy_Success = onBuy_Success;
        return control;
    }
}
