/*
 * Draws the main page of the home screen: the level number, the level and star chests, the path of
 * levels, and the buttons for the saving pot, ad removal and special offer. OnInit_UI_Main redraws
 * it all from the profile, while OnUpdate_SpecialOfferCoolTime moves only the offer's clock. The
 * two chest methods pass their progress to ChestLook and keep its answer in isDraw_LevelChest and
 * isDraw_StarChest. The click handlers trust those flags without reading the profile again, so a
 * chest has to be redrawn after its progress changes.
 */
using System.Globalization;
using PilePick.Foundations;
using PilePick.Profile;
using PilePick.Rules;
using PilePick.Services;
using PilePick.UI.Framework;

namespace PilePick.UI.Home;

public sealed partial class UI_Main
{
    /// <summary>The first-unlock mark of the special offer, stored in the profile.</summary>
    public const string SpecialOfferUnlock = "SpecialOffer";

    public Text? m_CurLevel_Text;
    public GameObject? m_StartGame_Btn_Obj;
    public GameObject? m_LevelChest_Btn_Obj;
    public Slider? m_LevelChest_Slider;
    public Text? m_LevelChest_Progress_Text;
    public bool isDraw_LevelChest;
    public GameObject? m_StarChest_Btn_Obj;
    public Slider? m_StarChest_Slider;
    public Text? m_StarChest_Progress_Text;
    public bool isDraw_StarChest;
    public GameObject? m_SavingPot_Btn_Obj;
    public GameObject? m_NoADs_Btn_Obj;
    public GameObject? m_SpecialOffer_Btn_Obj;
    /// <summary>The coming level chest on the path of levels.</summary>
    public GameObject? m_Gift_Btn_Obj;
    public LevelPath? m_LevelPath;
    public Text? m_SpecialOfferCoolTime_Text;

    /// <summary>
    /// The whole second last drawn. int.MinValue stands for nothing drawn yet, so the next
    /// ShowOfferTime call writes its text.
    /// </summary>
    private int shownOfferSeconds = int.MinValue;

    public void OnInit_UI_Main()
    {
        int level = UserData.GetRecentLevel();
        UiText.Set(m_CurLevel_Text, level.ToString(CultureInfo.InvariantCulture));
        OnInit_LevelChest();
        OnInit_StarChest();
        m_SavingPot_Btn_Obj?.SetActive(level >= StaticData.unlockLevel_SavingPot);
        // A setting of 1 switches this button off; with other values it shows until the player has
        // ads removed.
        m_NoADs_Btn_Obj?.SetActive(StaticData.isOpen_NoADs != 1 && !UserData.IsRemoveADS());
        if (ShopRules.OfferShows(UserData.GetSpecialOffer(), level, ShopTables.Shipped))
        {
            // The first offer is started before its screen opens, so the screen finds it already
            // running.
            if (UserData.IsFirstUnlock(SpecialOfferUnlock))
            {
                ShopApplier.StartFirstOffer(SpecialOfferUnlock);
                UIManager.OpenUI(UIID.UI_SpecialOffer, UIID.UI_None);
            }
            m_SpecialOffer_Btn_Obj?.SetActive(true);
            // Clearing the last drawn second forces a redraw. The time left is read again because
            // StartFirstOffer may just have changed it.
            shownOfferSeconds = int.MinValue;
            ShowOfferTime(UserData.GetSpecialOffer());
        }
        else
        {
            m_SpecialOffer_Btn_Obj?.SetActive(false);
        }
    }

    /// <summary>One step of the special-offer countdown; during the pause between offers it keeps
    /// drawing the offer to show next.</summary>
    public void OnUpdate_SpecialOfferCoolTime()
    {
        // The same gate holds on every step: with offers off or the level too low, neither the
        // clock nor the choice of offer is touched.
        if (!ShopTables.Shipped.OffersOn || UserData.GetRecentLevel() < ShopTables.Shipped.OfferUnlockLevel)
            return;
        // Zero or more is a running offer. Below zero the clock is held at 0, the button is hidden
        // and an offer is picked; only OnInit_UI_Main shows the button again.
        float left = UserData.GetSpecialOffer();
        if (left >= 0f)
        {
            ShowOfferTime(left);
            return;
        }
        ShowOfferTime(0f);
        m_SpecialOffer_Btn_Obj?.SetActive(false);
        ShopApplier.PickOffer(Platform.Random.Range(0, SpecialOfferItemNum));
    }

    private void ShowOfferTime(float seconds)
    {
        // Fractions are cut off, so 59.9 and 59.2 both count as 59 and the text is written once
        // for the two.
        int whole = (int)seconds;
        if (whole == shownOfferSeconds || m_SpecialOfferCoolTime_Text is null)
            return;
        shownOfferSeconds = whole;
        m_SpecialOfferCoolTime_Text.text = Formats.GetTimeText_Hour(seconds);
    }

    public void OnInit_LevelChest()
    {
        // The path is drawn before the unlock check, so it appears even while the chest button is
        // still locked.
        OnInit_LevelPath();
        int level = UserData.GetRecentLevel();
        if (level < StaticData.unlockLevel_LevelChest)
        {
            m_LevelChest_Btn_Obj?.SetActive(false);
            return;
        }
        m_LevelChest_Btn_Obj?.SetActive(true);
        int n = UserData.GetDrawLevelChestNum();
        // Targets rise in equal steps. If levelChestTarget were 10 and n were 2, the target would
        // be 30: level 27 shows "27 / 30" and level 30 makes the chest ready, unless chest n is
        // already drawn.
        int target = (n + 1) * StaticData.levelChestTarget;
        bool ready = !UserData.IsDrawLevelChest(n) && level >= target;
        isDraw_LevelChest = ChestLook(m_LevelChest_Btn_Obj, m_LevelChest_Slider, m_LevelChest_Progress_Text, ready, level, target);
    }

    /// <summary>The path of levels around the next one, with the coming level chest.</summary>
    public void OnInit_LevelPath()
    {
        int level = UserData.GetRecentLevel();
        int n = UserData.GetDrawLevelChestNum();
        bool claimed = UserData.IsDrawLevelChest(n);
        // The ready test repeats the one in OnInit_LevelChest, without the unlock level; change
        // both together or the path and the button will disagree.
        m_LevelPath?.Show(level, LevelPathPlan.ChestLevel(level, n, claimed), !claimed && level >= (n + 1) * StaticData.levelChestTarget);
    }

    public void OnInit_StarChest()
    {
        if (UserData.GetRecentLevel() < StaticData.unlockLevel_StarChest)
        {
            m_StarChest_Btn_Obj?.SetActive(false);
            return;
        }
        m_StarChest_Btn_Obj?.SetActive(true);
        int stars = UserData.GetStar();
        // Unlike the level chest, the target is fixed and does not grow with the number of chests
        // opened.
        isDraw_StarChest = ChestLook(m_StarChest_Btn_Obj, m_StarChest_Slider, m_StarChest_Progress_Text,
            stars >= StaticData.starChestTarget, stars, StaticData.starChestTarget);
    }

    /// <summary>Children 1 and 2 (bar and count) while the chest fills, child 3 (the ready mark) when it is ready.</summary>
    private static bool ChestLook(GameObject? button, Slider? slider, Text? progress, bool ready, int value, int target)
    {
        // Sprite 1 is the ready look and 0 the filling one. Without an image or matching art the
        // button keeps the sprite it has.
        if (button?.GetComponent<Image>() is { } image && Artwork.Pick(LevelServices.Field?.ChestButtonSprites, ready ? 1 : 0) is { } art)
            image.sprite = art;
        PropButton.Child(button, 1)?.SetActive(!ready);
        PropButton.Child(button, 2)?.SetActive(!ready);
        PropButton.Child(button, 3)?.SetActive(ready);
        // Bar and count are hidden on a ready chest, so they are left unwritten. maxValue goes in
        // before value because a slider that clamps to its range would cut the count at the old
        // maximum.
        if (!ready)
        {
            if (slider is not null)
            {
                slider.maxValue = target;
                slider.value = value;
            }
            UiText.Set(progress, value.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture));
        }
        return ready;
    }

    /// <summary>The chest on the path opens a chest that is ready, else says how chests are earned; it hops either way.</summary>
    public void OnClick_Gift_Btn()
    {
        if (m_Gift_Btn_Obj is { } gift)
        {
            // Ends a hop still under way, so quick taps do not leave two tweens pulling at the
            // same scale. The new hop starts from 1.15 and settles at 1.
            gift.Transform.DOKill();
            gift.Transform.LocalScale = new System.Numerics.Vector3(1.15f);
            gift.Transform.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        }
        // When both chests are ready the level chest goes first.
        if (isDraw_LevelChest)
            OnClick_LevelChest_Btn();
        else if (isDraw_StarChest)
            OnClick_StarChest_Btn();
        else
            ScreenCalls.ShowPrompt(ScreenCalls.GiftPrompt);
    }

    public void OnClick_LevelChest_Btn()
    {
        // A press on a chest that is still filling does nothing. Init takes 0 for the level chest
        // and 1 for the star chest.
        if (isDraw_LevelChest)
            ScreenCalls.Open<UI_OpenChest>(UIID.UI_OpenChest)?.Init(0);
    }

    public void OnClick_StarChest_Btn()
    {
        if (isDraw_StarChest)
            ScreenCalls.Open<UI_OpenChest>(UIID.UI_OpenChest)?.Init(1);
    }
}
