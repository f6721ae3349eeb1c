namespace FruitMerge.Engine.Rendering;

/// <summary>Something drawn in design pixels after every camera, such as the UI stage.</summary>
public interface IRenderOverlay
{
    /// <summary>Overlays draw in ascending order; equal orders in the order they were added.</summary>
    int Order { get; }

    void DrawOverlay(IDrawContext ctx);
}
