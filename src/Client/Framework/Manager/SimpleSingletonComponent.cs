using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework.Manager;

/// <summary>A component that publishes itself while it lives; nothing is made on demand.</summary>
public abstract class SimpleSingletonComponent<T> : Component
    where T : SimpleSingletonComponent<T>
{
    public static T? Instance { get; private set; }

    protected override void Awake() => Instance = (T)this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
