using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A group of siblings (those whose <see cref="GObject.group"/> is this one): hiding it hides them, moving it
/// moves them, and its place and size are the bounds of its members. It draws and takes touches through them only.
/// </summary>
public class GGroup : GObject
{
    private bool _boundsChanged = true;
    private bool _updating;

    public GGroup()
    {
        touchable = false;
    }

    /// <summary>The members' bounds are worked out again when next read.</summary>
    public void SetBoundsChangedFlag()
    {
        if (!_updating)
        {
            _boundsChanged = true;
        }
    }

    protected internal override void EnsureSizeCorrect()
    {
        if (!_boundsChanged || _updating || parent is null)
        {
            return;
        }

        _boundsChanged = false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        var any = false;
        var siblings = parent.GetChildrenView();
        for (var i = 0; i < siblings.Count; i++)
        {
            var c = siblings[i];
            if (!ReferenceEquals(c.group, this))
            {
                continue;
            }

            c.EnsureSizeCorrect();
            any = true;
            minX = MathF.Min(minX, c.xMin);
            minY = MathF.Min(minY, c.yMin);
            maxX = MathF.Max(maxX, c.xMin + c.RawWidth);
            maxY = MathF.Max(maxY, c.yMin + c.RawHeight);
        }

        if (!any)
        {
            return;
        }

        _updating = true;
        try
        {
            SetXYQuiet(minX, minY);
            SetSize(maxX - minX, maxY - minY, ignorePivot: true);
        }
        finally
        {
            _updating = false;
        }
    }

    protected override void HandlePositionChanged(float dx, float dy)
    {
        if (_updating || parent is null)
        {
            return;
        }

        _updating = true;
        try
        {
            var siblings = parent.GetChildrenView();
            for (var i = 0; i < siblings.Count; i++)
            {
                var c = siblings[i];
                if (ReferenceEquals(c.group, this))
                {
                    c.SetXY(c.RawX + dx, c.RawY + dy);
                }
            }
        }
        finally
        {
            _updating = false;
        }
    }

    protected internal override void Draw(IDrawContext ctx, in System.Numerics.Matrix3x2 world, float alpha, bool grayed)
    {
    }

    protected internal override GObject? HitTest(System.Numerics.Vector2 stagePoint, in System.Numerics.Matrix3x2 world, System.Numerics.Vector2 local) => null;
}
