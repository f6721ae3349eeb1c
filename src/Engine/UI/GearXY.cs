using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>Places the owner per page of the controller; pages without a value use the default place.</summary>
public sealed class GearXY : PagedGear<Vector2>
{
    public GearXY(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    protected override bool CanTween => true;

    // every move goes through SetXY, which reports it
    protected override bool HasChangeHook => true;

    protected override Vector2 Read() => new(owner.RawX, owner.RawY);

    protected override void Write(Vector2 value) => owner.SetXY(value.X, value.Y);

    protected override Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
