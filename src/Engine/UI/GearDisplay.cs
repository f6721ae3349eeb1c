namespace FruitMerge.Engine.UI;

/// <summary>Shows the owner only on the listed pages of the controller.</summary>
public sealed class GearDisplay : GearBase
{
    private readonly List<int> _pages = [];

    public GearDisplay(GObject owner)
        : base(owner)
    {
    }

    /// <summary>The owner is shown on the selected page (always, without a controller).</summary>
    public bool connected { get; private set; } = true;

    /// <summary>Page indexes on which the owner is shown.</summary>
    public IReadOnlyList<int> pages => _pages;

    public void SetPages(IEnumerable<int> indexes)
    {
        ArgumentNullException.ThrowIfNull(indexes);
        _pages.Clear();
        _pages.AddRange(indexes);
        Apply();
    }

    public override void Apply()
    {
        var now = controller is null || _pages.Contains(controller.selectedIndex);
        if (now == connected)
        {
            return;
        }

        connected = now;
        owner.GearDisplayChanged();
    }
}
