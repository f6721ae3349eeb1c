using System.Globalization;
using System.Text;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Util;

/// <summary>
/// Listens to everything that reaches the engine's log: every error and exception goes to the device channel as an
/// error report (<see cref="ChannelRawMsg.OnReportError"/>), and while file logging is on every line is mirrored into
/// "Log/Received_{stamp}.log" and uncaught exceptions into "Log/Unhandled_{stamp}.log" in the persistent folder. The
/// files of the last <see cref="KeptRuns"/> runs are kept (older ones go at start), and a file stops growing at
/// <see cref="MaxFileBytes"/> with one line saying so. The engine's log masks secrets before a line gets here; the
/// uncaught exceptions, which come another way, are masked here. The callbacks run on whichever thread logged;
/// lines of one file are written one at a time and flushed at once.
/// </summary>
public sealed class ConsoleMgr : MgrSingleton<ConsoleMgr>
{
    public const string LogFolderName = "Log/";
    public const string ReceivedPrefix = "Received_";
    public const string UnhandledPrefix = "Unhandled_";
    public const string LogExtension = ".log";
    public const string StampPattern = "yyyy-MM-dd_HH.mm.ss";
    public const string ReportEnd = "|->EndReportError";

    public const string LevelInfo = "INFO";
    public const string LevelWarn = "WARN";
    public const string LevelError = "ERROR";
    public const string LevelDebug = "DEBUG";
    public const string KindError = "Error";
    public const string KindAssert = "Assert";
    public const string KindWarning = "Warning";
    public const string KindLog = "Log";
    public const string KindException = "Exception";

    /// <summary>Runs whose files are kept, this one included.</summary>
    public const int KeptRuns = 5;

    public const long DefaultMaxFileBytes = 10L * 1024 * 1024;

    private const int BuilderCapacity = 4096;

    // a failure logged while writing reaches this callback again on the same thread: it is reported, not written
    [ThreadStatic] private static bool _writing;

    private readonly Lock _receivedLock = new();
    private readonly Lock _exceptionLock = new();
    private StringBuilder? _receivedBuilder;
    private StringBuilder? _exceptionBuilder;
    private StreamWriter? _receivedWriter;
    private StreamWriter? _exceptionWriter;
    private long _receivedBytes;
    private long _exceptionBytes;
    private bool _receivedCut;
    private bool _exceptionCut;
    private bool _subscribed;

    /// <summary>Whether lines are mirrored into the log files: the channel's debug answer.</summary>
    public static bool IsLogFileEnabled => AppConst.IsDebug;

    /// <summary>The received-messages file of this run; none unless file logging is on.</summary>
    public string? ReceivedLogPath { get; private set; }

    /// <summary>The exceptions file of this run; none unless file logging is on.</summary>
    public string? UnhandledLogPath { get; private set; }

    /// <summary>The size at which a log file stops growing; read when its next line is written.</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

    public static string GetLogFolder() => PathUtil.GetPersistentDataPath() + LogFolderName;

    /// <summary>
    /// In a debug build this run's two files are made in the log folder and the files of runs before the last
    /// <see cref="KeptRuns"/> removed; failures here propagate.
    /// </summary>
    public override void Init()
    {
        base.Init();
        if (IsLogFileEnabled)
        {
            var folder = GetLogFolder();
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            var stamps = RunStamps(folder);
            var stamp = NewStamp(stamps);
            foreach (var old in stamps.Take(Math.Max(0, stamps.Count - (KeptRuns - 1))))
            {
                File.Delete(folder + ReceivedPrefix + old + LogExtension);
                File.Delete(folder + UnhandledPrefix + old + LogExtension);
            }

            _receivedBytes = _exceptionBytes = 0;
            _receivedCut = _exceptionCut = false;
            _receivedBuilder = new StringBuilder(BuilderCapacity);
            _exceptionBuilder = new StringBuilder(BuilderCapacity);
            ReceivedLogPath = folder + ReceivedPrefix + stamp + LogExtension;
            UnhandledLogPath = folder + UnhandledPrefix + stamp + LogExtension;
            _receivedWriter = OpenLogFile(ReceivedLogPath);
            _exceptionWriter = OpenLogFile(UnhandledLogPath);
        }

        EngineLog.MessageReceived += OnLogReceivedCallback;
        EngineLog.UnhandledException += OnUnresolvedExceptionCallback;
        _subscribed = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_subscribed)
        {
            EngineLog.MessageReceived -= OnLogReceivedCallback;
            EngineLog.UnhandledException -= OnUnresolvedExceptionCallback;
            _subscribed = false;
        }

        lock (_receivedLock)
        {
            _receivedBuilder?.Clear();
            _receivedWriter?.Dispose();
            _receivedWriter = null;
        }

        lock (_exceptionLock)
        {
            _exceptionBuilder?.Clear();
            _exceptionWriter?.Dispose();
            _exceptionWriter = null;
        }
    }

    /// <summary>The level word of a log kind; empty for a kind outside the five.</summary>
    public static string LevelWord(LogKind kind) => kind switch
    {
        LogKind.Error or LogKind.Exception => LevelError,
        LogKind.Assert => LevelDebug,
        LogKind.Warning => LevelWarn,
        LogKind.Log => LevelInfo,
        _ => string.Empty,
    };

    /// <summary>The kind word of a log kind; empty for a kind outside the five.</summary>
    public static string KindWord(LogKind kind) => kind switch
    {
        LogKind.Error => KindError,
        LogKind.Assert => KindAssert,
        LogKind.Warning => KindWarning,
        LogKind.Log => KindLog,
        LogKind.Exception => KindException,
        _ => string.Empty,
    };

    /// <summary>Every line of the engine's log, on the thread that logged it. Never throws.</summary>
    public void OnLogReceivedCallback(string message, string stackTrace, LogKind kind)
    {
        if (IsDispose)
        {
            return;
        }

        var text = message;
        if (kind is LogKind.Error or LogKind.Exception)
        {
            text = message + "\n" + stackTrace + ReportEnd;
            var prefix = kind == LogKind.Error ? "ERROR: " : "EXCEPTION: ";
            ChannelDispatcher.DispatchToLive(ChannelRawMsg.OnReportError, prefix + text);
        }

        if (!IsLogFileEnabled || _receivedWriter is null || _writing)
        {
            return;
        }

        _writing = true;
        try
        {
            if (kind is LogKind.Assert or LogKind.Warning)
            {
                text = message + "\n" + stackTrace;
            }

            lock (_receivedLock)
            {
                if (_receivedWriter is { } writer && _receivedBuilder is { } line)
                {
                    line.Clear();
                    line.AppendFormat(CultureInfo.CurrentCulture, "[{0}] [{1}] ({2}): {3}", LongTimeNow(), LevelWord(kind), KindWord(kind), text);
                    WriteCapped(writer, line, ref _receivedBytes, ref _receivedCut);
                }
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnLogReceivedCallback Exception:{0}\nLogType: {1} Log: {2}", ex, kind.ToString(), text);
        }
        finally
        {
            _writing = false;
        }
    }

    /// <summary>An exception nothing caught, written to the exceptions file; its report comes from the engine's log of it.</summary>
    public void OnUnresolvedExceptionCallback(object? sender, UnhandledExceptionEventArgs e)
    {
        if (IsDispose || !IsLogFileEnabled || _exceptionWriter is null || e?.ExceptionObject is not Exception exception || _writing)
        {
            return;
        }

        _writing = true;
        try
        {
            lock (_exceptionLock)
            {
                if (_exceptionWriter is { } writer && _exceptionBuilder is { } line)
                {
                    line.Clear();
                    line.AppendFormat(
                        CultureInfo.CurrentCulture,
                        "[{0}] [ERROR] (UnresolvedException): \nExceptionMessage:{1} IsTerminating:{2}\nExceptionSource:{3} ExceptionStackTrace:{4}\nException:{5}",
                        LongTimeNow(),
                        exception.Message,
                        e.IsTerminating ? "True" : "False",
                        exception.Source,
                        exception.StackTrace,
                        exception);
                    var masked = LogMask.Mask(line.ToString());
                    line.Clear().Append(masked);
                    WriteCapped(writer, line, ref _exceptionBytes, ref _exceptionCut);
                }
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnUnresolvedExceptionCallback Exception:{0}", ex);
        }
        finally
        {
            _writing = false;
        }
    }

    // the stamps of the runs whose files are there, oldest first (the stamp pattern sorts by time)
    private static List<string> RunStamps(string folder)
    {
        var stamps = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(folder, "*" + LogExtension))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            foreach (var prefix in (string[])[ReceivedPrefix, UnhandledPrefix])
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal) && name.Length > prefix.Length)
                {
                    stamps.Add(name[prefix.Length..]);
                }
            }
        }

        return [.. stamps];
    }

    // a second start within the same second gets its own files, numbered so that it still sorts after the first
    private static string NewStamp(List<string> taken)
    {
        var stamp = LocalNow().ToString(StampPattern, CultureInfo.InvariantCulture);
        var candidate = stamp;
        for (var n = 2; taken.Contains(candidate); n++)
        {
            candidate = stamp + "_" + n.ToString("D2", CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    // past the cap one last line says so and the file is written no more
    private void WriteCapped(StreamWriter writer, StringBuilder line, ref long written, ref bool cut)
    {
        if (cut)
        {
            return;
        }

        long bytes = writer.Encoding.GetByteCount(writer.NewLine);
        foreach (var chunk in line.GetChunks())
        {
            bytes += writer.Encoding.GetByteCount(chunk.Span);
        }

        if (written + bytes > MaxFileBytes)
        {
            cut = true;
            writer.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "[{0}] [WARN] (Log): [ConsoleMgr]log file reached {1} bytes: later lines are not written",
                LongTimeNow(),
                MaxFileBytes));
        }
        else
        {
            written += bytes;
            writer.WriteLine(line);
        }

        writer.Flush();
    }

    private static DateTime LocalNow() => TimeZoneInfo.ConvertTime(SystemClock.UtcNow, SystemClock.LocalZone).DateTime;

    private static string LongTimeNow() => LocalNow().ToString("T", CultureInfo.CurrentCulture);

    // others may read the file while it is open; only the user may read it at all
    private static StreamWriter OpenLogFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new StreamWriter(new FileStream(path, options), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }
}
