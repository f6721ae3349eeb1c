/*
 * Shows the task screen as a list with one TaskListItemEx block per category. OnInit fetches the
 * model and OnBind finds the typed view and hooks up the close button and the list renderer;
 * RefreshView needs both, and runs on open and whenever the ctrl reports a change. It copies the
 * model's categories and sets the list count, and RenderRow then hands each block its category.
 */
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Tasks;

/// <summary>The task screen: one block per category of the shown rows, daily tasks first, each with its task lines.</summary>
public sealed class TaskAchievenmentUI : BaseUI
{
    private readonly List<int> _categories = [];
    /// <summary>
    /// Keyed by the list's row object, so a row object drawn again gets the wrapper it already has
    /// and not a second one.
    /// </summary>
    private readonly Dictionary<GObject, TaskListItemEx> _rows = [];
    private TaskAchievementConfigModel? _model;

    public TaskAchievenmentUI(TaskAchievenmentUICtrl uiCtrl)
        : base(uiCtrl)
    {
        Name = "TaskAchievenmentUI";
    }

    public CS601_taskAchievements.com_taskAchievements? View { get; private set; }

    /// <summary>The categories shown, in order.</summary>
    public IReadOnlyList<int> Categories => _categories;

    /// <summary>The row object of each category shown.</summary>
    public IEnumerable<TaskListItemEx> Rows => _rows.Values;

    public void RefreshView()
    {
        if (View is not { isDisposed: false })
        {
            return;
        }

        _categories.Clear();
        if (_model is not null)
        {
            _categories.AddRange(_model.ShownCategories);
        }

        // Set after the categories are filled, since RenderRow looks its category up in them by
        // index.
        View.list5.numItems = _categories.Count;
    }

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "CS601_taskAchievements";
        info.ComponentName = "com_taskAchievements";
        info.Layer = UILayer.Top;
        info.ShowMask = true;
        info.ClickMaskToClose = false;
        info.PlayOpenAnim = false;
        info.PlayCloseAnim = false;
    }

    protected override void OnInit() => _model = ModuleMgr?.GetModel(ModelNames.TaskAchievementConfigModel) as TaskAchievementConfigModel;

    protected override void OnBind()
    {
        View = RootComponent as CS601_taskAchievements.com_taskAchievements;
        if (View is null)
        {
            Util.LogUtil.LogError("[TaskAchievenmentUI]the root is not a CS601_taskAchievements.com_taskAchievements");
            return;
        }

        View.button4.onClick.Clear();
        View.button4.onClick.Add(CloseByCtrl);
        View.list5.itemRenderer = RenderRow;
    }

    protected override void OnOpen(object? argument) => RefreshView();

    private void RenderRow(int index, GObject item)
    {
        if (!_rows.TryGetValue(item, out var row))
        {
            row = new TaskListItemEx((GComponent)item, _model);
            _rows[item] = row;
        }

        // An index past the end passes 0, which TaskListItemEx.Refresh ignores, so the row keeps
        // its last content.
        row.SetData(index < _categories.Count ? _categories[index] : 0);
    }
}
