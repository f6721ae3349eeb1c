/*
 * Shows the PayPal page: balance, currency and country from InfoHelper, and the cash-out rows from
 * PayPalCardModel. Setup fetches the model and installs the cell renderer, which SetCount relies
 * on when it sets the number of rows. Refresh redraws only the header, so a change in the rows
 * needs SetCount.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The PayPal page of the redeem screen: the cash balance, the redeem country and the cash-out rows.</summary>
public sealed class PayPalCardItem : BaseListItem<C503_redeem.com_payPalRedeem>
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the cache exists even when Setup is
    /// called from there.
    /// </summary>
    private readonly ObjectCache<GObject, CashOutProgressItem> _cells = new(static cell => new CashOutProgressItem((GComponent)cell));
    private PayPalCardModel? _model;

    public PayPalCardItem(GComponent row)
        : base(row)
    {
        Refresh();
        SetCount();
    }

    public override void Setup()
    {
        base.Setup();
        _model = ModuleMgr.Instance.GetModel(ModelNames.PayPalCardModel) as PayPalCardModel;
        if (View is { } view)
        {
            view.list7.itemRenderer = RenderCell;
        }
    }

    public override void Refresh()
    {
        if (View is not { } view)
        {
            return;
        }

        var info = InfoHelper.Instance;
        // An unknown country becomes an empty string, so the lower-casing for the flag lookup has
        // no null to deal with.
        var country = info.GetRedeemCountry() ?? string.Empty;
        view.text2.text = info.GetRedeemCurrency();
        view.text3.text = info.GetCashString();
        view.loader5.url = CommonUIAssets.Instance.GetNationItemURL(country.ToLowerInvariant());
        view.text6.text = country;
    }

    public void SetCount()
    {
        if (View is { } view)
        {
            view.list7.numItems = _model?.GetCardList().Count ?? 0;
        }
    }

    private void RenderCell(int index, GObject cell)
    {
        // The model may build a new list on each call, one row longer once the trial's first
        // cash-out is ready. The count can thus differ from the one SetCount used, and a cell
        // outside the range gets null instead of a row.
        var rows = _model?.GetCardList();
        _cells.Get(cell).SetData(rows is not null && index >= 0 && index < rows.Count ? rows[index] : null);
    }
}
