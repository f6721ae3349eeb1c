using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// A resizable desktop window with GL drawing, mouse and keyboard, and sound (silent when the machine has no
/// sound device). One per process, used from the thread that made it.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    /// <summary>Default window size: the design aspect at a size that fits most screens.</summary>
    public const int DefaultWidth = 450;
    public const int DefaultHeight = 800;

    private readonly RaylibGraphicsDevice _graphics;
    private readonly RaylibInput _input = new();
    private readonly IAudioDevice _audio;
    private bool _vsync;
    private bool _disposed;

    /// <param name="withAudio">False keeps the sound device closed and plays silently (tests).</param>
    public RaylibBackend(int width = DefaultWidth, int height = DefaultHeight, string title = "FruitMerge", bool withAudio = true)
    {
        if (Rl.IsWindowReady())
        {
            throw new InvalidOperationException("a window is already open; the window backend runs once per process");
        }

        // the library's own notes are only worth reading when something is wrong
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        _vsync = true;
        Rl.InitWindow(Math.Max(1, width), Math.Max(1, height), title);
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("the window could not be opened (no display?)");
        }

        WindowTitle = title;

        // Escape is the game's back key, not a way out
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(90, 160);
        _graphics = new RaylibGraphicsDevice();
        _audio = (withAudio ? RaylibAudioDevice.TryCreate() : null) ?? (IAudioDevice)new SilentAudioDevice();
    }

    public string Name => "Raylib";

    public IGraphicsDevice Graphics => _graphics;

    public RaylibGraphicsDevice GraphicsDevice => _graphics;

    public IInputDevice Input => _input;

    public IAudioDevice Audio => _audio;

    public IClipboard Clipboard { get; } = new RaylibClipboard();

    public IRealClock RealClock { get; } = new StopwatchClock();

    public bool CloseRequested => !_disposed && Rl.WindowShouldClose();

    public bool IsFocused => !_disposed && Rl.IsWindowFocused();

    public bool IsPaused => !_disposed && (Rl.IsWindowMinimized() || Rl.IsWindowHidden());

    public string WindowTitle { get; private set; }

    /// <summary>A positive rate caps the frame rate; 0 or less leaves the pace to vertical sync, capped at the
    /// monitor's refresh rate so that a display without working vertical sync does not spin.</summary>
    public void ApplyFrameSettings(int targetFrameRate, int vSyncCount)
    {
        if (_disposed)
        {
            return;
        }

        var vsync = vSyncCount > 0;
        if (vsync != _vsync)
        {
            if (vsync)
            {
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }

            _vsync = vsync;
        }

        Rl.SetTargetFPS(targetFrameRate > 0 ? targetFrameRate : MonitorRate());
    }

    public void SetWindow(string title, int width, int height)
    {
        if (_disposed)
        {
            return;
        }

        if (!string.IsNullOrEmpty(title) && title != WindowTitle)
        {
            Rl.SetWindowTitle(title);
            WindowTitle = title;
        }

        if (width > 0 && height > 0 && (width != Rl.GetScreenWidth() || height != Rl.GetScreenHeight()))
        {
            Rl.SetWindowSize(width, height);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _audio.Dispose();
        _graphics.Dispose();
        Rl.CloseWindow();
        _disposed = true;
    }

    private static int MonitorRate()
    {
        var rate = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
        return rate is > 0 and <= 1000 ? rate : 60;
    }
}
