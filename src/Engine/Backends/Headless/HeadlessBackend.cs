using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>
/// No window, no native library: a recording graphics device, scripted input, silent sound and a real-time clock
/// that moves only when the host steps it.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly SilentAudioDevice _audio = new();

    public HeadlessBackend(int screenWidth = DisplayFit.DesignWidth, int screenHeight = DisplayFit.DesignHeight)
    {
        GraphicsDevice = new HeadlessGraphicsDevice(screenWidth, screenHeight);
    }

    public string Name => "Headless";

    public HeadlessGraphicsDevice GraphicsDevice { get; }

    public HeadlessInput InputDevice { get; } = new();

    public ManualClock Clock { get; } = new();

    public IGraphicsDevice Graphics => GraphicsDevice;

    public IInputDevice Input => InputDevice;

    public IAudioDevice Audio => _audio;

    /// <summary>A clipboard of this backend alone, so tests do not share one; a test may put another in its place.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public SilentAudioDevice SilentAudio => _audio;

    public IRealClock RealClock => Clock;

    public bool CloseRequested { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsPaused { get; set; }

    public int TargetFrameRate { get; private set; }

    public int VSyncCount { get; private set; }

    public string WindowTitle { get; private set; } = "FruitMerge";

    public void ApplyFrameSettings(int targetFrameRate, int vSyncCount)
    {
        TargetFrameRate = targetFrameRate;
        VSyncCount = vSyncCount;
    }

    public void SetWindow(string title, int width, int height)
    {
        WindowTitle = title;
        GraphicsDevice.ScreenWidth = width;
        GraphicsDevice.ScreenHeight = height;
    }

    public void Dispose()
    {
        GraphicsDevice.Dispose();
        _audio.Dispose();
    }
}
