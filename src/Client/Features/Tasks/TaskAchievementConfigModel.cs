using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>
/// The task table split into daily tasks and task achievements, and the rows the task screen shows: per block
/// (1 daily, 2 achievement) and task key, one row, in the order the ctrl's rebuild inserted them.
/// </summary>
public sealed class TaskAchievementConfigModel : BaseModel
{
    private readonly List<TaskVO> _daily = [];
    private readonly List<TaskVO> _achievements = [];
    private readonly Dictionary<int, OrderedDictionary<string, TaskVO>> _shown = [];

    public IReadOnlyList<TaskVO> DailyList => _daily;

    public IReadOnlyList<TaskVO> AchievementList => _achievements;

    /// <summary>Block → task key → shown row; blocks in insertion order (daily first).</summary>
    public IReadOnlyDictionary<int, OrderedDictionary<string, TaskVO>> ShownMap => _shown;

    /// <summary>The blocks of the shown map in the order they were filled.</summary>
    public IReadOnlyList<int> ShownCategories => _categories;

    private readonly List<int> _categories = [];

    public TaskVO? GetTask(int id) => TaskVOModel.Instance.GetVO(id);

    /// <summary>Splits the task table: type 2 rows are achievements, all others daily tasks, in table order.</summary>
    public void Load()
    {
        _daily.Clear();
        _achievements.Clear();
        foreach (var row in TaskVOModel.Instance.GetVOList())
        {
            (row.isAchieve ? _achievements : _daily).Add(row);
        }
    }

    /// <summary>
    /// Per block and key the first row in table order that is unclaimed or ends its chain, so a finished chain
    /// keeps showing its claimed last row.
    /// </summary>
    public void RebuildShown()
    {
        _shown.Clear();
        _categories.Clear();
        Fill(TaskCategory.Daily, _daily);
        Fill(TaskCategory.Achievement, _achievements);
    }

    protected override void OnInit()
    {
    }

    protected override void OnReadData()
    {
        if (FeatureFlags.TaskAchievement)
        {
            Load();
        }
    }

    protected override void OnDispose()
    {
        _daily.Clear();
        _achievements.Clear();
        _shown.Clear();
        _categories.Clear();
    }

    private void Fill(int category, List<TaskVO> rows)
    {
        foreach (var row in rows)
        {
            if (row.joinId != 0 && row.IsClaim())
            {
                continue;
            }

            if (!_shown.TryGetValue(category, out var map))
            {
                map = new OrderedDictionary<string, TaskVO>(StringComparer.Ordinal);
                _shown[category] = map;
                _categories.Add(category);
            }

            map.TryAdd(row.taskKey ?? string.Empty, row);
        }
    }
}
