/*
 * Holds the event names, the parameter names and two parameter values that app events are logged
 * with, as compile-time strings and once more as the list All. The constants run in blocks: event
 * names first, then parameter names, with the two values of "fb_success" among them. All repeats
 * them by hand in the same order, so a constant that is added, moved or removed needs the same
 * change there; the compiler reports a removed one still listed, but not a new one left out.
 * Nothing here logs an event or checks a name.
 */
namespace FruitMerge.Client.Platform;

/// <summary>The standard app-event and parameter names of the social network's SDK.</summary>
public static class FacebookAppEventNames
{
    /// <summary>
    /// Event names start here and run to fb_mobile_catalog_update. They are matched by their exact
    /// text, so a changed letter or case makes a different, custom event instead of an error. Being
    /// const, a value is also copied at compile time into each assembly that uses it: after a
    /// change those assemblies must be rebuilt, or they keep the old text.
    /// </summary>
    public const string fb_mobile_activate_app = "fb_mobile_activate_app";
    public const string fb_mobile_deactivate_app = "fb_mobile_deactivate_app";
    public const string fb_mobile_app_interruptions = "fb_mobile_app_interruptions";
    public const string fb_mobile_time_between_sessions = "fb_mobile_time_between_sessions";
    public const string fb_mobile_complete_registration = "fb_mobile_complete_registration";
    public const string fb_mobile_content_view = "fb_mobile_content_view";
    public const string fb_mobile_search = "fb_mobile_search";
    public const string fb_mobile_rate = "fb_mobile_rate";
    public const string fb_mobile_tutorial_completion = "fb_mobile_tutorial_completion";
    public const string fb_mobile_obtain_push_token = "fb_mobile_obtain_push_token";
    public const string fb_mobile_add_to_cart = "fb_mobile_add_to_cart";
    public const string fb_mobile_add_to_wishlist = "fb_mobile_add_to_wishlist";
    public const string fb_mobile_initiated_checkout = "fb_mobile_initiated_checkout";
    public const string fb_mobile_add_payment_info = "fb_mobile_add_payment_info";
    public const string fb_mobile_purchase = "fb_mobile_purchase";
    public const string fb_mobile_level_achieved = "fb_mobile_level_achieved";
    public const string fb_mobile_achievement_unlocked = "fb_mobile_achievement_unlocked";
    public const string fb_mobile_spent_credits = "fb_mobile_spent_credits";
    /// <summary>
    /// The names from here to AdClick carry no "fb_mobile_" prefix and use capitals. That is their
    /// standard spelling; adding the prefix for uniformity would turn them into custom events.
    /// </summary>
    public const string Contact = "Contact";
    public const string CustomizeProduct = "CustomizeProduct";
    public const string Donate = "Donate";
    public const string FindLocation = "FindLocation";
    public const string Schedule = "Schedule";
    public const string StartTrial = "StartTrial";
    public const string SubmitApplication = "SubmitApplication";
    public const string Subscribe = "Subscribe";
    public const string AdImpression = "AdImpression";
    public const string AdClick = "AdClick";
    /// <summary>
    /// Live-stream events have the prefix "fb_sdk_", while the parameters that describe a stream,
    /// further down, start with "live_streaming_" alone. So fb_sdk_live_streaming_error is an event
    /// and live_streaming_error a parameter; both are plain strings, and the compiler does not
    /// notice when they are swapped.
    /// </summary>
    public const string fb_sdk_live_streaming_start = "fb_sdk_live_streaming_start";
    public const string fb_sdk_live_streaming_stop = "fb_sdk_live_streaming_stop";
    public const string fb_sdk_live_streaming_pause = "fb_sdk_live_streaming_pause";
    public const string fb_sdk_live_streaming_resume = "fb_sdk_live_streaming_resume";
    public const string fb_sdk_live_streaming_error = "fb_sdk_live_streaming_error";
    public const string fb_sdk_live_streaming_update_status = "fb_sdk_live_streaming_update_status";
    public const string fb_mobile_catalog_update = "fb_mobile_catalog_update";
    /// <summary>
    /// Parameter names begin here: each is a key in the data sent along with an event, not an event
    /// to log by itself.
    /// </summary>
    public const string live_streaming_prev_status = "live_streaming_prev_status";
    public const string live_streaming_status = "live_streaming_status";
    public const string live_streaming_error = "live_streaming_error";
    public const string fb_currency = "fb_currency";
    public const string fb_registration_method = "fb_registration_method";
    public const string fb_content_type = "fb_content_type";
    public const string fb_content = "fb_content";
    public const string fb_content_id = "fb_content_id";
    public const string fb_search_string = "fb_search_string";
    /// <summary>
    /// Takes fb_success_yes or fb_success_no, that is the text "1" or "0". A bool turned into text
    /// in C# gives "True" or "False", which matches neither.
    /// </summary>
    public const string fb_success = "fb_success";
    public const string fb_max_rating_value = "fb_max_rating_value";
    public const string fb_payment_info_available = "fb_payment_info_available";
    public const string fb_num_items = "fb_num_items";
    public const string fb_level = "fb_level";
    public const string fb_description = "fb_description";
    public const string fb_mobile_launch_source = "fb_mobile_launch_source";
    /// <summary>The yes value of "fb_success".</summary>
    public const string fb_success_yes = "1";
    /// <summary>The no value of "fb_success".</summary>
    public const string fb_success_no = "0";
    /// <summary>
    /// Parameter names resume after the two values above. A loop over All that wants names alone
    /// must leave out the entries "1" and "0", since the list holds them as well.
    /// </summary>
    public const string ad_type = "ad_type";
    public const string fb_order_id = "fb_order_id";
    /// <summary>
    /// The value starts with an underscore that the constant's name lacks, so nameof(valueToSum)
    /// would give the wrong key. Apart from the yes and no values, the other constants here have a
    /// name equal to their value.
    /// </summary>
    public const string valueToSum = "_valueToSum";
    /// <summary>
    /// The label slots count from 0, so the fifth and last is fb_product_custom_label_4.
    /// </summary>
    public const string fb_product_custom_label_0 = "fb_product_custom_label_0";
    public const string fb_product_custom_label_1 = "fb_product_custom_label_1";
    public const string fb_product_custom_label_2 = "fb_product_custom_label_2";
    public const string fb_product_custom_label_3 = "fb_product_custom_label_3";
    public const string fb_product_custom_label_4 = "fb_product_custom_label_4";
    public const string fb_product_category = "fb_product_category";
    /// <summary>
    /// App-link keys come in groups of three for each platform: the link, the app's identifier and
    /// its name. The middle one changes with the platform: app_store_id for ios, iphone and ipad,
    /// package for android, app_id for windows_phone. A key therefore can't be built by swapping
    /// the platform part alone.
    /// </summary>
    public const string fb_product_applink_ios_url = "fb_product_applink_ios_url";
    public const string fb_product_applink_ios_app_store_id = "fb_product_applink_ios_app_store_id";
    public const string fb_product_applink_ios_app_name = "fb_product_applink_ios_app_name";
    public const string fb_product_applink_iphone_url = "fb_product_applink_iphone_url";
    public const string fb_product_applink_iphone_app_store_id = "fb_product_applink_iphone_app_store_id";
    public const string fb_product_applink_iphone_app_name = "fb_product_applink_iphone_app_name";
    public const string fb_product_applink_ipad_url = "fb_product_applink_ipad_url";
    public const string fb_product_applink_ipad_app_store_id = "fb_product_applink_ipad_app_store_id";
    public const string fb_product_applink_ipad_app_name = "fb_product_applink_ipad_app_name";
    public const string fb_product_applink_android_url = "fb_product_applink_android_url";
    public const string fb_product_applink_android_package = "fb_product_applink_android_package";
    public const string fb_product_applink_android_app_name = "fb_product_applink_android_app_name";
    public const string fb_product_applink_windows_phone_url = "fb_product_applink_windows_phone_url";
    public const string fb_product_applink_windows_phone_app_id = "fb_product_applink_windows_phone_app_id";
    public const string fb_product_applink_windows_phone_app_name = "fb_product_applink_windows_phone_app_name";

    /// <summary>Every name, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        fb_mobile_activate_app,
        fb_mobile_deactivate_app,
        fb_mobile_app_interruptions,
        fb_mobile_time_between_sessions,
        fb_mobile_complete_registration,
        fb_mobile_content_view,
        fb_mobile_search,
        fb_mobile_rate,
        fb_mobile_tutorial_completion,
        fb_mobile_obtain_push_token,
        fb_mobile_add_to_cart,
        fb_mobile_add_to_wishlist,
        fb_mobile_initiated_checkout,
        fb_mobile_add_payment_info,
        fb_mobile_purchase,
        fb_mobile_level_achieved,
        fb_mobile_achievement_unlocked,
        fb_mobile_spent_credits,
        Contact,
        CustomizeProduct,
        Donate,
        FindLocation,
        Schedule,
        StartTrial,
        SubmitApplication,
        Subscribe,
        AdImpression,
        AdClick,
        fb_sdk_live_streaming_start,
        fb_sdk_live_streaming_stop,
        fb_sdk_live_streaming_pause,
        fb_sdk_live_streaming_resume,
        fb_sdk_live_streaming_error,
        fb_sdk_live_streaming_update_status,
        fb_mobile_catalog_update,
        live_streaming_prev_status,
        live_streaming_status,
        live_streaming_error,
        fb_currency,
        fb_registration_method,
        fb_content_type,
        fb_content,
        fb_content_id,
        fb_search_string,
        fb_success,
        fb_max_rating_value,
        fb_payment_info_available,
        fb_num_items,
        fb_level,
        fb_description,
        fb_mobile_launch_source,
        fb_success_yes,
        fb_success_no,
        ad_type,
        fb_order_id,
        valueToSum,
        fb_product_custom_label_0,
        fb_product_custom_label_1,
        fb_product_custom_label_2,
        fb_product_custom_label_3,
        fb_product_custom_label_4,
        fb_product_category,
        fb_product_applink_ios_url,
        fb_product_applink_ios_app_store_id,
        fb_product_applink_ios_app_name,
        fb_product_applink_iphone_url,
        fb_product_applink_iphone_app_store_id,
        fb_product_applink_iphone_app_name,
        fb_product_applink_ipad_url,
        fb_product_applink_ipad_app_store_id,
        fb_product_applink_ipad_app_name,
        fb_product_applink_android_url,
        fb_product_applink_android_package,
        fb_product_applink_android_app_name,
        fb_product_applink_windows_phone_url,
        fb_product_applink_windows_phone_app_id,
        fb_product_applink_windows_phone_app_name,
    ];
}
