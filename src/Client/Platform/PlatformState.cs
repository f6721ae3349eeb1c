using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The platform layer's static state belongs to the engine run that set it: the first start of a facade (or a
/// scripted answer) in a run subscribes to that run's quit, and the quit puts every platform static back to its
/// default, so the next run (or test) starts without the channel, answers or flags of this one. A restart in place
/// keeps the run, so it keeps the subscription. Main thread only.
/// </summary>
public static class PlatformState
{
    private static EngineRuntime? _run;

    /// <summary>Subscribes the reset to the current run's quit; once per run, nothing without a run.</summary>
    public static void Track()
    {
        if (!EngineRuntime.HasCurrent)
        {
            return;
        }

        var run = EngineRuntime.Current;
        if (ReferenceEquals(run, _run))
        {
            return;
        }

        if (_run is not null)
        {
            _run.Quitting -= OnQuitting;
        }

        _run = run;
        run.Quitting += OnQuitting;
    }

    /// <summary>Every platform static back to its default: no platform, channel or core SDK, scripted answers and network flags reset.</summary>
    public static void Reset()
    {
        Channel.Dispose();
        Channel.envKind = 0;
        Channel.isRelease = false;
        Channel.logViewerCircleCount = Channel.DebugLogViewerCircles;
        CoreSDK.Dispose();
        PlatformOS.Dispose();
        DesktopChannelAnswers.Reset();
        NetworkStateUtil.Reset();
        ChannelFlagUtil.Reset();
        ChannelMsg_CommonCtrl.Account = null;
        CrashReportSDK.Plugin = null;
    }

    private static void OnQuitting()
    {
        if (_run is not null)
        {
            _run.Quitting -= OnQuitting;
            _run = null;
        }

        Reset();
    }
}
