using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

/// <summary>An overlay that clears to its colour, so its place in the frame shows in the recorded commands.</summary>
public sealed class ProbeOverlay(int order, Color color) : IRenderOverlay
{
    public int Order { get; set; } = order;

    public Color Color { get; } = color;

    public Action? Before { get; set; }

    public void DrawOverlay(IDrawContext ctx)
    {
        Before?.Invoke();
        ctx.Clear(Color);
    }
}
