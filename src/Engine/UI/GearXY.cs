using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>Places the owner per page of the controller; pages without a value use the default place.</summary>
public sealed class GearXY : GearBase
{
    private readonly Dictionary<int, Vector2> _values = [];
    private Vector2 _default;
    private bool _applying;

    public GearXY(GObject owner)
        : base(owner)
    {
        _default = new Vector2(owner.RawX, owner.RawY);
    }

    public void SetValue(int pageIndex, Vector2 position) => _values[pageIndex] = position;

    public void SetDefault(Vector2 position) => _default = position;

    public Vector2 GetValue(int pageIndex) => _values.TryGetValue(pageIndex, out var v) ? v : _default;

    public override void Apply()
    {
        if (controller is null || controller.selectedIndex < 0)
        {
            return;
        }

        var v = GetValue(controller.selectedIndex);
        _applying = true;
        try
        {
            owner.SetXY(v.X, v.Y);
        }
        finally
        {
            _applying = false;
        }
    }

    public override void UpdateState()
    {
        if (_applying || controller is null || controller.selectedIndex < 0)
        {
            return;
        }

        var v = new Vector2(owner.RawX, owner.RawY);
        if (_values.ContainsKey(controller.selectedIndex))
        {
            _values[controller.selectedIndex] = v;
        }
        else
        {
            _default = v;
        }
    }

    protected override void Init()
    {
        _values.Clear();
        _default = new Vector2(owner.RawX, owner.RawY);
    }
}
