using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Physics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>Replaces every collider on its object and below by one box collider around all their renderers.</summary>
public sealed class CombineSubCollider : Component
{
    private static readonly List<Collider2D> Colliders = [];
    private static readonly List<Renderer> Renderers = [];
    private static readonly List<Transform> Transforms = [];

    /// <summary>
    /// A renderer's world bounds (min and max corner), or null when it has none. Sprite renderers are measured
    /// here until the engine's renderers report their own bounds, which then take this place.
    /// </summary>
    public static Func<Renderer, (Vector2 Min, Vector2 Max)?> RendererBounds { get; set; } = SpriteBounds;

    public void Combine() => Combine(SceneObject);

    public static void Combine(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var t = root.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        var scale = t.LocalScale;
        t.Position = Vector3.Zero;
        t.Rotation = 0f;
        t.LocalScale = Vector3.One;
        try
        {
            Colliders.Clear();
            root.GetComponentsInChildren(Colliders);
            foreach (var c in Colliders)
            {
                if (c.IsActiveAndEnabled)
                {
                    DestroyImmediate(c);
                }
            }

            var (centre, size) = Measure(root);
            var box = root.AddComponent<BoxCollider2D>();
            box.Offset = centre;
            if (size.X > 0f && size.Y > 0f)
            {
                box.Size = size;
            }
        }
        finally
        {
            Colliders.Clear();
            t.Position = position;
            t.Rotation = rotation;
            t.LocalScale = scale;
        }
    }

    // the centre divides the sum of the renderers' centres by the number of active transforms, not of renderers
    private static (Vector2 Centre, Vector2 Size) Measure(SceneObject root)
    {
        Renderers.Clear();
        Transforms.Clear();
        root.GetComponentsInChildren(Renderers);
        root.GetComponentsInChildren(Transforms);
        var sum = Vector2.Zero;
        foreach (var r in Renderers)
        {
            if (r.IsActiveAndEnabled && RendererBounds(r) is { } b)
            {
                sum += (b.Min + b.Max) * 0.5f;
            }
        }

        var start = Transforms.Count > 0 ? sum / Transforms.Count : Vector2.Zero;
        var min = start;
        var max = start;
        foreach (var r in Renderers)
        {
            if (r.IsActiveAndEnabled && RendererBounds(r) is { } b)
            {
                min = Vector2.Min(min, b.Min);
                max = Vector2.Max(max, b.Max);
            }
        }

        Renderers.Clear();
        Transforms.Clear();
        return ((min + max) * 0.5f, max - min);
    }

    private static (Vector2 Min, Vector2 Max)? SpriteBounds(Renderer renderer)
    {
        if (renderer is not SpriteRenderer { Sprite: { } sprite } sr)
        {
            return null;
        }

        var size = sr.Size;
        var t = sr.Transform;
        var p = t.Position;

        // the pivot counts from the picture's top left
        var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X, (sprite.Pivot.Y - 0.5f) * size.Y);
        var turn = Matrix3x2.CreateRotation(t.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.X, p.Y);
        var h = size * 0.5f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var i = 0; i < 4; i++)
        {
            var corner = Vector2.Transform(centre + new Vector2(i % 2 == 0 ? -h.X : h.X, i < 2 ? -h.Y : h.Y), turn);
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }

        return (min, max);
    }
}
