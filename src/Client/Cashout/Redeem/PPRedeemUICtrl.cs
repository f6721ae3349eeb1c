/*
 * Runs the cash-out coin screen and keeps its data fresh. The coin fields are requested when the
 * main scene is about to show and whenever the screen is opened; the S2C_info reply then redraws
 * an open view, which reads the balance, limit and friends through the getters here. TryRedeem
 * only leads to the login screen, and RedeemCtrl sends the actual request. Listeners work without
 * a view, so the daily reset does not depend on the screen.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>
/// The cash-out coin PayPal screen: the "PP" balance, the friends that unlock its cash-out and the redeem button. It
/// also keeps the cash-out coin fields fresh and resets the day's redeem count on a new login day, shown or not.
/// </summary>
public sealed class PPRedeemUICtrl : SingleViewUICtrl<PPRedeemUI>
{
    public const int FriendSlots = 20;
    public const int MaxRedeemsPerDay = 3;
    public const string TooManyTip = "Only redeem 5 times a day";
    public const float InviteDelaySeconds = 2f;

    private const string Tag = "[PPRedeemUICtrl]";

    /// <summary>
    /// Both models stay null until OnInit, and for good when the feature flag is off. OpenUI takes
    /// null as "do not open", and the getters fall back to zero, false or null.
    /// </summary>
    private InfoModel? _infoModel;
    private LoginModel? _loginModel;

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenPPRedeemUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.ClosePPRedeemUI;

    public SPEC_COIN_records_PP? Records => _infoModel?.GetInfo().SPEC_COIN_records?.PP;

    public SpecCoins_PP? Conf => _loginModel?.data?.conf?.spec_coins?.PP;

    public float Balance => _infoModel?.GetBasic()?.SPEC_COIN?.PP ?? 0f;

    /// <summary>The twenty tiles: counting friends, then pre-friends, then empty slots.</summary>
    public static List<FriendItem> BuildFriendEntries(List<FriendItem>? friends, List<FriendItem>? preFriends)
    {
        // Filled in order of rank up to FriendSlots: 3 friends and 4 pre-friends leave 13 empty
        // slots, while 25 friends fill all twenty places and push out every pre-friend.
        var list = new List<FriendItem>(FriendSlots);
        foreach (var friend in friends ?? [])
        {
            if (list.Count >= FriendSlots)
            {
                break;
            }

            // This writes into the caller's own objects, not copies, so the entries in the account
            // records carry the type afterwards.
            friend.type = SpecCoinRedeenItemType.friend;
            list.Add(friend);
        }

        foreach (var friend in preFriends ?? [])
        {
            if (list.Count >= FriendSlots)
            {
                break;
            }

            friend.type = SpecCoinRedeenItemType.preFriend;
            list.Add(friend);
        }

        while (list.Count < FriendSlots)
        {
            list.Add(new FriendItem { type = SpecCoinRedeenItemType.robot });
        }

        return list;
    }

    /// <summary>Whether enough friends count beyond those the past unlocks used.</summary>
    public static bool IsRedeemEnabled(int friendCount, int friendsPerUnlock, int unlocks) =>
        friendCount - (friendsPerUnlock * unlocks) >= friendsPerUnlock;

    /// <summary>The tip of an inviting tile, or none when the invitation screen opens at once.</summary>
    public static string? InviteTip(List<FriendItem>? countingFriends)
    {
        // Three counting friends are enough to skip the tip, as 3 + 1 is above 3; a missing list
        // skips it too.
        if (countingFriends is not { } list || list.Count + 1 > 3)
        {
            return null;
        }

        // Reached with 0 to 2 counting friends, so the number shown runs from 5 down to 3.
        return "Need " + (5 - list.Count).ToString(CultureInfo.InvariantCulture) + " Friend to redeem $1";
    }

    public string GetLimitText() => "$" + (Conf?.switch_max ?? 0f).ToString(CultureInfo.InvariantCulture);

    public string GetCashLine() => "You Cash : $" + Balance.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Goes through decimal to round to two places, with halves going to the even digit: 0.125
    /// becomes $0.12. No zeros are added, so 1.5 reads $1.5. GetCashLine shows the balance
    /// unrounded.
    /// </summary>
    public string GetBalanceText() => "$" + Math.Round((decimal)Balance, 2).ToString(CultureInfo.InvariantCulture);

    public bool IsSwitchOpen() => Records?.switch_open ?? false;

    public static void RequestSpecCoinInfo()
    {
        if (!new C2S_info { data = new C2S_info_data { fields = [C2S_info.SpecCoins, C2S_info.SpecCoinRecords] } }.Send())
        {
            LogUtil.LogWarning(Tag + "the cash-out coin fields were not asked for");
        }
    }

    public override void OpenUI(object? argument)
    {
        // Sent before the model check, so the fields are asked for even when the screen then stays
        // closed.
        RequestSpecCoinInfo();

        // switched off the screen has no models to read and stays closed
        if (_infoModel is null || _loginModel is null)
        {
            return;
        }

        // Lets go of a view that is closed but still held before the base class opens the screen
        // again.
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        base.OpenUI(argument);
    }

    /// <summary>
    /// Sends nothing to the server itself. The type of the message object tells the login screen
    /// which cash-out is meant.
    /// </summary>
    public void TryRedeem()
    {
        if (PreferencesMgr.Instance.GetSpecCoinRedeemTimes() > MaxRedeemsPerDay)
        {
            InfoHelper.Instance.ShowTipsText(TooManyTip);
            return;
        }

        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenRedeemLoginUI, new PPRedeemMsgData());
    }

    public void OnInvite(SpecCoinRedeenItemType type)
    {
        // Only a pre-friend's tile can bring the tip; an empty slot goes straight to the
        // invitation screen.
        if (type == SpecCoinRedeenItemType.preFriend && InviteTip(Records?.friends) is { } tip)
        {
            InfoHelper.Instance.ShowTipsText(tip);
            // The delay leaves the tip on screen before the invitation opens. The callback is
            // static and captures nothing, so it reaches the dispatcher through its shared
            // instance instead of this controller's property.
            TimerUtil.GetTimer().AddTimer(InviteDelaySeconds, static _ => Framework.Dispatch.UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenInviteUI, null));
            return;
        }

        UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenInviteUI, null);
    }

    protected override PPRedeemUI CreateView() => new(this);

    protected override void OnInit()
    {
        // Leaving here keeps both models null, which is what holds the screen shut in OpenUI.
        if (!FeatureFlags.PPRedeem)
        {
            return;
        }

        _infoModel = ModuleMgr?.GetModel(ModelNames.InfoModel) as InfoModel;
        _loginModel = ModuleMgr?.GetModel(ModelNames.LoginModel) as LoginModel;
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenPPRedeemUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.ClosePPRedeemUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);
        CtrlDispatcher.AddListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenPPRedeemUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.ClosePPRedeemUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.LoginDaysReady, OnNewLoginDay);
        CtrlDispatcher.RemoveListener(CtrlMsg.ShowSceneBefore, OnMainSceneShown);
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher!.AddListener(nameof(S2C_info), OnInfo);
        WSNetDispatcher.AddListener(nameof(S2C_redeem_spec_coin), OnRedeemSpecCoin);
    }

    protected override void RemoveServerListener()
    {
        WSNetDispatcher!.RemoveListener(nameof(S2C_info), OnInfo);
        WSNetDispatcher.RemoveListener(nameof(S2C_redeem_spec_coin), OnRedeemSpecCoin);
    }

    /// <summary>
    /// The counter that TryRedeem checks starts again from zero with each LoginDaysReady message.
    /// </summary>
    private static void OnNewLoginDay(object? payload) => PreferencesMgr.Instance.SetSpecCoinRedeemTimes(0);

    private static void OnMainSceneShown(object? payload) => RequestSpecCoinInfo();

    private void OnInfo(BaseS2CJsonProto proto)
    {
        if (!proto.HasError)
        {
            RefreshView();
        }
    }

    /// <summary>
    /// Redraws after an error reply as well; the result text for the player comes from RedeemCtrl,
    /// which listens to the same reply.
    /// </summary>
    private void OnRedeemSpecCoin(BaseS2CJsonProto proto) => RefreshView();

    private void RefreshView()
    {
        if (View is { IsClosed: false } view)
        {
            view.Refresh();
        }
    }
}
