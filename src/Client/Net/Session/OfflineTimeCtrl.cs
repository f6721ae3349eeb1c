/*
 * Measures an absence through one record field, OfflineTimestamp, in which 0 means that nothing
 * waits to be reported. Pause and quit write the server time there and flush the record. Resume
 * and ShowSceneAfter both lead to ReportOffline, which posts the difference and sets the field
 * back to 0, so whichever comes first reports. ShowSceneAfter also starts the loop that refreshes
 * LastOnlineTimestamp, a separate value that plays no part in the difference.
 */
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// How long the player was away: the record is stamped with the server-corrected time on pause and quit, the
/// seconds away are posted on return, and a last-online stamp is refreshed every minute while the game runs.
/// </summary>
public sealed class OfflineTimeCtrl : BaseCtrl
{
    public const float MinutePeriod = 60f;

    /// <summary>
    /// Held in fields because RemoveListener must pass the same delegates that AddListener
    /// registered; a new lambda would not compare equal to the old one.
    /// </summary>
    private readonly Action<object?> _stamp;
    private readonly Action<object?> _report;
    private readonly Action<object?> _startUpFinished;
    private TimerTask? _minuteTask;

    public OfflineTimeCtrl()
    {
        _stamp = _ => StampOffline();
        _report = _ => ReportOffline();
        _startUpFinished = _ => OnStartUpFinished();
    }

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
        _minuteTask?.Dispose();
        _minuteTask = null;
    }

    protected override void AddListener()
    {
        AppDispatcher.Instance.AddListener(AppMsg.AppPause, _stamp);
        AppDispatcher.Instance.AddListener(AppMsg.AppQuit, _stamp);
        MainThreadDispatcher.Instance?.AddListener(MainThreadMsg.AppResume, _report);
        CtrlDispatcher?.AddListener(CtrlMsg.ShowSceneAfter, _startUpFinished);
    }

    protected override void RemoveListener()
    {
        AppDispatcher.Instance.RemoveListener(AppMsg.AppPause, _stamp);
        AppDispatcher.Instance.RemoveListener(AppMsg.AppQuit, _stamp);
        MainThreadDispatcher.Instance?.RemoveListener(MainThreadMsg.AppResume, _report);
        CtrlDispatcher?.RemoveListener(CtrlMsg.ShowSceneAfter, _startUpFinished);
    }

    private static long ServerNow() => TimeMgr.Instance.GetServerSeconds();

    public static void StampOffline()
    {
        if (LoginSeams.Record is not { HasRecord: true } record)
        {
            return;
        }

        record.OfflineTimestamp = ServerNow();
        record.Flush();
    }

    public static void ReportOffline()
    {
        if (LoginSeams.Record is not { HasRecord: true } record || record.OfflineTimestamp == 0)
        {
            return;
        }

        // A stamp of 1000 and a return at 1090 post 90. Zeroing the stamp afterwards keeps a later
        // call, such as a scene shown after a resume, from posting the same absence twice.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.OfflineTimeElapsed, ServerNow() - record.OfflineTimestamp);
        record.OfflineTimestamp = 0;
    }

    private void OnStartUpFinished()
    {
        ReportOffline();
        // ShowSceneAfter may come more than once; the report above is tried each time, but the
        // loop is started only while none is held.
        if (_minuteTask is not null)
        {
            return;
        }

        _minuteTask = TimerUtil.GetTimer().AddLoopTimer(MinutePeriod, static _ => StampOnline());
        StampOnline();
    }

    private static void StampOnline()
    {
        if (LoginSeams.Record is { HasRecord: true } record)
        {
            record.LastOnlineTimestamp = ServerNow();
        }
    }
}
