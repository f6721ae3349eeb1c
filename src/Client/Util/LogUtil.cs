using System.Globalization;
using System.Runtime.CompilerServices;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Util;

/// <summary>
/// The one front for log lines of the client. Callers begin their text with their tag in brackets
/// ("[GlobalMgr]StartUp Start"); nothing is added here. Informational lines can be switched off,
/// warnings and errors never. Safe to call from any thread.
/// </summary>
public static class LogUtil
{
    /// <summary>When false, <see cref="Log"/>, <see cref="LogFormat"/> and <see cref="LogObject"/> write nothing.</summary>
    public static bool IsEnableLog { get; private set; } = true;

    /// <summary>Turns an object into text for <see cref="LogObject"/>; none until <see cref="EnableLog"/> sets one.</summary>
    public static Func<object?, string>? SerializeFunc { get; private set; }

    // the masker stays once a launch has set it, so lines logged after a run ends (late worker jobs, shutdown) are
    // masked too
    static LogUtil() => RunState.OnRunEnd(typeof(LogUtil), static () => EnableLog(true, null));

    /// <summary>From now on the engine's log hides secrets (<see cref="LogMask"/>) in every line, before any sink sees it.</summary>
    public static void MaskSecrets() => EngineLog.Masker = static text => LogMask.Mask(text);

    /// <summary>Sets both the switch and the serialiser; the last call wins.</summary>
    public static void EnableLog(bool isEnableLog, Func<object?, string>? serializeFunc)
    {
        IsEnableLog = isEnableLog;
        SerializeFunc = serializeFunc;
    }

    public static void Log(object? message)
    {
        if (!IsEnableLog)
        {
            return;
        }

        EngineLog.Write(LogKind.Log, message, capture: false);
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (!IsEnableLog)
        {
            return;
        }

        EngineLog.Write(LogKind.Log, Format(format, args), capture: false);
    }

    // not inlined: the engine skips exactly this frame when it records the caller's stack trace
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarning(object? message) => EngineLog.Write(LogKind.Warning, message, capture: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogWarningFormat(string format, params object?[] args) =>
        EngineLog.Write(LogKind.Warning, Format(format, args), capture: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogError(object? message) => EngineLog.Write(LogKind.Error, message, capture: true);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogErrorFormat(string format, params object?[] args) =>
        EngineLog.Write(LogKind.Error, Format(format, args), capture: true);

    /// <summary>One line: the prefix, a line break, the object's serialised text. The serialiser is not called while logging is off.</summary>
    public static void LogObject(string prefix, object? obj)
    {
        if (!IsEnableLog)
        {
            return;
        }

        var serialize = SerializeFunc;
        var text = serialize is not null ? serialize(obj) : obj?.ToString() ?? "null";
        LogFormat("{0}\n{1}", prefix, text);
    }

    // log lines are data for tools and reports: numbers always read the same
    private static string Format(string format, object?[] args) =>
        args is null || args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
}
