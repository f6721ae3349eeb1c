namespace FruitMerge.Engine.UI;

/// <summary>The owner's text per page (a text's, a label's or button's title).</summary>
public sealed class GearText : PagedGear<string?>
{
    public GearText(GObject owner)
        : base(owner)
    {
        SetDefault(Read());
    }

    protected override string? Read() => owner.text;

    protected override void Write(string? value) => owner.text = value;
}
