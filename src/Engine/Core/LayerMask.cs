using System.Globalization;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Core;

/// <summary>A set of object layers as bits (bit n: layer n), convertible to and from an int.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Nothing => new(0);

    public static LayerMask Everything => new(~0);

    /// <summary>Every layer but "Ignore Raycast": what queries and pointer raycasters see unless told otherwise.</summary>
    public static LayerMask DefaultRaycastLayers => new(~(1 << Layers.IgnoreRaycast));

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer's slot, or -1 for a name no layer has.</summary>
    public static int NameToLayer(string? name) => Layers.IndexOf(name);

    /// <summary>The layer's name; empty for an unnamed layer.</summary>
    public static string LayerToName(int layer) => Layers.NameOf(layer);

    /// <summary>The mask of the named layers; a name no layer has is logged and adds nothing.</summary>
    public static int GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0;
        foreach (var name in names)
        {
            var layer = Layers.IndexOf(name);
            if (layer < 0)
            {
                EngineLog.Warning($"[LayerMask]no layer is named {name}");
                continue;
            }

            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Whether the mask holds <paramref name="layer"/>.</summary>
    public bool Contains(int layer) => layer is >= 0 and < Layers.Count && (Value & (1 << layer)) != 0;

    public LayerMask With(int layer) => layer is >= 0 and < Layers.Count ? new LayerMask(Value | (1 << layer)) : this;

    public override string ToString() => "0x" + Value.ToString("X8", CultureInfo.InvariantCulture);
}
