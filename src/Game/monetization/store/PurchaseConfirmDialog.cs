using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.Monetization.Store;

/// <summary>The desktop test purchase dialog: it says plainly that no money is charged and lets
/// the player confirm or cancel. Hidden until asked; each question gets exactly one answer.</summary>
public sealed class PurchaseConfirmDialog : Component, IPurchaseConfirm, IBackOverlay
{
    public Text? m_Product_Text;
    public GameObject? m_Confirm_Btn_Obj;
    public GameObject? m_Cancel_Btn_Obj;

    private Action<bool>? answer;

    public bool IsAsking => answer is not null;

    public void Ask(string productId, string? price, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        // A question left open would never be answered otherwise.
        Answer(false);
        this.answer = answer;
        if (m_Product_Text is not null)
            m_Product_Text.text = Texts.Get(StoreProducts.NameKey(productId)) + (price is null ? "" : "  " + price);
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
    }

    public void OnClick_Confirm_Btn() => Answer(true);

    public void OnClick_Cancel_Btn() => Answer(false);

    public bool TakesBack => IsAsking && GameObject.ActiveInHierarchy;

    /// <summary>Back declines, as Cancel does: the screen beneath stays open for the answer.</summary>
    public void OnBack() => OnClick_Cancel_Btn();

    private void Answer(bool confirmed)
    {
        Action<bool>? waiting = answer;
        answer = null;
        GameObject.SetActive(false);
        waiting?.Invoke(confirmed);
    }
}
