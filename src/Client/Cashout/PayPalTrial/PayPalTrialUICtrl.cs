/*
 * Runs the trial between its screen, its model and the server. When the scene shows it asks for
 * account information; the reply updates the model, refreshes the open screen, notifies other
 * modules and stores the invited friends' ids. Opening the screen uses those ids to ask for the
 * friends' details, which arrive later and replace the model's list. A watched video asks the
 * server to cut the online time and starts the local cooldown at once. Server replies end in
 * RefreshView, except the invite part, which only stores ids.
 */
using FruitMerge.Client.Cashout.Redeem;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The PayPal trial screen's ctrl and the trial's logic: videos that cut the online time, the redeem, sharing and friends.</summary>
public sealed class PayPalTrialUICtrl : SingleViewUICtrl<PayPalTrialUI>
{
    public const string NoFriendsTip = "You haven't invited friends yet.";

    private static readonly string Tag = "[" + nameof(PayPalTrialUICtrl) + "]";

    private PayPalTrialNetHandler? _netHandler;

    public PayPalTrialModel? Model { get; private set; }

    /// <summary>
    /// Ids from the last invite information; the friends' details are requested from them in
    /// OpenUI.
    /// </summary>
    public List<string>? FriendUids { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenPayPalTrialUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.ClosePayPalTrialUI;

    public override void OpenUI(object? argument)
    {
        // With the gifts switch off the open message has no effect: no event, no request, no
        // screen.
        if (!InfoHelper.Instance.IsGiftsSwitchOn())
        {
            return;
        }

        ChannelMgr.Instance.SendEvent("paypaltrial_entry_click");
        // The request does not hold up the opening; the screen first shows the known friends and
        // is refreshed by the reply.
        if (FriendUids is { Count: > 0 } uids)
        {
            PayPalTrialNetHandler.RequestFriendsInfo(uids);
        }

        // A view that is closed but still held is released through the base close before the base
        // opens again.
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        base.OpenUI(argument);
    }

    public void OnClickClose() => CloseUI(null);

    public void OnClickWatchAd()
    {
        ChannelMgr.Instance.SendEvent("paypaltrial_ad_click");
        ChannelMgr.Instance.ShowVideoAd(OnVideoResult);
    }

    public void OnVideoResult(bool watched)
    {
        // A video broken off neither sends the request nor starts a cooldown.
        if (!watched || Model is not { } model)
        {
            return;
        }

        ChannelMgr.Instance.SendEvent("paypaltrial_ad_success");
        PayPalTrialNetHandler.RequestReduceTime();
        // Set without waiting for the server: with now = 1000 and a cooldown of 300 the next video
        // is due after 1300. The next account information overwrites it with the server's own last
        // video time.
        model.NextAdTime = model.Now() + model.AdsCooldownTime;
    }

    public void OnClickRedeem()
    {
        ChannelMgr.Instance.SendEvent("paypaltrial_redeem");
        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenRedeemUI, RedeemPage.paypal);
    }

    public static void OnClickShare() => ChannelMgr.Instance.SharePayPalTrial();

    public void OnClickFriends()
    {
        // A list not yet received and an empty one are treated alike: the tip shows instead of an
        // empty screen.
        if (Model?.Friends is { Count: > 0 })
        {
            UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenPayPalTrialFriendsUI, null);
        }
        else
        {
            InfoHelper.Instance.ShowTipsText(NoFriendsTip);
        }
    }

    public void OnReduceTimeReply(S2C_paypaltrial_reduce_time_data data)
    {
        // the cut itself comes with the next account information
        if (data.status == 0)
        {
            RefreshView();
        }
    }

    public void OnInfoReply(S2C_info_data data)
    {
        // The two parts are independent; a reply may lack either, and the missing one leaves its
        // old state in place.
        OnPayPalTrialInfoUpdate(data);
        OnInviteInfoUpdate(data);
    }

    public void OnFriendInfoRespond(S2C_friends_info_data data)
    {
        LogUtil.LogWarning(Tag + " OnFriendInfoRespond() friends:" + JsonUtil.ToJson(data.result));
        // A new list replaces the old one, so a reply without a result leaves the player with 0
        // friends, not with the earlier ones.
        var friends = new List<SmallRecordB>();
        foreach (var friend in data.result ?? [])
        {
            // Empty entries are dropped because the list's length is the friend count that
            // CanRedeem compares.
            if (friend is null)
            {
                continue;
            }

            friends.Add(new SmallRecordB { uid = friend.uid, nick = friend.nick, icon = friend.icon, validOnlineTime = friend.valid_online_time });
        }

        Model?.SetFriends(friends);
        RefreshView();
    }

    protected override PayPalTrialUI CreateView() => new(this);

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.PayPalTrialModel) as PayPalTrialModel;

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenPayPalTrialUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.ClosePayPalTrialUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, OnGameStart);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenPayPalTrialUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.ClosePayPalTrialUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.ShowScene, OnGameStart);
    }

    protected override void AddServerListener()
    {
        // One handler is kept for the ctrl's life, so RemoveServerListener passes the same
        // delegates that were added here.
        _netHandler ??= new PayPalTrialNetHandler(this);
        _netHandler.AddServerListener(WSNetDispatcher!);
    }

    protected override void RemoveServerListener() => _netHandler?.RemoveServerListener(WSNetDispatcher!);

    /// <summary>
    /// The answer comes back through OnInfoReply, where ApplyInfo needs the limits the model takes
    /// from the same ShowScene message.
    /// </summary>
    private static void OnGameStart(object? payload) => PayPalTrialNetHandler.RequestInfo();

    private void OnPayPalTrialInfoUpdate(S2C_info_data data)
    {
        if (data.paypal_trial is not { } info || Model is not { } model)
        {
            return;
        }

        LogUtil.Log(Tag + " OnPayPalTrialInfoUpdate() info:" + JsonUtil.ToJson(info));
        // Comes before the refresh and both messages: these carry no payload, so a listener that
        // reads the model must find the new values.
        model.ApplyInfo(info);
        RefreshView();
        UICtrlDispatcher!.Dispatch(UICtrlMsg.PayPalTrialTips, null);
        CtrlDispatcher!.Dispatch(CtrlMsg.PayPalTrialRedeem, null);
    }

    private void OnInviteInfoUpdate(S2C_info_data data)
    {
        if (data.invite is not { } invite)
        {
            return;
        }

        // Taken over even when null, in which case OpenUI asks for no friends.
        FriendUids = invite.friends;
        if (FriendUids is not null)
        {
            LogUtil.Log(Tag + " OnInviteInfoUpdate() friends:" + JsonUtil.ToJson(FriendUids));
        }
    }

    private void RefreshView()
    {
        // A closed or missing view needs nothing, since OnOpenBefore refreshes from the model at
        // the next opening.
        if (View is { IsClosed: false } view)
        {
            view.Refresh();
        }
    }
}
