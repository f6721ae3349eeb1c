using System.Numerics;

namespace FruitMerge.Engine.Tween;

/// <summary>
/// Shakes a position about where it stood when the shake began and puts it back there at the end. The offset
/// jumps to a new point <c>vibrato</c> times a second, each roughly opposite the last (turned by up to
/// <c>randomness</c> degrees), in the view plane; with fade-out the swings shrink to nothing.
/// </summary>
public sealed class ShakeTweener : Tweener
{
    private Func<Vector3>? _getter;
    private Action<Vector3>? _setter;
    private Vector3[] _points = [];
    private int _pointCount;
    private float _duration;
    private bool _snapping;

    internal ShakeTweener()
    {
    }

    public override float Duration => _duration;

    /// <summary>The position the shake swings about.</summary>
    public Vector3 Origin { get; private set; }

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut, Random random)
    {
        _getter = getter;
        _setter = setter;
        _duration = duration;
        _snapping = snapping;

        // the swing points, with a rest at both ends
        var swings = Math.Max(1, (int)MathF.Round(vibrato * duration));
        _pointCount = swings + 2;
        if (_points.Length < _pointCount)
        {
            _points = new Vector3[_pointCount];
        }

        _points[0] = Vector3.Zero;
        _points[_pointCount - 1] = Vector3.Zero;
        var angle = random.NextDouble() * 360.0;
        for (var i = 1; i <= swings; i++)
        {
            var length = fadeOut ? strength * (1f - ((i - 1f) / swings)) : strength;
            var radians = angle * Math.PI / 180.0;
            _points[i] = new Vector3((float)(Math.Cos(radians) * length), (float)(Math.Sin(radians) * length), 0f);
            angle += 180.0 + ((random.NextDouble() * 2.0) - 1.0) * randomness;
        }
    }

    internal override void ResetForPool()
    {
        base.ResetForPool();
        _getter = null;
        _setter = null;
        _pointCount = 0;
        _duration = 0f;
        Origin = default;
    }

    private protected override void StartUp() => Origin = _getter!();

    private protected override void Apply(double position, double duration)
    {
        var progress = duration > 0 ? Easing.Evaluate(Ease, (float)(position / duration)) : 1f;
        var at = Math.Clamp(progress, 0f, 1f) * (_pointCount - 1);
        var i = Math.Min((int)at, _pointCount - 2);
        var offset = Vector3.Lerp(_points[i], _points[i + 1], at - i);
        var p = Origin + offset;
        if (_snapping)
        {
            p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z));
        }

        _setter!(p);
    }
}
