using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Assets;

/// <summary>An asynchronous load of an <see cref="IAssetBundleSource"/> (a bundle or an asset of one); a routine can wait on it.</summary>
public sealed class BundleLoadRequest : AsyncOperation
{
    /// <summary>The bundle or asset once done; none when it could not be loaded.</summary>
    public object? Result { get; private set; }

    /// <summary>Finishes the request; main thread only, a second call does nothing.</summary>
    public void Complete(object? result)
    {
        if (IsDone)
        {
            return;
        }

        Result = result;
        Finish();
    }
}
