/*
 * Covers when crash reports start and when the device vibrates. The crash tests put a recording
 * plugin and, where needed, a fake native bridge into static slots, start CrashReportSDK and
 * compare the plugin's call list. The vibration tests set VibrationSwitch and read the counters in
 * Haptics. Since the bridge and the counters are static, they are reset around each test so that
 * one cannot affect the next.
 */
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Client.Util.Timing;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Device;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Tests.Platform;

public sealed class CrashReportAndVibrationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();

    /// <summary>
    /// The counters are static and may hold calls from tests that ran earlier, so they are cleared
    /// before the test as well as after it.
    /// </summary>
    public CrashReportAndVibrationTests() => Haptics.ResetCounts();

    public void Dispose()
    {
        // Without this the fake platform would stay in place for later tests that expect a
        // desktop.
        NativeBridge.Current = null;
        Haptics.ResetCounts();
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void On_the_desktop_the_crash_reporter_start_logs_that_none_is_present()
    {
        // A plugin is present on purpose: the empty call list then shows that the missing
        // platform, not a missing plugin, keeps the reporter off.
        var plugin = new FakeCrashPlugin();
        CrashReportSDK.Plugin = plugin;
        CrashReportSDK.StartUp(new BaseChannel(), "0a1b2c3d4e", "5f6a7b8c9d");

        Assert.Equal(1, _log.Count(LogKind.Log, "[CrashReportSDK]no crash reporter"));
        Assert.Empty(plugin.Calls);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("NoAppId")]
    [InlineData("")]
    public void An_app_id_that_is_empty_or_holds_No_leaves_the_reports_off(string androidId)
    {
        var plugin = new FakeCrashPlugin();
        CrashReportSDK.Plugin = plugin;
        NativeBridge.Current = new FakeBridge(NativeBridge.Android);

        // The Android bridge makes the first id the one that counts; the valid second id must not
        // be used in its place. NoAppId is refused as well as No, so the id is not just compared
        // with the whole word.
        CrashReportSDK.Init(androidId, "5f6a7b8c9d");

        Assert.Empty(plugin.Calls);
    }

    [Fact]
    public void With_a_plugin_on_its_platform_the_reporter_starts_with_that_platforms_id_and_the_user()
    {
        var plugin = new FakeCrashPlugin();
        CrashReportSDK.Plugin = plugin;
        NativeBridge.Current = new FakeBridge(NativeBridge.IOS);
        // The user info is set before Init, since the configure call is expected to carry it
        // already.
        CrashReportSDK.SetUserInfo("debug_en", "1.2.0", "1711111111");

        CrashReportSDK.Init("0a1b2c3d4e", "5f6a7b8c9d");

        // The order matters: configure comes before start, and the handler, user and scene calls
        // follow. On iOS the second id is used, and the two False values are debugMode and
        // quitOnException.
        Assert.Equal(["configure debug_en 1.2.0 1711111111 False False", "start 5f6a7b8c9d", "handler", "user 1711111111", "scene 3450"], plugin.Calls);
    }

    [Theory]
    [InlineData(true, 0L, 255, 0)]
    [InlineData(true, 30L, 0, 0)]
    [InlineData(false, 30L, 255, 0)]
    [InlineData(true, 30L, 255, 1)]
    public void Vibrate_needs_a_duration_an_amplitude_and_the_switch_on(bool open, long ms, int amplitude, int expected)
    {
        Channel.Init(new BaseChannel());
        VibrationSwitch.SetOpen(open);

        VibrationSwitch.Vibrate(ms, amplitude);
        // This path depends on the switch alone. With the switch on and 0 ms, the default count
        // stays 0 while the haptic count becomes 1.
        VibrationSwitch.VibrateHaptic(2);

        Assert.Equal(expected, Haptics.DefaultCount);
        Assert.Equal(open ? 1 : 0, Haptics.HapticCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_runtime_vibration_goes_through_the_switch_once_the_platform_has_started(bool open, int expected)
    {
        // Before PlatformInit has run, the call reaches no vibration and must do so without
        // throwing.
        RuntimeUtil.Vibrate();
        Assert.Equal(0, Haptics.DefaultCount);

        PlatformInit.Init([new BasePlatformKind(), new BaseChannel(), new BaseCoreSDK()]);
        VibrationSwitch.SetOpen(open);
        RuntimeUtil.Vibrate();

        Assert.Equal(expected, Haptics.DefaultCount);
    }

    [Fact]
    public void The_switch_is_stored_as_1_or_2_and_a_bad_stored_value_keeps_the_present_one()
    {
        var settings = EngineRuntime.Current.Settings;
        VibrationSwitch.SetOpen(false);
        Assert.Equal(2, settings.GetInt(VibrationSwitch.StoreKey));

        // The switch is off at this point, so the Load after Reset has to find that state again
        // from the stored 2.
        VibrationSwitch.Reset();
        VibrationSwitch.Load();
        Assert.False(VibrationSwitch.IsOpen());

        // 9 is neither 1 nor 2, so Load keeps the present state, which is off, and logs an error.
        // The count of one also shows that loading the valid 2 logged none.
        settings.SetInt(VibrationSwitch.StoreKey, 9);
        VibrationSwitch.Load();
        Assert.False(VibrationSwitch.IsOpen());
        Assert.Equal(1, _log.Count(LogKind.Error, "[VibrationSwitch]"));
    }

    internal sealed class FakeCrashPlugin : ICrashReportPlugin
    {
        /// <summary>
        /// Configure, start, handler, user and scene calls share this list, so a test can compare
        /// their order as well as their arguments.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Configure(CrashReportSettings settings) =>
            Calls.Add($"configure {settings.channel} {settings.version} {settings.userId} {settings.debugMode} {settings.quitOnException}");

        public void Start(string appId) => Calls.Add("start " + appId);

        public void EnableExceptionHandler() => Calls.Add("handler");

        public void SetUserId(string userId) => Calls.Add("user " + userId);

        public void SetSceneTag(int tag) => Calls.Add("scene " + tag);
    }

    /// <summary>
    /// Only the platform name matters to these tests. Native calls do nothing and give null, false
    /// or 0.
    /// </summary>
    private sealed class FakeBridge(string platform) : INativeBridge
    {
        public string Platform { get; } = platform;

        public INativeObject? GetStaticObject(string className, string fieldName) => null;

        public void CallStatic(string className, string methodName, params object?[] args)
        {
        }

        public string? CallStaticString(string className, string methodName, params object?[] args) => null;

        public bool CallStaticBool(string className, string methodName, params object?[] args) => false;

        public int CallStaticInt(string className, string methodName, params object?[] args) => 0;
    }
}
