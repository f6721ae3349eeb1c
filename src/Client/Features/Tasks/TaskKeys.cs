namespace FruitMerge.Client.Features.Tasks;

/// <summary>The task keys of the task table, which are also the keys of their texts in the language table.</summary>
public static class TaskKeys
{
    public const string Score_Reach_2200_Points_N_Times = "Score_Reach_2200_Points_N_Times";
    public const string Reach_Top_Score_N = "Reach_Top_Score_N";
    public const string Win_N_Times_in_Common_Mode = "Win_N_Times_in_Common_Mode";

    // the table names this task twice; both constants hold the one text
    public const string Win_N_Times_in_Common_Mode2 = "Win_N_Times_in_Common_Mode";
    public const string Level_Reached_LV_N = "Level_Reached_LV_N";
    public const string Get_N_Free_Magic_wands = "Get_N_Free_Magic_wands";
    public const string play_N_Free_Lucky_Spin = "play_N_Free_Lucky_Spin";
    public const string Special_theme_N_Times = "Special_theme_N_Times";
    public const string Have_N_share = "Have_N_share";
    public const string Invite_N_Friends = "Invite_N_Friends";
    public const string Watch_N_videos = "Watch_N_videos";

    /// <summary>Not a counter: done once the account has an e-mail.</summary>
    public const string Landing_account = "Landing_account";

    /// <summary>Not a counter: done once the account has a mobile number.</summary>
    public const string Binding_phone = "Binding_phone";
}
