using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>A shader with its settings: a main colour and named float, colour and texture properties.</summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string name, Shader? shader = null)
        : base(name) => Shader = shader;

    public Shader? Shader { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The value set under the name; 0 when none was.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The colour set under the name; clear when none was.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.Clear);

    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);
}
