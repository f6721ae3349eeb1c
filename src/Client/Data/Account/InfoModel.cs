using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Data.Account;

/// <summary>
/// The account information as the server last told it: balances, personal data, invitations, cash-out and gift
/// records, merged section by section by <see cref="InfoCtrl"/>. It is also the channel's account side.
/// </summary>
public sealed class InfoModel : Framework.Module.BaseModel, IChannelAccount
{
    private S2C_info_data _info = new();

    /// <summary>The held record; <see cref="InfoCtrl"/>, the balances and the helpers write into it.</summary>
    public S2C_info_data GetInfo() => _info;

    public Basic? GetBasic() => _info.basic;

    public Invite? GetInvite() => _info.invite;

    public InviteWakeup? GetInviteWakeup() => _info.invite_wakeup;

    public Personal? GetPersonal() => _info.personal;

    public void SetPersonal(Personal personal) => _info.personal = personal;

    /// <summary>Sends "C2S_set_personal" with the six fields it carries.</summary>
    public bool SendSetPersonal(C2S_set_personal_data data) => new C2S_set_personal { data = data }.Send();

    /// <summary>Adds to the task's daily and lifetime counters of the player record, and uploads both.</summary>
    public void AddTaskCount(string taskKey, int n)
    {
        var prefs = PreferencesMgr.Instance;
        var daily = prefs.GetDaily();
        var life = prefs.GetLife();
        daily[taskKey] = daily.GetValueOrDefault(taskKey) + n;
        life[taskKey] = life.GetValueOrDefault(taskKey) + n;
        prefs.SaveDaily();
        prefs.SaveLife();
    }

    protected override void OnInit()
    {
        _info = new S2C_info_data();
        ChannelMsg_CommonCtrl.Account = this;
    }

    protected override void OnDispose()
    {
        if (ReferenceEquals(ChannelMsg_CommonCtrl.Account, this))
        {
            ChannelMsg_CommonCtrl.Account = null;
        }
    }
}
