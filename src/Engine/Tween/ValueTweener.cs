/*
 * Blends a struct value from start to end and hands each result to a setter delegate. Setup fills
 * the instance, StartUp may replace the start with the getter's reading, and Apply turns the
 * position into eased progress and passes Lerp's result on. Setup must run before Apply, which
 * calls the setter without a null check.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

/// <summary>
/// Moves a value of float, double, <see cref="Vector2"/>, <see cref="Vector3"/> or <see cref="Color"/> from its
/// start to its end value. Without an explicit start the getter is read when the tween first plays.
/// </summary>
public sealed class ValueTweener<T> : Tweener
    where T : struct
{
    private Func<T>? _getter;
    private Action<T>? _setter;
    private bool _hasStart;
    private float _duration;

    internal ValueTweener()
    {
    }

    public override float Duration => _duration;

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    internal void Setup(Func<T>? getter, Action<T> setter, T start, bool hasStart, T end, float duration)
    {
        _getter = getter;
        _setter = setter;
        StartValue = start;
        _hasStart = hasStart;
        EndValue = end;
        _duration = duration;
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        // Dropping both delegates keeps a pooled tweener from holding their targets in memory.
        _getter = null;
        _setter = null;
        StartValue = default;
        EndValue = default;
        _hasStart = false;
        _duration = 0f;
    }

    private protected override void StartUp()
    {
        // With neither an explicit start nor a getter, the value given to Setup stays.
        if (!_hasStart && _getter is not null)
        {
            StartValue = _getter();
        }
    }

    private protected override void Apply(double position, double duration)
    {
        // Position 0.5 of duration 2 gives 0.25 before easing; a zero duration skips the division
        // and counts as finished.
        var progress = duration > 0 ? (float)(position / duration) : 1f;
        _setter!(Lerp(StartValue, EndValue, Easing.Evaluate(Ease, progress)));
    }

    // unclamped, as Back eases overshoot on purpose; a·(1−t) + b·t lands exactly on b; the type tests fold away per instantiation
    private static T Lerp(T a, T b, float t)
    {
        if (typeof(T) == typeof(float))
        {
            // Unsafe.As reinterprets the value without boxing, valid only because the test above
            // proved T is float. From 10 to 20 at t = 1.1 this gives -1 + 22 = 21.
            var r = (Unsafe.As<T, float>(ref a) * (1f - t)) + (Unsafe.As<T, float>(ref b) * t);
            return Unsafe.As<float, T>(ref r);
        }

        if (typeof(T) == typeof(double))
        {
            var r = (Unsafe.As<T, double>(ref a) * (1.0 - t)) + (Unsafe.As<T, double>(ref b) * t);
            return Unsafe.As<double, T>(ref r);
        }

        if (typeof(T) == typeof(Vector2))
        {
            var r = (Unsafe.As<T, Vector2>(ref a) * (1f - t)) + (Unsafe.As<T, Vector2>(ref b) * t);
            return Unsafe.As<Vector2, T>(ref r);
        }

        if (typeof(T) == typeof(Vector3))
        {
            var r = (Unsafe.As<T, Vector3>(ref a) * (1f - t)) + (Unsafe.As<T, Vector3>(ref b) * t);
            return Unsafe.As<Vector3, T>(ref r);
        }

        if (typeof(T) == typeof(Color))
        {
            var x = Unsafe.As<T, Color>(ref a);
            var y = Unsafe.As<T, Color>(ref b);
            var u = 1f - t;
            var r = new Color((x.R * u) + (y.R * t), (x.G * u) + (y.G * t), (x.B * u) + (y.B * t), (x.A * u) + (y.A * t));
            return Unsafe.As<Color, T>(ref r);
        }

        // An unsupported T passes Setup and throws only here, on the first Apply.
        throw new NotSupportedException($"no tween for values of {typeof(T).Name}");
    }
}
