using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Helpers;

namespace FruitMerge.Client.Features.Invite;

/// <summary>
/// The invitation tiers against the number of friends who joined: which tier is claimed (by the server's history
/// or earlier in this run), which may be claimed, and how far each is.
/// </summary>
public sealed class NewMakeup_InviteModel : BaseModel
{
    /// <summary>The last code the player submitted on the invitation screen.</summary>
    public string? enteredCode;

    public int GetInvitedCount() => InviteInfoHelper.Instance.GetWakeupSummaryCount();

    public int GetInviteCount() => GetInvitedCount();

    public bool IsTierClaimed(InviteVO tier)
    {
        ArgumentNullException.ThrowIfNull(tier);
        return GameUtil.GetInviteIds().Contains(tier.id) || GameUtil.claimedInviteTierIds.Contains(tier.id);
    }

    public bool CanClaimTier(InviteVO tier) => !IsTierClaimed(tier) && GetInvitedCount() >= tier.InviteNum;

    /// <summary>Friends over the threshold, not clamped; a threshold of 0 or less counts as reached.</summary>
    public float GetTierProgress(InviteVO tier)
    {
        ArgumentNullException.ThrowIfNull(tier);
        return tier.InviteNum <= 0 ? 1f : GetInvitedCount() / (float)tier.InviteNum;
    }

    /// <summary>Claimable tiers first, then unclaimed before claimed, then by id.</summary>
    public int CompareTiers(InviteVO a, InviteVO b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var byClaimable = CanClaimTier(b).CompareTo(CanClaimTier(a));
        if (byClaimable != 0)
        {
            return byClaimable;
        }

        var byClaimed = IsTierClaimed(a).CompareTo(IsTierClaimed(b));
        return byClaimed != 0 ? byClaimed : a.id.CompareTo(b.id);
    }

    /// <summary>The tiers in display order, in a list of their own: the table's rows keep their order.</summary>
    public List<InviteVO> SortedTiers(IEnumerable<InviteVO> tiers)
    {
        var sorted = new List<InviteVO>(tiers);
        sorted.Sort(CompareTiers);
        return sorted;
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
