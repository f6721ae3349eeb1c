/*
 * Fills the gift page from GiftCardModel and the credit balance. Refresh renews the balance and
 * country, SetCount the number of cards, and the list then calls RenderCell to bind each card to a
 * cell.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The gift page of the redeem screen: the credit balance, the catalogue's country and its gift cards.</summary>
public sealed class GiftCardItem : BaseListItem<C503_redeem.com_giftRedeem>
{
    /// <summary>
    /// Pairs a cell object with its GiftCardBrandItem, so RenderCell can give a cell new data
    /// through the same wrapper.
    /// </summary>
    private readonly ObjectCache<GObject, GiftCardBrandItem> _cells = new(static cell => new GiftCardBrandItem((GComponent)cell));
    private GiftCardModel? _model;

    public GiftCardItem(GComponent row)
        : base(row)
    {
        Refresh();
        SetCount();
    }

    public override void Setup()
    {
        base.Setup();
        _model = ModuleMgr.Instance.GetModel(ModelNames.GiftCardModel) as GiftCardModel;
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

        var country = _model?.GetCountry() ?? string.Empty;
        view.text3.text = InfoHelper.Instance.GetCreditString();
        view.loader5.url = CommonUIAssets.Instance.GetNationItemURL(country.ToLowerInvariant());
        view.text6.text = country;
    }

    /// <summary>
    /// Call this after the model's card list changes, since Refresh leaves the count alone.
    /// </summary>
    public void SetCount()
    {
        if (View is { } view)
        {
            view.list7.numItems = _model?.GetCardList().Count ?? 0;
        }
    }

    private void RenderCell(int index, GObject cell)
    {
        var cards = _model?.GetCardList();
        // The model refills its list in place, so an index may lie past the end; such a cell gets
        // null, which GiftCardBrandItem.Refresh skips.
        _cells.Get(cell).SetData(cards is not null && index >= 0 && index < cards.Count ? cards[index] : null);
    }
}
