/*
 * Holds the analytics event names as compile-time constants, together with a list of them in the
 * same order. Each constant's value equals its identifier, so a sender can name the constant or
 * pass the same text. StatisticCtrl takes the gifts switch and PayPal names from here. The list is
 * written out by hand and nothing ties it to the constants, so a name added, removed or moved
 * above needs the same change below.
 */
namespace FruitMerge.Client.Platform;

/// <summary>The catalogue of analytics event names; the senders pass the same texts. Each name is its own text.</summary>
public static class StatisticEventNames
{
    /// <summary>
    /// Being const, these texts are copied into an assembly that uses them when it is compiled, so
    /// after a changed value dependent assemblies must be rebuilt to send the new text.
    /// </summary>
    public const string test_count = "test_count";
    public const string test_time = "test_time";
    /// <summary>
    /// The lc_ names form one run down to lc_game_actvity_buy_open. The prefix is part of the text
    /// sent, not a category added by a sender, so it has to stay in the value.
    /// </summary>
    public const string lc_game_icon = "lc_game_icon";
    public const string lc_game_loading = "lc_game_loading";
    public const string lc_game_main = "lc_game_main";
    public const string lc_game_main_click = "lc_game_main_click";
    public const string lc_game_develop = "lc_game_develop";
    public const string lc_watchad_jump = "lc_watchad_jump";
    /// <summary>
    /// The before_exchange pair and the game_exchange names that follow are distinct texts:
    /// lc_before_exchange_open and lc_game_exchange_open are two events, and neither counts towards
    /// the other.
    /// </summary>
    public const string lc_before_exchange_open = "lc_before_exchange_open";
    public const string lc_before_exchange_complete = "lc_before_exchange_complete";
    public const string lc_game_exchange_open = "lc_game_exchange_open";
    public const string lc_game_exchange_complete = "lc_game_exchange_complete";
    /// <summary>
    /// Longer than lc_game_exchange_complete by the ending "close" alone. A prefix match on the
    /// shorter name would catch both, so compare whole names.
    /// </summary>
    public const string lc_game_exchange_completeclose = "lc_game_exchange_completeclose";
    public const string lc_game_exchange_aws_open = "lc_game_exchange_aws_open";
    public const string lc_game_exchange_free_open = "lc_game_exchange_free_open";
    public const string lc_game_cashout_open = "lc_game_cashout_open";
    public const string lc_game_exchange_aws_complete = "lc_game_exchange_aws_complete";
    public const string lc_game_exchange_aws_buy_open = "lc_game_exchange_aws_buy_open";
    public const string lc_game_turntable_open = "lc_game_turntable_open";
    public const string lc_game_turntable_run = "lc_game_turntable_run";
    public const string lc_game_subscription_open = "lc_game_subscription_open";
    public const string lc_game_signday_open = "lc_game_signday_open";
    public const string lc_game_scratch_open = "lc_game_scratch_open";
    /// <summary>
    /// Identifier and value share the spelling "actvity". Changing only one of them breaks the rule
    /// that a name is its own text, and changing the value starts a new event name.
    /// </summary>
    public const string lc_game_actvity_buy_open = "lc_game_actvity_buy_open";
    public const string os_arch = "os_arch";
    public const string init_launcher_page = "init_launcher_page";
    /// <summary>
    /// The new_user_ names are full constants of their own. This one is "new_user_" followed by the
    /// text of init_launcher_page, but nothing here derives one from the other, so renaming the
    /// plain event leaves its partner untouched.
    /// </summary>
    public const string new_user_init_launcher_page = "new_user_init_launcher_page";
    public const string launcher_time = "launcher_time";
    /// <summary>
    /// Mixed case is part of the value. Compared ordinally, "new_user_onresume" would be a
    /// different event.
    /// </summary>
    public const string new_user_onResume = "new_user_onResume";
    public const string push_click = "push_click";
    public const string push_receiver = "push_receiver";
    public const string utm = "utm";
    public const string init_loading_page = "init_loading_page";
    /// <summary>
    /// Success endings vary through the catalogue: "succeed" here, "success" in
    /// game_settings_url_success. Take the constant instead of building the name from a stem and an
    /// ending.
    /// </summary>
    public const string login_succeed = "login_succeed";
    public const string loading_time = "loading_time";
    public const string init_main_page = "init_main_page";
    /// <summary>
    /// Partners of login_succeed, loading_time and init_main_page, in that same order, each with
    /// new_user_ in front.
    /// </summary>
    public const string new_user_login_succeed = "new_user_login_succeed";
    public const string new_user_loading_time = "new_user_loading_time";
    public const string new_user_init_main_page = "new_user_init_main_page";
    public const string network_error = "network_error";
    /// <summary>
    /// Three names share the networkavailable_ stem, and two of them differ only by "connect_":
    /// networkavailable_connect_delay and networkavailable_delay are separate events.
    /// </summary>
    public const string networkavailable_connect_error = "networkavailable_connect_error";
    public const string networkavailable_connect_delay = "networkavailable_connect_delay";
    public const string networkavailable_delay = "networkavailable_delay";
    public const string ws_best_url = "ws_best_url";
    /// <summary>
    /// Request, success and fail are three separate names, so an outcome is told by the event name
    /// itself and needs no parameter to distinguish it.
    /// </summary>
    public const string game_settings_url_request = "game_settings_url_request";
    public const string game_settings_url_success = "game_settings_url_success";
    public const string game_settings_url_fail = "game_settings_url_fail";
    /// <summary>
    /// The click and its "_succeed" form are two events; the second text extends the first, so a
    /// prefix search for the click also finds the success.
    /// </summary>
    public const string offline_video_ad_btn_click = "offline_video_ad_btn_click";
    public const string offline_video_ad_btn_click_succeed = "offline_video_ad_btn_click_succeed";
    public const string raffle_buy_ticket_btn_click = "raffle_buy_ticket_btn_click";
    public const string raffle_watch_more_people_btn_click = "raffle_watch_more_people_btn_click";
    /// <summary>
    /// The invite_ui_ run covers the invite, copy, input and distribution names. The input and
    /// distribution names come in click and success pairs, where "success" replaces "click" as the
    /// ending instead of following it.
    /// </summary>
    public const string invite_ui_invite_btn_click = "invite_ui_invite_btn_click";
    public const string invite_ui_invitecode_copy_btn_click = "invite_ui_invitecode_copy_btn_click";
    public const string invite_ui_invite_link_copy_btn_click = "invite_ui_invite_link_copy_btn_click";
    public const string invite_ui_invite_link_input_btn_click = "invite_ui_invite_link_input_btn_click";
    public const string invite_ui_invite_link_input_success = "invite_ui_invite_link_input_success";
    public const string invite_ui_distribution_btn_get_click = "invite_ui_distribution_btn_get_click";
    public const string invite_ui_distribution_btn_get_success = "invite_ui_distribution_btn_get_success";
    /// <summary>
    /// Here the success name appends to the whole click name, giving "click_success", unlike the
    /// invite_ui_ pairs above.
    /// </summary>
    public const string wakeUp_ui_wakeup_btn_click = "wakeUp_ui_wakeup_btn_click";
    public const string wakeUp_ui_wakeup_btn_click_success = "wakeUp_ui_wakeup_btn_click_success";
    /// <summary>
    /// This and the next name differ only by "btn_". Both are in the list as separate entries, so
    /// they can't be swapped for one another.
    /// </summary>
    public const string setting_ui_signin_account_btn_click = "setting_ui_signin_account_btn_click";
    public const string setting_ui_signin_account_click = "setting_ui_signin_account_click";
    public const string setting_ui_rate_btn_click = "setting_ui_rate_btn_click";
    public const string setting_ui_feedback_btn_click = "setting_ui_feedback_btn_click";
    public const string basicInfo_coin_btn_click = "basicInfo_coin_btn_click";
    public const string basicInfo_diamond_btn_click = "basicInfo_diamond_btn_click";
    public const string sbasicInfo_cash_btn_click = "sbasicInfo_cash_btn_click";
    public const string checkin_ui_checkin_btn_click = "checkin_ui_checkin_btn_click";
    /// <summary>
    /// Two failure names: this one appends "_failed" to the click name, the next "_video_failed",
    /// which keeps the video case apart from the general one.
    /// </summary>
    public const string checkin_ui_checkin_btn_click_failed = "checkin_ui_checkin_btn_click_failed";
    public const string checkin_ui_checkin_btn_click_video_failed = "checkin_ui_checkin_btn_click_video_failed";
    public const string new_user_video_ad_play = "new_user_video_ad_play";
    public const string new_user_video_ad_complete = "new_user_video_ad_complete";
    public const string new_user_interstitial_ad_show = "new_user_interstitial_ad_show";
    public const string new_user_share = "new_user_share";
    /// <summary>
    /// These three and share have new_user_ partners just above, in the same order: play, complete,
    /// interstitial show, share.
    /// </summary>
    public const string video_ad_play = "video_ad_play";
    public const string video_ad_complete = "video_ad_complete";
    public const string interstitial_ad_show = "interstitial_ad_show";
    public const string share = "share";
    public const string paypaltrial_share = "paypaltrial_share";
    public const string paypaltrial_ad_click = "paypaltrial_ad_click";
    public const string paypaltrial_ad_success = "paypaltrial_ad_success";
    public const string paypaltrial_entry_click = "paypaltrial_entry_click";
    public const string paypaltrial_redeem = "paypaltrial_redeem";
    public const string googleplayCard_ad_click = "googleplayCard_ad_click";
    public const string googleplayCard_ad_success = "googleplayCard_ad_success";
    public const string googleplayCard_ui_popup_level = "googleplayCard_ui_popup_level";
    /// <summary>
    /// The _sdk_ names use one pattern per advert format: request, impression and click. Only the
    /// video format also has "rewarded", and its names are separate from video_ad_play and
    /// video_ad_complete.
    /// </summary>
    public const string video_sdk_request = "video_sdk_request";
    public const string video_sdk_impression = "video_sdk_impression";
    public const string video_sdk_rewarded = "video_sdk_rewarded";
    public const string video_sdk_click = "video_sdk_click";
    public const string interstitial_sdk_request = "interstitial_sdk_request";
    public const string interstitial_sdk_impression = "interstitial_sdk_impression";
    public const string interstitial_sdk_click = "interstitial_sdk_click";
    public const string banner_sdk_request = "banner_sdk_request";
    public const string banner_sdk_impression = "banner_sdk_impression";
    public const string banner_sdk_click = "banner_sdk_click";
    /// <summary>
    /// StatisticCtrl doesn't send this bare name; it sends gifts_switch_on, and only while the
    /// account's switch is on.
    /// </summary>
    public const string gifts_switch = "gifts_switch";
    public const string gifts_switch_on = "gifts_switch_on";
    /// <summary>
    /// Sent in both states of the switch: as "True" or "False" to the user status and as "1" or "0"
    /// to the channel.
    /// </summary>
    public const string PayPal_turn_on = "PayPal_turn_on";
    /// <summary>
    /// Carries a number, the whole seconds since startup, unlike gifts_switch_on, which
    /// StatisticCtrl sends by name alone.
    /// </summary>
    public const string gifts_switch_open_duration = "gifts_switch_open_duration";
    /// <summary>
    /// Spelled with a small second p, while the PayPal_ names around it have a capital. An ordinal
    /// search for "PayPal_" therefore misses this one.
    /// </summary>
    public const string Paypal_homepage = "Paypal_homepage";
    public const string PayPal_impression = "PayPal_impression";
    public const string PayPal_click = "PayPal_click";
    public const string PayPal_reward_success = "PayPal_reward_success";
    public const string pp_card_reward_dialog = "pp_card_reward_dialog";
    public const string pp_card_reward_success = "pp_card_reward_success";
    public const string pp_card_redeem_success = "pp_card_redeem_success";
    public const string pp_card_redeem_fail = "pp_card_redeem_fail";
    /// <summary>
    /// The middle part matches PurchaseTypeConsts.Goods: "IAP" + "Goods" + "_click" gives this
    /// text. Changing either side alone would break that match.
    /// </summary>
    public const string IAPGoods_click = "IAPGoods_click";
    public const string IAPGoods_succeed = "IAPGoods_succeed";
    public const string IAPGoods_err = "IAPGoods_err";
    /// <summary>
    /// The same three endings for PurchaseTypeConsts.Subscribe: "IAP" + "Subscribe" + "_err" gives
    /// IAPSubscribe_err.
    /// </summary>
    public const string IAPSubscribe_click = "IAPSubscribe_click";
    public const string IAPSubscribe_succeed = "IAPSubscribe_succeed";
    public const string IAPSubscribe_err = "IAPSubscribe_err";
    /// <summary>
    /// These last two carry no product kind, so the name alone doesn't tell goods from
    /// subscriptions. There is no matching IAP_click.
    /// </summary>
    public const string IAP_succeed = "IAP_succeed";
    public const string IAP_err = "IAP_err";

    /// <summary>Every name, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        test_count,
        test_time,
        lc_game_icon,
        lc_game_loading,
        lc_game_main,
        lc_game_main_click,
        lc_game_develop,
        lc_watchad_jump,
        lc_before_exchange_open,
        lc_before_exchange_complete,
        lc_game_exchange_open,
        lc_game_exchange_complete,
        lc_game_exchange_completeclose,
        lc_game_exchange_aws_open,
        lc_game_exchange_free_open,
        lc_game_cashout_open,
        lc_game_exchange_aws_complete,
        lc_game_exchange_aws_buy_open,
        lc_game_turntable_open,
        lc_game_turntable_run,
        lc_game_subscription_open,
        lc_game_signday_open,
        lc_game_scratch_open,
        lc_game_actvity_buy_open,
        os_arch,
        init_launcher_page,
        new_user_init_launcher_page,
        launcher_time,
        new_user_onResume,
        push_click,
        push_receiver,
        utm,
        init_loading_page,
        login_succeed,
        loading_time,
        init_main_page,
        new_user_login_succeed,
        new_user_loading_time,
        new_user_init_main_page,
        network_error,
        networkavailable_connect_error,
        networkavailable_connect_delay,
        networkavailable_delay,
        ws_best_url,
        game_settings_url_request,
        game_settings_url_success,
        game_settings_url_fail,
        offline_video_ad_btn_click,
        offline_video_ad_btn_click_succeed,
        raffle_buy_ticket_btn_click,
        raffle_watch_more_people_btn_click,
        invite_ui_invite_btn_click,
        invite_ui_invitecode_copy_btn_click,
        invite_ui_invite_link_copy_btn_click,
        invite_ui_invite_link_input_btn_click,
        invite_ui_invite_link_input_success,
        invite_ui_distribution_btn_get_click,
        invite_ui_distribution_btn_get_success,
        wakeUp_ui_wakeup_btn_click,
        wakeUp_ui_wakeup_btn_click_success,
        setting_ui_signin_account_btn_click,
        setting_ui_signin_account_click,
        setting_ui_rate_btn_click,
        setting_ui_feedback_btn_click,
        basicInfo_coin_btn_click,
        basicInfo_diamond_btn_click,
        sbasicInfo_cash_btn_click,
        checkin_ui_checkin_btn_click,
        checkin_ui_checkin_btn_click_failed,
        checkin_ui_checkin_btn_click_video_failed,
        new_user_video_ad_play,
        new_user_video_ad_complete,
        new_user_interstitial_ad_show,
        new_user_share,
        video_ad_play,
        video_ad_complete,
        interstitial_ad_show,
        share,
        paypaltrial_share,
        paypaltrial_ad_click,
        paypaltrial_ad_success,
        paypaltrial_entry_click,
        paypaltrial_redeem,
        googleplayCard_ad_click,
        googleplayCard_ad_success,
        googleplayCard_ui_popup_level,
        video_sdk_request,
        video_sdk_impression,
        video_sdk_rewarded,
        video_sdk_click,
        interstitial_sdk_request,
        interstitial_sdk_impression,
        interstitial_sdk_click,
        banner_sdk_request,
        banner_sdk_impression,
        banner_sdk_click,
        gifts_switch,
        gifts_switch_on,
        PayPal_turn_on,
        gifts_switch_open_duration,
        Paypal_homepage,
        PayPal_impression,
        PayPal_click,
        PayPal_reward_success,
        pp_card_reward_dialog,
        pp_card_reward_success,
        pp_card_redeem_success,
        pp_card_redeem_fail,
        IAPGoods_click,
        IAPGoods_succeed,
        IAPGoods_err,
        IAPSubscribe_click,
        IAPSubscribe_succeed,
        IAPSubscribe_err,
        IAP_succeed,
        IAP_err,
    ];
}
