/*
 * Turns a level from 1 to 11 into a picture and a matching prefab template, both taken from the
 * same row of Levels. Paint colours each pixel with Surface, shades it, mixes in the dark rim and
 * blends it, then adds the highlight and the Marks on top. Surface works in coordinates where the
 * fruit's radius is 1, while Marks works in pixels. The pattern name ties a row to its cases in
 * both switches, so renaming one means changing all three places.
 */
using System.Globalization;

namespace FruitMerge.Tools.PictureGen;

/// <summary>
/// The eleven fruits: a round body of the collider's size with its own colour and pattern, and a few marks (stem,
/// leaf, crown) inside the circle, so each reads at a glance. Also writes each fruit's template beside its picture,
/// so the collider always matches the picture.
/// </summary>
internal static class FruitArt
{
    /// <summary>Radius in world units (100 pixels each), body colour and pattern of each level, smallest first.</summary>
    public static readonly (float Radius, int Color, string Pattern)[] Levels =
    [
        (0.26f, 0xC8102E, "cherry"),
        (0.36f, 0xFF3B4E, "strawberry"),
        (0.48f, 0x8E44C9, "grape"),
        (0.58f, 0xFFE03A, "lemon"),
        (0.72f, 0xFF8A1C, "orange"),
        (0.88f, 0xE0302A, "apple"),
        (1.04f, 0xB5D63C, "pear"),
        (1.22f, 0xFFA890, "peach"),
        (1.42f, 0xF0B62A, "pineapple"),
        (1.64f, 0x9BD67A, "melon"),
        (1.90f, 0x2E9E3E, "watermelon"),
    ];

    // physics of every fruit: a little friction so piles hold, almost no bounce so they settle without jitter
    public const float Friction = 0.4f;
    public const float Bounciness = 0.05f;
    public const float LinearDrag = 0.1f;
    public const float AngularDrag = 1.5f;

    public static Canvas Paint(int level)
    {
        // Levels count from 1 and the array from 0; a level outside 1 to 11 throws.
        var (radius, color, pattern) = Levels[level - 1];
        // The diameter at 100 pixels a unit: radius 0.26 gives a 52 pixel square and r = 26.
        var size = (int)MathF.Round(radius * 200f);
        var canvas = new Canvas(size, size);
        var r = size / 2f;
        var body = Rgb.Hex(color);
        var ink = body.Scale(0.45f);
        // The rim stays 2 pixels wide up to a size of 80, then grows with the fruit: 380 pixels
        // gives 9.5.
        var edge = Math.Max(2f, size / 40f);
        for (var py = 0; py < size; py++)
        {
            for (var px = 0; px < size; px++)
            {
                var dx = (px + 0.5f - r) / r;
                var dy = (py + 0.5f - r) / r;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                // (1 - d) * r is the distance to the outline in pixels, so coverage fades over one
                // pixel at any fruit size.
                var alpha = Math.Clamp((1f - d) * r + 0.5f, 0f, 1f);
                if (alpha <= 0f)
                {
                    continue;
                }

                var c = Surface(pattern, body, dx, dy);
                // light from the upper left, a soft rim below
                var light = 1.12f - (0.22f * (dx + dy)) - (0.25f * d * d);
                // At dx = dy = -0.7 the factor is about 1.18, at 0.7 about 0.57. The ink is mixed
                // in after this, so the full rim keeps one colour all the way round.
                c = c.Scale(light);
                var onEdge = Math.Clamp(((d * r) - (r - edge)) + 0.5f, 0f, 1f);
                canvas.Blend(px, py, Rgb.Mix(c, ink, onEdge), alpha);
            }
        }

        // highlight
        canvas.Circle(r * 0.62f, r * 0.55f, r * 0.16f, Rgb.Hex(0xFFFFFF), Rgb.Hex(0xFFFFFF), 0f);
        // Comes last because Blend stacks in call order: stems and leaves must cover the body and
        // its rim.
        Marks(canvas, pattern, r);
        return canvas;
    }

    public static string Template(int level)
    {
        var (radius, _, _) = Levels[level - 1];
        var n = level.ToString(CultureInfo.InvariantCulture);
        // The invariant culture keeps a decimal point in the JSON under any system locale; 1.90f
        // becomes 1.9.
        string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        // With two dollar signs only double braces interpolate, so the JSON's own single braces
        // stay literal. The blank last line gives the text its final newline.
        return $$"""
            {
              "name": "Fruit{{n}}",
              "tag": "Entity",
              "layer": 8,
              "components": [
                { "type": "SpriteRenderer", "properties": { "sprite": "Gameplay/Fruits/{{n}}" } },
                { "type": "Rigidbody2D", "properties": { "Drag": {{F(LinearDrag)}}, "AngularDrag": {{F(AngularDrag)}} } },
                { "type": "CircleCollider2D", "properties": { "Radius": {{F(radius)}}, "Friction": {{F(Friction)}}, "Bounciness": {{F(Bounciness)}} } },
                { "type": "FruitMerge.Client.Gameplay.Field.FruitEny" }
              ]
            }

            """;
    }

    /// <summary>
    /// Gives the unlit colour at a point; x and y run from about -1 to 1 with y pointing down.
    /// </summary>
    private static Rgb Surface(string pattern, Rgb body, float x, float y)
    {
        switch (pattern)
        {
            case "strawberry":
                // yellow seeds on a staggered grid
                var sx = (x * 4f) + (MathF.Floor(y * 4f) % 2f * 0.5f);
                var sy = y * 4f;
                // Rounding finds the nearest grid point, so fx and fy stay within half a cell, a
                // cell being a quarter of the radius.
                var fx = sx - MathF.Round(sx);
                var fy = sy - MathF.Round(sy);
                // The limit on y keeps seeds away from the top, where Marks puts the leaves.
                return (fx * fx) + (fy * fy) < 0.03f && y > -0.5f ? Rgb.Hex(0xFFE37A) : body;
            case "grape":
                // a cluster of berries
                var g = (MathF.Sin(x * 9f) * MathF.Sin(y * 9f)) > 0.55f ? 0.8f : 1f;
                return body.Scale(g);
            case "lemon":
                // The product nears 1 only where both sines peak, which leaves tiny pores about
                // 0.1 radius apart (pi / 30).
                return MathF.Abs(MathF.Sin(x * 30f) * MathF.Sin(y * 30f)) > 0.97f ? body.Scale(0.9f) : body;
            case "orange":
                return (x * x) + ((y - 0.05f) * (y - 0.05f)) < 0.004f ? body.Scale(0.6f) : body;
            case "pear":
                return MathF.Abs(MathF.Sin(x * 23f + y * 7f) * MathF.Sin(y * 19f)) > 0.985f ? Rgb.Hex(0x7A5A20) : body;
            case "peach":
                // the crease down the middle, rosier on one side
                var crease = MathF.Abs(x - (0.15f * MathF.Sin(y * 2f)));
                // The blush grows from none at x = -0.5 to half strength at x = 0.5.
                var rosy = Rgb.Mix(body, Rgb.Hex(0xFF6A6A), Math.Clamp(0.5f + x, 0f, 1f) * 0.5f);
                return crease < 0.035f ? body.Scale(0.8f) : rosy;
            case "pineapple":
                // a and b measure how far the point is from the nearest line of two crossing
                // diagonal sets; below 0.07 of a cell it is drawn as a groove.
                var a = MathF.Abs(((x + y) * 5f) - MathF.Round((x + y) * 5f));
                var b = MathF.Abs(((x - y) * 5f) - MathF.Round((x - y) * 5f));
                return a < 0.07f || b < 0.07f ? Rgb.Hex(0x9C6A12) : body;
            case "melon":
                var net = MathF.Abs(MathF.Sin((x * 11f) + (MathF.Sin(y * 7f) * 1.2f)) * MathF.Sin((y * 11f) + (MathF.Sin(x * 5f) * 1.2f)));
                // The product is near 0 along the zero lines of either sine, and the inner sines
                // bend those lines into an uneven net.
                return net < 0.08f ? Rgb.Hex(0xEAF5D0) : body;
            case "watermelon":
                var stripe = MathF.Sin((x * 9f) + (MathF.Sin(y * 9f) * 0.6f));
                return stripe > 0.35f ? Rgb.Hex(0x145E22) : Rgb.Mix(body, Rgb.Hex(0x6CCB4A), 0.3f);
            // Cherry and apple have no case above and stay plain.
            default:
                return body;
        }
    }

    /// <summary>
    /// Positions are fractions of r in the picture's pixels, with the centre at (r, r) and the top
    /// at 0. Patterns without a case, such as lemon, get no marks.
    /// </summary>
    private static void Marks(Canvas canvas, string pattern, float r)
    {
        var leaf = Rgb.Hex(0x4CAF3A);
        var leafEdge = Rgb.Hex(0x25641C);
        var stem = Rgb.Hex(0x6B4226);
        switch (pattern)
        {
            case "cherry":
            case "apple":
            case "pear":
                canvas.RoundedBox((int)(r * 0.94f), (int)(r * 0.12f), Math.Max(3, (int)(r * 0.12f)), (int)(r * 0.34f), r * 0.06f, stem, stem.Scale(0.6f), 1f);
                if (pattern != "cherry")
                {
                    canvas.RoundedBox((int)(r * 1.06f), (int)(r * 0.2f), (int)(r * 0.42f), (int)(r * 0.2f), r * 0.1f, leaf, leafEdge, 2f);
                }

                break;
            case "strawberry":
                for (var i = -2; i <= 2; i++)
                {
                    // Centres lie 0.22 r apart and each circle is 0.32 r wide, so the five overlap
                    // into one leafy collar.
                    canvas.Circle(r + (i * r * 0.22f), r * 0.22f, r * 0.16f, leaf, leafEdge, 1.5f);
                }

                break;
            case "grape":
                canvas.RoundedBox((int)(r * 0.9f), (int)(r * 0.06f), (int)(r * 0.2f), (int)(r * 0.3f), r * 0.08f, leaf, leafEdge, 1.5f);
                break;
            case "pineapple":
                for (var i = -2; i <= 2; i++)
                {
                    // The middle leaf is the tallest at 0.42 r; each step outwards takes off 0.08
                    // r, down to 0.26 r.
                    canvas.RoundedBox((int)(r + (i * r * 0.16f) - (r * 0.07f)), (int)(r * 0.04f), (int)(r * 0.14f), (int)(r * 0.42f - (Math.Abs(i) * r * 0.08f)), r * 0.07f, leaf, leafEdge, 2f);
                }

                break;
            case "watermelon":
            case "melon":
                canvas.RoundedBox((int)(r * 0.95f), (int)(r * 0.05f), (int)(r * 0.1f), (int)(r * 0.16f), r * 0.05f, stem, stem.Scale(0.6f), 1.5f);
                break;
        }
    }
}
