/*
 * Draws the cash-out coin screen from what its controller reads out of the models. Refresh does
 * all the work and runs before opening and again after server replies, so each step in it must
 * bear repeating. With the switch open it also rebuilds the friend tiles and the redeem button;
 * otherwise it shows the locked page.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>The cash-out coin PayPal screen: the balance, the limit, the friend tiles and the redeem and wallet buttons.</summary>
public sealed class PPRedeemUI : BaseUI
{
    /// <summary>
    /// Page indexes of the body's controller c0, chosen by the account's switch.
    /// </summary>
    public const int LockedPage = 0;
    public const int OpenPage = 1;

    private readonly PPRedeemUICtrl _ctrl;

    public PPRedeemUI(PPRedeemUICtrl uiCtrl)
        : base(uiCtrl)
    {
        _ctrl = uiCtrl;
        Name = "PPRedeemUI";
    }

    public CS613_pp_redeem.com_pp_redeem? Root { get; private set; }

    public CS613_pp_redeem.com_giftRedeem? Body => Root?.com_giftRedeem;

    public void Refresh()
    {
        if (Root is not { } root || Body is not { } body)
        {
            return;
        }

        // The redeem button gets its handler only inside BuildFriendList, so on the locked page
        // this method gives it a title and nothing more.
        if (_ctrl.IsSwitchOpen())
        {
            SelectPage(body.c0, OpenPage);
            BuildFriendList(body);
        }
        else
        {
            SelectPage(body.c0, LockedPage);
        }

        body.text2.text = _ctrl.GetLimitText();
        body.text3.text = _ctrl.GetLimitText();
        body.text9.text = _ctrl.GetBalanceText();
        body.text5.text = _ctrl.GetCashLine();
        root.button3.title = "Close";
        body.button6.title = "Close";
        body.button17.title = "Redeem";
        body.button19.title = "Wallet";
        // The handlers are put in with Set because Refresh runs many times on the same buttons;
        // adding them would stack one more per refresh.
        root.button3.onClick.Set(() => _ctrl.CloseUI(null));
        body.button6.onClick.Set(() => _ctrl.CloseUI(null));
        body.button19.onClick.Set(() => UICtrlDispatcher!.Dispatch(UICtrlMsg.OpenGiftWalletUI, (int)GiftWalletKind.specCoin));
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS613_pp_redeem";
        info.ComponentName = "com_pp_redeem";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.PlayOpenAnim = true;
    }

    protected override void OnBind() => Root = RootComponent as CS613_pp_redeem.com_pp_redeem;

    protected override void OnOpenBefore(object? argument) => Refresh();

    private static void SelectPage(Controller controller, int page)
    {
        // A page the controller does not have is skipped, leaving the current one selected,
        // instead of setting an index out of range.
        if (page < controller.pageCount)
        {
            controller.selectedIndex = page;
        }
    }

    private void BuildFriendList(CS613_pp_redeem.com_giftRedeem body)
    {
        if (_ctrl.Records is not { } records)
        {
            return;
        }

        var perUnlock = _ctrl.Conf?.switch_pre?.friends ?? 0;
        // Past unlocks use up friends. With 5 friends per unlock and 2 unlocks, 14 friends leave 4
        // and the button stays grey; 15 leave 5 and it opens.
        var enabled = PPRedeemUICtrl.IsRedeemEnabled(records.friend_cnt, perUnlock, records.switch_cnt);
        body.button17.grayed = !enabled;
        body.button17.touchable = enabled;
        // Cleared on each pass, so the handler is there only while redeeming is enabled, and only
        // once.
        body.button17.onClick.Clear();
        if (enabled)
        {
            body.button17.onClick.Add(_ctrl.TryRedeem);
        }

        var container = body.list11;
        // Removes the whole range of children (-1 means up to the last) and disposes of them;
        // without this each refresh would append another set of tiles.
        container.RemoveChildren(0, -1, true);
        foreach (var entry in PPRedeemUICtrl.BuildFriendEntries(records.friends, records.pre_friends))
        {
            if (CS613_pp_redeem.com_player.CreateInstance() is not { } tile)
            {
                continue;
            }

            // The type was set by BuildFriendEntries just before. Both item classes fill the same
            // tile component and differ in the page they select and in the invite button.
            if (entry.type == SpecCoinRedeenItemType.friend)
            {
                new PPRedeemFriendIconItem(tile).SetData(entry);
            }
            else
            {
                new PPRedeemFriendItem(tile, _ctrl).SetData(entry);
            }

            container.AddChild(tile);
        }
    }
}
