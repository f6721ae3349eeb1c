/*
 * Folds the server's account data into the one record held by InfoModel. Login replies enter
 * through UpdateInfoFromLogin and pushes through the listeners OnInfo and OnInvited; the first two
 * share MergeBasic and TakeCommission. In both, a null section leaves the held one and a present
 * section replaces it whole, except basic, which is merged member by member. Narrower messages go
 * out while the merge runs and InfoUpdated goes last, so its listeners see the finished record.
 * While the model reference is null, arrivals are dropped without any message.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data.Account;

/// <summary>
/// Merges each arrival of account information (login replies, "S2C_info", "S2C_invited") into <see cref="InfoModel"/>
/// section by section and announces the changes.
/// </summary>
public sealed class InfoCtrl : BaseCtrl
{
    private InfoModel? _infoModel;

    /// <summary>
    /// Clears the static at run end as well, so the reference does not depend on OnDispose having
    /// run.
    /// </summary>
    static InfoCtrl() => RunState.OnRunEnd(typeof(InfoCtrl), static () => Instance = null);

    /// <summary>The ctrl between its init and its disposal.</summary>
    public static InfoCtrl? Instance { get; private set; }

    protected override void OnInit()
    {
        // A missing module manager or a model of another type gives null here, and the merge
        // methods then return early.
        _infoModel = ModuleMgr?.GetModel(ModelNames.InfoModel) as InfoModel;
        Instance = this;
    }

    protected override void OnDispose()
    {
        // A newer ctrl may have taken the static in its own OnInit; only the current holder clears
        // it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        _infoModel = null;
    }

    protected override void AddServerListener()
    {
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_info), OnInfo);
        WSNetDispatcher?.AddPriorityListener(nameof(S2C_invited), OnInvited);
    }

    protected override void RemoveServerListener()
    {
        // Teardown may come when no dispatcher exists; then there is nothing to detach from. The
        // names and handlers must match those in AddServerListener.
        if (WSNetDispatcher.HasInstance)
        {
            WSNetDispatcher.Instance!.RemovePriorityListener(nameof(S2C_info), OnInfo);
            WSNetDispatcher.Instance!.RemovePriorityListener(nameof(S2C_invited), OnInvited);
        }
    }

    /// <summary>Takes the login reply's <c>basic</c> and its <c>extra_fields</c>.</summary>
    public void UpdateInfoFromLogin(S2C_reg_login reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (_infoModel is null || reply.data is not { } data)
        {
            return;
        }

        var info = _infoModel.GetInfo();
        if (data.basic is { } basic)
        {
            // The raw reply tells which members the server really sent. The coin message is held
            // back at login, so only InfoUpdated tells of that balance.
            using var raw = new RawReply(reply);
            MergeBasic(info, basic, raw, specCoinNews: false);
        }

        if (data.extra_fields is { } extra)
        {
            // Only null means "not sent": a present but empty section still replaces the held one.
            info.invite = extra.invite ?? info.invite;
            info.invite_wakeup = extra.invite_wakeup ?? info.invite_wakeup;
            info.gifts = extra.gifts ?? info.gifts;
            info.redeem_cashes = extra.redeem_cashes ?? info.redeem_cashes;
            info.personal = extra.personal ?? info.personal;
            TakeCommission(info, extra.rank_commision);
            info.redeem_spec_coin_history = extra.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
            info.SPEC_COINs = extra.SPEC_COINs ?? info.SPEC_COINs;
            info.SPEC_COIN_records = extra.SPEC_COIN_records ?? info.SPEC_COIN_records;
        }

        CtrlDispatcher?.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    /// <summary>Sends the platform's push token as the profile's <c>firebase_token</c>; the other fields stay unset.</summary>
    public void SendFirebaseToken()
    {
        // Without a current channel the token is null and the message is sent all the same.
        var token = Channel.current?.GetFirebaseToken();
        new C2S_set_personal { data = new C2S_set_personal_data { firebase_token = token } }.Send();
    }

    private void OnInfo(BaseS2CJsonProto proto)
    {
        // An error reply ends here unannounced, while a good reply without data still raises
        // InfoUpdated below.
        if (proto is not S2C_info { HasError: false } reply || _infoModel is null)
        {
            return;
        }

        var info = _infoModel.GetInfo();
        var data = reply.data;
        if (data is not null)
        {
            if (data.invite is { } invite)
            {
                info.invite = invite;
                // Goes out mid-merge: a listener that reads the model now finds the new invite
                // beside the old basic, gifts and later sections.
                CtrlDispatcher?.Dispatch(CtrlMsg.InviteCountChanged, invite.count);
            }

            info.invite_wakeup = data.invite_wakeup ?? info.invite_wakeup;
            if (data.basic is { } basic)
            {
                using var raw = new RawReply(reply);
                MergeBasic(info, basic, raw, specCoinNews: true);
            }

            info.gifts = data.gifts ?? info.gifts;
            info.redeem_cashes = data.redeem_cashes ?? info.redeem_cashes;
            info.personal = data.personal ?? info.personal;
            TakeCommission(info, data.rank_commision);
            info.SPEC_COINs = data.SPEC_COINs ?? info.SPEC_COINs;
            info.SPEC_COIN_records = data.SPEC_COIN_records ?? info.SPEC_COIN_records;
            info.redeem_spec_coin_history = data.redeem_spec_coin_history ?? info.redeem_spec_coin_history;
        }

        CtrlDispatcher?.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    private void OnInvited(BaseS2CJsonProto proto)
    {
        if (proto is not S2C_invited { HasError: false } reply || _infoModel is null)
        {
            return;
        }

        // Only the invited count changes; a held nick or email stays. A blank Personal is made
        // when no section has arrived yet.
        if (reply.data is { } data)
        {
            (_infoModel.GetInfo().personal ??= new Personal()).invited = data.invited;
        }

        CtrlDispatcher?.Dispatch(CtrlMsg.InfoUpdated, null);
    }

    private void TakeCommission(S2C_info_data info, List<WakeUpCommission>? list)
    {
        if (list is null)
        {
            return;
        }

        // Stored before the dispatch, so listeners find it in the model too. The payload is the
        // held list itself, not a copy.
        info.rank_commision = list;
        CtrlDispatcher?.Dispatch(CtrlMsg.RankCommissionChanged, list);
    }

    // members the server left out keep the held value: the parsed record's defaults are not news; credit lives in
    // PreferencesMgr
    private void MergeBasic(S2C_info_data info, Basic arriving, RawReply raw, bool specCoinNews)
    {
        // Written in place, so a Basic obtained earlier from the model shows the new values.
        var held = info.basic ??= new Basic();
        held.daily_check_in = arriving.daily_check_in ?? held.daily_check_in;
        held.REDEEM_INVITEs = arriving.REDEEM_INVITEs ?? held.REDEEM_INVITEs;
        held.IAP_items = arriving.IAP_items ?? held.IAP_items;
        // With 5 held, a reply lacking USD keeps 5, while a sent 0 is written.
        if (raw.Has("basic", "USD"))
        {
            held.USD = arriving.USD;
        }

        if (raw.Has("basic", "IDP"))
        {
            held.IDP = arriving.IDP;
        }

        // Compared before the write, so a repeated value announces nothing.
        if (raw.Has("basic", "gifts_switch") && held.gifts_switch != arriving.gifts_switch)
        {
            held.gifts_switch = arriving.gifts_switch;
            CtrlDispatcher?.Dispatch(CtrlMsg.GiftsSwitchChanged, null);
        }

        if (raw.Has("basic", "SPEC_COIN"))
        {
            // Announced even when the amount is unchanged, unlike the gifts switch; the write
            // comes first so listeners read the new balance.
            held.SPEC_COIN = arriving.SPEC_COIN;
            if (specCoinNews)
            {
                ModelDispatcher?.Dispatch(ModelMsg.SpecCoinChanged, null);
            }
        }
    }
}
