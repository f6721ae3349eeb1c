/*
 * Runs one timed recording as a routine. Start launches Run, which steps through the countdown,
 * the recording and the closing notice, rewriting Status for OnGUI to draw. The profiler's
 * switches are static and outlive the component, so OnDestroy turns the binary log off too, in
 * case the component goes before Run has finished.
 */
using System.Collections;
using System.Globalization;
using FruitMerge.Client.Debug.Profiler;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Debug.Assist;

/// <summary>
/// Counts down five seconds, records the profiler log for five more, shows where it went for ten, then removes
/// itself. The file is named by the local time on the 24-hour clock, in a folder made if missing.
/// </summary>
public sealed class ProfilerRecorder : Component
{
    public const string FolderName = "Profiler";
    public const string FilePrefix = "ProfilerDostorer_";
    public const string StampPattern = "yyyyMMddHHmmss";

    /// <summary>
    /// One stored delegate, so that OnDisable removes exactly what OnEnable added.
    /// </summary>
    private readonly Action<Gui> _onGui;

    public ProfilerRecorder() => _onGui = OnGUI;

    public string Status { get; private set; } = string.Empty;

    public string? FileName { get; private set; }

    /// <summary>The log file for a local time.</summary>
    public static string FileNameFor(DateTime localTime) =>
        PathUtil.GetPersistentDataPath().TrimEnd('/') + "/" + FolderName + "/" + FilePrefix
        + localTime.ToString(StampPattern, CultureInfo.InvariantCulture) + ".log";

    protected override void Start() => StartRoutine(Run());

    protected override void OnEnable() => GuiOverlay.Add(_onGui);

    protected override void OnDisable() => GuiOverlay.Remove(_onGui);

    /// <summary>
    /// Runs during the countdown and the closing notice too, not just while the log is on.
    /// </summary>
    protected override void Update() => EngineProfiler.RecordFrame();

    protected override void OnDestroy() => EngineProfiler.EnableBinaryLog = false;

    private IEnumerator Run()
    {
        // Five passes of one second, showing 5 down to 1.
        for (var n = 5; n > 0; n--)
        {
            Status = string.Format(CultureInfo.InvariantCulture, "<color=blue>{0}s后开始保存Profiler日志</color>", n);
            yield return new WaitForSeconds(1f);
        }

        // Taken after the countdown, so the name tells when recording began rather than when it
        // was asked for.
        var now = TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone).DateTime;
        FileName = FileNameFor(now);
        // The path is set before the log is switched on, so that recording starts with its own
        // file already named.
        EngineProfiler.LogFile = FileName;
        EngineProfiler.Enabled = true;
        EngineProfiler.EnableBinaryLog = true;
        for (var n = 5; n > 0; n--)
        {
            Status = string.Format(CultureInfo.InvariantCulture, "<color=red>{0}s后结束保存Profiler日志</color>", n);
            yield return new WaitForSeconds(1f);
        }

        // Switched off before the notice appears, which keeps the ten seconds of showing it out of
        // the log.
        EngineProfiler.EnableBinaryLog = false;
        Status = string.Format(CultureInfo.InvariantCulture, "保存完毕:{0}", FileName);
        yield return new WaitForSeconds(10f);
        // Removes the component but not its object. ProfilerOfflineDostorer looks for this
        // component before adding one, so a new recording can start from here on.
        Destroy(this);
    }

    private void OnGUI(Gui gui) => gui.LabelAt(new Rect(0, 0, Gui.ScreenWidth, 120), Status, null, 50);
}
