using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>
/// Turns channel results into account changes: a platform login or a verified mobile number updates the personal
/// record and tells the server; rewarded videos and shares count towards their tasks.
/// </summary>
public sealed class ChannelMsg_CommonCtrl : BaseCtrl
{
    public const string Tag = "[ChannelMsg_CommonCtrl]";
    public const string WatchVideosTask = "Watch_N_videos";
    public const string ShareTask = "Have_N_share";

    private IChannelAccount? infoModel;

    /// <summary>The account side this ctrl works on, taken when it initialises; none leaves the account untouched.</summary>
    public static IChannelAccount? Account { get; set; }

    static ChannelMsg_CommonCtrl() => RunState.OnRunEnd(typeof(ChannelMsg_CommonCtrl), static () => Account = null);

    protected override void OnInit() => infoModel = Account;

    protected override void OnDispose()
    {
    }

    protected override void AddListener()
    {
        var channel = ChannelDispatcher.Instance;
        if (channel is null)
        {
            return;
        }

        channel.AddListener(ChannelMsg.OnLoginBindToken, OnLoginBindToken);
        channel.AddListener(ChannelRawMsg.OnAccountKitMobile, OnMobileVerified);
        channel.AddListener(ChannelRawMsg.OnVideoAdRewarded, OnVideoRewarded);
        channel.AddListener(ChannelRawMsg.OnShareSuccess, OnShareResult);
    }

    protected override void RemoveListener()
    {
        if (!ChannelDispatcher.HasInstance)
        {
            return;
        }

        var channel = ChannelDispatcher.Instance!;
        channel.RemoveListener(ChannelMsg.OnLoginBindToken, OnLoginBindToken);
        channel.RemoveListener(ChannelRawMsg.OnAccountKitMobile, OnMobileVerified);
        channel.RemoveListener(ChannelRawMsg.OnVideoAdRewarded, OnVideoRewarded);
        channel.RemoveListener(ChannelRawMsg.OnShareSuccess, OnShareResult);
    }

    /// <summary>Sends the six personal fields the server takes; nothing without a personal record.</summary>
    public void SendPersonal()
    {
        var personal = infoModel?.GetPersonal();
        if (personal is null)
        {
            return;
        }

        // the request body is built from the record by the wire class, so the six fields are listed once
        var request = new C2S_set_personal();
        request.SetData(personal);
        infoModel!.SendSetPersonal(request.data!);
    }

    private void OnLoginBindToken(object? payload)
    {
        if (payload is not FirebaseUserInfo user)
        {
            LogUtil.LogError($"{Tag}OnLoginBindToken: not a login user: {payload?.GetType().Name ?? "null"}");
            return;
        }

        LogUtil.Log(Tag + "登陆绑定的Token   " + LogMask.Mask(JsonUtil.ToJson(user), "id"));
        if (!user.isSuccess)
        {
            return;
        }

        var old = infoModel?.GetPersonal();
        if (old is null)
        {
            return;
        }

        // the login knows nothing of the number the player verified: that one stays
        var mobile = old.mobile;
        var personal = JsonUtil.FromJson<Personal>(JsonUtil.ToJson(user)) ?? new Personal();
        personal.mobile = mobile;
        infoModel!.SetPersonal(personal);

        SendPersonal();
        CtrlDispatcher?.Dispatch(CtrlMsg.MobileBound, null);
    }

    private void OnMobileVerified(object? payload)
    {
        if (payload is not string mobile || mobile.Length == 0)
        {
            return;
        }

        var personal = infoModel?.GetPersonal();
        if (personal is null)
        {
            return;
        }

        personal.mobile = mobile;
        SendPersonal();
        CtrlDispatcher?.Dispatch(CtrlMsg.MobileVerified, null);
    }

    private void OnVideoRewarded(object? payload) => infoModel?.AddTaskCount(WatchVideosTask, 1);

    // a failed share counts too
    private void OnShareResult(object? payload) => infoModel?.AddTaskCount(ShareTask, 1);
}
