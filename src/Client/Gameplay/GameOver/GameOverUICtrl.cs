/*
 * Turns the end of a game into one game-over screen and stores a new best score on the way.
 * OnGameEnded goes on to OpenUI, or parks the request in IsOpenPending while the play model
 * reports an open reward window, and OnRewardWindowClosed then picks it up. OpenUI opens at once
 * or starts an unscaled timer, and both ways end in OpenNow. The open message enters at OpenUI
 * directly, so it skips the score and reward window steps.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.UI;

namespace FruitMerge.Client.Gameplay.GameOver;

/// <summary>
/// Opens the game-over screen when the end-of-game sweep is done: at once after a lost game, half a second later after
/// a cleared stage (the last merge's effect plays first), and only after an open reward window has closed.
/// </summary>
public sealed class GameOverUICtrl : SingleViewUICtrl<GameOverUI>
{
    public const float ClearedDelaySeconds = 0.5f;

    /// <summary>
    /// The delegates are kept in fields so that RemoveListener and RemoveTimer get the same
    /// instances that were registered.
    /// </summary>
    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onGameEnded;
    private readonly Action<object?> _onRewardWindowClosed;
    private readonly Action _openDelayed;

    public GameOverUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onGameEnded = _ => OnGameEnded();
        _onRewardWindowClosed = _ => OnRewardWindowClosed();
        _openDelayed = () =>
        {
            // Cleared first, because OpenUI turns away every request while the flag is set.
            _isDelayed = false;
            OpenNow();
        };
    }

    /// <summary>
    /// True from the start of the delay timer until it fires or OnDispose removes it.
    /// </summary>
    private bool _isDelayed;

    public PlayModel? Model { get; private set; }

    /// <summary>The game ended while a reward window was open: the screen opens when it closes.</summary>
    public bool IsOpenPending { get; private set; }

    public override uint GetOpenMsgId(string viewName) => UICtrlMsg.OpenGameOverUI;

    public override uint GetCloseMsgId(string viewName) => UICtrlMsg.CloseGameOverUI;

    protected override GameOverUI CreateView() => new(this);

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.PlayModel) as PlayModel;

    protected override void OnDispose()
    {
        // A timer left running would call OpenNow after the dispose and bring up a new view.
        if (_isDelayed)
        {
            TimerUtil.GetUnscaledSimpleTimer().RemoveTimer(_openDelayed);
            _isDelayed = false;
        }

        IsOpenPending = false;
        CloseUI(null);
    }

    protected override void AddListener()
    {
        var ui = UICtrlDispatcher!;
        ui.AddListener(UICtrlMsg.OpenGameOverUI, _open);
        ui.AddListener(UICtrlMsg.CloseGameOverUI, _close);
        ui.AddListener(UICtrlMsg.GameOver, _onGameEnded);
        ui.AddListener(UICtrlMsg.CloseRewardReceiveUI, _onRewardWindowClosed);
    }

    protected override void RemoveListener()
    {
        var ui = UICtrlDispatcher!;
        ui.RemoveListener(UICtrlMsg.OpenGameOverUI, _open);
        ui.RemoveListener(UICtrlMsg.CloseGameOverUI, _close);
        ui.RemoveListener(UICtrlMsg.GameOver, _onGameEnded);
        ui.RemoveListener(UICtrlMsg.CloseRewardReceiveUI, _onRewardWindowClosed);
    }

    public void OnGameEnded()
    {
        var prefs = PreferencesMgr.Instance;
        // Runs before the reward window check, so the score is stored even when the screen has to
        // wait. With a best of 120, a score of 150 is written and a score of 120 is not.
        if (prefs.GetMaxScore() < prefs.GetCurScore())
        {
            prefs.SetMaxScore(prefs.GetCurScore());
        }

        if (Model?.IsRewardWindowOpen() ?? false)
        {
            IsOpenPending = true;
            return;
        }

        OpenUI(null);
    }

    public void OnRewardWindowClosed()
    {
        if (IsOpenPending)
        {
            IsOpenPending = false;
            OpenUI(null);
        }
    }

    public override void OpenUI(object? argument)
    {
        // A repeated request is dropped while the view exists or the timer runs, so a second timer
        // never starts.
        if (View is not null || _isDelayed)
        {
            return;
        }

        // A missing model counts as a stage not cleared and opens without delay.
        if (Model is { isStageCleared: true })
        {
            _isDelayed = true;
            TimerUtil.GetUnscaledSimpleTimer().AddTimer(ClearedDelaySeconds, _openDelayed);
            return;
        }

        OpenNow();
    }

    private void OpenNow()
    {
        if (View is null)
        {
            // Calls the base directly, since this class's own OpenUI would start the delay again
            // for a cleared stage.
            base.OpenUI(null);
        }
    }
}
