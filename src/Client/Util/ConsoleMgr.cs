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
/// "Log/Received_{stamp}.log" and uncaught exceptions into "Log/Unhandled_{stamp}.log" in the persistent folder.
/// Secrets are masked in both the reports and the files. The callbacks run on whichever thread logged; lines of
/// one file are written one at a time and flushed at once.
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

    private const int BuilderCapacity = 4096;

    // a failure logged while writing reaches this callback again on the same thread: it is reported, not written
    [ThreadStatic] private static bool _writing;

    private readonly Lock _receivedLock = new();
    private readonly Lock _exceptionLock = new();
    private StringBuilder? _receivedBuilder;
    private StringBuilder? _exceptionBuilder;
    private StreamWriter? _receivedWriter;
    private StreamWriter? _exceptionWriter;
    private bool _subscribed;

    /// <summary>Whether lines are mirrored into the log files: the channel's debug answer.</summary>
    public static bool IsLogFileEnabled => AppConst.IsDebug;

    /// <summary>The received-messages file of this run; none unless file logging is on.</summary>
    public string? ReceivedLogPath { get; private set; }

    /// <summary>The exceptions file of this run; none unless file logging is on.</summary>
    public string? UnhandledLogPath { get; private set; }

    public static string GetLogFolder() => PathUtil.GetPersistentDataPath() + LogFolderName;

    /// <summary>In a debug build the log folder is made afresh with this run's two files; failures here propagate.</summary>
    public override void Init()
    {
        base.Init();
        if (IsLogFileEnabled)
        {
            var folder = GetLogFolder();
            PathUtil.RecreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }

            var stamp = LocalNow().ToString(StampPattern, CultureInfo.InvariantCulture);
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
            ChannelDispatcher.DispatchToLive(ChannelRawMsg.OnReportError, LogMask.Mask(prefix + text));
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
                    line.AppendFormat(CultureInfo.CurrentCulture, "[{0}] [{1}] ({2}): {3}", LongTimeNow(), LevelWord(kind), KindWord(kind), LogMask.Mask(text));
                    writer.WriteLine(line);
                    writer.Flush();
                }
            }
        }
        catch (Exception ex)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnLogReceivedCallback Exception:{0}\nLogType: {1} Log: {2}", ex, kind.ToString(), LogMask.Mask(text));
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
                    writer.WriteLine(LogMask.Mask(line.ToString()));
                    writer.Flush();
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
