using System.Runtime.InteropServices;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Engine.Hosting;

/// <summary>
/// Runs the game as a desktop program: the log to standard output, a backend, the engine, and the frame loop
/// until the window closes, the game quits, or the process is asked to stop (Ctrl+C, SIGTERM).
/// FRUITMERGE_BACKEND=headless runs without a window at 60 frames a second of real time. A second run on a data
/// folder that a first one holds says so on standard error and ends with <see cref="DataFolderInUseExitCode"/>.
/// </summary>
public static class DesktopHost
{
    public const string BackendVariable = "FRUITMERGE_BACKEND";

    /// <summary>Longest frame the game is told about, so a stall (debugger, dragged window) is not one huge step.</summary>
    public const float MaxFrameSeconds = 0.1f;

    private const double HeadlessFrameSeconds = 1.0 / 60.0;

    // a frame loop that fails this many frames in a row is broken, not unlucky
    private const int MaxFailedFrames = 60;

    /// <summary>Exit code of a second run on a data folder that a first one holds.</summary>
    public const int DataFolderInUseExitCode = 2;

    /// <summary>Runs until the end; returns the process exit code.</summary>
    public static int Run(string firstScene, EngineOptions? options = null) => Run(firstScene, options, Console.Error, null);

    /// <summary><paramref name="openBackend"/> stands in for the backend the environment chooses.</summary>
    internal static int Run(string firstScene, EngineOptions? options, TextWriter errors, Func<IBackend>? openBackend)
    {
        ArgumentException.ThrowIfNullOrEmpty(firstScene);
        ArgumentNullException.ThrowIfNull(errors);
        options ??= new EngineOptions();
        using var sink = new ConsoleLogSink();

        // before any window opens: a second game on the folder would overwrite the first one's settings
        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Acquire(options.DataFolder);
        }
        catch (DataFolderInUseException ex)
        {
            EngineLog.Error($"[DesktopHost]{ex.Message}; not starting a second one");
            errors.WriteLine($"FruitMerge is already running on {ex.Folder}; close it before starting it again.");
            return DataFolderInUseExitCode;
        }

        using var heldLock = folderLock;
        EngineLog.UnhandledException += OnUnhandled;
        using var stop = new ManualResetEventSlim();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            stop.Set();
        };
        Console.CancelKeyPress += onCancel;
        using var onTerm = TryRegister(PosixSignal.SIGTERM, stop);

        try
        {
            var choice = Environment.GetEnvironmentVariable(BackendVariable);
            var headless = string.Equals(choice, "headless", StringComparison.OrdinalIgnoreCase);
            if (!headless && !string.IsNullOrEmpty(choice) && !string.Equals(choice, "raylib", StringComparison.OrdinalIgnoreCase))
            {
                EngineLog.Warning($"[DesktopHost]{BackendVariable}={choice} is not a backend (raylib or headless); opening the window");
            }

            IBackend backend;
            try
            {
                backend = openBackend?.Invoke() ?? (headless ? new HeadlessBackend() : new RaylibBackend());
            }
            catch (Exception ex) when (ex is InvalidOperationException or DllNotFoundException)
            {
                EngineLog.Exception(ex, "opening the window");
                return 1;
            }

            using (backend)
            {
                EngineLog.Log($"[DesktopHost]running on the {backend.Name} backend");
                using var runtime = new EngineRuntime(backend, options, folderLock);
                Device.DeviceNetwork.Source = new Device.MachineNetwork();
                runtime.Start(firstScene);
                var code = Loop(runtime, backend, stop);
                runtime.NotifyQuit();
                return code;
            }
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            EngineLog.UnhandledException -= OnUnhandled;
        }
    }

    private static int Loop(EngineRuntime runtime, IBackend backend, ManualResetEventSlim stop)
    {
        var wall = new StopwatchClock();
        var headless = backend as HeadlessBackend;
        var last = wall.Seconds;
        var failed = 0;
        while (!stop.IsSet && !backend.CloseRequested && !runtime.QuitRequested)
        {
            var now = wall.Seconds;
            var dt = (float)Math.Clamp(now - last, 0.0, MaxFrameSeconds);
            last = now;
            headless?.Clock.Advance(dt);
            try
            {
                runtime.Step(dt);
                failed = 0;
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, "frame");
                if (++failed >= MaxFailedFrames)
                {
                    EngineLog.Error($"[DesktopHost]{failed} frames in a row failed; stopping");
                    return 1;
                }
            }

            if (headless is not null)
            {
                // no window to wait for vertical sync: wait out the rest of the frame (or a stop request)
                var rest = HeadlessFrameSeconds - (wall.Seconds - now);
                if (rest > 0)
                {
                    stop.Wait(TimeSpan.FromSeconds(rest));
                }
            }
        }

        if (stop.IsSet)
        {
            EngineLog.Log("[DesktopHost]stop requested");
        }

        return 0;
    }

    private static PosixSignalRegistration? TryRegister(PosixSignal signal, ManualResetEventSlim stop)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                stop.Set();
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        // the exception itself is logged right after this by the engine log
        if (e.IsTerminating)
        {
            EngineLog.Error("[DesktopHost]an exception escaped everything; the program ends");
        }
    }
}
