using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Invite;

/// <summary>One reward tier of the invitation screen: the card's value, the friends needed, the progress and the redeem button.</summary>
public sealed class InviteExchangeItem : BaseListItem<NM_invite.com_card>
{
    public const int OpenPage = 0;
    public const int ClaimedPage = 1;
    public const int PayPalCard = 2;

    private readonly NewMakeup_InviteModel? _model;

    public InviteExchangeItem(GComponent row, NewMakeup_InviteModel? model)
        : base(row)
    {
        _model = model;
        View?.btn_redeem.onClick.Add(OnRedeemClick);
    }

    public InviteVO? Tier { get; private set; }

    /// <summary>The exchange the redeem button started last, for a test to follow.</summary>
    public ExchangeData_Common? LastExchange { get; private set; }

    public override void SetData(object? data)
    {
        Tier = data as InviteVO;
        base.SetData(data);
    }

    public override void Refresh()
    {
        if (Tier is not { } tier || _model is null || View is not { isDisposed: false } view)
        {
            return;
        }

        var count = _model.GetInvitedCount();
        view.c0.selectedIndex = _model.IsTierClaimed(tier) ? ClaimedPage : OpenPage;
        view.text4.text = "$" + tier.PayPalCardPrice.ToString("N0", CultureInfo.InvariantCulture);
        view.text7.text = tier.InviteNum.ToString("N0", CultureInfo.InvariantCulture);
        view.pb_invite.max = 100;
        view.pb_invite.value = _model.GetTierProgress(tier) * 100;
        view.text6.text = count.ToString(CultureInfo.InvariantCulture) + "/" + tier.InviteNum.ToString(CultureInfo.InvariantCulture);
        var claimable = _model.CanClaimTier(tier);
        view.btn_redeem.grayed = !claimable;
        view.btn_redeem.touchable = claimable;
    }

    public void OnRedeemClick()
    {
        if (Tier is not { } tier || _model is null || !_model.CanClaimTier(tier))
        {
            return;
        }

        var data = new ExchangeData_Common
        {
            exchangeType = (int)Cashout.Common.ExchangeType_Common.Invite,
            cardType = PayPalCard,
            item_id = tier.id,
            amount = tier.PayPalCardPrice,
            isReal = true,
            // the tier counts as claimed only once the server took the payout
            exchangeCallback = (ok, _) => OnExchangeAnswered(tier.id, ok),
        };
        LastExchange = data;
        Cashout.Common.Exchange_CommonCtrl.Instance?.Exchange(data);
    }

    /// <summary>A taken payout marks the tier claimed for the run; the exchange's finish message redraws the list.</summary>
    public static void OnExchangeAnswered(int tierId, bool ok)
    {
        if (ok && !GameUtil.claimedInviteTierIds.Contains(tierId))
        {
            GameUtil.claimedInviteTierIds.Add(tierId);
        }
    }
}
