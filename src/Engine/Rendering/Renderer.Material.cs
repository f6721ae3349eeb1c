namespace FruitMerge.Engine.Rendering;

/// <summary>The material: how the renderer's drawing blends and what tints it.</summary>
public abstract partial class Renderer
{
    /// <summary>Its shader's blend mode is how the renderer draws; its colour multiplies the renderer's colour
    /// (sprites and meshes); a mesh draws its "_MainTex". None draws alpha-blended and untinted.</summary>
    public Material? Material { get; set; }

    /// <summary>The live material's blend mode, else alpha.</summary>
    public BlendMode BlendMode => Material is { IsDestroyed: false } m ? m.BlendMode : BlendMode.Alpha;

    /// <summary><paramref name="color"/> times the live material's colour.</summary>
    protected Color TintFromMaterial(Color color) => Material is { IsDestroyed: false } m ? color * m.Color : color;

    /// <summary>Draws in the renderer's blend mode; the context is left in it for the next renderer to change.</summary>
    internal void DrawBlended(IDrawContext ctx, in ScreenMapping view)
    {
        var mode = BlendMode;
        if (ctx.BlendMode != mode)
        {
            ctx.BlendMode = mode;
        }

        Draw(ctx, view);
    }
}
