/*
 * Fills the stage banner from the play model and runs it through a timed chain that ends with its
 * own closing. OnInit fetches the models and OnBind the typed view; OnOpen then writes the texts
 * and starts the growing tween, whose completion sets a timer for Shrink, whose own tween ends in
 * CloseByCtrl. Closing from outside removes the timer but does not stop a running tween, so the
 * tween callbacks check IsAlive before they act.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Tween;
using G013_stageTask;

namespace FruitMerge.Client.Gameplay.StageTask;

/// <summary>
/// The banner at the start of a stage: the stage's number and its goal (a target score, or the merges wanted per
/// fruit level). It grows in, stays a moment, shrinks away and closes itself.
/// </summary>
public sealed class StageTaskUI : BaseUI
{
    public const int FruitTasksPage = 0;
    public const int ScoreTaskPage = 1;
    /// <summary>
    /// Used for growing and for shrinking: 0.5 s in, 0.7 s still and 0.5 s out make about 1.7 s
    /// from opening to closing.
    /// </summary>
    public const float GrowSeconds = 0.5f;
    public const float StaySeconds = 0.7f;
    public const string ScoreTaskFormat = "Reach {0} points";

    /// <summary>
    /// Held in a field so that OnClose passes RemoveTimer the same delegate that the growing
    /// tween's completion gave to AddTimer.
    /// </summary>
    private readonly Action _shrink;
    private com_stageTask? _view;

    public StageTaskUI(StageTaskUICtrl ctrl)
    {
        Name = UINames.StageTaskUI;
        _shrink = Shrink;
        Create(ctrl);
    }

    public PlayModel? Model { get; private set; }

    public StageTaskModel? StageTaskModel { get; private set; }

    public com_stageTask? View => _view;

    /// <summary>
    /// False before binding, after the view is destroyed or disposed, and once closed; true also
    /// means that _view is not null, which ScaleBanner relies on.
    /// </summary>
    private bool IsAlive => _view is { isDisposed: false } && !IsClosed;

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G013_stageTask";
        info.ComponentName = "com_stageTask";
        info.Layer = UILayer.Top;
        info.PlayOpenAnim = true;
    }

    protected override void OnInit()
    {
        Model = ModuleMgr?.GetModel(ModelNames.PlayModel) as PlayModel;
        StageTaskModel = ModuleMgr?.GetModel(ModelNames.StageTaskModel) as StageTaskModel;
    }

    protected override void OnBind()
    {
        _view = RootComponent as com_stageTask;
        if (_view is null)
        {
            LogUtil.LogError("[StageTaskUI]the root is not a G013_stageTask.com_stageTask");
        }
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is not { isDisposed: false } view)
        {
            return;
        }

        var banner = view.com_stage;
        var task = Model?.stageTask ?? new LevelStageTaskData();
        banner.text1.text = "Stage " + PlayRecord.Stage.ToString(CultureInfo.InvariantCulture);
        if (task.GetTaskKind() == 1)
        {
            banner.c0.selectedIndex = ScoreTaskPage;
            banner.com_score.text1.text = string.Format(CultureInfo.InvariantCulture, ScoreTaskFormat, task.targetScore);
        }
        else
        {
            banner.c0.selectedIndex = FruitTasksPage;
            var list = banner.com_task.list0;
            // Chips already in the list go back to the pool first; otherwise the new goals would
            // be added after them.
            list.RemoveChildrenToPool();
            foreach (var (level, count) in task.fruitCounts)
            {
                if (list.AddItemFromPool(com_bigChip.URL) is com_bigChip chip)
                {
                    chip.loader0.url = PlayModel.GetFruitIconUrl(level);
                    chip.text1.text = "x" + count.ToString(CultureInfo.InvariantCulture);
                }
            }
        }

        // The pivot at the centre makes the banner grow from its middle, and the zero scale keeps
        // it from showing at full size before the tween's first step.
        banner.SetPivot(0.5f, 0.5f);
        banner.SetScale(0f, 0f);
        Tweening.To(0f, 1f, GrowSeconds, ScaleBanner).OnComplete(() =>
        {
            if (IsAlive)
            {
                TimerUtil.GetUnscaledSimpleTimer().AddTimer(StaySeconds, _shrink);
            }
        });
    }

    protected override void OnClose() => TimerUtil.GetUnscaledSimpleTimer().RemoveTimer(_shrink);

    protected override void OnViewDestroy() => _view = null;

    private void Shrink()
    {
        if (!IsAlive)
        {
            return;
        }

        Tweening.To(1f, 0f, GrowSeconds, ScaleBanner).OnComplete(() =>
        {
            if (IsAlive)
            {
                CloseByCtrl();
            }
        });
    }

    private void ScaleBanner(float scale)
    {
        if (IsAlive)
        {
            _view!.com_stage.SetScale(scale, scale);
        }
    }
}
