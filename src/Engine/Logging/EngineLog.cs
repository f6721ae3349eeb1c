using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace FruitMerge.Engine.Logging;

/// <summary>
/// The engine's log: every line goes to <see cref="MessageReceived"/> on the thread that logged it.
/// Process-wide, as a log is; subscribers unsubscribe when they go.
/// </summary>
public static class EngineLog
{
    private static readonly object Gate = new();
    private static LogCallback? _messageReceived;
    private static UnhandledExceptionEventHandler? _unhandled;
    private static int _hooked;

    [ThreadStatic] private static int _depth;

    /// <summary>Log lines of any thread. A line logged from inside a subscriber is delivered once more, not endlessly.</summary>
    public static event LogCallback MessageReceived
    {
        add { lock (Gate) { _messageReceived += value; } }
        remove { lock (Gate) { _messageReceived -= value; } }
    }

    /// <summary>Exceptions that nothing caught, as the run time reports them.</summary>
    public static event UnhandledExceptionEventHandler UnhandledException
    {
        add { HookRuntime(); lock (Gate) { _unhandled += value; } }
        remove { lock (Gate) { _unhandled -= value; } }
    }

    /// <summary>Off: nothing but exceptions passes.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Kinds up to this number pass (7 lets every kind through); exceptions always pass.</summary>
    public static int FilterLevel { get; set; } = 7;

    /// <summary>
    /// Rewrites every message and stack trace before any subscriber sees it (the game hides secrets with it); none
    /// passes lines as they are. A line it fails on is replaced by a note of the failure, never passed unmasked.
    /// </summary>
    public static Func<string, string>? Masker { get; set; }

    public static void Log(object? message) => Write(LogKind.Log, message, capture: false);

    // not inlined, like every caller of Write that captures: the trace skips exactly Write and this frame
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(object? message) => Write(LogKind.Warning, message, capture: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(object? message) => Write(LogKind.Error, message, capture: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(object? message) => Write(LogKind.Assert, message, capture: true);

    /// <summary>Logs an exception with its own stack trace; <paramref name="context"/> names where it was caught.</summary>
    public static void Exception(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        var text = context is null
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{exception.GetType().Name}: {exception.Message} (in {context})";
        Emit(text, exception.StackTrace ?? string.Empty, LogKind.Exception);
    }

    /// <summary>Writes a line of the given kind, with the caller's stack trace for warnings and worse.</summary>
    // never inlined: inlined into its caller it would make the trace skip one frame too many
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Write(LogKind kind, object? message, bool capture)
    {
        if (!Passes(kind))
        {
            return;
        }

        var text = message?.ToString() ?? "Null";
        var trace = capture ? new StackTrace(2, true).ToString() : string.Empty;
        Emit(text, trace, kind);
    }

    public static bool Passes(LogKind kind)
    {
        if (kind == LogKind.Exception)
        {
            return true;
        }

        return Enabled && (int)kind <= FilterLevel;
    }

    private static void Emit(string message, string stackTrace, LogKind kind)
    {
        LogCallback? callback;
        lock (Gate)
        {
            callback = _messageReceived;
        }

        if (callback is null || _depth > 1)
        {
            return;
        }

        if (Masker is { } mask)
        {
            try
            {
                message = mask(message);
                stackTrace = stackTrace.Length == 0 ? stackTrace : mask(stackTrace);
            }
            catch (Exception ex)
            {
                message = $"[EngineLog]log masker failed, line dropped: {ex.GetType().Name}";
                stackTrace = string.Empty;
            }
        }

        _depth++;
        try
        {
            foreach (var d in callback.GetInvocationList())
            {
                try
                {
                    ((LogCallback)d)(message, stackTrace, kind);
                }
                catch (Exception ex) when (_depth == 1)
                {
                    // a failing subscriber must not silence the others; say so once
                    Emit($"[EngineLog]log subscriber failed: {ex.Message}", ex.StackTrace ?? string.Empty, LogKind.Error);
                }
                catch (Exception)
                {
                    // nested failure: already reported at depth one
                }
            }
        }
        finally
        {
            _depth--;
        }
    }

    private static void HookRuntime()
    {
        if (Interlocked.Exchange(ref _hooked, 1) == 1)
        {
            return;
        }

        AppDomain.CurrentDomain.UnhandledException += (sender, e) => RaiseUnhandled(sender, e);
        TaskScheduler.UnobservedTaskException += (sender, e) =>
        {
            RaiseUnhandled(sender, new UnhandledExceptionEventArgs(e.Exception, false));
            e.SetObserved();
        };
    }

    /// <summary>Reports an exception that escaped everything: to the unhandled-exception subscribers and to the log.</summary>
    public static void RaiseUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        UnhandledExceptionEventHandler? handler;
        lock (Gate)
        {
            handler = _unhandled;
        }

        handler?.Invoke(sender ?? typeof(EngineLog), e);
        if (e.ExceptionObject is Exception ex)
        {
            Exception(ex, "unhandled");
        }
    }
}
