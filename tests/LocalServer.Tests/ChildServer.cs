using System.Diagnostics;

namespace FruitMerge.LocalServer.Tests;

/// <summary>The standalone server as a child process (so a test can kill it outright), on a free port.</summary>
internal sealed class ChildServer : IDisposable
{
    private const string ReadyLine = "[LocalServer]ready ";

    private readonly Process _process;
    private Task<string> _rest = Task.FromResult("");

    private ChildServer(Process process, Uri url)
    {
        _process = process;
        Url = url;
    }

    public Uri Url { get; }

    public static async Task<ChildServer> StartAsync(string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FruitMerge.LocalServer.dll"));
        start.ArgumentList.Add("--port");
        start.ArgumentList.Add("0");
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(folder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server process did not start");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        try
        {
            while (true)
            {
                var line = await process.StandardOutput.ReadLineAsync(timeout.Token)
                    ?? throw new InvalidOperationException($"the server process ended before it was ready (exit {process.ExitCode})");
                if (line.StartsWith(ReadyLine, StringComparison.Ordinal))
                {
                    var child = new ChildServer(process, new Uri(line[ReadyLine.Length..].Trim()));

                    // keep its output flowing so it never blocks on a full pipe
                    child._rest = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
                    return child;
                }
            }
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>Ends the process at once, as a crash or a power cut would: nothing of it gets to run.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>
    /// Asks it to stop (SIGTERM, which takes the same road as Ctrl+C; SIGINT itself is ignored by processes started in
    /// the background, as test runs may be), waits for it to end; its exit code and what it printed after the ready line.
    /// </summary>
    public async Task<(int ExitCode, string Output)> StopAsync()
    {
        using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        await _process.WaitForExitAsync(timeout.Token);
        return (_process.ExitCode, await _rest);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }
}
