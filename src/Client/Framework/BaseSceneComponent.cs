using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework;

/// <summary>Base of the components a scene puts on its objects; <see cref="Dispose"/> is where they let go.</summary>
public abstract class BaseSceneComponent : Component
{
    public virtual void Dispose()
    {
    }
}
