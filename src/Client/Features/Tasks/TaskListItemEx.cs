/*
 * Draws one category block, sized to hold all its task lines. Refresh takes the category from
 * Data, copies that category's rows from the model, sorts them, then sets the line count, the
 * sizes and the title. RenderLine fills the lines from the sorted copy, so the sort must come
 * before the count is set.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>One block of the task screen: its title and its task lines, finished ones first.</summary>
public sealed class TaskListItemEx : BaseListItem<CS601_taskAchievements.com_taskTree>
{
    public const float ListWidth = 633f;
    public const float LineHeight = 161f;
    public const float RowWidth = 652f;
    public const float TitleHeight = 70f;

    private readonly TaskAchievementConfigModel? _model;
    private readonly List<TaskVO> _tasks = [];
    /// <summary>
    /// One wrapper per line object, kept so that a line drawn again is refilled and not wrapped
    /// anew.
    /// </summary>
    private readonly Dictionary<GObject, TaskItemEx> _lines = [];

    public TaskListItemEx(GComponent row, TaskAchievementConfigModel? model)
        : base(row)
    {
        _model = model;
    }

    public int Category { get; private set; }

    /// <summary>The rows of the block in the order they are drawn.</summary>
    public IReadOnlyList<TaskVO> Tasks => _tasks;

    public IEnumerable<TaskItemEx> Lines => _lines.Values;

    public override void OnBind()
    {
        if (View is not null)
        {
            View.list2.itemRenderer = RenderLine;
        }
    }

    public override void Refresh()
    {
        // a row past the end keeps what it shows
        if (Data is not int category || category == 0 || View is null)
        {
            return;
        }

        Category = category;
        _tasks.Clear();
        // A category missing from the map leaves the list empty, and the block shrinks to its
        // title height.
        if (_model is not null && _model.ShownMap.TryGetValue(category, out var shown))
        {
            _tasks.AddRange(shown.Values);
        }

        SortFinishedFirst(_tasks);
        View.list2.numItems = _tasks.Count;
        View.list2.SetSize(ListWidth, LineHeight * _tasks.Count);
        // Three tasks give a list height of 3 × 161 = 483 and a block height of 553 with the
        // title; with none the block is 70 high.
        View.SetSize(RowWidth, (LineHeight * _tasks.Count) + TitleHeight);
        View.text1.text = category switch
        {
            TaskCategory.Achievement => TaskTabTitles.Achievement,
            TaskCategory.Daily => TaskTabTitles.Daily,
            _ => View.text1.text,
        };
    }

    /// <summary>Finished rows move up; within each group the rows keep their order.</summary>
    public static void SortFinishedFirst(List<TaskVO> tasks)
    {
        // OrderByDescending is stable, which keeps the order within each group: open A, finished
        // B, open C, finished D becomes B, D, A, C. List.Sort would not promise that.
        var sorted = tasks.OrderByDescending(t => t.IsFinishInt()).ToList();
        tasks.Clear();
        tasks.AddRange(sorted);
    }

    private void RenderLine(int index, GObject item)
    {
        if (!_lines.TryGetValue(item, out var line))
        {
            line = new TaskItemEx((GComponent)item);
            _lines[item] = line;
        }

        // An index past the end leaves the line as it was.
        if (index < _tasks.Count)
        {
            line.SetData(_tasks[index]);
        }
    }
}
