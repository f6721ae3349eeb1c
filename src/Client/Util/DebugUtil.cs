using System.Collections;
using System.Diagnostics;
using System.Globalization;
using FruitMerge.Engine.Input;

namespace FruitMerge.Client.Util;

/// <summary>Stack traces and collections as text for log lines, and the copy helper of the debug tools.</summary>
public static class DebugUtil
{
    /// <summary>What <see cref="CopyToClipboard"/> copied last, for the debug tools to show; none in a new run.</summary>
    public static string? ClipboardText { get; private set; }

    static DebugUtil() => RunState.OnRunEnd(typeof(DebugUtil), static () => ClipboardText = null);

    public static void ExtractStackTrace() =>
        LogUtil.LogFormat("[DebugUtil]ExtractStackTrace:\n{0}\nEND", Environment.StackTrace);

    /// <summary>Logs the caller's frame: the trace, file, method, line and column.</summary>
    public static void CurrStackTrace()
    {
        var frame = new StackFrame(1, true);
        var trace = new StackTrace(frame);
        var text = string.Format(CultureInfo.InvariantCulture, "当前堆栈跟踪级别:{0}\n", trace)
            + string.Format(CultureInfo.InvariantCulture, "文件:{0}\n", frame.GetFileName())
            + string.Format(CultureInfo.InvariantCulture, "方法:{0}\n", frame.GetMethod()?.Name)
            + string.Format(CultureInfo.InvariantCulture, "行号:{0}\n", frame.GetFileLineNumber())
            + string.Format(CultureInfo.InvariantCulture, "列号:{0}", frame.GetFileColumnNumber());
        LogUtil.LogFormat("[DebugUtil]CurrStackTrace:\n{0}\nEND", text);
    }

    /// <summary>Puts the text on the engine's clipboard (the system's in a window); a failing clipboard is logged there.</summary>
    public static void CopyToClipboard(string? text)
    {
        ClipboardText = text;
        Clipboard.SetText(text);
        LogUtil.LogFormat("[DebugUtil]CopyToClipboard {0} characters", text?.Length ?? 0);
    }

    /// <summary>"{1, 2, 3}"; "null" for no array.</summary>
    public static string ToString(Array? array) => CollectionStringUtil.ToString(array);

    /// <summary>"{a:1, b:2}" in the dictionary's order; "null" for no dictionary.</summary>
    public static string ToString(IDictionary? dictionary) => CollectionStringUtil.ToString(dictionary);
}
