namespace FruitMerge.Engine.Rendering;

/// <summary>The kind of value a shader property holds.</summary>
public enum ShaderPropertyType
{
    Float = 0,
    Color = 1,
    Texture = 2,
}
