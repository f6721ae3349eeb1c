/*
 * Measures launch time by running its own executable again for each sample. The parent starts the
 * children one after another, reads a RESULT line from each one's standard output and reports
 * median, minimum and maximum. A child, told apart by a flag, starts the engine on a temporary
 * data folder and steps frames until the login state or the frame limit is reached. The RESULT
 * line is the contract between the two roles, so its writer and its parser must change together.
 */
using System.Diagnostics;
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Startup.Bench;

/// <summary>
/// Time from process start to the first drawn frame and to the ConnectLogin state, each run in a fresh process
/// with a fresh data folder (a first launch). Run under a virtual screen: xvfb-run -a dotnet run -c Release
/// --project bench/Startup [-- --runs N] [--headless].
/// </summary>
public static class Program
{
    private const string ChildFlag = "--child";

    public static int Main(string[] args)
    {
        var headless = args.Contains("--headless");
        // Tested before anything else: a child that went on to the loop below would start children
        // of its own.
        if (args.Contains(ChildFlag))
        {
            return MeasureOnce(headless);
        }

        var runs = ReadRuns(args);
        var firstFrame = new List<double>();
        var connectLogin = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var (frame, login) = RunChild(headless);
            firstFrame.Add(frame);
            connectLogin.Add(login);
        }

        Console.WriteLine($"backend: {(headless ? "headless" : "raylib")}, runs: {runs}");
        Report("process start -> first drawn frame", firstFrame);
        Report("process start -> ConnectLogin", connectLogin);
        return 0;
    }

    /// <summary>
    /// A missing, non-numeric, zero or negative count gives 5, so the lists handed to Report are
    /// never empty.
    /// </summary>
    private static int ReadRuns(string[] args)
    {
        var at = Array.IndexOf(args, "--runs");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 5;
    }

    private static (double FirstFrame, double ConnectLogin) RunChild(bool headless)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ChildFlag);
        if (headless)
        {
            info.ArgumentList.Add("--headless");
        }

        using var child = Process.Start(info)!;
        // Both pipes are drained while the child runs, since a child that fills an unread pipe
        // blocks and would never exit. The error text is used only if no result arrives.
        var stderr = child.StandardError.ReadToEndAsync();

        // read on the side, so a child that hangs with its output open is still ended by the time-out
        var stdout = Task.Run(() =>
        {
            string? found = null;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("RESULT ", StringComparison.Ordinal))
                {
                    // The last RESULT line wins, and other output is ignored.
                    found = line;
                }
            }

            return found;
        });

        if (!child.WaitForExit(60_000))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException("the measured run did not end");
        }

        // The child has exited by now, but the reader may still be working through buffered
        // output, so it gets up to 10 seconds more.
        var result = stdout.Wait(10_000) ? stdout.Result : null;
        if (result is null)
        {
            throw new InvalidOperationException("the measured run reported nothing: " + stderr.Result);
        }

        // "RESULT 812.4 1930.7" splits into three parts, the numbers being at 1 and 2. Both sides
        // use the invariant culture, so the decimal point survives any locale.
        var parts = result.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    private static int MeasureOnce(bool headless)
    {
        // The operating system's start time for this process, so loading the runtime counts too.
        // It is local time, hence DateTime.Now below.
        var started = Process.GetCurrentProcess().StartTime;
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-startup-" + Guid.NewGuid().ToString("N"));
        // -1 means not reached yet; the loop condition and the first-frame test rely on it.
        double firstFrame = -1;
        double connectLogin = -1;
        try
        {
            using IBackend backend = headless ? new HeadlessBackend() : new RaylibBackend(withAudio: false);
            using var runtime = new EngineRuntime(backend, new EngineOptions
            {
                DataFolder = folder,
                EntryAssemblies = [typeof(AppFacade).Assembly],
            });
            runtime.Start("0_Main");
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            for (var frame = 0; frame < 600 && connectLogin < 0; frame++)
            {
                var now = clock.Elapsed.TotalSeconds;
                // Keeps the step between 1/600 s and 0.1 s: the first pass, with almost nothing
                // elapsed, still moves time on, and a 0.25 s stall counts as 0.1.
                var dt = (float)Math.Clamp(now - last, 1.0 / 600, 0.1);
                last = now;
                (backend as HeadlessBackend)?.Clock.Advance(dt);
                runtime.Step(dt);
                // Read after the step, so the frame's own work is included.
                var since = (DateTime.Now - started).TotalMilliseconds;
                if (firstFrame < 0)
                {
                    firstFrame = since;
                }

                if (AppFacade.GetAppState() == AppState.ConnectLogin)
                {
                    connectLogin = since;
                }
            }
        }
        finally
        {
            // The runtime and then the backend are disposed on leaving the try block, before this
            // runs, so the folder is deleted after they have shut down.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT {firstFrame:F1} {connectLogin:F1}"));
        return connectLogin < 0 ? 1 : 0;
    }

    private static void Report(string what, List<double> values)
    {
        // Sorts the caller's list in place; the median and the two ends below depend on it. Five
        // runs take index 2, the middle one, and four also take index 2, the higher of the middle
        // two.
        values.Sort();
        var median = values[values.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}: median {median:F0} ms, min {values[0]:F0} ms, max {values[^1]:F0} ms"));
    }

    // the engine's log would drown the result lines; only errors go to standard error
    static Program() => EngineLog.MessageReceived += static (message, _, kind) =>
    {
        if (kind is LogKind.Error or LogKind.Exception)
        {
            Console.Error.WriteLine(message);
        }
    };
}
