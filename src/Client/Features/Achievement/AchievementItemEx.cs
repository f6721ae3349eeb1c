/*
 * Fills one row of the achievement list from a stored entry and the table row that entry currently
 * stands on. Refresh redraws the widgets and works out CanClaim; a click passes that gate, plays
 * the star and hands the entry's type and param to the controller, which owns the actual claim.
 */
using System.Globalization;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.UI.Helpers;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Achievement;

/// <summary>One chain in the achievement list: its current row, its progress, and the claim button once it is complete.</summary>
public sealed class AchievementItemEx : BaseListItem<NM_achievement.com_taskList>
{
    public const float DescriptionSize = 24f;

    private readonly NM_AchievementUICtrl _ctrl;

    public AchievementItemEx(GComponent row, NM_AchievementUICtrl ctrl)
        : base(row)
    {
        _ctrl = ctrl;
    }

    public NM_AchievementData? Entry => Data as NM_AchievementData;

    /// <summary>The row's claim button takes a click now.</summary>
    public bool CanClaim { get; private set; }

    public override void OnBind()
    {
        if (View is not null)
        {
            // Clearing first keeps a repeated bind from stacking handlers, which would run the
            // click code more than once.
            View.btn_getStar.onClick.Clear();
            View.btn_getStar.onClick.Add(OnClaimClick);
        }
    }

    public override void Refresh()
    {
        // With no view, no entry or no current table row, the row only loses its claim; its
        // widgets are left as they were.
        if (View is null || Entry is not { } entry || _ctrl.Model?.GetCurrentRow(entry) is not { } row)
        {
            CanClaim = false;
            return;
        }

        NM_AchievementUICtrl.SetFittedText(View.richText3, NM_AchievementUICtrl.FormatDisplayText(row.displayText, entry.count, row.paramCount, banner: false), DescriptionSize);
        View.text2.text = row.achievementName;
        View.btn_getStar.text4.text = "x" + row.rewardAchievement.ToString(CultureInfo.InvariantCulture);
        // Three of four gives 75, nine of four is capped at 100, and a target of zero or less
        // counts as full without dividing.
        View.pb_achievement.value = row.paramCount > 0 ? Math.Min(100.0, entry.count * 100.0 / row.paramCount) : 100.0;
        if (NM_AchievementUICtrl.GetIconName(entry.type, entry.param) is { } icon)
        {
            UIToolkitHelper.SetLoaderURL(View.loader1, NM_AchievementUICtrl.GetIconPackage(), icon);
        }

        CanClaim = !entry.isEnd && entry.count >= row.paramCount;
        View.btn_getStar.c0.selectedIndex = CanClaim ? 1 : 0;
        View.c0.selectedIndex = entry.isEnd ? 1 : 0;
        View.btn_getStar.visible = !entry.isEnd;
    }

    private void OnClaimClick()
    {
        if (!CanClaim || Entry is not { } entry || View is null)
        {
            return;
        }

        // The gate closes before the controller is called, so a second click does nothing until
        // Refresh computes CanClaim again.
        CanClaim = false;
        AchievementStar.Play(View.btn_getStar);
        _ctrl.ReceiveAchievement(entry.type, entry.param);
    }
}
