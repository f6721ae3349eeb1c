using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>Colours through keys, straight between neighbours; before the first key and after the last the end
/// colour holds; without keys white. Keys stay sorted by time.</summary>
public sealed class ColorGradient
{
    private readonly ColorKey[] _keys;

    public ColorGradient(params ColorKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys.Where(k => float.IsFinite(k.Time)).OrderBy(k => k.Time)];
    }

    public IReadOnlyList<ColorKey> Keys => _keys;

    /// <summary>From one colour to another over the whole life.</summary>
    public static ColorGradient Between(Color from, Color to) => new(new ColorKey(0f, from), new ColorKey(1f, to));

    public Color Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return Color.White;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Color;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Color;
        }

        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        var a = keys[i - 1];
        var b = keys[i];
        return Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
    }
}
