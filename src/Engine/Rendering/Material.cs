using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// A shader with its settings: a main colour (the tint drawing multiplies by), named float, colour and texture
/// properties ("_MainTex" the texture drawn) and a draw-order queue. Materials load from content as our own JSON,
/// see <see cref="MaterialAssetReader"/>.
/// </summary>
public sealed class Material : EngineObject
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Material(string name, Shader? shader = null)
        : base(name) => Shader = shader;

    private int _renderQueue = -1;

    public Shader? Shader { get; set; }

    /// <summary>How its drawing blends: its shader's mode, alpha without a live shader.</summary>
    public BlendMode BlendMode => Shader is { IsDestroyed: false } s ? s.BlendMode : BlendMode.Alpha;

    /// <summary>The material's own queue once set; the shader's until then (set -1 to go back to it).</summary>
    public int RenderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : Shader?.RenderQueue ?? Rendering.Shader.TransparentQueue;
        set => _renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>The "_MainTex" property.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public Color Color { get; set; } = Color.White;

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public bool HasColor(string name) => _colors.ContainsKey(name);

    public bool HasTexture(string name) => _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The value set under the name; 0 when none was.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The colour set under the name; clear when none was.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.Clear);

    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);
}
