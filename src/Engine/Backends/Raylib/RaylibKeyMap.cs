/*
 * Builds one fixed table of key pairs when the type is first used and shares it with its readers.
 * RaylibInput.Poll walks the table through All to ask the window about each key, while ToRaylib
 * searches the same table for a single key. A key without a pair is therefore never polled.
 */
using FruitMerge.Engine.Input;
using Raylib_cs;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>The engine's keys and the window library's keys, one for one.</summary>
internal static class RaylibKeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>Every engine key but <see cref="Key.None"/> with its window key.</summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> All => Pairs;

    /// <summary>
    /// Linear search in table order, so the first pair would win if a key were listed twice.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, r) in Pairs)
        {
            if (k == key)
            {
                return r;
            }
        }

        // Key.None and keys without a pair end here, so callers get KeyboardKey.Null instead of an
        // exception.
        return KeyboardKey.Null;
    }

    /// <summary>
    /// Named keys are paired by hand because their order differs between the enums; the runs are
    /// added by offset.
    /// </summary>
    private static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Backspace, KeyboardKey.Backspace),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Return, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Space, KeyboardKey.Space),
            (Key.Quote, KeyboardKey.Apostrophe),
            (Key.Comma, KeyboardKey.Comma),
            (Key.Minus, KeyboardKey.Minus),
            (Key.Period, KeyboardKey.Period),
            (Key.Slash, KeyboardKey.Slash),
            (Key.Semicolon, KeyboardKey.Semicolon),
            (Key.Equals, KeyboardKey.Equal),
            (Key.LeftBracket, KeyboardKey.LeftBracket),
            (Key.Backslash, KeyboardKey.Backslash),
            (Key.RightBracket, KeyboardKey.RightBracket),
            (Key.BackQuote, KeyboardKey.Grave),
            (Key.Delete, KeyboardKey.Delete),
            (Key.UpArrow, KeyboardKey.Up),
            (Key.DownArrow, KeyboardKey.Down),
            (Key.RightArrow, KeyboardKey.Right),
            (Key.LeftArrow, KeyboardKey.Left),
            (Key.Insert, KeyboardKey.Insert),
            (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp),
            (Key.PageDown, KeyboardKey.PageDown),
            (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftShift, KeyboardKey.LeftShift),
            (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.LeftAlt, KeyboardKey.LeftAlt),
        };

        // letters, digits and function keys run in the same order on both sides
        for (var i = 0; i < 26; i++)
        {
            // Enum arithmetic is unchecked: a member inserted inside either run would silently
            // shift the later pairs. At i = 25 the window key is KeyboardKey.Z.
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            // KeyboardKey.Zero starts the main digit row, not the keypad; i = 9 gives
            // KeyboardKey.Nine.
            list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (var i = 0; i < 12; i++)
        {
            // Offsets 0 to 11 cover F1 to F12.
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. list];
    }
}
