using System.Runtime.CompilerServices;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Assets;

/// <summary>Shader lookup and warm-up, and per-renderer property blocks.</summary>
public static class MaterialUtil
{
    // the renderer draws with a copy of the block; the caller's block is kept beside it so it can be handed back
    private static readonly ConditionalWeakTable<Renderer, MaterialPropertyBlock> Blocks = [];

    /// <summary>Whether the engine has a shader of that name.</summary>
    public static bool HasShader(string name) => Shader.Find(name) is not null;

    /// <summary>Asks the engine for the shader, so that it is loaded; the result is not needed.</summary>
    public static void FindShader(string name) => _ = Shader.Find(name);

    public static void WarmupAllShaders() => Shader.WarmupAll();

    /// <summary>Warms up the shaders of a variant collection.</summary>
    public static void WarmupVariants(IEnumerable<Shader> variants)
    {
        ArgumentNullException.ThrowIfNull(variants);
        foreach (var shader in variants)
        {
            shader.Warmup();
        }
    }

    public static bool IsShaderSupported(Shader? shader) => shader is not null && shader && shader.IsSupported;

    /// <summary>Fills the block (a new one when none is given) through <paramref name="fill"/>, sets it on the
    /// renderer and returns it for reuse.</summary>
    public static MaterialPropertyBlock ApplyPropertyBlock(
        Renderer renderer, MaterialPropertyBlock? block = null, Action<Renderer, MaterialPropertyBlock>? fill = null)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        block ??= new MaterialPropertyBlock();
        fill?.Invoke(renderer, block);
        renderer.SetPropertyBlock(block);
        Blocks.AddOrUpdate(renderer, block);
        return block;
    }

    /// <summary>The block last set on the renderer through <see cref="ApplyPropertyBlock"/>, or none.</summary>
    public static MaterialPropertyBlock? GetPropertyBlock(Renderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return Blocks.TryGetValue(renderer, out var block) ? block : null;
    }

    public static void ClearPropertyBlock(MaterialPropertyBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        block.Clear();
    }
}
