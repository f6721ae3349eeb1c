namespace FruitMerge.Client.Framework.Manager;

/// <summary>A plain object reached through its class: made on the first <see cref="Instance"/> read, kept until <see cref="Dispose"/>.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();

    /// <summary>Forgets the class-wide instance; the next read makes a new one.</summary>
    public virtual void Dispose()
    {
        // a stale object must not forget its successor
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
