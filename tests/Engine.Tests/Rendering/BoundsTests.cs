/*
 * Checks that the world-space box a renderer reports agrees with its geometry, its transform and,
 * for sprites, with the picture recorded for the frame. The host is created before the test body
 * runs, so scene objects made there can be drawn by stepping it. Bounds are read straight from the
 * renderer without a frame; only the unrotated sprite cases go on to draw, and those need the
 * fixture's camera. Computed vectors mostly go through one near-equality helper, while simple
 * results are compared exactly.
 */
using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Rendering;

public sealed class BoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    // a 100 × 50 pixel sprite (1 × 0.5 world units): pivot, parent scale, local position, rotation, flips, local
    // scale x -> bounds centre and size
    [InlineData(0.5f, 0.5f, 1f, 2f, 3f, 0f, false, 1f, 2f, 3f, 1f, 0.5f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, false, 1f, 0.5f, -0.25f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 2f, 1f, 0f, 0f, false, 1f, 2f, 0f, 2f, 1f)]
    [InlineData(0.5f, 0.5f, 1f, 0f, 0f, 90f, false, 1f, 0f, 0f, 0.5f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, true, 1f, -0.5f, -0.25f, 1f, 0.5f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f, false, -1f, -0.5f, -0.25f, 1f, 0.5f)]
    [InlineData(0f, 1f, 1f, 0f, 0f, 0f, false, 1f, 0.5f, 0.25f, 1f, 0.5f)]
    public void Sprite_bounds_follow_pivot_transform_and_flips_and_cover_what_is_drawn(
        float pivotX, float pivotY, float parentScale, float x, float y, float rotation, bool flipX, float scaleX,
        float cx, float cy, float w, float h)
    {
        RenderFixture.Camera();
        var texture = RenderFixture.Solid("t", 100, 50, Color.White);
        var parent = new SceneObject("parent");
        parent.Transform.LocalScale = new Vector3(parentScale, parentScale, 1f);
        var obj = new SceneObject("sprite");
        obj.Transform.SetParent(parent.Transform);
        // The local position is scaled by the parent too: with parent scale 2 and local (1, 0),
        // the centre lands at (2, 0) and the 1 × 0.5 sprite measures 2 × 1.
        obj.Transform.LocalPosition = new Vector3(x, y, 0f);
        obj.Transform.LocalRotation = rotation;
        obj.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        // A sprite's pivot counts from the top-left corner: pivot (0, 0) puts the centre at (0.5,
        // -0.25), below the object, and (0, 1) puts it above.
        sprite.Sprite = new Sprite("s", texture, new Rect(0, 0, 100, 50), new Vector2(pivotX, pivotY));
        sprite.FlipX = flipX;

        var b = sprite.Bounds;

        AssertNear(new Vector2(cx, cy), new Vector2(b.Center.X, b.Center.Y));
        AssertNear(new Vector2(w, h), new Vector2(b.Size.X, b.Size.Y));
        // The recorded rectangle leaves rotation out and carries it separately, so it matches the
        // bounds only for an unturned sprite.
        if (rotation == 0f)
        {
            _host.Step();
            var drawn = Assert.Single(_host.Graphics.Commands, c => c.Kind == DrawKind.Texture).Rect;
            // Screen y grows downwards, so the top edge comes from Max.Y: Min.X 0 and Max.Y 0 give
            // (360, 640).
            var topLeft = new Vector2(360f + (b.Min.X * 100f), 640f - (b.Max.Y * 100f));
            AssertNear(topLeft, drawn.Position, 0.01f);
            AssertNear(new Vector2(w * 100f, h * 100f), drawn.Size, 0.01f);
        }
    }

    [Fact]
    public void Mesh_bounds_turn_with_the_object_and_renderers_of_no_size_are_a_point_at_the_object()
    {
        var quad = RenderFixture.Quad("quad", new Vector2(1f, 1f));
        // The quad spans (0, 0) to (2, 1). A quarter turn makes that x -1 to 0 and y 0 to 2;
        // moving it by (1, 1) gives centre (0.5, 2).
        quad.GetComponent<MeshFilter>()!.Mesh = Mesh.CreateQuad(2f, 1f, pivot: Vector2.Zero);
        quad.Transform.LocalRotation = 90f;

        var b = quad.Bounds;
        AssertNear(new Vector2(0.5f, 2f), new Vector2(b.Center.X, b.Center.Y));
        AssertNear(new Vector2(1f, 2f), new Vector2(b.Size.X, b.Size.Y));

        quad.GetComponent<MeshFilter>()!.Mesh = null;
        Assert.Equal(new Bounds(new Vector3(1f, 1f, 0f), Vector3.Zero), quad.Bounds);
        var empty = new SceneObject("empty") { Transform = { LocalPosition = new Vector3(4f, 5f, 0f) } }.AddComponent<SpriteRenderer>();
        Assert.Equal(new Vector3(4f, 5f, 0f), empty.Bounds.Center);
        Assert.Equal(Vector3.Zero, empty.Bounds.Size);
    }

    [Fact]
    public void Shape_bounds_hold_the_circle_and_the_turned_rectangle()
    {
        var circle = new SceneObject("c").AddComponent<ShapeRenderer>();
        circle.Radius = 0.5f;
        circle.Transform.LocalScale = new Vector3(1f, 3f, 1f);
        // The larger scale sets the radius on both axes: 0.5 × 3 = 1.5, hence a 3 × 3 box.
        Assert.Equal(new Vector3(3f, 3f, 0f), circle.Bounds.Size);

        var rect = new SceneObject("r").AddComponent<ShapeRenderer>();
        rect.Shape = ShapeKind.Rectangle;
        rect.Size = new Vector2(2f, 2f);
        rect.Transform.LocalRotation = 45f;
        AssertNear(new Vector2(2f * MathF.Sqrt(2f), 2f * MathF.Sqrt(2f)), new Vector2(rect.Bounds.Size.X, rect.Bounds.Size.Y));
    }

    [Fact]
    public void Encapsulate_grows_to_hold_points_and_boxes()
    {
        // The point stretches the box to (0, -1)–(2, 0). The second box spans (-2, 0)–(0, 2), so
        // the union is (-2, -1)–(2, 2).
        var b = new Bounds(Vector3.Zero, Vector3.Zero)
            .Encapsulate(new Vector3(2f, -1f, 0f))
            .Encapsulate(new Bounds(new Vector3(-1f, 1f, 0f), new Vector3(2f, 2f, 0f)));
        Assert.Equal(new Vector3(-2f, -1f, 0f), b.Min);
        Assert.Equal(new Vector3(2f, 2f, 0f), b.Max);
        // A point exactly on the maximum corner counts as inside.
        Assert.True(b.Contains(new Vector3(2f, 2f, 0f)));
        Assert.False(b.Contains(new Vector3(2.01f, 0f, 0f)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(new ApproxVector(tolerance).Equals(expected, actual), $"expected {expected}, got {actual}");
}
