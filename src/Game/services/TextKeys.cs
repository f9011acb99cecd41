using System.Globalization;
using System.Reflection;
using PilePick.UI.Home;

namespace PilePick.Services;

/// <summary>The keys of the language files. A label bound by a text node shows the text of its
/// object's name, so screens name their label objects after these keys; texts looked up in code
/// use them directly. Every key here must exist, non-empty, in every language file.</summary>
internal static class TextKeys
{
    // Units of the duration texts
    public const string UnitDay = "txt_unit_day";
    public const string UnitHour = "txt_unit_hour";
    public const string UnitMinute = "txt_unit_minute";
    public const string UnitSecond = "txt_unit_second";

    // Shared captions
    public const string Ok = "txt_common_ok";
    public const string Claim = "txt_common_claim";
    public const string Free = "txt_common_free";
    public const string Buy = "txt_common_buy";
    public const string Home = "txt_common_home";
    public const string Restart = "txt_common_restart";
    public const string Continue = "txt_common_continue";
    public const string Level = "txt_common_level";
    public const string Full = "txt_common_full";
    public const string Skip = "txt_common_skip";
    public const string Unlimited = "txt_common_unlimited";
    public const string Locked = "txt_common_locked";
    public const string LeftToday = "txt_common_left_today";
    public const string Gold = "txt_common_gold";
    public const string Energy = "txt_common_energy";
    public const string Stars = "txt_common_stars";

    // Loading screen and short prompts
    public const string LoadingTitle = "txt_loading_title";
    public const string LoadingInfoPrefix = "txt_loading_info_";
    public const int LoadingInfoCount = 8;
    public const string PromptInfoPrefix = "txt_prompt_info_";
    /// <summary>Prompt 0: not enough gold; 1: no rewarded video ready; 2: progress cannot be saved;
    /// 3: another copy of the game owns the profile; 4: a damaged profile was set aside (at <see cref="UI_Prompt.PathMark"/>);
    /// 5: how chests are earned; 6: a locked tab is coming soon; 7: energy is already full.</summary>
    public const int PromptInfoCount = 8;

    // Props, by item type code (Hint 4, CoolTime 5, Magnet 6, AddLevelTime 7, Return 8)
    public const string PropNamePrefix = "txt_prop_name_";
    public const string PropInfoPrefix = "txt_prop_info_";
    public const int FirstPropCode = 4;
    public const int LastPropCode = 8;

    // Home screen
    public const string MainPlay = "txt_main_play";
    public const string MainLevelChest = "txt_main_level_chest";
    public const string MainStarChest = "txt_main_star_chest";
    public const string MainSavingPot = "txt_main_saving_pot";
    public const string MainNoAds = "txt_main_no_ads";
    public const string MainSpecialOffer = "txt_main_special_offer";
    public const string MainTabShop = "txt_main_tab_shop";
    public const string MainTabHome = "txt_main_tab_home";
    public const string MainTabRank = "txt_main_tab_rank";
    public const string MainChestReady = "txt_main_chest_ready";

    // Level start and prop purchase
    public const string StartTitle = "txt_start_title";
    public const string StartBoosts = "txt_start_boosts";
    public const string StartPlay = "txt_start_play";
    public const string BuyPropTitle = "txt_buyprop_title";
    public const string BuyPropFreeGold = "txt_buyprop_free_gold";

    // Play screen
    public const string PlayFrozen = "txt_play_frozen";
    public const string PlayTimeBonus = "txt_play_time_bonus";
    public const string PlayTrayWarn = "txt_play_tray_warn";
    /// <summary>"%n" stands for the level number: the play screen's heading, and the short form on locked props.</summary>
    public const string PlayLevel = "txt_play_level";
    public const string PlayLevelShort = "txt_play_level_short";

    // Win screen
    public const string WinTitle = "txt_win_title";
    /// <summary>"%n" stands for the level just won.</summary>
    public const string WinInfo = "txt_win_info";
    public const string WinSavingPot = "txt_win_saving_pot";
    public const string WinStarsEarned = "txt_win_stars_earned";
    public const string WinDouble = "txt_win_double";
    public const string WinNewItems = "txt_win_new_items";
    public const string WinAwardProgress = "txt_win_award_progress";
    public const string WinNextLevel = "txt_win_next_level";

    // Revival offer, fail and pause
    public const string ReliveTitle = "txt_relive_title";
    public const string ReliveInfo = "txt_relive_info";
    public const string ReliveGiveUp = "txt_relive_give_up";
    public const string FailTitle = "txt_fail_title";
    public const string FailInfo = "txt_fail_info";
    public const string FailRevive = "txt_fail_revive";
    /// <summary>Title and question of the fail screen when the clock ran out, not the tray.</summary>
    public const string FailTitleTime = "txt_fail_title_time";
    public const string FailInfoTime = "txt_fail_info_time";
    public const string PauseTitle = "txt_pause_title";
    public const string PauseResume = "txt_pause_resume";

    // Chests
    public const string ChestLevelTitle = "txt_chest_level_title";
    public const string ChestStarTitle = "txt_chest_star_title";
    public const string ChestOpen = "txt_chest_open";
    public const string ChestTapToOpen = "txt_chest_tap_to_open";
    public const string ChestRewards = "txt_chest_rewards";

    // Shop
    public const string ShopTitle = "txt_shop_title";
    /// <summary>The shop's three bundles: the one videos pay for, the bought one, the big bought one.</summary>
    public const string ShopBundleStarter = "txt_shop_bundle_starter";
    public const string ShopBundle = "txt_shop_bundle";
    public const string ShopBundleMega = "txt_shop_bundle_mega";
    public const string ShopWatchAds = "txt_shop_watch_ads";
    public const string ShopFreeGold = "txt_shop_free_gold";
    public const string ShopGoldPack = "txt_shop_gold_pack";
    public const string ShopTestPurchase = "txt_shop_test_purchase";
    public const string ShopTestBadge = "txt_shop_test_badge";
    public const string ShopConfirm = "txt_shop_confirm";
    public const string ShopCancel = "txt_shop_cancel";

    // Saving pot
    public const string SavingPotTitle = "txt_savingpot_title";
    public const string SavingPotInfo = "txt_savingpot_info";
    public const string SavingPotBreak = "txt_savingpot_break";
    public const string SavingPotNoteLow = "txt_savingpot_note_low";
    public const string SavingPotNoteReady = "txt_savingpot_note_ready";
    public const string SavingPotNoteFull = "txt_savingpot_note_full";

    // Special offer and ad removal
    public const string OfferTitle = "txt_offer_title";
    public const string OfferEndsIn = "txt_offer_ends_in";
    public const string OfferUnlimitedEnergy = "txt_offer_unlimited_energy";
    public const string NoAdsTitle = "txt_noads_title";
    public const string NoAdsInfo = "txt_noads_info";
    public const string NoAdsBundle = "txt_noads_bundle";

    // Energy refill
    public const string PowerTitle = "txt_power_title";
    public const string PowerNextIn = "txt_power_next_in";
    public const string PowerRefill = "txt_power_refill";
    public const string PowerUnlimitedFor = "txt_power_unlimited_for";

    // Rank board
    public const string RankTitle = "txt_rank_title";
    public const string RankYou = "txt_rank_you";
    public const string RankScore = "txt_rank_score";

    // Rating prompt
    public const string RateTitle = "txt_rate_title";
    public const string RateInfo = "txt_rate_info";
    public const string RateSubmit = "txt_rate_submit";
    public const string RateThanksTitle = "txt_rate_thanks_title";
    public const string RateThanksInfo = "txt_rate_thanks_info";
    public const string RateLater = "txt_rate_later";

    /// <summary>The house ads: a title and a text for each card (<see cref="AdCardTitle"/>, <see cref="AdCardBody"/>).</summary>
    public const string AdCardPrefix = "txt_ad_card_";
    public const int AdCardCount = 4;
    public const string AdMark = "txt_ad_mark";
    public const string AdAction = "txt_ad_action";
    public const string AdCloseIn = "txt_ad_close_in";
    public const string AdRewardIn = "txt_ad_reward_in";
    public const string AdRewardGranted = "txt_ad_reward_granted";

    // Settings
    public const string SettingTitle = "txt_setting_title";
    public const string SettingSound = "txt_setting_sound";
    public const string SettingVibration = "txt_setting_vibration";
    public const string SettingReducedMotion = "txt_setting_reduced_motion";
    public const string SettingRelaxedTimer = "txt_setting_relaxed_timer";
    public const string SettingHighVisibility = "txt_setting_high_visibility";
    public const string SettingTextSize = "txt_setting_text_size";
    public const string SettingVolume = "txt_setting_volume";
    public const string SettingBackgroundSound = "txt_setting_background_sound";
    public const string SettingFullscreen = "txt_setting_fullscreen";
    public const string SettingReset = "txt_setting_reset";
    public const string SettingResetTitle = "txt_setting_reset_title";
    public const string SettingResetBody = "txt_setting_reset_body";
    public const string SettingResetYes = "txt_setting_reset_yes";
    public const string SettingCreditsVersion = "txt_setting_credits_version";
    public const string SettingCreditsLibraries = "txt_setting_credits_libraries";
    public const string SettingCreditsSounds = "txt_setting_credits_sounds";
    public const string MainQuit = "txt_main_quit";
    public const string SettingAbout = "txt_setting_about";
    public const string SettingCreditsTitle = "txt_setting_credits_title";
    public const string SettingCreditsEmoji = "txt_setting_credits_emoji";
    public const string SettingCreditsChest = "txt_setting_credits_chest";
    public const string SettingCreditsIcons = "txt_setting_credits_icons";
    public const string SettingCreditsFonts = "txt_setting_credits_fonts";

    public static string LoadingInfo(int n) => LoadingInfoPrefix + n.ToString(CultureInfo.InvariantCulture);

    public static string PromptInfo(int n) => PromptInfoPrefix + n.ToString(CultureInfo.InvariantCulture);

    public static string AdCardTitle(int n) => AdCardPrefix + n.ToString(CultureInfo.InvariantCulture) + "_title";

    public static string AdCardBody(int n) => AdCardPrefix + n.ToString(CultureInfo.InvariantCulture) + "_body";

    public static string PropName(int code) => PropNamePrefix + code.ToString(CultureInfo.InvariantCulture);

    public static string PropInfo(int code) => PropInfoPrefix + code.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every key a language file must hold: the fixed keys and the numbered ones.</summary>
    public static IReadOnlyList<string> All { get; } = Collect();

    private static List<string> Collect()
    {
        var keys = new List<string>();
        foreach (var field in typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.FieldType == typeof(string) && !field.Name.EndsWith("Prefix", StringComparison.Ordinal))
                keys.Add((string)field.GetRawConstantValue()!);
        }
        for (int n = 0; n < LoadingInfoCount; n++)
            keys.Add(LoadingInfo(n));
        for (int n = 0; n < PromptInfoCount; n++)
            keys.Add(PromptInfo(n));
        for (int n = 0; n < AdCardCount; n++)
        {
            keys.Add(AdCardTitle(n));
            keys.Add(AdCardBody(n));
        }
        for (int code = FirstPropCode; code <= LastPropCode; code++)
        {
            keys.Add(PropName(code));
            keys.Add(PropInfo(code));
        }
        return keys;
    }
}
