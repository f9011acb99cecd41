/*
 * Runs the star part of the win card, from the claim to the last star chest. OnInit_UI_Obj_1 fills
 * the card, then a plain claim or a rewarded doubling meets in OnDrawStar, which settles the stars
 * and starts the bar animation. When the wait ends, IOnDrawStar either offers the star chest or
 * goes to OnShow_UI_1_False, the common exit that brings back the way on. Opening a chest draws
 * its contents into propID, propNum and goldNum, and claiming pays them from there, so the two
 * steps must run in that order.
 */
using System.Collections;
using System.Globalization;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.UI.Framework;

namespace PilePick.UI.Level;

// The card's stars: the level's stars, the offer to double them, and the star chest they fill.
public partial class UI_Win
{
    public GameObject? m_StarChest_Obj;
    public Slider? m_StarChest_Slider;
    public Text? m_StarChest_Progress_Text;
    public Text? m_ChestNum_Text_1;
    /// <summary>
    /// Stars fly to the bar from here after a plain claim, and from m_StarImg_Tra_2 after a doubled
    /// one.
    /// </summary>
    public GameObject? m_StarImg_Tra_1;
    public Text? m_StarNum_Text;
    public GameObject? m_StarImg_Tra_2;
    public Text? m_DoubleStarNum_Text;
    public GameObject? m_Claim_Btn_Obj;
    public GameObject? m_Double_Btn_Obj;
    public Text? m_DoubleNum_Text;
    public GameObject? m_OpenChest_Obj;
    public GameObject? m_OpenChest_Img_Obj;
    /// <summary>
    /// Child order is relied on when a chest opens: row 0 is the gold and row 1 the prop, and in
    /// the prop row child 0 is the icon; child 1 holds the amount in both.
    /// </summary>
    public GameObject? m_OpenChest_List_Obj;
    public Text? m_ChestNum_Text_2;
    public GameObject? m_OpenChest_Btn_Obj;
    public GameObject? m_SkipChest_Btn_Obj;
    public GameObject? m_ClaimChest_Btn_Obj;

    /// <summary>The stars earned with their label, which step aside while the star chest opens.</summary>
    public GameObject? m_StarsEarned_Obj;

    /// <summary>The light behind the star chest as it opens.</summary>
    public GameObject? m_OpenChest_Burst_Obj;

    /// <summary>
    /// Stars needed for one chest. It is used as an integer divisor, so it must not be zero.
    /// </summary>
    private static int ChestTarget => ChestTables.Shipped.StarChestTarget;

    /// <summary>
    /// Resets the card before filling it, since a previous chest opening leaves buttons and rows
    /// switched. The card itself is shown last, once its figures are in place.
    /// </summary>
    public void OnInit_UI_Obj_1(DoubleOffer offer)
    {
        m_StarChest_Obj?.SetActive(true);
        m_StarsEarned_Obj?.SetActive(true);
        m_Claim_Btn_Obj?.SetActive(true);
        m_Double_Btn_Obj?.SetActive(true);
        m_OpenChest_Obj?.SetActive(false);
        ShowRewardRows(false);
        m_OpenChest_Btn_Obj?.SetActive(false);
        m_SkipChest_Btn_Obj?.SetActive(false);
        m_ClaimChest_Btn_Obj?.SetActive(false);
        m_OpenChest_Img_Obj?.SetActive(true);

        int level = UserData.GetRecentLevel();
        // The list is kept for the life of the card, because each chest opened draws from it
        // again; clearing first stops props from piling up across initialisations.
        m_Prop_List.Clear();
        m_Prop_List.AddRange(ChestRules.PropsOnOffer(level, PropTables.Shipped));
        propID = 0;

        int stars = Stage.star;
        UiText.Set(m_StarNum_Text, stars.ToString(CultureInfo.InvariantCulture));
        // Kept in a field because the doubling is paid later, in the ad's callback. With 3 stars
        // and a multiplier of 4, the labels read "x4" and "12".
        doubleVar = offer.Multiplier;
        UiText.Set(m_DoubleNum_Text, "x" + doubleVar.ToString(CultureInfo.InvariantCulture));
        UiText.Set(m_DoubleStarNum_Text, (stars * doubleVar).ToString(CultureInfo.InvariantCulture));

        if (m_Double_Btn_Obj is not null)
        {
            // The scale is put back to one before the pulse is switched, so a button that does not
            // pulse sits at its normal size.
            m_Double_Btn_Obj.Transform.LocalScale = System.Numerics.Vector3.One;
            bool rich = offer.Rich;
            if (m_Double_Btn_Obj.GetComponent<Scale_Anim>() is { } pulse)
                pulse.Enabled = rich;
            // Artwork 2 marks the two richest offers.
            if (m_Double_Btn_Obj.GetComponent<Image>() is { } image && Artwork.Pick(LevelServices.Field?.BuyButtonSprites, rich ? 2 : 0) is { } art)
                image.sprite = art;
        }

        // The bar starts at startStar, not at the profile's current total, so that IOnDrawStar can
        // animate the gain.
        UiSlider.Set(m_StarChest_Slider, startStar, ChestTarget);
        UiText.Set(m_StarChest_Progress_Text, startStar.ToString(CultureInfo.InvariantCulture) + " / " + ChestTarget.ToString(CultureInfo.InvariantCulture));
        ShowChestCount(startStar / ChestTarget, m_ChestNum_Text_1, m_ChestNum_Text_2);

        ScreenLook.Show(m_UI_Obj_1);
    }

    public void OnClick_Claim_Btn() => OnDrawStar(1);

    /// <summary>
    /// The buttons stay as they are until OnDoubleDrawStar is called back; the multiple is applied
    /// there, not on the press.
    /// </summary>
    public void OnClick_Doubel_Btn() => LevelServices.Ads.ShowRequestRewardBasedVideo("DoubleDrawStar", OnDoubleDrawStar);

    public void OnDoubleDrawStar() => OnDrawStar(doubleVar);

    /// <summary>The level's stars were added at initialisation; a doubling adds the rest of the multiple.</summary>
    public void OnDrawStar(int var)
    {
        FrameEvents.Mark("payout");
        // Must come before the routine, which reads UserData.GetStar() as the end of the bar's
        // run.
        WinApplier.Claim(Stage.star, var);
        StartRoutine(IOnDrawStar(var > 1));
    }

    public IEnumerator IOnDrawStar(bool type)
    {
        m_Claim_Btn_Obj?.SetActive(false);
        m_Double_Btn_Obj?.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        UI_Win_AddStarAnim? bar = m_StarChest_Obj?.GetComponent<UI_Win_AddStarAnim>();
        GameObject? from = type ? m_StarImg_Tra_2 : m_StarImg_Tra_1;
        bar?.Init(startStar, UserData.GetStar(), PositionOf(from));
        int flights = bar?.AnimNum ?? 10;
        // Waits for the flights to finish: 0.1 seconds for each, one batch plus another for every
        // full target gained, and 0.5 seconds on top. The division is between integers: with a
        // target of 20 and 10 flights, a gain of 6 waits 1.5 seconds and a gain of 25 waits 2.5.
        yield return new WaitForSeconds(((UserData.GetStar() - startStar) / ChestTarget + 1) * 0.1f * flights + 0.5f);
        // Tests the whole total and not the gain, so a chest skipped after an earlier level is
        // offered again.
        if (UserData.GetStar() < ChestTarget)
        {
            OnShow_UI_1_False();
            yield break;
        }
        ShowChestOffer(true);
        m_OpenChest_Img_Obj?.SetActive(true);
        m_OpenChest_Btn_Obj?.SetActive(true);
        m_SkipChest_Btn_Obj?.SetActive(true);
    }

    /// <summary>The star chest takes the middle of the card: the stars, the pot and the way on step aside.</summary>
    private void ShowChestOffer(bool shown)
    {
        m_StarChest_Obj?.SetActive(!shown);
        m_StarsEarned_Obj?.SetActive(!shown);
        // The pot returns only if its rules have it open at the current level, so closing the
        // offer cannot reveal it too early.
        m_UI_Obj_0?.SetActive(!shown && SavingPotRules.IsOpen(UserData.GetRecentLevel(), PotTables.Shipped));
        m_UI_Obj_3?.SetActive(!shown);
        m_OpenChest_Obj?.SetActive(shown);
    }

    /// <summary>The open star chest, shown between the rattle and the rewards.</summary>
    public GameObject? m_OpenChest_Opened_Obj;

    public void OnClick_OpenChest_Btn()
    {
        // An inactive button means the chest is already being opened; without this return a second
        // call would draw new contents over the first. A missing button does not block the
        // opening.
        if (m_OpenChest_Btn_Obj is { ActiveSelf: false })
            return;
        m_OpenChest_Btn_Obj?.SetActive(false);
        m_SkipChest_Btn_Obj?.SetActive(false);
        GameObject? goldRow = PropButton.Child(m_OpenChest_List_Obj, 0);
        GameObject? propRow = PropButton.Child(m_OpenChest_List_Obj, 1);
        // Drawn once and kept in fields, because the claim rebuilds the contents from them. What
        // the rows show is then what gets paid.
        ChestContents chest = ChestRules.OpenOnWin(m_Prop_List, ChestTables.Shipped, Platform.Random.Range);
        (propID, propNum, goldNum) = (chest.PropCode, chest.PropNum, chest.Gold);
        propRow?.SetActive(chest.HasProp);
        if (chest.HasProp)
        {
            if (PropButton.Child(propRow, 0)?.GetComponent<Image>() is { } icon && Artwork.Prop(propID) is { } art)
                icon.sprite = art;
            UiText.Set(PropButton.Child(propRow, 1), "+" + propNum.ToString(CultureInfo.InvariantCulture));
        }
        UiText.Set(PropButton.Child(goldRow, 1), "+" + goldNum.ToString(CultureInfo.InvariantCulture));
        goldRow?.SetActive(true);
        m_ChestNum_Text_2?.GameObject.SetActive(false);
        m_OpenChest_Burst_Obj?.SetActive(false);
        // The claim button is activated in the callback, together with the rewards. Until then the
        // open, skip and claim buttons are all off, so the chest can be neither skipped nor
        // claimed midway.
        StartRoutine(ChestOpening.Play(m_OpenChest_Img_Obj, m_OpenChest_Opened_Obj, () =>
        {
            StartRoutine(ChestOpening.Reveal(m_OpenChest_List_Obj, PositionOf(m_OpenChest_Img_Obj)));
            m_ClaimChest_Btn_Obj?.SetActive(true);
        }, m_OpenChest_Burst_Obj));
    }

    /// <summary>Takes the chest's gold and prop and its price in stars; the next chest is offered while stars remain for one.</summary>
    public void OnClick_CliamChest_Btn()
    {
        // Taken before the ready chests are counted, so the chest just paid for is not offered
        // again.
        ChestApplier.TakeStarChestOnWin(new ChestContents(propID, propNum, goldNum));
        int k = ChestRules.StarChestsReady(UserData.GetStar(), ChestTables.Shipped);
        if (k <= 0)
        {
            OnShow_UI_1_False();
            return;
        }
        UiText.Set(m_ChestNum_Text_2, "x" + k.ToString(CultureInfo.InvariantCulture));
        m_ChestNum_Text_2?.GameObject.SetActive(true);
        m_OpenChest_Img_Obj?.SetActive(true);
        m_OpenChest_Burst_Obj?.SetActive(false);
        ShowRewardRows(false);
        m_OpenChest_Btn_Obj?.SetActive(true);
        m_SkipChest_Btn_Obj?.SetActive(true);
        m_ClaimChest_Btn_Obj?.SetActive(false);
    }

    /// <summary>The stars stay in the profile and the chest stays ready.</summary>
    public void OnClick_SkipChest_Btn() => OnShow_UI_1_False();

    /// <summary>
    /// Switches the list as a whole; the gold and prop rows keep their own active state, which is
    /// set when a chest opens.
    /// </summary>
    private void ShowRewardRows(bool shown)
    {
        m_OpenChest_List_Obj?.SetActive(shown);
    }

    /// <summary>
    /// Shows whole chests as "x2" for a count of 2. At zero the label is hidden and its old text is
    /// left alone.
    /// </summary>
    private static void ShowChestCount(int chests, params Text?[] texts)
    {
        foreach (Text? text in texts)
        {
            if (chests > 0)
                UiText.Set(text, "x" + chests.ToString(CultureInfo.InvariantCulture));
            text?.GameObject.SetActive(chests > 0);
        }
    }
}
