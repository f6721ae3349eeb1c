using FruitMerge.Engine.Input;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>The system clipboard through the window; only while the window is open.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Rl.IsWindowReady() ? Rl.GetClipboardText_() ?? string.Empty : string.Empty;

    public void SetText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (Rl.IsWindowReady())
        {
            // the native call stops at the first NUL
            Rl.SetClipboardText(text.Replace('\0', ' '));
        }
    }
}
