using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>A renderer whose drawing a test supplies.</summary>
public sealed class ProbeRenderer : Renderer
{
    public Action<IDrawContext, ScreenMapping>? OnDraw { get; set; }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view) => OnDraw?.Invoke(ctx, view);
}
