using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework;

/// <summary>Base of the scene components whose work starts later than their scene's.</summary>
public abstract class BaseSceneComponentDelay : Component
{
    public virtual void Dispose()
    {
    }
}
