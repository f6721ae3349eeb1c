/*
 * Shows one row per entry of the trial model's friend list in a GList and has no friend data of
 * its own. Opening first prepares the list and a cache of row wrappers, then sets the row count,
 * which makes the list call RenderItem to fill the cells. The cache lives from open to close,
 * while the model reference is fetched once in OnInit.
 */
using FruitMerge.Client.Features.WakeUp;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>The invited friends of the PayPal trial, one wake-up row each.</summary>
public sealed class PayPalTrialFriendsUI : BaseUI
{
    private readonly PayPalTrialFriendsUICtrl _ctrl;
    private PayPalTrialModel? _trialModel;
    private ObjectCache<GObject, WakeUpItem>? _itemCache;

    public PayPalTrialFriendsUI(PayPalTrialFriendsUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "PayPalTrialFriendsUI";
    }

    public CS610_paypalTrial.com_paypalTrialFriends? Root { get; private set; }

    /// <summary>A trial friend as the wake-up row shows one.</summary>
    public static FriendInfo ToFriendInfo(SmallRecordB friend) =>
        new() { uid = friend.uid, nick = friend.nick, icon = friend.icon, valid_online_time = friend.validOnlineTime };

    public void Refresh()
    {
        // Before the first friends reply Friends is null, and the count then stays as InitList
        // left it, with no rows.
        if (Root is { } root && _trialModel?.Friends is { } friends)
        {
            root.list5.numItems = friends.Count;
        }
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS610_paypalTrial";
        info.ComponentName = "com_paypalTrialFriends";
        info.Layer = UILayer.Normal;
        info.PlayOpenAnim = true;
        info.PlayCloseAnim = true;
        info.ShowMask = true;
    }

    protected override void OnInit() =>
        _trialModel = ModuleMgr?.GetModel(ModelNames.PayPalTrialModel) as PayPalTrialModel;

    protected override void OnBind()
    {
        Root = RootComponent as CS610_paypalTrial.com_paypalTrialFriends;
        if (Root is { } root)
        {
            root.button3.title = "Close";
            root.text4.text = string.Empty;
            root.button3.onClick.Set(_ctrl.OnClickClose);
        }
    }

    protected override void OnOpen(object? argument)
    {
        // Must come before Refresh: setting numItems draws rows through itemRenderer and
        // _itemCache, which InitList supplies.
        InitList();
        Refresh();
    }

    protected override void OnClose() => _itemCache?.Dispose();

    private void InitList()
    {
        if (Root is not { } root)
        {
            return;
        }

        // Keyed by cell object, so a cell the list reuses gets its existing WakeUpItem back
        // instead of a second wrapper.
        _itemCache = new ObjectCache<GObject, WakeUpItem>(static cell => new WakeUpItem((GComponent)cell));
        root.list5.RemoveChildrenToPool();
        root.list5.itemRenderer = RenderItem;
    }

    private void RenderItem(int index, GObject cell)
    {
        // The index is checked because the model's list can be replaced by a shorter one after
        // numItems was set.
        if (_itemCache is { } cache && _trialModel?.Friends is { } friends && index < friends.Count)
        {
            var item = cache.Get(cell);
            item.SetData(ToFriendInfo(friends[index]));
            if (item.View is { } row)
            {
                row.button2.title = "Wake Up";
            }
        }
    }
}
