using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Broadcast;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Features.Broadcast;

/// <summary>
/// Receives the announcements, queues them by priority and scrolls them through the banner on its two lines, the
/// next one following the last at a fixed gap. Nothing opens while the game has no focus or the display switch is
/// off; the queue waits until it returns.
/// </summary>
public sealed class BroadcastUICtrl : BroadcastBannerCtrl
{
    /// <summary>The x where a text enters (the bar's right edge) and the line it runs on.</summary>
    public const float StartX = 640f;
    public const float LineY = 61f;

    /// <summary>Seconds to wait before opening again when a record comes while the bar slides out.</summary>
    public const float ReopenDelay = 1.5f;

    private readonly Action<object?> _open;
    private readonly Action<object?> _close;
    private readonly Action<object?> _onClientRecord;
    private readonly Action<object?> _showIfWaiting;
    private readonly Action<BaseS2CJsonProto> _onReply;
    private readonly Action _reopen;

    private List<GTextField>? _scrolling;
    private List<Func<bool>>? _steps;

    public BroadcastUICtrl()
    {
        _open = OpenUI;
        _close = CloseUI;
        _onClientRecord = p => OnBroadcast(p as S2C_broadcast_data);
        _showIfWaiting = _ => ShowIfWaiting();
        _onReply = OnReply;
        _reopen = () => OpenUI(null);
    }

    public BroadcastModel? Model { get; private set; }

    public BroadcastUIEx? View { get; private set; }

    /// <summary>Whether the game has focus; the application's by default.</summary>
    public Func<bool> FocusSource { get; set; } = static () => AppFacade.Application?.IsAppFocus ?? true;

    public override List<Func<bool>>? RunningSteps => _steps;

    /// <summary>The lines scrolling now, the last started last.</summary>
    public IReadOnlyList<GTextField>? Scrolling => _scrolling;

    protected override void OnInit() => Model = ModuleMgr?.GetModel(ModelNames.BroadcastModel) as BroadcastModel;

    protected override void OnDispose()
    {
        TimerUtil.GetSimpleTimer().RemoveTimer(_reopen);
        CloseUI(null);
        _scrolling?.Clear();
        _steps?.Clear();
    }

    protected override void AddListener()
    {
        UICtrlDispatcher!.AddListener(UICtrlMsg.OpenBroadcastUI, _open);
        UICtrlDispatcher.AddListener(UICtrlMsg.CloseBroadcastUI, _close);
        CtrlDispatcher!.AddListener(CtrlMsg.BroadcastReceived, _onClientRecord);
        CtrlDispatcher.AddListener(CtrlMsg.BroadcastNext, _showIfWaiting);
        MainThreadDispatcher.Instance?.AddListener(MainThreadMsg.AppFocus, _showIfWaiting);
    }

    protected override void RemoveListener()
    {
        UICtrlDispatcher!.RemoveListener(UICtrlMsg.OpenBroadcastUI, _open);
        UICtrlDispatcher.RemoveListener(UICtrlMsg.CloseBroadcastUI, _close);
        CtrlDispatcher!.RemoveListener(CtrlMsg.BroadcastReceived, _onClientRecord);
        CtrlDispatcher.RemoveListener(CtrlMsg.BroadcastNext, _showIfWaiting);
        MainThreadDispatcher.Instance?.RemoveListener(MainThreadMsg.AppFocus, _showIfWaiting);
    }

    protected override void AddServerListener() => WSNetDispatcher?.AddListener(ProtoNames.S2C_broadcast, _onReply);

    protected override void RemoveServerListener() => WSNetDispatcher?.RemoveListener(ProtoNames.S2C_broadcast, _onReply);

    public override void OpenUI(object? argument)
    {
        if (View is not null)
        {
            return;
        }

        View = new BroadcastUIEx(this);
        View.Open(argument);
    }

    public override void CloseUI(object? argument)
    {
        var view = View;
        View = null;

        // the lines belong to the closed bar: their steps must not move them on, nor hide the next bar
        _scrolling?.Clear();
        _steps?.Clear();
        view?.Close();
    }

    public void OnBroadcast(S2C_broadcast_data? record)
    {
        if (record is null || Model is null)
        {
            return;
        }

        Model.Enqueue(record);
        if (!UIIconHelper.broadcastEnabled || !FocusSource())
        {
            return;
        }

        if (View is null)
        {
            OpenUI(null);
        }
        else if (View.IsTransitionPlaying())
        {
            TimerUtil.GetSimpleTimer().AddTimer(ReopenDelay, _reopen);
        }
    }

    public void ShowIfWaiting()
    {
        if (Model is { queue.Count: > 0 } && UIIconHelper.broadcastEnabled)
        {
            OpenUI(null);
        }
    }

    public override void StartBroadcast()
    {
        _scrolling ??= [];
        _steps ??= [];
        if (View is null)
        {
            return;
        }

        var field = View.FirstLine is { } first && !_scrolling.Contains(first) ? first
            : View.SecondLine is { } second && !_scrolling.Contains(second) ? second
            : null;
        if (field is not null)
        {
            AddNewBroadcast(field);
        }
    }

    public void AddNewBroadcast(GTextField field)
    {
        if (Model?.TakeNextText() is not { } text)
        {
            return;
        }

        PlayerText.Set(field, text);
        field.SetXY(StartX, LineY);
        (_scrolling ??= []).Add(field);
        (_steps ??= []).Add(() => ScrollStep(field));
    }

    /// <summary>Moves the line one frame on; false once it has left the bar.</summary>
    public bool ScrollStep(GTextField field) => ScrollStep(field, Time.DeltaTime);

    public bool ScrollStep(GTextField field, float seconds)
    {
        var model = Model!;
        var x = field.x - (model.scrollSpeed * seconds);
        field.SetXY(x, LineY);
        var scrolling = _scrolling!;
        if (scrolling.Count > 0 && ReferenceEquals(scrolling[^1], field) && x <= StartX - field.width - model.textGap)
        {
            StartBroadcast();
        }

        if (x > -field.width)
        {
            return true;
        }

        scrolling.Remove(field);
        field.SetXY(StartX, LineY);
        if (scrolling.Count == 0)
        {
            View?.PlayTransition();
        }

        return false;
    }

    private void OnReply(BaseS2CJsonProto proto)
    {
        if (string.IsNullOrEmpty(proto.err) && proto is S2C_broadcast { data: { } data })
        {
            OnBroadcast(data);
        }
    }
}
