namespace FruitMerge.Engine.Animation;

/// <summary>A float curve of a clip on the object at <see cref="Path"/> below the animator ("" is the animator's own).</summary>
public sealed class ClipCurve(string path, ClipProperty property, AnimationCurve curve)
{
    public string Path { get; } = path ?? throw new ArgumentNullException(nameof(path));

    public ClipProperty Property { get; } = property;

    public AnimationCurve Curve { get; } = curve ?? throw new ArgumentNullException(nameof(curve));
}
