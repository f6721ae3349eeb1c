using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Input;

/// <summary>
/// Copy and read text: the current engine's backend clipboard (the system's in a window), or one in memory when
/// no engine runs. A backend that fails is logged and reads as empty, so a paste never breaks the caller.
/// </summary>
public static class Clipboard
{
    private static readonly MemoryClipboard Fallback = new();

    private static IClipboard Current => EngineRuntime.HasCurrent ? EngineRuntime.Current.Backend.Clipboard : Fallback;

    /// <summary>The clipboard's text; empty when it holds none or cannot be read.</summary>
    public static string GetText()
    {
        try
        {
            return Current.GetText() ?? string.Empty;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            EngineLog.Error($"[Clipboard]the clipboard could not be read: {ex.Message}");
            return string.Empty;
        }
    }

    /// <summary>Puts the text on the clipboard (null as empty).</summary>
    public static void SetText(string? text)
    {
        try
        {
            Current.SetText(text ?? string.Empty);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            EngineLog.Error($"[Clipboard]the clipboard could not be written: {ex.Message}");
        }
    }
}
