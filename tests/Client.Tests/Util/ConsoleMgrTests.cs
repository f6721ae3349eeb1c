/*
 * Checks the log manager: what it writes to its two files, what it reports as an error, how it
 * limits size and number of files, and how it behaves when writing fails or after disposal. The
 * manager, the debug flag and the clock are shared by the whole process, so the constructor sets
 * them up and Dispose puts them back. A test calls Init, sends log lines through the engine log or
 * straight to the callbacks, then reads the files and the collected reports.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Util;

public sealed class ConsoleMgrTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Keeps the flag as it was before the constructor turns it on, so Dispose can restore it for
    /// other tests.
    /// </summary>
    private readonly bool _debug = AppConst.IsDebug;
    private readonly List<string> _reports = [];

    public ConsoleMgrTests()
    {
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.OnReportError, p => _reports.Add((string)p!));
        // Log files are made only in debug mode, so this must be set before Init.
        AppConst.IsDebug = true;
    }

    private static ConsoleMgr Mgr => ConsoleMgr.Instance;

    public void Dispose()
    {
        // Shuts the manager down in its two stages and then resets the size limit, which would
        // otherwise carry over to the next test through the shared instance.
        Mgr.DisposeBefore();
        Mgr.Dispose();
        Mgr.MaxFileBytes = ConsoleMgr.DefaultMaxFileBytes;
        AppConst.IsDebug = _debug;
        SystemClock.Reset();
        _host.Dispose();
    }

    [Fact]
    public void An_error_is_reported_with_its_stack_and_written_as_one_ERROR_line()
    {
        Mgr.Init();
        Mgr.OnLogReceivedCallback("X", "S", LogKind.Error);
        Mgr.OnLogReceivedCallback("Y", "T", LogKind.Exception);
        // Steps the host before the reports are read, so that one passed on through the main loop
        // has arrived too.
        _host.Step();

        Assert.Equal(["ERROR: X\nS|->EndReportError", "EXCEPTION: Y\nT|->EndReportError"], _reports);
        var text = ReadReceived();
        // The entry spans two lines because the stack follows the message. Multiline lets ^ and $
        // match at line breaks, so the entry is found anywhere in the file.
        Assert.Matches(new Regex(@"^\[[^\]]+\] \[ERROR\] \(Error\): X\nS\|->EndReportError$", RegexOptions.Multiline), text);
        Assert.Matches(new Regex(@"^\[[^\]]+\] \[ERROR\] \(Exception\): Y\nT\|->EndReportError$", RegexOptions.Multiline), text);
    }

    /// <summary>
    /// Asserts and warnings carry their stack, while plain logs drop it. A kind outside the known
    /// ones, such as 9, is still written, with both words left empty.
    /// </summary>
    [Theory]
    [InlineData(LogKind.Assert, "[DEBUG] (Assert): M\nS")]
    [InlineData(LogKind.Warning, "[WARN] (Warning): M\nS")]
    [InlineData(LogKind.Log, "[INFO] (Log): M")]
    [InlineData((LogKind)9, "[] (): M")]
    public void Other_kinds_are_written_with_their_words_and_not_reported(LogKind kind, string expectedTail)
    {
        Mgr.Init();
        Mgr.OnLogReceivedCallback("M", "S", kind);
        _host.Step();

        Assert.Empty(_reports);
        Assert.EndsWith("] " + expectedTail + "\n", ReadReceived(), StringComparison.Ordinal);
    }

    [Fact]
    public void Secrets_are_masked_in_reports_and_files()
    {
        // Masking is switched on before anything is logged, and the line goes through
        // EngineLog.Error, not straight to the callback, so it takes the same way as a real one.
        LogUtil.MaskSecrets();
        Mgr.Init();
        EngineLog.Error("login token=abcdefgh12345 mail bob.smith@example.com");
        _host.Step();

        var text = ReadReceived();
        Assert.DoesNotContain("abcdefgh12345", text, StringComparison.Ordinal);
        Assert.DoesNotContain("bob.smith@example.com", text, StringComparison.Ordinal);
        Assert.DoesNotContain("abcdefgh12345", Assert.Single(_reports), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_debug_no_files_are_made_yet_errors_are_reported()
    {
        AppConst.IsDebug = false;
        var folder = ConsoleMgr.GetLogFolder();
        // A folder left by another test would make the check below fail, although this run created
        // nothing.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Mgr.Init();
        EngineLog.Error("broken");
        _host.Step();

        Assert.False(Directory.Exists(folder));
        Assert.Null(Mgr.ReceivedLogPath);
        // A real stack stands between the message and the end mark and differs by build, so only
        // the two ends are compared.
        Assert.StartsWith("ERROR: broken\n", Assert.Single(_reports), StringComparison.Ordinal);
        Assert.EndsWith("|->EndReportError", _reports[0], StringComparison.Ordinal);
    }

    [Fact]
    public void The_files_of_the_last_five_runs_stay_readable_by_the_user_only()
    {
        // File names carry local time, so the zone is fixed to make 14.03.00 come out on any
        // machine.
        SystemClock.LocalZone = TimeZoneInfo.Utc;
        var folder = ConsoleMgr.GetLogFolder();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        Directory.CreateDirectory(folder);
        // A file that is no run's log must neither be deleted nor counted among the five.
        File.WriteAllText(folder + "notes.txt", "not a log of a run");
        // Makes seven runs, the last two at the same moment. Keeping five drops minutes 1 and 2
        // and leaves 3, 4, 5 and both runs of minute 6, with two files for each.
        foreach (var minute in new[] { 1, 2, 3, 4, 5, 6, 6 })
        {
            SystemClock.Set(new DateTimeOffset(2024, 3, 5, 14, minute, 0, TimeSpan.Zero));
            Mgr.Init();
            EngineLog.Log("run " + minute.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Mgr.DisposeBefore();
            Mgr.Dispose();
        }

        // the second start of minute 6 came within the same second and got files of its own
        string[] kept = ["14.03.00", "14.04.00", "14.05.00", "14.06.00", "14.06.00_02"];
        // Both sides are sorted the same way, because the order in which a directory lists its
        // files is not guaranteed.
        Assert.Equal(
            kept.SelectMany(k => new[] { "Received_2024-03-05_" + k + ".log", "Unhandled_2024-03-05_" + k + ".log" })
                .Append("notes.txt").Order(StringComparer.Ordinal),
            Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains("(Log): run 6", File.ReadAllText(folder + "Received_2024-03-05_14.06.00.log"), StringComparison.Ordinal);
        // Unix file modes cannot be read on Windows, so the check that only the user may read and
        // write is left out there.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder + "Unhandled_2024-03-05_14.06.00_02.log"));
        }
    }

    [Fact]
    public void A_full_log_file_ends_with_one_line_saying_it_was_cut()
    {
        // Twenty messages of 47 characters make 940 even without their prefixes, so a limit of 600
        // is sure to be hit before the last one.
        Mgr.MaxFileBytes = 600;
        Mgr.Init();
        for (var i = 0; i < 20; i++)
        {
            EngineLog.Log($"line{i:D2} " + new string('x', 40));
        }

        // This exception alone is larger than the limit, so none of it is written, only the line
        // about the cut. The short one after it would still fit, but must be dropped because the
        // file is already closed to new lines.
        Mgr.OnUnresolvedExceptionCallback(this, new UnhandledExceptionEventArgs(new InvalidOperationException(new string('y', 700)), false));
        Mgr.OnUnresolvedExceptionCallback(this, new UnhandledExceptionEventArgs(new InvalidOperationException("after-the-cut"), false));

        var lines = ReadReceived().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The closing line comes on top of the limit, and 120 bytes are allowed for it.
        Assert.True(new FileInfo(Mgr.ReceivedLogPath!).Length <= 600 + 120);
        Assert.Contains(lines, l => l.EndsWith("line00 " + new string('x', 40), StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("line19", StringComparison.Ordinal));
        Assert.EndsWith("[ConsoleMgr]log file reached 600 bytes: later lines are not written", lines[^1], StringComparison.Ordinal);
        Assert.Single(lines, l => l.Contains("log file reached", StringComparison.Ordinal));
        var crash = File.ReadAllText(Mgr.UnhandledLogPath!);
        Assert.DoesNotContain("yyyy", crash, StringComparison.Ordinal);
        Assert.DoesNotContain("after-the-cut", crash, StringComparison.Ordinal);
        Assert.Contains("log file reached 600 bytes", crash, StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_logged_from_two_threads_at_once_stay_whole()
    {
        Mgr.Init();
        const int PerThread = 300;
        // Each thread fills its lines with its own letter, so text mixed from both shows up as a
        // run that is neither 40 a's nor 40 b's.
        var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            for (var i = 0; i < PerThread; i++)
            {
                EngineLog.Log($"thread{t} line{i} " + new string((char)('a' + t), 40));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Waits at most 30 seconds for each thread, so a deadlock in the logging fails the test
        // instead of hanging it.
        Assert.All(threads, t => Assert.True(t.Join(TimeSpan.FromSeconds(30))));

        var lines = ReadReceived().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("(Log): thread", StringComparison.Ordinal)).ToList();
        // The count catches lines that were lost, and the pattern after it catches lines that were
        // torn.
        Assert.Equal(2 * PerThread, lines.Count);
        Assert.All(lines, l => Assert.Matches(@"^\[[^\]]+\] \[INFO\] \(Log\): thread([01]) line\d+ (a{40}|b{40})$", l));
    }

    [Fact]
    public void A_failing_log_file_reports_each_failure_once_without_looping()
    {
        Mgr.Init();
        // Reaches the private writer by its name, so renaming that field breaks this test at run
        // time and not when building.
        var field = typeof(ConsoleMgr).GetField("_receivedWriter", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var broken = new StreamWriter(new MemoryStream());
        // With its stream already closed, the writer fails as soon as text is pushed through to
        // it.
        broken.BaseStream.Dispose();
        ((StreamWriter)field.GetValue(Mgr)!).Dispose();
        field.SetValue(Mgr, broken);

        Mgr.OnLogReceivedCallback("first", string.Empty, LogKind.Log);
        Mgr.OnLogReceivedCallback("second", string.Empty, LogKind.Log);
        _host.Step();

        // One report for each failed line. The report of a failure is itself an error to be logged
        // into the same broken file, so without a guard it would fail again and go on without end.
        Assert.Equal(2, _reports.Count);
        Assert.All(_reports, r => Assert.StartsWith("ERROR: [ConsoleMgr]OnLogReceivedCallback Exception:", r, StringComparison.Ordinal));
        Assert.Contains("LogType: Log Log: second", _reports[1], StringComparison.Ordinal);
    }

    [Fact]
    public void An_unresolved_exception_goes_to_its_own_file_and_nothing_after_DisposeBefore()
    {
        Mgr.Init();
        var boom = new InvalidOperationException("boom");
        Mgr.OnUnresolvedExceptionCallback(this, new UnhandledExceptionEventArgs(boom, true));
        // Takes the path while the manager is still running, so reading the file later does not
        // depend on what disposal leaves behind.
        var path = Mgr.UnhandledLogPath!;

        Mgr.DisposeBefore();
        // After DisposeBefore both callbacks must do nothing: no line in the file and no report,
        // even for an error.
        Mgr.OnUnresolvedExceptionCallback(this, new UnhandledExceptionEventArgs(new InvalidOperationException("late"), false));
        Mgr.OnLogReceivedCallback("late", string.Empty, LogKind.Error);
        Mgr.Dispose();
        _host.Step();

        var text = File.ReadAllText(path);
        Assert.Matches(@"^\[[^\]]+\] \[ERROR\] \(UnresolvedException\): \nExceptionMessage:boom IsTerminating:True\nExceptionSource:", text);
        Assert.Contains("\nException:System.InvalidOperationException: boom", text, StringComparison.Ordinal);
        Assert.DoesNotContain("late", text, StringComparison.Ordinal);
        Assert.Empty(_reports);
    }

    private static string ReadReceived()
    {
        // The manager may still have the file open for writing, so the reader has to allow that in
        // its share mode. Line ends are then made the same on every platform, as the patterns
        // expect "\n".
        using var stream = new FileStream(Mgr.ReceivedLogPath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd().Replace(Environment.NewLine, "\n", StringComparison.Ordinal);
    }
}
