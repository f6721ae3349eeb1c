/*
 * Passes pointer input to the current play field and draws the score, reward bar and stage tasks
 * from PlayRecord and PlayModel. OnInit looks up the model, OnBind hooks up the controls and
 * OnOpen does the first drawing; after that, dispatcher messages drive the refreshes. PlayModel
 * handles the shared game messages at priority, so the handlers here read state that is already
 * updated. When a score or fruit refresh finds the stage's tasks done, PassLevel is dispatched,
 * and PlayModel answers it by clearing them.
 */
using System.Globalization;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI;
using G003_playInterfaceUp;

namespace FruitMerge.Client.Gameplay.Play;

/// <summary>
/// The screen over the play field: its touch area drives the spawner, and it shows the game's score, the profit bar
/// with one mark per reward of the schedule row, and the stage's tasks. The field itself adds each merge's score;
/// this screen shows it and says when the stage's tasks are done.
/// </summary>
public sealed class PlayUI : BaseUI
{
    public const string ScoreTaskFormat = "[color=#FFF312]{0}[/color]/{1}";
    public const string PlainScoreTaskFormat = "{0}/{1}";
    public const float BarTweenSeconds = 0.2f;
    /// <summary>
    /// Subtracted from the bar's y to set the marks off from it.
    /// </summary>
    public const float MarkRise = 36f;

    private readonly Action<object?> _onGiftsSwitch;
    private readonly Action<object?> _onAddScore;
    private readonly Action<object?> _onProgressReset;
    private readonly Action<object?> _onProgressChanged;
    private readonly Action<object?> _onRewardTaken;
    private readonly Action<object?> _onStartStage;
    private readonly Action<object?> _onMergeStarted;
    private readonly EventCallback1 _onTouchBegin;
    private readonly EventCallback1 _onTouchMove;
    private readonly EventCallback1 _onTouchEnd;
    private readonly EventCallback1 _onTap;
    private readonly EventCallback0 _onSettings;
    private readonly EventCallback0 _onHome;
    /// <summary>
    /// Set in OnBind and null again after OnViewDestroy; it also stays null if the root component
    /// has another type.
    /// </summary>
    private com_palyInterfaceUp? _view;

    public PlayUI(PlayUICtrl ctrl)
    {
        Name = UINames.PlayUI;
        _onGiftsSwitch = _ => ApplyGiftsSwitch();
        // Payloads of another type fall back to 0, which is harmless to the score display because
        // OnAddScore reads the total from PlayRecord.
        _onAddScore = p => OnAddScore(p is int v ? v : 0);
        _onProgressReset = _ => RebuildRewardMarks();
        _onProgressChanged = p => SetPlayPrgValue(p is int v ? v : 0);
        _onRewardTaken = _ => RefreshRewardMarks();
        _onStartStage = p => ShowStageTask(p is int s ? s : -1);
        _onMergeStarted = _ => RefreshFruitTasks();
        _onTouchBegin = OnTouchBegin;
        _onTouchMove = OnTouchMove;
        _onTouchEnd = OnTouchEnd;
        _onTap = _ => UICtrlDispatcher?.Dispatch(UICtrlMsg.PlayTouchDown, null);
        _onSettings = () => UICtrlDispatcher?.Dispatch(UICtrlMsg.OpenSettingUI, null);
        _onHome = OnHomeClick;
        // Comes last, so any hook it runs finds the delegates assigned.
        Create(ctrl);
    }

    public PlayModel? Model { get; private set; }

    /// <summary>The bound component while the view is open.</summary>
    public com_palyInterfaceUp? View => _view;

    /// <summary>
    /// In reward order, so an index here compares directly with the model's rewardIndex.
    /// </summary>
    public List<com_reward> RewardMarks { get; } = [];

    /// <summary>
    /// Messages and tween callbacks can arrive when the component is missing or disposed, so
    /// refreshes test this before drawing.
    /// </summary>
    private bool IsAlive => _view is { isDisposed: false };

    protected override void SetUIInfo(UIInfo info)
    {
        info.PackageName = "G003_playInterfaceUp";
        info.ComponentName = "com_palyInterfaceUp";
        info.Layer = UILayer.Normal;
        info.OpenMsgId = UICtrlMsg.OpenPlayUI;
        info.CloseMsgId = UICtrlMsg.BackToMainUI;
    }

    /// <summary>
    /// Without a model the score is still shown, but the profit bar is hidden and no marks are
    /// built.
    /// </summary>
    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.PlayModel) as PlayModel;

    protected override void OnBind()
    {
        _view = RootComponent as com_palyInterfaceUp;
        if (_view is null)
        {
            return;
        }

        var touch = _view.button0;
        touch.onTouchBegin.Add(_onTouchBegin);
        touch.onTouchMove.Add(_onTouchMove);
        touch.onTouchEnd.Add(_onTouchEnd);
        touch.onClick.Add(_onTap);
        _view.button8.onClick.Add(_onSettings);
        _view.button7.onClick.Add(_onHome);
    }

    protected override void OnOpen(object? argument)
    {
        if (_view is null)
        {
            return;
        }

        // Both task panels stay hidden until StartPlay brings a stage with tasks to ShowStageTask.
        _view.com_task.visible = false;
        _view.com_score.visible = false;
        if (IsAlive)
        {
            ApplyGiftsSwitch();
            OnAddScore(0);
            RebuildRewardMarks();
        }
    }

    protected override void OnViewDestroy()
    {
        // The marks are children of the view, so only the references are dropped here;
        // RebuildRewardMarks disposes of them itself when it replaces them.
        RewardMarks.Clear();
        _view = null;
    }

    protected override void AddListener()
    {
        CtrlDispatcher?.AddListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        // last, so a field made after this view opened has added the merge's score before it is shown
        UICtrlDispatcher?.AddLastListener(UICtrlMsg.FruitRemoved, _onAddScore);
        // A new game reuses the score handler just to redraw: PlayModel's priority listener has
        // already set the score to 0 in the same dispatch.
        UICtrlDispatcher?.AddListener(UICtrlMsg.PlayFromMain, _onAddScore);
        UICtrlDispatcher?.AddListener(UICtrlMsg.PlayAgain, _onAddScore);
        UICtrlDispatcher?.AddListener(UICtrlMsg.PlayCounterReset, _onProgressReset);
        UICtrlDispatcher?.AddListener(UICtrlMsg.SetPlayPrgValue, _onProgressChanged);
        UICtrlDispatcher?.AddListener(UICtrlMsg.PlayStepAdded, _onRewardTaken);
        UICtrlDispatcher?.AddListener(UICtrlMsg.StartPlay, _onStartStage);
        UICtrlDispatcher?.AddListener(UICtrlMsg.FruitMerged, _onMergeStarted);
    }

    protected override void RemoveListener()
    {
        CtrlDispatcher?.RemoveListener(CtrlMsg.GiftsSwitchChanged, _onGiftsSwitch);
        UICtrlDispatcher?.RemoveLastListener(UICtrlMsg.FruitRemoved, _onAddScore);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.PlayFromMain, _onAddScore);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.PlayAgain, _onAddScore);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.PlayCounterReset, _onProgressReset);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.SetPlayPrgValue, _onProgressChanged);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.PlayStepAdded, _onRewardTaken);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.StartPlay, _onStartStage);
        UICtrlDispatcher?.RemoveListener(UICtrlMsg.FruitMerged, _onMergeStarted);
    }

    private bool IsGiftsSwitchOn => Model?.IsGiftsSwitchOn() ?? false;

    private void ApplyGiftsSwitch()
    {
        if (IsAlive)
        {
            _view!.progressBar2.visible = IsGiftsSwitchOn;
        }
    }

    /// <summary>Shows the game's score (the field has already added <paramref name="value"/>) and checks a score task.</summary>
    public void OnAddScore(int value)
    {
        if (!IsAlive)
        {
            return;
        }

        var score = PlayRecord.CurScore;
        _view!.text5.text = score.ToString(CultureInfo.InvariantCulture);
        if (Model is { HasStageTask: true } model)
        {
            // a plain text field would show the colour markup itself
            var text = _view.com_score.text2;
            text.text = string.Format(CultureInfo.InvariantCulture, text is GRichTextField ? ScoreTaskFormat : PlainScoreTaskFormat, score, model.stageTask.targetScore);
            PostIfStageDone();
        }
    }

    public void RebuildRewardMarks()
    {
        // Done ahead of the early returns, so that switching gifts off or losing the model leaves
        // no old marks behind.
        foreach (var mark in RewardMarks)
        {
            mark.Dispose();
        }

        RewardMarks.Clear();
        if (!IsAlive || Model is not { } model)
        {
            return;
        }

        ApplyGiftsSwitch();
        if (!IsGiftsSwitchOn)
        {
            return;
        }

        var bar = _view!.progressBar2;
        var n = model.RewardCount;
        if (n > 0)
        {
            // Whole units per reward: a width of 500 with 3 rewards gives 166, and the marks'
            // right edges land at 166, 332 and 498 from the bar's left.
            var step = (int)(bar.width / n);
            for (var k = 1; k <= n; k++)
            {
                if (com_reward.CreateInstance() is not { } mark)
                {
                    // If a mark can't be created, those already placed are kept and the bar is
                    // still set up.
                    break;
                }

                _view.AddChild(mark);
                mark.SetXY(bar.x + (k * step) - mark.width, bar.y - MarkRise);
                RewardMarks.Add(mark);
            }
        }

        bar.max = model.GetMaxThreshold();
        // Set without a tween; the next SetPlayPrgValue grows the bar from here.
        bar.value = 0;
        RefreshRewardMarks();
    }

    /// <summary>
    /// Moves the bar to the value in one tween, or in two when the maximum changed or the value
    /// went down. A bar at 280 of 300 that is told 20 of 500 first fills to 300, then empties,
    /// takes 500 as its maximum and grows to 20.
    /// </summary>
    public void SetPlayPrgValue(int value)
    {
        if (!IsAlive || Model is not { } model)
        {
            return;
        }

        var bar = _view!.progressBar2;
        double max = model.GetMaxThreshold();
        if (bar.max != max || bar.value > value)
        {
            // a new schedule row: fill the old bar, then grow the new one from empty
            bar.TweenValue(bar.max, BarTweenSeconds).OnComplete(() =>
            {
                // The view may have been destroyed during the first tween.
                if (!IsAlive)
                {
                    return;
                }

                bar.value = 0;
                bar.max = max;
                bar.TweenValue(value, BarTweenSeconds);
            });
            return;
        }

        bar.max = max;
        bar.TweenValue(value, BarTweenSeconds);
    }

    /// <summary>Marks of rewards already taken are greyed.</summary>
    public void RefreshRewardMarks()
    {
        var taken = Model?.rewardIndex ?? 0;
        for (var i = 0; i < RewardMarks.Count; i++)
        {
            // With 2 rewards taken, marks 0 and 1 are grey.
            RewardMarks[i].grayed = i < taken;
        }
    }

    /// <summary>
    /// Relies on PlayModel having filled stageTask earlier in the same StartPlay dispatch; a stage
    /// without tasks hides both panels.
    /// </summary>
    public void ShowStageTask(int stage)
    {
        if (!IsAlive || Model is not { HasStageTask: true } model)
        {
            if (_view is not null)
            {
                _view.com_task.visible = false;
                _view.com_score.visible = false;
            }

            return;
        }

        var view = _view!;
        view.com_task.visible = true;
        view.com_score.visible = true;
        view.com_task.com_stage.text1.text = ": " + stage.ToString(CultureInfo.InvariantCulture);
        if (model.stageTask.GetTaskKind() == 2)
        {
            view.c0.selectedIndex = 0;
            var list = view.com_task.list2;
            // The previous stage's chips go back to the pool first, so they can be reused and
            // don't stay in the list.
            list.RemoveChildrenToPool();
            foreach (var (level, count) in model.stageTask.fruitCounts)
            {
                if (list.AddItemFromPool(com_chip.URL) is com_chip chip)
                {
                    FillChip(chip, level, count);
                }
            }

            list.ResizeToFit(model.stageTask.fruitCounts.Count);
        }
        else
        {
            view.c0.selectedIndex = 1;
            // Fills in the score text and also tests the target, so a score that already meets it
            // passes the stage at once.
            OnAddScore(0);
        }
    }

    /// <summary>
    /// Chips are matched to counts by position: the i-th chip was made from the i-th entry in
    /// ShowStageTask. This holds because merges only change values of existing keys; adding or
    /// removing keys during a stage would break the pairing.
    /// </summary>
    public void RefreshFruitTasks()
    {
        if (!IsAlive || Model is not { } model)
        {
            return;
        }

        var list = _view!.com_task.list2;
        var i = 0;
        foreach (var (level, count) in model.stageTask.fruitCounts)
        {
            if (i < list.numChildren && list.GetChildAt(i) is com_chip chip)
            {
                FillChip(chip, level, count);
            }

            i++;
        }

        // Must stay after the loop, since PassLevel makes PlayModel clear the very dictionary
        // being enumerated.
        PostIfStageDone();
    }

    private static void FillChip(com_chip chip, int level, int count)
    {
        // Merges beyond the target make the count negative; -2 is shown as "x0", and the
        // controller below switches to its page for a finished task.
        chip.text1.text = "x" + Math.Max(count, 0).ToString(CultureInfo.InvariantCulture);
        chip.loader0.url = PlayModel.GetFruitIconUrl(level);
        chip.c0.selectedIndex = count <= 0 ? 1 : 0;
    }

    private void PostIfStageDone()
    {
        if (Model is { HasStageTask: true, IsStageTaskDone: true })
        {
            UICtrlDispatcher?.Dispatch(UICtrlMsg.PassLevel, null);
        }
    }

    /// <summary>
    /// Touch begin sends PlayTouchMove, whereas PlayTouchDown comes from the click handler set up
    /// in the constructor; listeners can't take the message names for the touch phases.
    /// </summary>
    private void OnTouchBegin(EventContext context)
    {
        FollowPointer(context);
        UICtrlDispatcher?.Dispatch(UICtrlMsg.PlayTouchMove, null);
    }

    private void OnTouchMove(EventContext context) => FollowPointer(context);

    private void OnTouchEnd(EventContext context)
    {
        // The last position is applied before PlayTouchUp goes out, so its listeners find the
        // spawner where the finger left it.
        FollowPointer(context);
        UICtrlDispatcher?.Dispatch(UICtrlMsg.PlayTouchUp, null);
    }

    // the spawner maps the pointer across the screen's width onto the container
    private static void FollowPointer(EventContext context) =>
        Field.PlayField.Current?.DragX(context.inputEvent.x, GRoot.inst.width);

    private void OnHomeClick()
    {
        // BackToMainUI is this screen's close message, so the screen is told to hide before
        // ReturnHome goes out.
        UICtrlDispatcher?.Dispatch(UICtrlMsg.BackToMainUI, null);
        UICtrlDispatcher?.Dispatch(UICtrlMsg.ReturnHome, null);
    }
}
