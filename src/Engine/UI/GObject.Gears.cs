namespace FruitMerge.Engine.UI;

/// <summary>Looks of the object that follow a controller of its parent.</summary>
public partial class GObject
{
    private List<GearBase>? _gears;
    private GearDisplay? _gearDisplay;
    private GearXY? _gearXY;

    /// <summary>Shown only on some pages of a controller.</summary>
    public GearDisplay gearDisplay => _gearDisplay ??= AddGear(new GearDisplay(this));

    /// <summary>Placed per page of a controller.</summary>
    public GearXY gearXY => _gearXY ??= AddGear(new GearXY(this));

    /// <summary>Adds a look of another kind (a widget's own); it applies whenever its controller changes page.</summary>
    public T AddGear<T>(T gear)
        where T : GearBase
    {
        ArgumentNullException.ThrowIfNull(gear);
        (_gears ??= []).Add(gear);
        return gear;
    }

    internal void HandleControllerChanged(Controller c)
    {
        if (_gears is null)
        {
            return;
        }

        for (var i = 0; i < _gears.Count; i++)
        {
            if (ReferenceEquals(_gears[i].controller, c))
            {
                _gears[i].Apply();
            }
        }
    }

    internal void GearDisplayChanged()
    {
        HandleVisibleChanged();
    }
}
