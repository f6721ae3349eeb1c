using FruitMerge.Client.UI.Packages;

namespace FruitMerge.Client.UI;

/// <summary>
/// Registers the generated component classes of every UI package, binder by binder in <see cref="BinderOrder"/>
/// (a later binder wins an address two packages share), and names the common packages the UI manager loads at start-up.
/// </summary>
public static class UIPackageBinder
{
    public static IReadOnlyList<string> CommonPackages { get; } = ["A000_common", "A001_common_newMakeup"];

    /// <summary>The packages in the order their binders run.</summary>
    public static IReadOnlyList<string> BinderOrder { get; } =
    [
        "C501_invite", "C502_wakeUp", "C503_redeem", "C504_raffle", "C505_tips", "C506_rewardAni",
        "CS601_taskAchievements", "CS604_checkIn", "CS605_congratulation", "CS606_sprintActivity", "CS607_broadcast",
        "CS609_basicInfo", "CS610_paypalTrial", "CS611_googleplayCard", "CS612_amazon_sns", "CS613_pp_redeem",
        "NM_achievement", "A000_common", "A001_common_newMakeup", "CS602_rateUs", "CS603_gameWindows", "CS608_loading",
        "G001_main", "G002_basicInfo", "G003_playInterfaceUp", "G004_luckySpin", "G006_congratulation", "G008_pause",
        "G009_com_orderRecord", "G010_setting", "G011_gamOver", "G012_privacyNotice", "G013_stageTask", "G025_vip",
        "G026_signIn", "G032_privacyNotice", "NM_beginnersGuide", "NM_checkIn", "NM_collection", "NM_inApp_purchase",
        "NM_invite", "NM_makeupProcedure", "NM_numSlot", "NM_orderRecord", "NM_paypal", "NM_popUps", "NM_scratchOff",
        "NM_spin", "NM_threeDay_excitation", "NM_vip",
    ];

    /// <summary>Runs every package's generated binder, in <see cref="BinderOrder"/> (the generated list keeps that order).</summary>
    public static void BindAll() => PackageBinders.BindAll();

    /// <summary>Names the common packages to the UI manager, which loads them when it starts.</summary>
    public static void LoadCommonPackages() => UIMgr.Instance?.RegisterCommonPackages(CommonPackages);
}
