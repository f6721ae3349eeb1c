using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Core;

/// <summary>
/// The names of the 32 object layers. Slots 0 to 7 belong to the engine ("Default", "TransparentFX",
/// "Ignore Raycast", "Water", "UI"); a game names its own from slot 8 up at start-up with <see cref="Define"/>.
/// Names a game defines last until the engine's last live run ends.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int FirstUserSlot = 8;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string[] Names = new string[Count];

    static Layers() => ResetRun();

    /// <summary>
    /// Names the free slot <paramref name="layer"/> (8 to 31). Naming a slot again with its own name is allowed;
    /// an engine slot, a slot named otherwise, a name used by another slot or an empty name is logged and refused.
    /// </summary>
    public static bool Define(int layer, string name)
    {
        if (layer is < FirstUserSlot or >= Count)
        {
            EngineLog.Error($"[Layers]layer {layer} cannot be named {name}: a game names slots {FirstUserSlot} to {Count - 1}");
            return false;
        }

        if (string.IsNullOrWhiteSpace(name))
        {
            EngineLog.Error($"[Layers]layer {layer} needs a name that is not empty");
            return false;
        }

        var existing = IndexOf(name);
        if (existing == layer)
        {
            return true;
        }

        if (existing >= 0)
        {
            EngineLog.Error($"[Layers]{name} already names layer {existing}; layer {layer} stays {Describe(layer)}");
            return false;
        }

        if (Names[layer].Length > 0)
        {
            EngineLog.Error($"[Layers]layer {layer} is named {Names[layer]} already; {name} is refused");
            return false;
        }

        Names[layer] = name;
        return true;
    }

    /// <summary>The slot of <paramref name="name"/> (exact case), or -1.</summary>
    public static int IndexOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }

        for (var i = 0; i < Count; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The slot's name; empty for an unnamed slot or a number outside 0 to 31.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : string.Empty;

    /// <summary>Forgets the names a game defined. Called when the engine's last live run ends.</summary>
    internal static void ResetRun()
    {
        Array.Fill(Names, string.Empty);
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }

    private static string Describe(int layer) => Names[layer].Length > 0 ? Names[layer] : "unnamed";
}
