using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>Sizes and scales the owner per page of the controller: (width, height, scale x, scale y).</summary>
public sealed class GearSize : PagedGear<Vector4>
{
    public GearSize(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    protected override bool CanTween => true;

    protected override Vector4 Read() => new(owner.RawWidth, owner.RawHeight, owner.scaleX, owner.scaleY);

    protected override void Write(Vector4 value)
    {
        owner.SetSize(value.X, value.Y);
        owner.SetScale(value.Z, value.W);
    }

    protected override Vector4 Lerp(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, t);
}
