/*
 * Turns a shape setting, the object's transform and a camera mapping into draw calls in design
 * pixels. Draw converts the thickness once, then branches on Shape: circles and rectangles go to
 * their own helpers, while a line is drawn in place. Bounds takes the same branches but stays in
 * world units and leaves the thickness out. Nothing is cached between calls, so a changed property
 * or transform shows in the next Bounds or Draw.
 */
using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws a circle, rectangle or line in the renderer's colour, centred on the object and following its
/// rotation and scale. Lengths are world units.
/// </summary>
public sealed class ShapeRenderer : Renderer
{
    /// <summary>
    /// In degrees; a smaller turn counts as none and takes the plain rectangle calls.
    /// </summary>
    private const float AngleEpsilon = 1e-3f;

    public ShapeKind Shape { get; set; } = ShapeKind.Circle;

    /// <summary>Circle radius, times the larger of the object's scales.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Rectangle width and height.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Line ends in the object's own space.</summary>
    public Vector2 LineStart { get; set; } = new(-0.5f, 0f);

    public Vector2 LineEnd { get; set; } = new(0.5f, 0f);

    /// <summary>False: only the outline, <see cref="Thickness"/> wide. Lines always use the thickness.</summary>
    public bool Filled { get; set; } = true;

    public float Thickness { get; set; } = 0.02f;

    /// <summary>The box around the circle, the turned rectangle or the line's ends.</summary>
    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var z = t.Position.Z;
            switch (Shape)
            {
                case ShapeKind.Circle:
                    var s = t.LossyScale;
                    // The larger absolute scale keeps a circle round under uneven or mirrored
                    // scaling: radius 0.5 at scale (-2, 1) gives 1, so a 2 by 2 box. DrawCircle
                    // repeats this formula, so change both together.
                    var r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
                    return new Bounds(t.Position, new Vector3(2f * r, 2f * r, 0f));
                case ShapeKind.Rectangle:
                    return Bounds.OfRect(-Size / 2f, Size / 2f, t.WorldMatrix, z);
                default:
                    var a = t.TransformPoint(LineStart);
                    var b = t.TransformPoint(LineEnd);
                    // Taken per axis because a turn can swap the ends: (1, 0) and (-1, 2) give min
                    // (-1, 0) and max (1, 2).
                    return Bounds.FromMinMax(new Vector3(Vector2.Min(a, b), z), new Vector3(Vector2.Max(a, b), z));
            }
        }
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        var t = Transform;
        // Only the camera's zoom scales the thickness, not the object's scale: 0.02 at 100 pixels
        // per unit is 2 pixels. A negative thickness becomes 0.
        var thickness = MathF.Max(0f, view.ToPixels(Thickness));
        switch (Shape)
        {
            case ShapeKind.Circle:
                DrawCircle(ctx, view, t, thickness);
                break;
            case ShapeKind.Rectangle:
                DrawRectangle(ctx, view, t, thickness);
                break;
            case ShapeKind.Line:
                ctx.DrawLine(view.WorldToScreen(t.TransformPoint(LineStart)), view.WorldToScreen(t.TransformPoint(LineEnd)), thickness, Color);
                break;
        }
    }

    private void DrawCircle(IDrawContext ctx, in ScreenMapping view, Transform t, float thickness)
    {
        var s = t.LossyScale;
        var radius = view.ToPixels(Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        if (radius <= 0f)
        {
            return;
        }

        var center = view.WorldToScreen(t.Position);
        if (Filled)
        {
            ctx.DrawCircle(center, radius, Color);
        }
        else
        {
            ctx.DrawCircleLines(center, radius, thickness, Color);
        }
    }

    private void DrawRectangle(IDrawContext ctx, in ScreenMapping view, Transform t, float thickness)
    {
        var s = t.LossyScale;
        var w = view.ToPixels(Size.X * MathF.Abs(s.X));
        var h = view.ToPixels(Size.Y * MathF.Abs(s.Y));
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        var center = view.WorldToScreen(t.Position);
        // The remainder folds whole turns to zero, so an object at 720 degrees still takes the
        // unrotated branch.
        var rotation = ScreenMapping.ToScreenRotation(t.Rotation) % 360f;
        if (MathF.Abs(rotation) < AngleEpsilon)
        {
            var rect = Rect.FromCenter(center, new Vector2(w, h));
            if (Filled)
            {
                ctx.DrawRect(rect, Color);
            }
            else
            {
                ctx.DrawRectLines(rect, thickness, Color);
            }

            return;
        }

        if (Filled)
        {
            // the draw context turns only textures, so a turned rectangle is a stretched white pixel
            var origin = new Vector2(w / 2f, h / 2f);
            // Subtracting the origin from the centre makes the rectangle turn about its middle:
            // centre (400, 300) with 100 by 40 pixels gives origin (50, 20) and a corner at (350,
            // 280). This branch needs a current runtime for its white pixel.
            var white = EngineRuntime.Current.Renderer.WhitePixel;
            ctx.DrawTexture(white, new Rect(0, 0, 1, 1), new Rect(center.X - origin.X, center.Y - origin.Y, w, h), origin, rotation, Color);
            return;
        }

        // Size is left unscaled here since TransformPoint applies the scale and rotation. The
        // corners run around the edge in order; swapping two would draw diagonals.
        var half = Size / 2f;
        var a = view.WorldToScreen(t.TransformPoint(new Vector2(-half.X, -half.Y)));
        var b = view.WorldToScreen(t.TransformPoint(new Vector2(half.X, -half.Y)));
        var c = view.WorldToScreen(t.TransformPoint(new Vector2(half.X, half.Y)));
        var d = view.WorldToScreen(t.TransformPoint(new Vector2(-half.X, half.Y)));
        ctx.DrawLine(a, b, thickness, Color);
        ctx.DrawLine(b, c, thickness, Color);
        ctx.DrawLine(c, d, thickness, Color);
        ctx.DrawLine(d, a, thickness, Color);
    }
}
