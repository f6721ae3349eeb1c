namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Per-renderer overrides of material properties, so renderers that share a material can differ. Names and
/// their ids (<see cref="Shader.PropertyToId"/>) address the same value. A renderer takes a copy of the block
/// (<see cref="Renderer.SetPropertyBlock"/>): later changes to the block show only when it is set again.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, float> _floats = [];
    private readonly Dictionary<int, Color> _colors = [];
    private readonly Dictionary<int, Texture2D?> _textures = [];

    public bool IsEmpty => _floats.Count == 0 && _colors.Count == 0 && _textures.Count == 0;

    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    public void SetFloat(int id, float value) => _floats[id] = value;

    public bool TryGetFloat(string name, out float value) => TryGetFloat(Shader.PropertyToId(name), out value);

    public bool TryGetFloat(int id, out float value) => _floats.TryGetValue(id, out value);

    /// <summary>The value set under the name; 0 when none was.</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    public float GetFloat(int id) => _floats.GetValueOrDefault(id);

    public bool HasFloat(string name) => _floats.ContainsKey(Shader.PropertyToId(name));

    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);

    public void SetColor(int id, Color value) => _colors[id] = value;

    public bool TryGetColor(string name, out Color value) => TryGetColor(Shader.PropertyToId(name), out value);

    public bool TryGetColor(int id, out Color value) => _colors.TryGetValue(id, out value);

    /// <summary>The colour set under the name; clear when none was.</summary>
    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));

    public Color GetColor(int id) => _colors.GetValueOrDefault(id, Color.Clear);

    public bool HasColor(string name) => _colors.ContainsKey(Shader.PropertyToId(name));

    /// <summary>A texture of none overrides nothing: drawing keeps its own texture.</summary>
    public void SetTexture(string name, Texture2D? value) => SetTexture(Shader.PropertyToId(name), value);

    public void SetTexture(int id, Texture2D? value) => _textures[id] = value;

    public bool TryGetTexture(string name, out Texture2D? value) => TryGetTexture(Shader.PropertyToId(name), out value);

    public bool TryGetTexture(int id, out Texture2D? value) => _textures.TryGetValue(id, out value);

    public Texture2D? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));

    public Texture2D? GetTexture(int id) => _textures.GetValueOrDefault(id);

    public bool HasTexture(string name) => _textures.ContainsKey(Shader.PropertyToId(name));

    /// <summary>Removes every value.</summary>
    public void Clear()
    {
        _floats.Clear();
        _colors.Clear();
        _textures.Clear();
    }

    /// <summary>Makes this block hold exactly what <paramref name="other"/> holds; no allocation once grown.</summary>
    public void CopyFrom(MaterialPropertyBlock other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(this, other))
        {
            return;
        }

        Clear();
        foreach (var (k, v) in other._floats)
        {
            _floats[k] = v;
        }

        foreach (var (k, v) in other._colors)
        {
            _colors[k] = v;
        }

        foreach (var (k, v) in other._textures)
        {
            _textures[k] = v;
        }
    }
}
