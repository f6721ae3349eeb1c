using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>The touch behind a touch, click or drag event. Positions are stage (design) pixels.</summary>
public sealed class InputEvent
{
    public Vector2 position { get; internal set; }

    public float x => position.X;

    public float y => position.Y;

    /// <summary>0 for the pointer, the only touch the engine reports.</summary>
    public int touchId { get; internal set; }

    /// <summary>1 for a single press, 2 for the second press of a double press.</summary>
    public int clickCount { get; internal set; }

    public bool isDoubleClick => clickCount == 2;

    internal void Reset()
    {
        position = Vector2.Zero;
        touchId = 0;
        clickCount = 0;
    }
}
