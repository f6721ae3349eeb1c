namespace FruitMerge.Engine.UI;

/// <summary>Looks of the object that follow a controller of its parent.</summary>
public partial class GObject
{
    private List<GearBase>? _gears;
    private GearDisplay? _gearDisplay;
    private GearXY? _gearXY;
    private GearSize? _gearSize;
    private GearLook? _gearLook;
    private GearColor? _gearColor;
    private GearAnimation? _gearAnimation;
    private GearText? _gearText;
    private GearIcon? _gearIcon;
    private GearFontSize? _gearFontSize;

    /// <summary>Shown only on some pages of a controller.</summary>
    public GearDisplay gearDisplay => _gearDisplay ??= AddGear(new GearDisplay(this));

    /// <summary>Placed per page of a controller.</summary>
    public GearXY gearXY => _gearXY ??= AddGear(new GearXY(this));

    /// <summary>Sized and scaled per page of a controller.</summary>
    public GearSize gearSize => _gearSize ??= AddGear(new GearSize(this));

    /// <summary>Opacity, rotation, grayness and touchability per page of a controller.</summary>
    public GearLook gearLook => _gearLook ??= AddGear(new GearLook(this));

    /// <summary>Colour per page of a controller (kinds with a colour, see <see cref="GearColor.Applies"/>).</summary>
    public GearColor gearColor => _gearColor ??= AddGear(new GearColor(this));

    /// <summary>A movie clip's playing and frame per page of a controller.</summary>
    public GearAnimation gearAnimation => _gearAnimation ??= AddGear(new GearAnimation(this));

    /// <summary>Text per page of a controller.</summary>
    public GearText gearText => _gearText ??= AddGear(new GearText(this));

    /// <summary>Icon per page of a controller.</summary>
    public GearIcon gearIcon => _gearIcon ??= AddGear(new GearIcon(this));

    /// <summary>Font size per page of a controller.</summary>
    public GearFontSize gearFontSize => _gearFontSize ??= AddGear(new GearFontSize(this));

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

    /// <summary>Stops the looks' blends and forgets the looks: the object is going away.</summary>
    private void DisposeGears()
    {
        if (_gears is { } gears)
        {
            for (var i = 0; i < gears.Count; i++)
            {
                gears[i].Stop();
            }

            gears.Clear();
        }

        _gearDisplay = null;
        _gearXY = null;
        _gearSize = null;
        _gearLook = null;
        _gearColor = null;
        _gearAnimation = null;
        _gearText = null;
        _gearIcon = null;
        _gearFontSize = null;
    }
}
