/*
 * Sets up the debugging aids on child objects of the manager's own scene object. Init applies the
 * log switch first, then logs the device facts, then creates the console and the overlay where the
 * constants allow it. The two public Enabled methods can be called later to switch an aid or bring
 * up a missing one. Both paths end in the same create methods, which do nothing while their
 * component is alive, so there is at most one live console and one live overlay per manager.
 */
using System.Globalization;
using System.Text;
using FruitMerge.Client.Debug.Assist;
using FruitMerge.Client.Debug.Console;
using FruitMerge.Client.Debug.Information;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Debug;

/// <summary>
/// Switches the debugging aids on at start: the log switch, one block of device facts in the log, and the debugger
/// console and the profiler overlay when the application constants ask for them (both are off by default).
/// </summary>
public sealed class AssistDebugMgr : BaseComponentMgr<AssistDebugMgr>
{
    public const string ConsoleObjectName = "AssistConsole";
    public const string ProfilerObjectName = "AssistAppProfiler";

    /// <summary>
    /// May still refer to a destroyed component, so test IsDestroyed as well as null before using
    /// it.
    /// </summary>
    public DebuggerConsoleMB? Console { get; private set; }

    public AssistAppProfilerMB? AppProfiler { get; private set; }

    public override void Init()
    {
        base.Init();
        // Comes before the device facts, so that the application's log setting already governs
        // whether they are written.
        InitLog();
        LogDeviceInfo();
        InitConsoleIfEnabled();
        InitProfilerIfEnabled();
    }

    /// <summary>The console's enabled state; a missing console is created, enabled.</summary>
    public void EnabledDebuggerConsole(bool enabled)
    {
        // A destroyed component is still a non-null reference. Without the IsDestroyed test, the
        // call would set a flag on a dead console instead of making a new one.
        if (Console is { IsDestroyed: false } console)
        {
            console.Enabled = enabled;
            return;
        }

        // The constants are not consulted here, so a call can bring up the console even where Init
        // left it out.
        CreateConsole();
    }

    /// <summary>The overlay's enabled state; a missing overlay is created, enabled.</summary>
    public void EnabledAssistAppProfiler(bool enabled)
    {
        if (AppProfiler is { IsDestroyed: false } profiler)
        {
            profiler.Enabled = enabled;
            return;
        }

        // As with the console, an explicit call overrides the constants that Init obeys.
        CreateAppProfiler();
    }

    /// <summary>
    /// Returns one fact per line under a heading, formatted with the invariant culture so that
    /// numbers look the same on every device.
    /// </summary>
    public static string DeviceInfoText()
    {
        var screen = ScreenConst.ScreenResolution;
        var sb = new StringBuilder("[AssistDebugMgr]DeviceInfo\n");
        sb.AppendFormat(CultureInfo.InvariantCulture, "CPU硬件:{0}\n", DeviceFacts.ProcessorType);
        sb.AppendFormat(CultureInfo.InvariantCulture, "CPU核心数量:{0}\n", DeviceFacts.ProcessorCount);
        sb.AppendFormat(CultureInfo.InvariantCulture, "CPU频率:{0}MHz\n", DeviceFacts.ProcessorFrequency);
        sb.AppendFormat(CultureInfo.InvariantCulture, "GPU硬件:{0}\n", DeviceFacts.GraphicsDeviceName);
        sb.AppendFormat(CultureInfo.InvariantCulture, "GPU渲染模式:{0}\n", DeviceFacts.GraphicsDeviceType);
        sb.AppendFormat(CultureInfo.InvariantCulture, "系统内存:{0}MB\n", DeviceFacts.SystemMemoryMegabytes);
        // The casts drop the fraction, so the line reads like 1080x1920.
        sb.AppendFormat(CultureInfo.InvariantCulture, "屏幕分辨率:{0}x{1}\n", (int)screen.X, (int)screen.Y);
        // The inner text has placeholders of its own, so it is formatted first and passed in as an
        // argument. The origin is fixed at zero and the size is the whole screen: 1080 by 1920
        // gives width:1080.00, height:1920.00.
        sb.AppendFormat(CultureInfo.InvariantCulture, "屏幕分辨率安全区域:{0}\n", string.Format(CultureInfo.InvariantCulture, "(x:0.00, y:0.00, width:{0:F2}, height:{1:F2})", screen.X, screen.Y));
        sb.AppendFormat(CultureInfo.InvariantCulture, "是否是小端字节序:{0}\n", BitConverter.IsLittleEndian ? "True" : "False");
        sb.AppendFormat(CultureInfo.InvariantCulture, "电池电量:{0}\n", DeviceFacts.BatteryLevel);
        sb.AppendFormat(CultureInfo.InvariantCulture, "电池状态:{0}", DeviceFacts.BatteryStatus);
        return sb.ToString();
    }

    // after the launcher's switch, and wins over it
    private static void InitLog() => LogUtil.EnableLog(AppConst.IsEngineLogEnabled, static o => JsonUtil.ToJson(o));

    private static void LogDeviceInfo() => LogUtil.Log(DeviceInfoText());

    private void InitConsoleIfEnabled()
    {
        // Both constants must be true; the general permission alone creates nothing.
        if (AppConst.IsAssistAllowed && AppConst.AssistConsole)
        {
            CreateConsole();
        }
    }

    private void InitProfilerIfEnabled()
    {
        if (AppConst.IsAssistAllowed && AppConst.AssistProfiler)
        {
            CreateAppProfiler();
        }
    }

    private void CreateConsole()
    {
        // Init can also get here after EnabledDebuggerConsole has made a console, which is then
        // kept.
        if (Console is { IsDestroyed: false })
        {
            return;
        }

        LogUtil.Log("[AssistDebugMgr]Init AssistConsole");
        var obj = new SceneObject(ConsoleObjectName);
        obj.Transform.SetParent(SceneObject.Transform, false);
        Console = obj.AddComponent<DebuggerConsoleMB>();
    }

    private void CreateAppProfiler()
    {
        if (AppProfiler is { IsDestroyed: false })
        {
            return;
        }

        LogUtil.Log("[AssistDebugMgr]Init AssistAppProfiler");
        // The UI layer is set while the object is made, before the overlay component is added to
        // it.
        var obj = new SceneObject(ProfilerObjectName) { Layer = Layers.UI };
        obj.Transform.SetParent(SceneObject.Transform, false);
        AppProfiler = obj.AddComponent<AssistAppProfilerMB>();
    }
}
