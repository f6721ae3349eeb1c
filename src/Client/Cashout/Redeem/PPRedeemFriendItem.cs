/*
 * Fills the tiles that can still invite someone: empty slots and pre-friends. Refresh picks texts
 * and picture by the entry's type, and a click passes that type to the controller.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>An empty slot or an invited friend not yet counting; its button leads to the invitation screen.</summary>
public sealed class PPRedeemFriendItem : BaseListItem<CS613_pp_redeem.com_player>
{
    public const string EmptyName = "??????";
    public const string InvitingTitle = "INVITING";

    private readonly PPRedeemUICtrl _ctrl;
    /// <summary>
    /// Read at the moment of the click, so the button follows the latest data given to the tile.
    /// </summary>
    private SpecCoinRedeenItemType _type;

    public PPRedeemFriendItem(GComponent tile, PPRedeemUICtrl ctrl)
        : base(tile) => _ctrl = ctrl;

    public override void Refresh()
    {
        if (View is not { } view || Data is not FriendItem friend)
        {
            return;
        }

        _type = friend.type;
        // Empty slots are made with nothing but a type, so name and picture come from
        // placeholders.
        if (_type == SpecCoinRedeenItemType.robot)
        {
            view.text2.text = EmptyName;
            view.loader1.url = PPRedeemFriendIconItem.IconOf(null);
            view.btn_invite.text1.text = "INVITE";
        }
        else
        {
            view.text2.text = friend.nick ?? string.Empty;
            view.loader1.url = PPRedeemFriendIconItem.IconOf(friend);
            view.btn_invite.text1.text = InvitingTitle;
        }

        view.c0.selectedIndex = 0;
        // Set replaces the former handler, so repeated refreshes do not make one click invite
        // several times.
        view.btn_invite.onClick.Set(() => _ctrl.OnInvite(_type));
    }
}
