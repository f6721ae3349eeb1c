/*
 * Holds the message names of the game-server protocol as compile-time constants, C2S_ for requests
 * and S2C_ for replies, and gathers them in two read-only lists. Each constant's text equals its
 * own identifier, so a rename has to change both. The lists are written out by hand, so a new
 * constant is missing from C2S or S2C until it is added there as well. Of the 60 requests and 58
 * replies, 53 pair up by swapping the prefix; 7 names are requests only and 5 are replies only, so
 * a counterpart cannot be assumed from the prefix.
 */
namespace FruitMerge.Client.Net;

/// <summary>Every request and reply name of the game-server protocol, for code that names a message by its name.</summary>
public static class ProtoNames
{
    /// <summary>
    /// Request only: there is no S2C_add_counter, although C2S_get_counter and C2S_get_counter_list
    /// both have a reply name.
    /// </summary>
    public const string C2S_add_counter = "C2S_add_counter";

    /// <summary>
    /// Stands before C2S_ad_event here and in the C2S list. An ordinal sort would swap the two,
    /// since the underscore (95) comes before w (119), and so would change the registration order.
    /// </summary>
    public const string C2S_adwords = "C2S_adwords";

    /// <summary>
    /// Request only, as is C2S_adwords; code waiting for a reply by name has none to wait for.
    /// </summary>
    public const string C2S_ad_event = "C2S_ad_event";

    public const string C2S_app_promo_task = "C2S_app_promo_task";

    public const string C2S_broadcast = "C2S_broadcast";

    /// <summary>
    /// Request only, whereas C2S_push has S2C_push.
    /// </summary>
    public const string C2S_clear_push = "C2S_clear_push";

    public const string C2S_common_raffle_extra_info = "C2S_common_raffle_extra_info";

    public const string C2S_common_raffle_history = "C2S_common_raffle_history";

    /// <summary>
    /// The two ticket names carry pool_, while the extra_info and history names do not, so the
    /// names cannot be built from one common pattern.
    /// </summary>
    public const string C2S_common_raffle_pool_buy_ticket = "C2S_common_raffle_pool_buy_ticket";

    public const string C2S_common_raffle_pool_free_ticket = "C2S_common_raffle_pool_free_ticket";

    /// <summary>
    /// IAP is in capitals here but in small letters in C2S_iap_verify_token; an ordinal comparison
    /// tells the two spellings apart.
    /// </summary>
    public const string C2S_consume_IAP_item = "C2S_consume_IAP_item";

    public const string C2S_create_order = "C2S_create_order";

    /// <summary>
    /// USD is in capitals here and in small letters in C2S_update_usd.
    /// </summary>
    public const string C2S_credit2USD = "C2S_credit2USD";

    /// <summary>
    /// A different message from C2S_daily_sign_in, each with its own reply. Both are plain strings,
    /// so the compiler does not notice when one is used for the other.
    /// </summary>
    public const string C2S_daily_check_in = "C2S_daily_check_in";

    public const string C2S_daily_sign_in = "C2S_daily_sign_in";

    public const string C2S_free_chest = "C2S_free_chest";

    public const string C2S_friends_info = "C2S_friends_info";

    /// <summary>
    /// Neither this nor C2S_game_finish has a reply name. The one reply starting with S2C_game_ is
    /// S2C_game_award_times, which has no request.
    /// </summary>
    public const string C2S_game_data = "C2S_game_data";

    public const string C2S_game_finish = "C2S_game_finish";

    /// <summary>
    /// The verb comes first, so a search for names starting with C2S_common_raffle misses this one.
    /// </summary>
    public const string C2S_get_common_raffle_reward = "C2S_get_common_raffle_reward";

    public const string C2S_get_counter = "C2S_get_counter";

    public const string C2S_get_counter_list = "C2S_get_counter_list";

    public const string C2S_get_order = "C2S_get_order";

    /// <summary>
    /// Singular, while C2S_preferences is plural and has no get_; the replies repeat the same
    /// difference.
    /// </summary>
    public const string C2S_get_preference = "C2S_get_preference";

    public const string C2S_get_verify_code = "C2S_get_verify_code";

    public const string C2S_gift_country = "C2S_gift_country";

    public const string C2S_gift_list = "C2S_gift_list";

    public const string C2S_heartbeat = "C2S_heartbeat";

    public const string C2S_iap_verify_token = "C2S_iap_verify_token";

    public const string C2S_info = "C2S_info";

    /// <summary>
    /// Precedes C2S_invite_wakeup in the list, another place where an ordinal sort would change the
    /// order.
    /// </summary>
    public const string C2S_invited = "C2S_invited";

    public const string C2S_invite_wakeup = "C2S_invite_wakeup";

    public const string C2S_invite_wakeup_collect = "C2S_invite_wakeup_collect";

    public const string C2S_lucky_spin = "C2S_lucky_spin";

    public const string C2S_paypaltrial_reduce_time = "C2S_paypaltrial_reduce_time";

    public const string C2S_preferences = "C2S_preferences";

    public const string C2S_push = "C2S_push";

    /// <summary>
    /// The v2 is part of the name itself; no C2S_ranking without it is defined.
    /// </summary>
    public const string C2S_ranking_v2 = "C2S_ranking_v2";

    public const string C2S_redeem = "C2S_redeem";

    public const string C2S_redeem_cash = "C2S_redeem_cash";

    public const string C2S_redeem_history = "C2S_redeem_history";

    public const string C2S_redeem_invite = "C2S_redeem_invite";

    public const string C2S_redeem_spec_coin = "C2S_redeem_spec_coin";

    /// <summary>
    /// The request whose name C2S_reg_login_data extends, the data LoginWssConfig.FillRequest
    /// completes with the settings hash.
    /// </summary>
    public const string C2S_reg_login = "C2S_reg_login";

    public const string C2S_reward = "C2S_reward";

    /// <summary>
    /// Request only, unlike C2S_reward, so the pair cannot be handled alike.
    /// </summary>
    public const string C2S_reward_control = "C2S_reward_control";

    public const string C2S_set_personal = "C2S_set_personal";

    public const string C2S_timer_add = "C2S_timer_add";

    public const string C2S_timer_del = "C2S_timer_del";

    /// <summary>
    /// The add, del and sync requests each have a reply; S2C_timer_out is a further timer reply
    /// without a request.
    /// </summary>
    public const string C2S_timer_sync = "C2S_timer_sync";

    public const string C2S_update_credit = "C2S_update_credit";

    public const string C2S_update_order_state = "C2S_update_order_state";

    public const string C2S_update_spec_coin = "C2S_update_spec_coin";

    public const string C2S_update_usd = "C2S_update_usd";

    public const string C2S_user_event = "C2S_user_event";

    public const string C2S_user_status = "C2S_user_status";

    /// <summary>
    /// Not to be mixed up with C2S_get_verify_code; both have replies of their own. The same goes
    /// for C2S_verify_token and C2S_iap_verify_token.
    /// </summary>
    public const string C2S_verify_code = "C2S_verify_code";

    public const string C2S_verify_token = "C2S_verify_token";

    /// <summary>
    /// This name and the next close the C2S list at indexes 58 and 59, outside its otherwise
    /// alphabetical run. The S2C list ends with the matching pair.
    /// </summary>
    public const string C2S_pay_activity_people_count = "C2S_pay_activity_people_count";

    public const string C2S_update_pay_activity_stats = "C2S_update_pay_activity_stats";

    /// <summary>
    /// First in S2C at index 0, while its request is at index 3 of C2S. The lists do not run in
    /// parallel, so match a pair by name and not by position.
    /// </summary>
    public const string S2C_app_promo_task = "S2C_app_promo_task";

    public const string S2C_broadcast = "S2C_broadcast";

    public const string S2C_common_raffle_extra_info = "S2C_common_raffle_extra_info";

    public const string S2C_common_raffle_history = "S2C_common_raffle_history";

    public const string S2C_common_raffle_pool_buy_ticket = "S2C_common_raffle_pool_buy_ticket";

    public const string S2C_common_raffle_pool_free_ticket = "S2C_common_raffle_pool_free_ticket";

    public const string S2C_consume_IAP_item = "S2C_consume_IAP_item";

    public const string S2C_create_order = "S2C_create_order";

    public const string S2C_credit2USD = "S2C_credit2USD";

    public const string S2C_daily_check_in = "S2C_daily_check_in";

    public const string S2C_daily_sign_in = "S2C_daily_sign_in";

    /// <summary>
    /// Reply only: no C2S_except exists, so it cannot be matched to a request by name.
    /// </summary>
    public const string S2C_except = "S2C_except";

    public const string S2C_free_chest = "S2C_free_chest";

    public const string S2C_friends_info = "S2C_friends_info";

    public const string S2C_game_award_times = "S2C_game_award_times";

    public const string S2C_get_common_raffle_reward = "S2C_get_common_raffle_reward";

    public const string S2C_get_counter = "S2C_get_counter";

    public const string S2C_get_counter_list = "S2C_get_counter_list";

    public const string S2C_get_order = "S2C_get_order";

    public const string S2C_get_preference = "S2C_get_preference";

    public const string S2C_get_verify_code = "S2C_get_verify_code";

    public const string S2C_gift_country = "S2C_gift_country";

    public const string S2C_gift_list = "S2C_gift_list";

    public const string S2C_heartbeat = "S2C_heartbeat";

    public const string S2C_iap_verify_token = "S2C_iap_verify_token";

    public const string S2C_info = "S2C_info";

    public const string S2C_invited = "S2C_invited";

    public const string S2C_invite_wakeup = "S2C_invite_wakeup";

    public const string S2C_invite_wakeup_collect = "S2C_invite_wakeup_collect";

    public const string S2C_lucky_spin = "S2C_lucky_spin";

    public const string S2C_paypaltrial_reduce_time = "S2C_paypaltrial_reduce_time";

    public const string S2C_preferences = "S2C_preferences";

    public const string S2C_push = "S2C_push";

    /// <summary>
    /// Reply only. It begins with the whole text of S2C_push, so compare full names; a prefix test
    /// would take one for the other.
    /// </summary>
    public const string S2C_push_gift_card_info = "S2C_push_gift_card_info";

    public const string S2C_ranking_v2 = "S2C_ranking_v2";

    public const string S2C_redeem = "S2C_redeem";

    public const string S2C_redeem_cash = "S2C_redeem_cash";

    public const string S2C_redeem_history = "S2C_redeem_history";

    public const string S2C_redeem_invite = "S2C_redeem_invite";

    public const string S2C_redeem_spec_coin = "S2C_redeem_spec_coin";

    /// <summary>
    /// Shares its name with the reply class that LoginWssConfig.OnLoginReply takes, where newer
    /// settings arrive.
    /// </summary>
    public const string S2C_reg_login = "S2C_reg_login";

    public const string S2C_reward = "S2C_reward";

    public const string S2C_set_personal = "S2C_set_personal";

    public const string S2C_timer_add = "S2C_timer_add";

    public const string S2C_timer_del = "S2C_timer_del";

    public const string S2C_timer_out = "S2C_timer_out";

    public const string S2C_timer_sync = "S2C_timer_sync";

    /// <summary>
    /// Reply only, so a handler for it has to be registered without a request of the same name.
    /// </summary>
    public const string S2C_unlogined = "S2C_unlogined";

    public const string S2C_update_credit = "S2C_update_credit";

    public const string S2C_update_order_state = "S2C_update_order_state";

    public const string S2C_update_spec_coin = "S2C_update_spec_coin";

    public const string S2C_update_usd = "S2C_update_usd";

    public const string S2C_user_event = "S2C_user_event";

    public const string S2C_user_status = "S2C_user_status";

    public const string S2C_verify_code = "S2C_verify_code";

    public const string S2C_verify_token = "S2C_verify_token";

    public const string S2C_pay_activity_people_count = "S2C_pay_activity_people_count";

    /// <summary>
    /// Last entry of S2C, at index 57.
    /// </summary>
    public const string S2C_update_pay_activity_stats = "S2C_update_pay_activity_stats";

    /// <summary>The request names in registration order.</summary>
    public static IReadOnlyList<string> C2S { get; } =
    [
        C2S_add_counter,
        C2S_adwords,
        C2S_ad_event,
        C2S_app_promo_task,
        C2S_broadcast,
        C2S_clear_push,
        C2S_common_raffle_extra_info,
        C2S_common_raffle_history,
        C2S_common_raffle_pool_buy_ticket,
        C2S_common_raffle_pool_free_ticket,
        C2S_consume_IAP_item,
        C2S_create_order,
        C2S_credit2USD,
        C2S_daily_check_in,
        C2S_daily_sign_in,
        C2S_free_chest,
        C2S_friends_info,
        C2S_game_data,
        C2S_game_finish,
        C2S_get_common_raffle_reward,
        C2S_get_counter,
        C2S_get_counter_list,
        C2S_get_order,
        C2S_get_preference,
        C2S_get_verify_code,
        C2S_gift_country,
        C2S_gift_list,
        C2S_heartbeat,
        C2S_iap_verify_token,
        C2S_info,
        C2S_invited,
        C2S_invite_wakeup,
        C2S_invite_wakeup_collect,
        C2S_lucky_spin,
        C2S_paypaltrial_reduce_time,
        C2S_preferences,
        C2S_push,
        C2S_ranking_v2,
        C2S_redeem,
        C2S_redeem_cash,
        C2S_redeem_history,
        C2S_redeem_invite,
        C2S_redeem_spec_coin,
        C2S_reg_login,
        C2S_reward,
        C2S_reward_control,
        C2S_set_personal,
        C2S_timer_add,
        C2S_timer_del,
        C2S_timer_sync,
        C2S_update_credit,
        C2S_update_order_state,
        C2S_update_spec_coin,
        C2S_update_usd,
        C2S_user_event,
        C2S_user_status,
        C2S_verify_code,
        C2S_verify_token,
        C2S_pay_activity_people_count,
        C2S_update_pay_activity_stats,
    ];

    /// <summary>The reply names in registration order.</summary>
    public static IReadOnlyList<string> S2C { get; } =
    [
        S2C_app_promo_task,
        S2C_broadcast,
        S2C_common_raffle_extra_info,
        S2C_common_raffle_history,
        S2C_common_raffle_pool_buy_ticket,
        S2C_common_raffle_pool_free_ticket,
        S2C_consume_IAP_item,
        S2C_create_order,
        S2C_credit2USD,
        S2C_daily_check_in,
        S2C_daily_sign_in,
        S2C_except,
        S2C_free_chest,
        S2C_friends_info,
        S2C_game_award_times,
        S2C_get_common_raffle_reward,
        S2C_get_counter,
        S2C_get_counter_list,
        S2C_get_order,
        S2C_get_preference,
        S2C_get_verify_code,
        S2C_gift_country,
        S2C_gift_list,
        S2C_heartbeat,
        S2C_iap_verify_token,
        S2C_info,
        S2C_invited,
        S2C_invite_wakeup,
        S2C_invite_wakeup_collect,
        S2C_lucky_spin,
        S2C_paypaltrial_reduce_time,
        S2C_preferences,
        S2C_push,
        S2C_push_gift_card_info,
        S2C_ranking_v2,
        S2C_redeem,
        S2C_redeem_cash,
        S2C_redeem_history,
        S2C_redeem_invite,
        S2C_redeem_spec_coin,
        S2C_reg_login,
        S2C_reward,
        S2C_set_personal,
        S2C_timer_add,
        S2C_timer_del,
        S2C_timer_out,
        S2C_timer_sync,
        S2C_unlogined,
        S2C_update_credit,
        S2C_update_order_state,
        S2C_update_spec_coin,
        S2C_update_usd,
        S2C_user_event,
        S2C_user_status,
        S2C_verify_code,
        S2C_verify_token,
        S2C_pay_activity_people_count,
        S2C_update_pay_activity_stats,
    ];
}
