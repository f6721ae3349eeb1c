using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>
/// Where other features count task progress: the day's and the lifetime counters of a task key in the player
/// record, and the claim records. It keeps no state of its own beyond the two references it caches.
/// </summary>
public sealed class TaskAchievementHelper : Singleton<TaskAchievementHelper>
{
    private PreferencesMgr? _preferencesMgr;
    private TaskAchievementConfigModel? _configModel;

    static TaskAchievementHelper() => RunState.OnRunEnd(typeof(TaskAchievementHelper), static () => Instance.Dispose());

    public bool IsInit => _preferencesMgr is not null;

    /// <summary>Takes the record and the task model; the record must be ready.</summary>
    public void Init()
    {
        _preferencesMgr = PreferencesMgr.Instance;
        _configModel = ModuleMgr.Instance.GetModel(ModelNames.TaskAchievementConfigModel) as TaskAchievementConfigModel;
    }

    public Preferences GetPreferences() => Prefs.GetPreferences();

    /// <summary>Adds n (any int) to both counters of the key, then uploads both maps.</summary>
    public void AddCount(string key, int n)
    {
        var prefs = Prefs;
        var daily = prefs.GetDaily();
        var life = prefs.GetLife();
        daily[key] = daily.GetValueOrDefault(key) + n;
        life[key] = life.GetValueOrDefault(key) + n;
        prefs.SaveDaily();
        prefs.SaveLife();
    }

    /// <summary>Raises both counters of the key to n where they are lower; n of 0 or less changes nothing.</summary>
    public void RaiseCount(string key, int n)
    {
        if (n <= 0)
        {
            return;
        }

        var prefs = Prefs;
        var daily = prefs.GetDaily();
        var life = prefs.GetLife();
        daily[key] = Math.Max(daily.GetValueOrDefault(key), n);
        life[key] = Math.Max(life.GetValueOrDefault(key), n);
        prefs.SaveDaily();
        prefs.SaveLife();
    }

    /// <summary>Stores a daily claim; false (and nothing added) when (key, value) already has one.</summary>
    public bool RecordDailyClaim(string key, int value, TaskReward reward)
    {
        var prefs = Prefs;
        var added = Record(prefs.GetClaim_dailytasks(), key, value, reward);
        prefs.SaveClaim_dailytasks();
        return added;
    }

    /// <summary>Stores an achievement claim; false (and nothing added) when (key, value) already has one.</summary>
    public bool RecordAchievementClaim(string key, int value, TaskReward reward)
    {
        var prefs = Prefs;
        var added = Record(prefs.GetClaim_achievements(), key, value, reward);
        prefs.SaveClaim_achievements();
        return added;
    }

    /// <summary>Any row the task screen shows is finished.</summary>
    public bool HasClaimableTask()
    {
        var model = _configModel ?? ModuleMgr.Instance.GetModel(ModelNames.TaskAchievementConfigModel) as TaskAchievementConfigModel;
        if (model is null)
        {
            return false;
        }

        foreach (var category in model.ShownMap.Values)
        {
            foreach (var row in category.Values)
            {
                if (row.IsFinish())
                {
                    return true;
                }
            }
        }

        return false;
    }

    private PreferencesMgr Prefs => _preferencesMgr ?? PreferencesMgr.Instance;

    private static bool Record(Dictionary<string, Dictionary<string, TaskReward>> claims, string key, int value, TaskReward reward)
    {
        if (!claims.TryGetValue(key, out var inner) || inner is null)
        {
            inner = new Dictionary<string, TaskReward>(StringComparer.Ordinal);
            claims[key] = inner;
        }

        return inner.TryAdd(value.ToString(System.Globalization.CultureInfo.InvariantCulture), reward);
    }
}
