namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// One keyframe of a transition: at <see cref="time"/> seconds the <see cref="target"/> child (the component itself
/// when none) takes <see cref="value"/>, or with a <see cref="duration"/> moves from it to <see cref="end"/>.
/// Types and their values: "XY", "Size", "Scale" two numbers; "Rotation", "Alpha" one; "Color" a colour text in
/// <see cref="color"/> (and <see cref="endColor"/>); "Visible" <see cref="visible"/>; "Label" only marks a time.
/// Any item may carry a <see cref="label"/> for hooks and <c>SetValue</c>.
/// </summary>
public sealed class TransitionItemDesc
{
    public float? time { get; set; }

    public string? target { get; set; }

    public string? type { get; set; }

    public string? label { get; set; }

    public float? duration { get; set; }

    public string? ease { get; set; }

    public float[]? value { get; set; }

    public float[]? end { get; set; }

    public string? color { get; set; }

    public string? endColor { get; set; }

    public bool? visible { get; set; }
}
