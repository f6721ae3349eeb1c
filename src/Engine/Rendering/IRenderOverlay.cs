namespace FruitMerge.Engine.Rendering;

/// <summary>Something drawn in design pixels after the cameras, such as the UI stage.</summary>
public interface IRenderOverlay
{
    /// <summary>Overlays draw in ascending order; equal orders in the order they were added.</summary>
    int Order { get; }

    /// <summary>
    /// When this camera draws on screen, the overlay draws right after it, so cameras of higher depth draw over
    /// it; otherwise (none, off, or drawing into a texture) the overlay draws after every camera.
    /// </summary>
    Camera? DrawsAfter => null;

    void DrawOverlay(IDrawContext ctx);
}
