/*
 * Names the account-information sections as string constants whose names and values are spelled
 * alike, and gathers them in one read-only list for code that needs the whole set.
 */
namespace FruitMerge.Client.Data;

/// <summary>The sections of the account information a "C2S_info" request may ask for.</summary>
public static class InfoSectionKeys
{
    public const string basic = "basic";
    public const string credits = "credits";
    public const string msgs = "msgs";
    public const string gifts = "gifts";
    public const string personal = "personal";
    public const string invite = "invite";
    public const string share_tasks = "share_tasks";
    public const string invite_wakeup = "invite_wakeup";
    public const string redeem_cashes = "redeem_cashes";
    public const string rank_commision = "rank_commision";
    public const string Field_daily_task_scratcher = "Field_daily_task_scratcher";
    public const string redeem_spec_coin_history = "redeem_spec_coin_history";
    public const string online_total = "online_total";

    /// <summary>
    /// The list is filled by hand, so a constant added above stays out of All until it is named
    /// here too.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        basic, credits, msgs, gifts, personal, invite, share_tasks, invite_wakeup, redeem_cashes, rank_commision,
        Field_daily_task_scratcher, redeem_spec_coin_history, online_total,
    ];
}
