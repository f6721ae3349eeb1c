/*
 * Sets up a player record with the task and achievement models and ctrls registered in the shared
 * ModuleMgr, for tests that need progress logic without screens. The constructor loads the config
 * tables, then starts the models, the ctrls and the helpers in that order. SetTasks and
 * SetAchievements then swap the table rows in place and make the models rebuild from them. Dispose
 * releases the ctrls before the player data they work on.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Achievement;
using FruitMerge.Client.Features.Tasks;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Data;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// A started player record with the task and achievement tables and their models and ctrls, whose rows a test
/// replaces with its own; the diamonds of task claims are recorded instead of flown.
/// </summary>
internal sealed class ProgressFixture : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Tasks, Achievements and both ctrls already
    /// exist when they are registered and started here.
    /// </summary>
    public ProgressFixture()
    {
        Data = new PlayerDataFixture();
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        TaskVOModel.Instance.Init();
        AchievementVOModel.Instance.Init();
        LanguageVOModel.Instance.Init();
        var modules = ModuleMgr.Instance;
        modules.RegisterModel(ModelNames.TaskAchievementConfigModel, Tasks);
        modules.RegisterModel(ModelNames.NM_AchievementModel, Achievements);
        Tasks.Init();
        Achievements.Init();
        TaskCtrl.Init();
        AchievementCtrl.Init();
        InfoHelper.Instance.Init();
        TaskAchievementHelper.Instance.Init();
        // Replaces the static grant hook, so a claim adds its diamonds, row id and field to Grants
        // and a test can check the payout directly.
        TaskAchievementCtrl.GrantDiamonds = (diamonds, row, field) => Grants.Add((diamonds, row.id, field));
    }

    public PlayerDataFixture Data { get; }

    public PreferencesMgr Prefs => Data.Prefs;

    public TaskAchievementConfigModel Tasks { get; } = new();

    public NM_AchievementModel Achievements { get; } = new();

    public TaskAchievementCtrl TaskCtrl { get; } = new();

    public NM_AchievementUICtrl AchievementCtrl { get; } = new();

    public List<(int Diamonds, int Id, string Field)> Grants { get; } = [];

    public static TaskVO Task(int id, int type, string key, int value, int joinId, int reward = 10) =>
        new() { id = id, type = type, taskKey = key, value = value, joinId = joinId, rewardType = 2, reward = reward };

    public static AchievementVO Row(int id, int group, int type, int param, int count, bool remove = false) =>
        new() { id = id, group = group, achievementType = type, param = param, paramCount = count, achievementName = "A" + id, displayText = "{N}row " + id, remove = remove };

    /// <summary>The task table holds these rows alone, split again by the model.</summary>
    public void SetTasks(params TaskVO[] rows)
    {
        // The list is the table's own, so clearing and refilling it changes what the model reads.
        // Without the Load that follows, the model would keep its split of the former rows.
        var list = TaskVOModel.Instance.GetVOList();
        list.Clear();
        list.AddRange(rows);
        Tasks.Load();
    }

    /// <summary>The achievement table holds these rows alone; the stored entries are built again from them.</summary>
    public void SetAchievements(IEnumerable<NM_AchievementData> stored, params AchievementVO[] rows)
    {
        var list = AchievementVOModel.Instance.GetVOList();
        list.Clear();
        list.AddRange(rows);
        // Stored entries are replaced before InitAllIngDatas, which has to see the new rows and
        // the new entries together.
        var datas = Prefs.GetNm_achievementPlayerDatas();
        datas.Clear();
        datas.AddRange(stored);
        Achievements.InitAllIngDatas();
    }

    /// <summary>
    /// A null argument is stored as an empty string, so a test names only the detail it wants
    /// bound.
    /// </summary>
    public void SetPersonal(string? email = null, string? mobile = null) =>
        Data.Info.SetPersonal(new Personal { email = email ?? string.Empty, mobile = mobile ?? string.Empty });

    public void Dispose()
    {
        TaskCtrl.Dispose();
        AchievementCtrl.Dispose();
        Data.Dispose();
    }
}
