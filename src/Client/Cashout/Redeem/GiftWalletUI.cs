/*
 * Lists the player's past redeems of the kind the controller holds. OnOpenBefore wires the close
 * button, the cell cache and the row renderer, then OnOpen calls Refresh, which hands the list its
 * row count. The rows themselves are filled by RenderItem, which reads the controller's records
 * again for each cell. The controller calls Refresh when new records arrive.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The gift wallet's list of past redeems.</summary>
public sealed class GiftWalletUI : BaseUI
{
    private readonly GiftWalletUICtrl _ctrl;
    private ObjectCache<GObject, RedeemRecordItem>? _items;

    public GiftWalletUI(GiftWalletUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "GiftWalletUI";
    }

    public C503_redeem.com_giftWallet? Root { get; private set; }

    public void Refresh()
    {
        if (Root is { } root && _ctrl.GetRecords(_ctrl.Kind) is { } records)
        {
            root.list9.numItems = records.Count;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C503_redeem";
        info.ComponentName = "com_giftWallet";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
    }

    protected override void OnBind() => Root = RootComponent as C503_redeem.com_giftWallet;

    protected override void OnOpenBefore(object? argument)
    {
        if (Root is not { } root)
        {
            return;
        }

        root.button1.title = "Close";
        root.button1.onClick.Clear();
        root.button1.onClick.Add(() => _ctrl.CloseUI(null));
        // Must exist before OnOpen sets the row count, because RenderItem draws nothing while the
        // cache is null. OnClose disposes of it and the next opening makes a new one.
        _items = new ObjectCache<GObject, RedeemRecordItem>(static cell => new RedeemRecordItem((GComponent)cell));
        root.list9.itemRenderer = RenderItem;
    }

    protected override void OnOpen(object? argument) => Refresh();

    protected override void OnClose() => _items?.Dispose();

    private void RenderItem(int index, GObject cell)
    {
        // The records are fetched anew for each cell and may be fewer than when the count was set,
        // so with 4 records a call for index 4 is skipped.
        if (_items is { } items && _ctrl.GetRecords(_ctrl.Kind) is { } records && index < records.Count)
        {
            items.Get(cell).SetData(records[index]);
        }
    }
}
