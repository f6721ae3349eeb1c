using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A container of children, drawn in child order (the last on top) and touched in reverse, with controllers
/// whose pages set the children's looks. Children with a <see cref="GObject.sortingOrder"/> come after the
/// others, in ascending order.
/// </summary>
public partial class GComponent : GObject
{
    private readonly List<GObject> _children = [];
    private readonly List<Controller> _controllers = [];
    private int _sortingChildCount;
    private GObject? _mask;

    /// <summary>Empty places of the component take touches. Components from packages are opaque unless their description says not.</summary>
    public bool opaque { get; set; }

    /// <summary>Children are clipped to the component's rectangle.</summary>
    public bool overflowHidden { get; set; }

    /// <summary>A child whose rectangle limits what the others show (not drawn itself).</summary>
    public GObject? mask
    {
        get => _mask;
        set
        {
            if (value is not null && !ReferenceEquals(value.parent, this))
            {
                throw new ArgumentException("the mask must be a child of the component", nameof(value));
            }

            _mask = value;
        }
    }

    /// <summary>The mask is a hole: the children show, and take touches, everywhere but inside it.</summary>
    public bool reversedMask { get; set; }

    public int numChildren => _children.Count;

    public IReadOnlyList<Controller> Controllers => _controllers;

    /// <summary>The children in drawing order, as a new array.</summary>
    public GObject[] GetChildren() => [.. _children];

    internal IReadOnlyList<GObject> GetChildrenView() => _children;

    public GObject AddChild(GObject child) => AddChildAt(child, _children.Count);

    /// <summary>Adds (or moves) the child to <paramref name="index"/>; a child with a sorting order goes where its order puts it.</summary>
    public virtual GObject AddChildAt(GObject child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        ObjectDisposedException.ThrowIf(child.isDisposed, child);
        if (index < 0 || index > _children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"invalid child index (0 to {_children.Count})");
        }

        if (ReferenceEquals(child, this) || (child is GComponent c && c.IsAncestorOf(this)))
        {
            throw new ArgumentException("a component cannot contain itself", nameof(child));
        }

        if (ReferenceEquals(child.parent, this))
        {
            SetChildIndex(child, index);
            return child;
        }

        child.parent?.RemoveChild(child);
        if (child.sortingOrder != 0)
        {
            _sortingChildCount++;
            index = SortedIndex(child.sortingOrder);
        }
        else if (_sortingChildCount > 0)
        {
            index = Math.Min(index, _children.Count - _sortingChildCount);
        }

        _children.Insert(index, child);
        child.parent = this;
        ChildAdded(child);
        if (onStage)
        {
            child.BroadcastStage(added: true);
        }

        return child;
    }

    public GObject RemoveChild(GObject child, bool dispose = false)
    {
        ArgumentNullException.ThrowIfNull(child);
        var i = _children.IndexOf(child);
        if (i >= 0)
        {
            RemoveChildAt(i, dispose);
        }

        return child;
    }

    public virtual GObject RemoveChildAt(int index, bool dispose = false)
    {
        if (index < 0 || index >= _children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"invalid child index (0 to {_children.Count - 1})");
        }

        var child = _children[index];
        var wasOnStage = onStage;
        _children.RemoveAt(index);
        if (child.sortingOrder != 0)
        {
            _sortingChildCount--;
        }

        if (ReferenceEquals(_mask, child))
        {
            _mask = null;
        }

        child.group?.SetBoundsChangedFlag();
        child.parent = null;
        ChildRemoved(child);
        if (wasOnStage)
        {
            child.BroadcastStage(added: false);
        }

        if (dispose)
        {
            child.Dispose();
        }

        return child;
    }

    /// <summary>Removes the children from <paramref name="beginIndex"/> to <paramref name="endIndex"/> (-1: the last).</summary>
    public void RemoveChildren(int beginIndex = 0, int endIndex = -1, bool dispose = false)
    {
        if (endIndex < 0 || endIndex >= _children.Count)
        {
            endIndex = _children.Count - 1;
        }

        for (var i = endIndex; i >= beginIndex && i < _children.Count; i--)
        {
            RemoveChildAt(i, dispose);
        }
    }

    /// <summary>The child at <paramref name="index"/>; out of range throws.</summary>
    public GObject GetChildAt(int index)
    {
        if (index < 0 || index >= _children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"invalid child index (0 to {_children.Count - 1}) in {this}");
        }

        return _children[index];
    }

    /// <summary>The first child of that name, or null.</summary>
    public GObject? GetChild(string childName)
    {
        foreach (var c in _children)
        {
            if (c.name == childName)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>A child of a child by names joined with dots ("panel.btn_ok"), or null.</summary>
    public GObject? GetChildByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        GComponent? at = this;
        GObject? found = null;
        foreach (var part in path.Split('.'))
        {
            if (at is null)
            {
                return null;
            }

            found = at.GetChild(part);
            at = found as GComponent;
        }

        return found;
    }

    public int GetChildIndex(GObject child) => _children.IndexOf(child);

    /// <summary>Moves the child within the children (kept among its sorting group).</summary>
    public void SetChildIndex(GObject child, int index)
    {
        var old = _children.IndexOf(child);
        if (old < 0)
        {
            throw new ArgumentException($"{child} is not a child of {this}", nameof(child));
        }

        if (child.sortingOrder != 0)
        {
            return;
        }

        var max = _children.Count - _sortingChildCount - 1;
        index = Math.Clamp(index, 0, Math.Max(0, max));
        if (index == old)
        {
            return;
        }

        _children.RemoveAt(old);
        _children.Insert(index, child);
    }

    public void SwapChildren(GObject a, GObject b)
    {
        var ia = GetChildIndex(a);
        var ib = GetChildIndex(b);
        if (ia < 0 || ib < 0)
        {
            throw new ArgumentException("both must be children of the component");
        }

        _children[ia] = b;
        _children[ib] = a;
    }

    public bool IsAncestorOf(GObject obj)
    {
        for (var p = obj.parent; p is not null; p = p.parent)
        {
            if (ReferenceEquals(p, this))
            {
                return true;
            }
        }

        return false;
    }

    public void AddController(Controller controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        controller.parent = this;
        _controllers.Add(controller);
        ApplyController(controller);
    }

    public void RemoveController(Controller controller)
    {
        if (!_controllers.Remove(controller))
        {
            return;
        }

        controller.parent = null;
        foreach (var c in _children)
        {
            c.HandleControllerChanged(controller);
        }
    }

    /// <summary>The controller of that name, or null.</summary>
    public Controller? GetController(string controllerName)
    {
        foreach (var c in _controllers)
        {
            if (c.name == controllerName)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The controller at <paramref name="index"/>, in the description's order; out of range throws.</summary>
    public Controller GetControllerAt(int index)
    {
        if (index < 0 || index >= _controllers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"controller index out of range (0 to {_controllers.Count - 1}) in {this}");
        }

        return _controllers[index];
    }

    public override void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        // the parent's removal first, so one removed-from-stage walk covers the whole tree
        RemoveFromParent();
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            _children.RemoveAt(i);
            child.parent = null;
            child.Dispose();
        }

        _sortingChildCount = 0;
        _mask = null;
        _controllers.Clear();
        base.Dispose();
    }

    internal void ApplyController(Controller c)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].HandleControllerChanged(c);
        }
    }

    internal void ChildSortingOrderChanged(GObject child, int oldValue, int newValue)
    {
        var i = _children.IndexOf(child);
        if (i < 0)
        {
            return;
        }

        _children.RemoveAt(i);
        if (oldValue == 0)
        {
            _sortingChildCount++;
        }
        else if (newValue == 0)
        {
            _sortingChildCount--;
        }

        var index = newValue == 0 ? _children.Count - _sortingChildCount : SortedIndex(newValue);
        _children.Insert(index, child);
    }

    internal override void BroadcastStage(bool added)
    {
        base.BroadcastStage(added);
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].BroadcastStage(added);
        }
    }

    /// <summary>A child came in; kinds that lay their children out hook here.</summary>
    protected virtual void ChildAdded(GObject child)
    {
    }

    protected virtual void ChildRemoved(GObject child)
    {
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var clipped = overflowHidden;
        if (clipped)
        {
            ctx.PushClip(UIDraw.Bounds(world, new Rect(0, 0, RawWidth, RawHeight)));
        }

        try
        {
            if (_mask is null || !_mask.finalVisible)
            {
                DrawChildren(ctx, world, alpha, grayed);
            }
            else if (!reversedMask)
            {
                ctx.PushClip(UIDraw.Bounds(_mask.LocalMatrix * world, new Rect(0, 0, _mask.RawWidth, _mask.RawHeight)));
                DrawChildren(ctx, world, alpha, grayed);
                ctx.PopClip();
            }
            else
            {
                DrawAroundHole(ctx, world, alpha, grayed);
            }
        }
        finally
        {
            if (clipped)
            {
                ctx.PopClip();
            }
        }
    }

    protected internal override GObject? HitTest(Vector2 stagePoint, in Matrix3x2 world, Vector2 local)
    {
        var inside = local.X >= 0f && local.Y >= 0f && local.X < RawWidth && local.Y < RawHeight;
        if (overflowHidden && !inside)
        {
            return null;
        }

        if (_mask is not null && _mask.finalVisible)
        {
            var m = _mask.LocalMatrix;
            if (Matrix3x2.Invert(m, out var inv))
            {
                var p = Vector2.Transform(local, inv);
                var inMask = p.X >= 0f && p.Y >= 0f && p.X < _mask.RawWidth && p.Y < _mask.RawHeight;

                // touches go through a hole, and nowhere outside a plain mask
                if (inMask == reversedMask)
                {
                    return null;
                }
            }
        }

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            if (ReferenceEquals(child, _mask))
            {
                continue;
            }

            var hit = child.HitTestSelf(stagePoint, world);
            if (hit is not null)
            {
                return hit;
            }
        }

        return opaque && inside ? this : null;
    }

    private void DrawChildren(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (!ReferenceEquals(child, _mask))
            {
                child.DrawSelf(ctx, world, alpha, grayed);
            }
        }
    }

    /// <summary>A reversed mask: the children are drawn four times, clipped to the bands above, below, left and right of the hole.</summary>
    private void DrawAroundHole(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var hole = UIDraw.Bounds(_mask!.LocalMatrix * world, new Rect(0, 0, _mask.RawWidth, _mask.RawHeight));
        var stage = Stage.instOrNull;
        var area = new Rect(0, 0, stage?.width ?? DisplayFit.DesignWidth, stage?.height ?? DisplayFit.DesignHeight);
        Span<Rect> bands =
        [
            new Rect(area.X, area.Y, area.Width, hole.Y - area.Y),
            new Rect(area.X, hole.Bottom, area.Width, area.Bottom - hole.Bottom),
            new Rect(area.X, hole.Y, hole.X - area.X, hole.Height),
            new Rect(hole.Right, hole.Y, area.Right - hole.Right, hole.Height),
        ];
        foreach (var band in bands)
        {
            if (band.Width <= 0f || band.Height <= 0f)
            {
                continue;
            }

            ctx.PushClip(band);
            DrawChildren(ctx, world, alpha, grayed);
            ctx.PopClip();
        }
    }

    /// <summary>Where a child with <paramref name="order"/> goes among the sorted children; it is counted but not in the list.</summary>
    private int SortedIndex(int order)
    {
        var i = Math.Max(0, _children.Count - (_sortingChildCount - 1));
        while (i < _children.Count && _children[i].sortingOrder <= order)
        {
            i++;
        }

        return i;
    }
}
