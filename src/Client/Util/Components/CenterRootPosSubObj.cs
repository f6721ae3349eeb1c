using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>Moves its object's pivot to the centre of what the renderers below it draw; the children stay put.</summary>
public sealed class CenterRootPosSubObj : Component
{
    public void Center() => Center(SceneObject);

    /// <summary>The box is measured as <see cref="MeasureAtOrigin"/> does, then the root moves onto the box centre
    /// and its direct children move back by as much.</summary>
    public static void Center(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var box = MeasureAtOrigin(root);
        var t = root.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            child.Position -= box.Center;
        }

        t.Position += box.Center;
    }

    /// <summary><see cref="MeasureRenderers"/> with the root at the origin, unturned and unscaled; its pose is put
    /// back afterwards, also when a renderer's bounds throw.</summary>
    internal static Bounds MeasureAtOrigin(SceneObject root)
    {
        var t = root.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LocalScale;
        t.Position = Vector3.Zero;
        t.Rotation = 0f;
        t.LocalScale = Vector3.One;
        try
        {
            return MeasureRenderers(root);
        }
        finally
        {
            t.Position = position;
            t.Rotation = rotation;
            t.LocalScale = scale;
        }
    }

    /// <summary>The box around every active renderer on the root and below it, grown from the sum of their
    /// centres over the count of active transforms there (the root's own included).</summary>
    internal static Bounds MeasureRenderers(SceneObject root)
    {
        var renderers = new List<Renderer>();
        root.GetComponentsInChildren(renderers);
        renderers.RemoveAll(r => !r.Enabled);
        var transforms = new List<Transform>();
        root.GetComponentsInChildren(transforms);

        var sum = Vector3.Zero;
        foreach (var r in renderers)
        {
            sum += r.Bounds.Center;
        }

        var box = new Bounds(transforms.Count > 0 ? sum / transforms.Count : Vector3.Zero, Vector3.Zero);
        foreach (var r in renderers)
        {
            box = box.Encapsulate(r.Bounds);
        }

        return box;
    }
}
