namespace FruitMerge.Engine.Rendering;

/// <summary>A property a shader declares, with the value a material starts from. A texture's default is a content
/// path, or none.</summary>
public sealed record ShaderProperty(string Name, ShaderPropertyType Type, float FloatDefault = 0f, Color ColorDefault = default, string? TextureDefault = null);
