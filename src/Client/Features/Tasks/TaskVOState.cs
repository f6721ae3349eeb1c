using System.Globalization;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>What a task row stands at in the player record: its count, whether it is finished and whether it is claimed.</summary>
public static class TaskVOState
{
    /// <summary>
    /// The lifetime counter for an achievement, the day's counter for a daily task, 0 when absent; the two account
    /// tasks read 1 once the e-mail or the mobile number is set. A failure while reading gives 0.
    /// </summary>
    public static int GetRecord(this TaskVO row)
    {
        try
        {
            switch (row.taskKey)
            {
                case TaskKeys.Landing_account:
                    return string.IsNullOrEmpty(InfoHelper.Instance.GetPersonal()?.email) ? 0 : 1;
                case TaskKeys.Binding_phone:
                    return string.IsNullOrEmpty(InfoHelper.Instance.GetPersonal()?.mobile) ? 0 : 1;
            }

            var prefs = PreferencesMgr.Instance;
            var counters = row.isAchieve ? prefs.GetLife() : prefs.GetDaily();
            return counters.GetValueOrDefault(row.taskKey ?? string.Empty);
        }
        catch (Exception e)
        {
            LogUtil.LogErrorFormat("[TaskVO]GetRecord {0}: {1}", row.id, e.Message);
            return 0;
        }
    }

    public static bool IsFinish(this TaskVO row) => row.GetRecord() >= row.value;

    /// <summary>1 for a finished row, else 0: the task screen's sort key.</summary>
    public static int IsFinishInt(this TaskVO row) => row.IsFinish() ? 1 : 0;

    /// <summary>The claim map of the row's kind holds its key and the decimal text of its target.</summary>
    public static bool IsClaim(this TaskVO row) =>
        ClaimMap(row).TryGetValue(row.taskKey ?? string.Empty, out var claimed) && claimed is not null && claimed.ContainsKey(ValueKey(row));

    /// <summary>The key a claim of the row is stored under: its target as decimal text.</summary>
    public static string ValueKey(this TaskVO row) => row.value.ToString(CultureInfo.InvariantCulture);

    internal static Dictionary<string, Dictionary<string, TaskReward>> ClaimMap(TaskVO row)
    {
        var prefs = PreferencesMgr.Instance;
        return row.isAchieve ? prefs.GetClaim_achievements() : prefs.GetClaim_dailytasks();
    }
}
