using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Activity;

/// <summary>
/// The activity centre's entries: the daily check-in and the friend invitation by their switches, then one
/// follow-us entry per <c>ShareConfig</c> row, with the title each entry's jump key shows.
/// </summary>
public sealed class ActivityModel : BaseModel
{
    public const string CheckIn = "CheckIn";
    public const string Invite = "Invite";
    public const string Facebook = "Facebook";
    public const string Instagram = "Instagram";
    public const string Twitter = "Twitter";
    public const string Youtube = "Youtube";
    public const int CheckInEntryId = 1000001;
    public const int InviteEntryId = 1000002;
    public const string CheckInDiamondTitle = "Daily Check in Activity To Win 18000 Diamonds";
    public const string CheckInCashTitle = "Daily Check in Activity To Win $1 Cash";

    static ActivityModel() => RunState.OnRunEnd(typeof(ActivityModel), static () => Instance = null);

    /// <summary>The model the list items read; set by its init.</summary>
    public static ActivityModel? Instance { get; private set; }

    public Dictionary<string, string> Titles { get; } = new(StringComparer.Ordinal);

    public List<ShareConfigVO> Entries { get; } = [];

    /// <summary>The title of a jump key; none for a key without one.</summary>
    public string? GetTitle(string jump) => Titles.TryGetValue(jump, out var title) ? title : null;

    /// <summary>The check-in title turns to the cash text while the gifts switch is on; it never turns back.</summary>
    public void RefreshCheckInTitle()
    {
        if (InfoHelper.Instance.IsGiftsSwitchOn() && Titles.ContainsKey(CheckIn))
        {
            Titles[CheckIn] = CheckInCashTitle;
        }
    }

    /// <summary>Builds the titles and the entries from the switches and the <c>ShareConfig</c> table.</summary>
    public void BuildEntries()
    {
        Titles.Clear();
        if (FeatureFlags.CheckIn)
        {
            Titles[CheckIn] = CheckInDiamondTitle;
            RefreshCheckInTitle();
        }

        if (FeatureFlags.Invite)
        {
            Titles[Invite] = "Rewards Activity To Invite Friends";
        }

        var rows = ShareConfigVOModel.Instance.GetVOList();
        AddShareTitle(rows, Facebook, "Follow Facebook HomePage to Participate in the Lucky Draw");
        AddShareTitle(rows, Instagram, "Follow Instagram HomePage to Join Activities to Win Rewards");
        AddShareTitle(rows, Twitter, "Follow Twitter HomePage to Participate in Rewards Activites");
        AddShareTitle(rows, Youtube, "Subscribe to Youtube Channel to join Rewards Activites");

        Entries.Clear();
        if (FeatureFlags.CheckIn)
        {
            Entries.Add(new ShareConfigVO { id = CheckInEntryId, jump = CheckIn });
        }

        if (FeatureFlags.Invite)
        {
            Entries.Add(new ShareConfigVO { id = InviteEntryId, jump = Invite });
        }

        Entries.AddRange(rows);
    }

    protected override void OnInit() => Instance = this;

    protected override void OnDispose()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void OnReadData()
    {
        if (FeatureFlags.Activity)
        {
            BuildEntries();
        }
    }

    private void AddShareTitle(IReadOnlyList<ShareConfigVO> rows, string jump, string title)
    {
        if (rows.Any(r => r.jump == jump))
        {
            Titles[jump] = title;
        }
    }
}
