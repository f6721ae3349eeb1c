namespace FruitMerge.Engine.Rendering;

/// <summary>The property ids that drawing reads from materials and property blocks.</summary>
public static class ShaderProperties
{
    /// <summary>Colour: multiplies what is drawn.</summary>
    public static readonly int Color = Shader.PropertyToId("_Color");

    /// <summary>Texture: drawn in place of the renderer's own.</summary>
    public static readonly int MainTexture = Shader.PropertyToId("_MainTex");

    /// <summary>Colour that <see cref="FillPhase"/> blends the drawn colour towards (alpha kept).</summary>
    public static readonly int FillColor = Shader.PropertyToId("_FillColor");

    /// <summary>Float 0..1: 0 draws as is, 1 draws the shape all in <see cref="FillColor"/>.</summary>
    public static readonly int FillPhase = Shader.PropertyToId("_FillPhase");
}
