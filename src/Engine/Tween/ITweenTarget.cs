namespace FruitMerge.Engine.Tween;

/// <summary>
/// A tween target that can go away without being an engine object (a UI element, say). A tween whose target
/// reports itself gone is killed quietly at its next step. Engine objects are checked without this.
/// </summary>
public interface ITweenTarget
{
    bool IsTweenTargetAlive { get; }
}
