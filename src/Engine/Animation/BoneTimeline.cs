namespace FruitMerge.Engine.Animation;

/// <summary>Keys of one bone's rotation, position or scale: times in order, two values a key (a rotation uses
/// the first), and the curve from each key to the next.</summary>
public sealed class BoneTimeline
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly KeyCurve[] _curves;

    public BoneTimeline(int boneIndex, BoneTimelineKind kind, float[] times, float[] values, KeyCurve[] curves)
    {
        if (times.Length == 0 || values.Length != times.Length * 2 || curves.Length != times.Length)
        {
            throw new ArgumentException("a timeline needs at least one key, two values and one curve a key");
        }

        BoneIndex = boneIndex;
        Kind = kind;
        _times = times;
        _values = values;
        _curves = curves;
    }

    public int BoneIndex { get; }

    public BoneTimelineKind Kind { get; }

    public int KeyCount => _times.Length;

    /// <summary>The two values at <paramref name="time"/>: the first key's before it, the last key's after it.</summary>
    public (float X, float Y) Evaluate(float time)
    {
        var i = KeySearch.Find(_times, time);
        if (i < 0)
        {
            return (_values[0], _values[1]);
        }

        if (i >= _times.Length - 1)
        {
            return (_values[^2], _values[^1]);
        }

        var span = _times[i + 1] - _times[i];
        var p = _curves[i].Evaluate(span > 0f ? (time - _times[i]) / span : 1f);
        var x = _values[i * 2];
        var y = _values[(i * 2) + 1];
        return (x + ((_values[(i + 1) * 2] - x) * p), y + ((_values[((i + 1) * 2) + 1] - y) * p));
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        var bones = skeleton.BoneArray;
        if (BoneIndex >= bones.Length)
        {
            return;
        }

        var bone = bones[BoneIndex];
        var (x, y) = Evaluate(time);
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                bone.Rotation = bone.Data.Rotation + x;
                break;
            case BoneTimelineKind.Translate:
                bone.X = bone.Data.X + x;
                bone.Y = bone.Data.Y + y;
                break;
            default:
                bone.ScaleX = bone.Data.ScaleX * x;
                bone.ScaleY = bone.Data.ScaleY * y;
                break;
        }
    }
}
