using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>Where the platform facades keep their objects: under the framework's root, across scene loads.</summary>
public static class PlatformObjects
{
    public const string FrameRootName = "[LumenFrame]";

    /// <summary>Puts the object under "[LumenFrame]", or keeps it at the top level while that root does not exist.</summary>
    public static void PlaceUnderRoot(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var root = SceneObject.Find(FrameRootName);
        if (root is not null)
        {
            obj.Transform.SetParent(root.Transform, false);
            return;
        }

        SceneObject.DontDestroyOnLoad(obj);
    }
}
