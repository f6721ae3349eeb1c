using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;

namespace FruitMerge.Client.Util.Components;

/// <summary>Replaces every collider on its object and below by one box collider around all their renderers.</summary>
public sealed class CombineSubCollider : Component
{
    public void Combine() => Combine(SceneObject);

    /// <summary>Measured as <see cref="CenterRootPosSubObj"/> measures, with the root at the origin, unturned and unscaled.</summary>
    public static void Combine(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var bounds = CenterRootPosSubObj.MeasureAtOrigin(root);
        var colliders = new List<Collider2D>();
        root.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
        {
            if (c.IsActiveAndEnabled)
            {
                DestroyImmediate(c);
            }
        }

        var box = root.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(bounds.Center.X, bounds.Center.Y);
        if (bounds.Size.X > 0f && bounds.Size.Y > 0f)
        {
            box.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
        }
    }
}
