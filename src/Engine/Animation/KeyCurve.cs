namespace FruitMerge.Engine.Animation;

/// <summary>How a key of a skeleton timeline moves on to the next: straight, held until the next key, or along a
/// cubic Bézier through (0, 0), (<see cref="Cx1"/>, <see cref="Cy1"/>), (<see cref="Cx2"/>, <see cref="Cy2"/>), (1, 1)
/// of time against value, both 0..1 of the segment.</summary>
public readonly record struct KeyCurve(KeyCurveKind Kind, float Cx1 = 0f, float Cy1 = 0f, float Cx2 = 1f, float Cy2 = 1f)
{
    public static readonly KeyCurve Linear = new(KeyCurveKind.Linear);

    public static readonly KeyCurve Stepped = new(KeyCurveKind.Stepped);

    public static KeyCurve Bezier(float cx1, float cy1, float cx2, float cy2) =>
        new(KeyCurveKind.Bezier, Math.Clamp(cx1, 0f, 1f), cy1, Math.Clamp(cx2, 0f, 1f), cy2);

    /// <summary>How far (0..1, a Bézier may overshoot) the value has gone at <paramref name="t"/> (0..1) of the segment.</summary>
    public float Evaluate(float t)
    {
        switch (Kind)
        {
            case KeyCurveKind.Stepped:
                return t >= 1f ? 1f : 0f;
            case KeyCurveKind.Bezier:
                return EvaluateBezier(t);
            default:
                return t;
        }
    }

    private float EvaluateBezier(float x)
    {
        // x(s) is monotone with the control x clamped to 0..1: bisect for s, then read y(s)
        float lo = 0f, hi = 1f, s = x;
        for (var i = 0; i < 24; i++)
        {
            var bx = Cubic(s, Cx1, Cx2);
            if (MathF.Abs(bx - x) < 1e-5f)
            {
                break;
            }

            if (bx < x)
            {
                lo = s;
            }
            else
            {
                hi = s;
            }

            s = (lo + hi) * 0.5f;
        }

        return Cubic(s, Cy1, Cy2);
    }

    private static float Cubic(float s, float p1, float p2)
    {
        var u = 1f - s;
        return (3f * u * u * s * p1) + (3f * u * s * s * p2) + (s * s * s);
    }
}
