/*
 * Opens the gift wallet for one kind of redeem, asks for fresh records of that kind and redraws
 * the view when they come. Gift and cash records live in the account information: OpenUI
 * dispatches GiftWalletOpened, RedeemCtrl sends the requests, and InfoUpdated triggers the redraw.
 * The coin history is asked for directly and kept here when its reply arrives. Kind links the two
 * classes, since the view passes it back to GetRecords.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The gift wallet: the player's past redeems of one kind, redrawn when fresh records arrive.</summary>
public sealed class GiftWalletUICtrl : SingleViewUICtrl<GiftWalletUI>
{
    private const string Tag = "[GiftWalletUICtrl]";

    /// <summary>
    /// Set by OpenUI before the view opens; -1 stands for an argument of an unknown type, for which
    /// GetRecords returns null.
    /// </summary>
    public int Kind { get; private set; }

    /// <summary>
    /// Replaced as a whole by each good history reply, and kept while the wallet is closed, so a
    /// new opening shows the last known history until the reply comes.
    /// </summary>
    public List<SpecCoinRecordData> SpecCoinRecords { get; private set; } = [];

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGiftWalletUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGiftWalletUI;

    /// <summary>The records of a kind: the account's gift or cash redeems, or the cash-out coin history; none for another kind.</summary>
    public System.Collections.IList? GetRecords(int kind) => kind switch
    {
        (int)GiftWalletKind.diamondCard => InfoHelper.Instance.GetInfoData()?.gifts ?? [],
        (int)GiftWalletKind.palPayCard => InfoHelper.Instance.GetInfoData()?.redeem_cashes ?? [],
        (int)GiftWalletKind.specCoin => SpecCoinRecords,
        _ => null,
    };

    public override void OpenUI(object? argument)
    {
        // A view that is closed but still held goes through the base close first; otherwise the
        // null test below would refuse to open the wallet again.
        if (View is { IsClosed: true })
        {
            base.CloseUI(null);
        }

        // A wallet that is still showing keeps its kind, so a second open message for another kind
        // has no effect.
        if (View is not null)
        {
            return;
        }

        // Enum values and plain numbers end up as the same index: the coin screen sends 2, which
        // is specCoin. RedeemPage values must therefore keep the numbering of GiftWalletKind, or a
        // page would open the wrong list.
        Kind = argument switch
        {
            int value => value,
            GiftWalletKind value => (int)value,
            RedeemPage page => (int)page,
            _ => -1,
        };
        switch (Kind)
        {
            case (int)GiftWalletKind.specCoin:
                if (!new C2S_redeem_history().Send())
                {
                    LogUtil.LogWarning(Tag + "the redeem history was not asked for");
                }

                break;
            case (int)GiftWalletKind.diamondCard:
                CtrlDispatcher!.Dispatch(CtrlMsg.GiftWalletOpened, C2S_info.Gifts);
                break;
            case (int)GiftWalletKind.palPayCard:
                CtrlDispatcher!.Dispatch(CtrlMsg.GiftWalletOpened, C2S_info.RedeemCashes);
                break;
        }

        // The view opens without waiting for an answer, showing the records already held;
        // RefreshView brings in the new ones later.
        base.OpenUI(Kind);
    }

    protected override GiftWalletUI CreateView() => new(this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose() => CloseUI(null);

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenGiftWalletUI, OpenUI);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseGiftWalletUI, CloseUI);
        CtrlDispatcher!.AddListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenGiftWalletUI, OpenUI);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseGiftWalletUI, CloseUI);
        CtrlDispatcher!.RemoveListener(CtrlMsg.InfoUpdated, OnInfoUpdated);
    }

    protected override void AddServerListener() => WSNetDispatcher!.AddListener(nameof(S2C_redeem_history), OnRedeemHistory);

    protected override void RemoveServerListener() => WSNetDispatcher!.RemoveListener(nameof(S2C_redeem_history), OnRedeemHistory);

    private void OnInfoUpdated(object? payload) => RefreshView();

    private void OnRedeemHistory(BaseS2CJsonProto proto)
    {
        // A failed reply leaves the earlier records in place, while a good reply without data
        // empties the list.
        if (proto is not S2C_redeem_history { HasError: false } reply)
        {
            return;
        }

        SpecCoinRecords = reply.data?.records ?? [];
        RefreshView();
    }

    private void RefreshView()
    {
        // Replies can arrive with no view or a closed one; the records are then kept and only the
        // drawing is skipped.
        if (View is { IsClosed: false } view)
        {
            view.Refresh();
        }
    }
}
