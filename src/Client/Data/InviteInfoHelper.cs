using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>The invitation and wake-up answers over the account information and the login data.</summary>
public sealed class InviteInfoHelper : Singleton<InviteInfoHelper>
{
    // the reference belongs to one run
    static InviteInfoHelper() => RunState.OnRunEnd(typeof(InviteInfoHelper), static () => Instance.Dispose());

    public InfoModel? InfoModel { get; set; }

    public void Init() => InfoModel = ModuleMgr.Instance.GetModel(ModelNames.InfoModel) as InfoModel;

    public Personal? GetPersonal() => InfoModel?.GetPersonal();

    public InviteWakeup? GetInviteWakeup() => InfoModel?.GetInviteWakeup();

    public Conf? GetLoginConf() => PlayerDataSeams.GetLoginData()?.conf;

    /// <summary>Only 1 counts as invited.</summary>
    public bool IsInvited() => GetPersonal()?.invited == 1;

    private InviteWakeup_summary? Summary => GetInviteWakeup()?.summary;

    public int GetWakeupSummaryCount() => Summary?.count ?? 0;

    public int GetWakeupInactiveCount() => (Summary?.count ?? 0) - (Summary?.active ?? 0);

    public int GetWakeupSummaryTotal() => Summary?.total ?? 0;

    public int GetWakeupSummaryPending() => Summary?.pending ?? 0;

    public double GetInvitedCredit() => GetLoginConf()?.invite?.invited_credit ?? 0;

    /// <summary>Cash per invitation with the gifts switch on, else the configured credit.</summary>
    public double GetInviteReward()
    {
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return AppCommonVOStatic.InviteReward;
        }

        var conf = GetLoginConf();
        return (conf?.redeem_cash?.USD_rate ?? 0) * (conf?.invite?.USD ?? 0);
    }

    public string GetInviteRewardString() => InfoHelper.Instance.IsGiftsSwitchOn()
        ? Currency + GetInviteReward().ToString("f2", CultureInfo.InvariantCulture)
        : GetInviteReward().ToString(CultureInfo.InvariantCulture);

    /// <summary>On: the reward times the invited friends; off: times the woken-up friends.</summary>
    public string GetTotalInviteRewardString() => InfoHelper.Instance.IsGiftsSwitchOn()
        ? Currency + (GetInviteReward() * (InfoModel?.GetInvite()?.count ?? 0)).ToString("f2", CultureInfo.InvariantCulture)
        : (GetInviteReward() * GetWakeupSummaryCount()).ToString(CultureInfo.InvariantCulture);

    public string? GetInviteCode() => PlayerDataSeams.GetLoginData()?.invite_code;

    /// <summary>The configured base text followed directly by the invite code; "" without a configuration.</summary>
    public string GetShareLink()
    {
        var conf = GetLoginConf();
        return conf is null ? string.Empty : (conf.share_links?.more ?? string.Empty) + GetInviteCode();
    }

    private string Currency => GetLoginConf()?.redeem_cash?.currency ?? string.Empty;
}
