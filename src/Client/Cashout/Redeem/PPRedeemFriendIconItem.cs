/*
 * Fills the tile of a friend who already counts towards the cash-out. Its IconOf also picks the
 * picture for the tiles of PPRedeemFriendItem.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Cashout.Redeem;

/// <summary>A friend who counts towards the cash-out coin cash-out: name and picture, no button.</summary>
public sealed class PPRedeemFriendIconItem : BaseListItem<CS613_pp_redeem.com_player>
{
    public const string DefaultIcon = "ui://r9xxqyvyicon_friendnumber";

    public PPRedeemFriendIconItem(GComponent tile)
        : base(tile)
    {
    }

    /// <summary>
    /// A null friend or an empty icon gives the package's picture, and DefaultIcon if the package
    /// yields no URL.
    /// </summary>
    public static string IconOf(FriendItem? friend) =>
        string.IsNullOrEmpty(friend?.icon) ? UIPackage.GetItemURL("CS613_pp_redeem", "icon_friendnumber") ?? DefaultIcon : friend!.icon!;

    public override void Refresh()
    {
        if (View is not { } view || Data is not FriendItem friend)
        {
            return;
        }

        view.text2.text = friend.nick ?? string.Empty;
        view.loader1.url = IconOf(friend);
        // Page 1, limited to the last page there is: a controller with one page gets Min(1, 0) =
        // 0.
        view.c0.selectedIndex = Math.Min(1, view.c0.pageCount - 1);
    }
}
