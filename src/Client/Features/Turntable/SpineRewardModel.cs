/*
 * Maps a reward kind number to its picture and title through static lookups that keep no state.
 * SpineRewardUI takes the title in LayoutFor and the picture's address in Fill.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Turntable;

/// <summary>The spin reward pop-up's pictures and titles by reward kind.</summary>
public sealed class SpineRewardModel : BaseModel
{
    public const string CommonPackage = "A001_common_newMakeup";

    /// <summary>The package and item of the big picture of a kind; none outside the known kinds.</summary>
    public static (string Package, string Item)? GetBigIcon(int kind) => kind switch
    {
        1 or 5 or 12 => (CommonPackage, "img_paypal"),
        2 or 7 => (TurntableModel.SpinPackage, "icon_PS5_big"),
        3 or 6 => (TurntableModel.SpinPackage, "icon_iphone_big"),
        10 => (TurntableModel.SpinPackage, "icon_scratch_big"),
        11 => (TurntableModel.SpinPackage, "icon_collection_big"),
        13 => (TurntableModel.SpinPackage, "meme_fail"),
        14 => (CommonPackage, "amazonCard_small"),
        _ => null,
    };

    /// <summary>
    /// An unknown kind and an item the package lookup does not find both end as an empty string, so
    /// the caller can assign the result directly: kind 4 gives an empty string.
    /// </summary>
    public static string GetBigIconUrl(int kind) =>
        GetBigIcon(kind) is { } icon ? UIPackage.GetItemURL(icon.Package, icon.Item) ?? string.Empty : string.Empty;

    /// <summary>
    /// Kinds are grouped nearly as in GetBigIcon, but 12 shares its picture with 1 and 5 and has
    /// its own title; a new kind needs an entry in both.
    /// </summary>
    public static string GetTitle(int kind) => kind switch
    {
        1 or 5 => "Pay Pal",
        2 or 7 => "PS5",
        3 or 6 => "IPhone 12 Pro Max",
        10 => "Lucky",
        11 => "Collection!",
        12 => "Bonus UP!",
        13 => "Losing Lottery",
        14 => "Amazon",
        _ => string.Empty,
    };

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
