/*
 * Keeps float, colour and texture overrides in three separate dictionaries, so one name can hold a
 * value of each kind at once. Setters add or overwrite, lookups report whether the name was set,
 * and clearing lets a block be refilled and passed to ApplyPropertyBlock again.
 */
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Per-renderer overrides of material properties, so renderers that share a material can differ.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public bool IsEmpty => _floats.Count == 0 && _colors.Count == 0 && _textures.Count == 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public bool TryGetColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    /// <summary>
    /// A null texture is stored as an entry, not removed: IsEmpty turns false and TryGetTexture
    /// returns true with null.
    /// </summary>
    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;

    public bool TryGetTexture(string name, out Texture2D? value) => _textures.TryGetValue(name, out value);

    /// <summary>Removes every value.</summary>
    public void Clear()
    {
        _floats.Clear();
        _colors.Clear();
        _textures.Clear();
    }
}
