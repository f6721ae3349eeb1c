using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Rendering;

/// <summary>Draws the scenes' cameras and renderers (placeholder).</summary>
internal sealed class RenderPass
{
    public void Render(IDrawContext context, SceneManager scenes, Color background)
    {
        _ = scenes;
        context.Clear(background);
    }
}
