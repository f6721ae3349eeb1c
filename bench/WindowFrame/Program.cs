/*
 * Compares the engine's frame time with that of a bare drawing loop by starting this same
 * executable again for each measurement. Without the child switch, Main acts as the parent: it
 * runs the modes in turn, collects one figure from each child and prints medians, best runs and
 * ratios. With the switch, RunChild performs one mode and writes its figure as a RESULT line,
 * which Measure finds in the captured output. A last child, in count mode, prints a table that the
 * parent passes through unchanged.
 */
using System.Diagnostics;
using System.Globalization;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>
/// Per-frame cost of the 330-object screen with a hosted skeleton and a particle effect, headless and on the window
/// backend, side by side with a bare window-library program drawing the same primitives. Each measurement runs in
/// its own process (the window library opens one window per process). Run under a virtual screen:
/// xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench/WindowFrame [-- --frames N] [--runs N].
/// </summary>
public static class Program
{
    private const int Width = RaylibBackend.DefaultWidth;
    private const int Height = RaylibBackend.DefaultHeight;
    /// <summary>
    /// Frames run before timing starts, so that one-off costs such as just-in-time compilation
    /// weigh less on the mean.
    /// </summary>
    private const int WarmUp = 120;
    private const string Child = "--child";

    public static int Main(string[] args)
    {
        var frames = ReadInt(args, "--frames", 600);
        // Checked before anything is printed, because a child's standard output is read by its
        // parent.
        var at = Array.IndexOf(args, Child);
        if (at >= 0)
        {
            return RunChild(args[at + 1], frames);
        }

        var runs = ReadInt(args, "--runs", 5);
        Console.WriteLine($"window {Width}x{Height}, design 720x1280, {WarmUp} frames of warm-up, mean of {frames} frames, no frame cap, vsync off");
        Console.WriteLine($"{runs} runs, the modes taking turns so that load from elsewhere falls on all of them; on a busy machine the best run is the fairer figure");
        string[] modes = ["headless", "window", "bare", "bare-target"];
        var means = modes.ToDictionary(m => m, _ => new List<double>());
        for (var r = 0; r < runs; r++)
        {
            foreach (var mode in modes)
            {
                means[mode].Add(Measure(mode, frames));
            }
        }

        var headless = Median(means["headless"]);
        var window = Median(means["window"]);
        var bare = Median(means["bare"]);
        var bareTarget = Median(means["bare-target"]);
        Console.WriteLine();
        Console.WriteLine(Line("headless engine frame", headless, means["headless"]));
        Console.WriteLine(Line("window backend frame", window, means["window"]));
        Console.WriteLine(Line("bare program, into the window", bare, means["bare"]));
        Console.WriteLine(Line("bare program, through a design-size target", bareTarget, means["bare-target"]));
        // Above 1 means the engine takes longer than the bare loop: 3.0 ms against 1.5 ms prints
        // 2.00x. The second figure divides the fastest runs instead of the medians.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window / bare (into the window)        {window / bare,6:0.00}x median, {means["window"].Min() / means["bare"].Min(),6:0.00}x best"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window / bare (through a target)       {window / bareTarget,6:0.00}x median, {means["window"].Min() / means["bare-target"].Min(),6:0.00}x best"));
        Console.WriteLine();
        Console.WriteLine("draw calls of one window frame, by kind:");
        Console.Write(RunForOutput("count", frames));
        return 0;
    }

    private static string Line(string what, double ms, List<double> all) =>
        string.Create(CultureInfo.InvariantCulture, $"{what,-44} {ms,8:0.000} ms median, {all.Min(),8:0.000} ms best   (runs: {string.Join(" ", all.Select(m => m.ToString("0.00", CultureInfo.InvariantCulture)))})");

    /// <summary>
    /// Sorts a copy and takes the middle. Five runs give the element at index 2; four give the mean
    /// of those at 1 and 2. The list must not be empty, which holds because ReadInt never returns a
    /// run count below 1.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static int RunChild(string mode, int frames)
    {
        switch (mode)
        {
            case "headless":
                Report(Headless(frames));
                return 0;
            case "window":
                Report(Window(frames));
                return 0;
            case "bare":
                Report(BareProgram.Run(Width, Height, throughTarget: false, WarmUp, frames));
                return 0;
            case "bare-target":
                Report(BareProgram.Run(Width, Height, throughTarget: true, WarmUp, frames));
                return 0;
            case "count":
                Count();
                return 0;
            // An unknown mode prints no RESULT line, so in the parent Measure would throw.
            default:
                Console.Error.WriteLine("unknown mode " + mode);
                return 2;
        }
    }

    /// <summary>
    /// The round-trip format and invariant culture let the parent read back exactly the same
    /// number, whatever the machine's locale.
    /// </summary>
    private static void Report(double ms) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RESULT {ms:R}"));

    private static Font LoadFont() =>
        new("OpenSans", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "OpenSans-Regular.ttf")));

    private static double Headless(int frames)
    {
        using var host = new HeadlessHost();
        using var screen = new BenchScreen(host.Runtime, LoadFont());
        return Time(frames, () =>
        {
            screen.Tick();
            host.Step();
        });
    }

    private static double Window(int frames)
    {
        var folder = TempFolder();
        try
        {
            // The using declarations end with the try block, in reverse order: screen, runtime,
            // then backend. The folder is therefore deleted only after the runtime has let go of
            // it.
            using var backend = new RaylibBackend(Width, Height, "window frame", withAudio: false);
            using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
            Uncap(runtime);
            using var screen = new BenchScreen(runtime, LoadFont());
            return Time(frames, () =>
            {
                screen.Tick();
                // A fixed step of 1/60 s moves the animation and particles by the same amount each
                // frame, however fast frames really pass.
                runtime.Step(1f / 60f);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Count()
    {
        var folder = TempFolder();
        try
        {
            using var backend = new CountingBackend(new RaylibBackend(Width, Height, "window frame", withAudio: false));
            using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
            Uncap(runtime);
            using var screen = new BenchScreen(runtime, LoadFont());
            // Half a second of simulated time, 30 steps of 1/60 s, lets the skeleton and the
            // effect get going before a frame is counted.
            for (var i = 0; i < 30; i++)
            {
                screen.Tick();
                runtime.Step(1f / 60f);
            }

            // Drops what the first 30 frames added, so the table describes the 31st alone. That
            // frame is an odd one, so the root is 700 wide.
            backend.Counter.Reset();
            screen.Tick();
            runtime.Step(1f / 60f);
            Console.WriteLine($"objects under the root: {screen.Objects}");
            // Ordinal sorting keeps the rows in the same order from run to run.
            foreach (var (kind, n) in backend.Counter.Calls.OrderBy(c => c.Key, StringComparer.Ordinal))
            {
                Console.WriteLine($"  {kind,-18} {n,5}");
            }

            Console.WriteLine($"  texture switches   {backend.Counter.TextureSwitches,5}");
            Console.WriteLine($"  glyphs in runs     {backend.Counter.Glyphs,5}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Takes off the waits for the display and for a target rate, which would otherwise hide the
    /// real cost of a frame. It acts on the window directly, so it has to run after the backend has
    /// opened it.
    /// </summary>
    private static void Uncap(EngineRuntime runtime)
    {
        runtime.VSyncCount = 0;
        Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.SetTargetFPS(0);
    }

    /// <summary>
    /// Times the whole loop with one clock reading at the end and divides by the frame count, so
    /// frames must be above zero.
    /// </summary>
    private static double Time(int frames, Action frame)
    {
        for (var i = 0; i < WarmUp; i++)
        {
            frame();
        }

        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>
    /// The random part keeps runs from sharing saved data. Only the path is built here; nothing is
    /// created on disk.
    /// </summary>
    private static string TempFolder() => Path.Combine(Path.GetTempPath(), "fruitmerge-window-frame-" + Guid.NewGuid().ToString("N"));

    private static double Measure(string mode, int frames)
    {
        var output = RunForOutput(mode, frames);
        // Takes the last matching line, so log output printed earlier by the engine or the library
        // does no harm. If there is none, the exception carries the child's whole output.
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{mode} gave no result:\n{output}");
        return double.Parse(line["RESULT ".Length..], CultureInfo.InvariantCulture);
    }

    private static string RunForOutput(string mode, int frames)
    {
        // Only standard output is captured; the child's error output still reaches the console.
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(Child);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info)!;
        // Reads to the end before waiting. The other way round, a child that fills the pipe would
        // block while the parent waits for it to exit.
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }

    private static int ReadInt(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        // Falls back when the option is missing, has no value after it, or the value is not a
        // whole number above zero; "--frames 0" therefore gives 600.
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
    }
}
