namespace FruitMerge.Client.Framework.Module;

/// <summary>A loader kept by one owner for what it loads; when the owner goes it calls <see cref="Release"/>, then <see cref="Dispose"/>.</summary>
public interface IOwnedLoader
{
    /// <summary>Forgets what it loaded; nothing leaves a cache.</summary>
    void Release();

    void Dispose();
}
