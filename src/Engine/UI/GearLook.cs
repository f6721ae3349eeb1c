namespace FruitMerge.Engine.UI;

/// <summary>Opacity, rotation, grayness and touchability per page; a blend moves opacity and rotation, the flags switch at its start.</summary>
public sealed class GearLook : PagedGear<GearLookValue>
{
    public GearLook(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    protected override bool CanTween => true;

    protected override GearLookValue Read() => new(owner.alpha, owner.rotation, owner.grayed, owner.touchable);

    protected override void Write(GearLookValue value)
    {
        owner.alpha = value.Alpha;
        owner.rotation = value.Rotation;
        owner.grayed = value.Grayed;
        owner.touchable = value.Touchable;
    }

    protected override GearLookValue Lerp(GearLookValue from, GearLookValue to, float t) =>
        new(from.Alpha + ((to.Alpha - from.Alpha) * t), from.Rotation + ((to.Rotation - from.Rotation) * t), to.Grayed, to.Touchable);
}
