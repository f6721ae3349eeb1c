namespace FruitMerge.Engine.UI;

/// <summary>The owner's icon per page (a loader's picture, a label's or button's icon).</summary>
public sealed class GearIcon : PagedGear<string?>
{
    public GearIcon(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    protected override string? Read() => owner.icon;

    protected override void Write(string? value) => owner.icon = value;
}
