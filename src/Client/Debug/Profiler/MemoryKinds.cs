using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>The sampled kinds, all objects first; the engine has no scriptable data objects, so that kind is always empty.</summary>
public static class MemoryKinds
{
    public static IReadOnlyList<MemoryKind> All { get; } =
    [
        new("Object", static _ => true),
        new("Texture", static o => o is Texture),
        new("Mesh", static o => o is Mesh),
        new("Material", static o => o is Material),
        new("Shader", static o => o is Shader),
        new("AnimationClip", static o => o is AnimationClip),
        new("AudioClip", static o => o is AudioClip),
        new("Font", static o => o is Font),
        new("TextAsset", static o => o is TextAsset),
        new("ScriptableObject", static _ => false),
    ];

    /// <summary>The page path of "all objects" keeps its own word.</summary>
    public static string PathName(MemoryKind kind) => kind.Name == "Object" ? "All" : kind.Name;
}
