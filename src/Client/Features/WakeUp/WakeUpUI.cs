/*
 * Binds the wake-up screen's component and fills it from data held elsewhere, keeping no figures
 * or friends of its own. Opening draws the figures and the list once; afterwards the ctrl calls
 * RefreshFigures or RefreshList when a message reports new data. Button clicks go back to the
 * ctrl, which does the network and advert work.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.UI.WakeUp;
using FruitMerge.Client.Util;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.WakeUp;

/// <summary>The wake-up screen's view: the four figures, the wake-up button and the list of friends who pay commission.</summary>
public sealed class WakeUpUI : BaseUI
{
    public const int FriendsPage = 1;

    private C502_wakeUp.com_wakeUp? _view;
    /// <summary>
    /// Row wrappers keyed by the list's row objects, so a row object that is reused for another
    /// friend keeps its wrapper.
    /// </summary>
    private ObjectCache<GObject, WakeUpListItemEx>? _rows;

    public WakeUpUI(WakeUpUICtrl ctrl)
    {
        Name = UINames.WakeUpUI;
        WakeUpCtrl = ctrl;
        Create(ctrl);
    }

    public WakeUpUICtrl WakeUpCtrl { get; }

    public C502_wakeUp.com_wakeUp? View => _view;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "C502_wakeUp";
        info.ComponentName = "com_wakeUp";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
    }

    protected override void OnBind()
    {
        _view = RootComponent as C502_wakeUp.com_wakeUp;
        // Without the expected root nothing is wired: _view and _rows stay null, and the refresh
        // methods return early.
        if (_view is null)
        {
            LogUtil.LogError("[WakeUpUI]the root is not a C502_wakeUp.com_wakeUp");
            return;
        }

        _view.button31.onClick.Add(WakeUpCtrl.OnWakeUpClick);
        _view.btn_needHelp.onClick.Add(WakeUpUICtrl.OpenRules);
        _view.button14.onClick.Add(WakeUpCtrl.OpenInvite);
        _view.button3.onClick.Add(() => WakeUpCtrl.CloseUI(null));
        _rows = new ObjectCache<GObject, WakeUpListItemEx>(static child => new WakeUpListItemEx((GComponent)child));
        _view.list12.SetVirtual();
        // The renderer is in place before RefreshList sets numItems, which makes the list ask for
        // rows.
        _view.list12.itemRenderer = RenderRow;
    }

    protected override void OnOpen(object? argument)
    {
        RefreshFigures();
        RefreshList();
    }

    protected override void OnViewDestroy()
    {
        _rows?.Dispose();
        _rows = null;
        _view = null;
    }

    public void RefreshFigures()
    {
        // Covers both a view that was never bound or is already destroyed (null) and one whose
        // component is disposed.
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var helper = InviteInfoHelper.Instance;
        var inactive = helper.GetWakeupInactiveCount();
        var pending = helper.GetWakeupSummaryPending();
        view.text18.text = helper.GetWakeupSummaryCount().ToString(CultureInfo.InvariantCulture);
        view.text21.text = inactive.ToString(CultureInfo.InvariantCulture);
        view.text24.text = helper.GetWakeupSummaryTotal().ToString(CultureInfo.InvariantCulture);
        view.text28.text = pending.ToString(CultureInfo.InvariantCulture);
        // The button follows the same two numbers just shown: 0 inactive and 20 pending turn it
        // on, 0 and 0 make it grey and untouchable.
        var on = WakeUpUICtrl.CanWakeUp(inactive, pending);
        view.button31.grayed = !on;
        view.button31.touchable = on;
    }

    /// <summary>A missing or empty list shows the no-friends page and keeps the list's length.</summary>
    public void RefreshList()
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var friends = Friends;
        if (friends is { Count: > 0 })
        {
            view.list12.numItems = friends.Count;
        }

        // Five friends give numItems 5 and page 1; null or an empty list gives page 0.
        view.c0.selectedIndex = friends is { Count: > 0 } ? FriendsPage : 0;
    }

    private static List<Net.Protocol.WakeUpCommission>? Friends => InfoHelper.Instance.GetInfoData()?.rank_commision;

    private void RenderRow(int index, GObject child)
    {
        if (_rows is null)
        {
            return;
        }

        // The list is read afresh for each row, so it may be shorter than when numItems was set.
        // With 3 friends, index 3 passes null to the row instead of throwing.
        var friends = Friends;
        _rows.Get(child).SetData(friends is not null && index >= 0 && index < friends.Count ? friends[index] : null);
    }
}
