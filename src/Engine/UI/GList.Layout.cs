using System.Numerics;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Placing the items of a plain list. Positions are worked out in content space and shown less the scroll
/// position, so an item's x and y are where it is on the list; scrolling moves the items rather than a layer.
/// Layout waits until the list is next read or drawn, so adding many items lays them out once.
/// </summary>
public partial class GList
{
    private readonly List<Vector2> _layoutPositions = [];
    private bool _boundsChanged;
    private bool _inLayout;

    /// <summary>The items are laid out again before the list is next measured, touched or drawn.</summary>
    public void SetBoundsChangedFlag() => _boundsChanged = true;

    /// <summary>Lays the items out now if anything changed.</summary>
    public void EnsureLayout()
    {
        if (!_boundsChanged || _inLayout)
        {
            return;
        }

        _inLayout = true;
        try
        {
            _boundsChanged = false;
            if (_virtual)
            {
                UpdateVirtualContent();
                RefreshVisible(force: _itemsPerLineStale);
                _itemsPerLineStale = false;
            }
            else
            {
                LayoutItems();
            }
        }
        finally
        {
            _inLayout = false;
        }
    }

    /// <summary>
    /// Sizes the list to show <paramref name="itemCount"/> items along its scroll direction (all of them by
    /// default), but no less than <paramref name="minSize"/>.
    /// </summary>
    public void ResizeToFit(int itemCount = int.MaxValue, float minSize = 0f)
    {
        EnsureLayout();
        var n = Math.Min(Math.Max(0, itemCount), numItems);
        var along = Extent(n);
        var vertical = scrollPane.scrollType != ScrollType.Horizontal;
        if (vertical)
        {
            SetSize(width, MathF.Max(minSize, along));
        }
        else
        {
            SetSize(MathF.Max(minSize, along), height);
        }

        EnsureLayout();
    }

    /// <summary>The scroll position moved by (dx, dy): items follow, or a virtual list shows the new range.</summary>
    internal void OnScrolled(float dx, float dy)
    {
        if (_virtual)
        {
            if (!_inLayout)
            {
                WrapLoop();
                RefreshVisible(force: false);
            }

            return;
        }

        if (_inLayout)
        {
            return;
        }

        var children = GetChildrenView();
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            c.SetXY(c.x - dx, c.y - dy);
        }
    }

    /// <summary>A drag or animation came to rest.</summary>
    internal void ScrollSettled()
    {
        if (_virtual)
        {
            WrapLoop();
        }

        if (scrollPane.pageMode)
        {
            scrollPane.UpdatePageController();
        }
    }

    /// <summary>Length along the scroll direction of the first <paramref name="n"/> items as laid out.</summary>
    private float Extent(int n)
    {
        if (n <= 0)
        {
            return 0f;
        }

        var vertical = scrollPane.scrollType != ScrollType.Horizontal;
        if (_virtual)
        {
            var last = SlotRect(n - 1);
            return vertical ? last.Bottom : last.Right;
        }

        var end = 0f;
        var pos = new Vector2(scrollPane.posX, scrollPane.posY);
        for (var i = 0; i < n; i++)
        {
            var c = GetChildAt(i);
            end = MathF.Max(end, vertical ? c.y + pos.Y + c.height : c.x + pos.X + c.width);
        }

        return end;
    }

    private void LayoutItems()
    {
        var children = GetChildrenView();
        float cx = 0f, cy = 0f, contentW = 0f, contentH = 0f, lineSize = 0f;
        var inLine = 0;
        var viewW = RawWidth;
        var viewH = RawHeight;

        // content positions first: the scroll offset is known once the content size is
        _layoutPositions.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.visible)
            {
                _layoutPositions.Add(new Vector2(c.x + scrollPane.posX, c.y + scrollPane.posY));
                continue;
            }

            var w = c.width;
            var h = c.height;
            switch (_layout)
            {
                case ListLayoutType.SingleColumn:
                    _layoutPositions.Add(new Vector2(0f, cy));
                    cy += h + _lineGap;
                    contentW = MathF.Max(contentW, w);
                    contentH = cy - _lineGap;
                    break;
                case ListLayoutType.SingleRow:
                    _layoutPositions.Add(new Vector2(cx, 0f));
                    cx += w + _columnGap;
                    contentH = MathF.Max(contentH, h);
                    contentW = cx - _columnGap;
                    break;
                case ListLayoutType.FlowHorizontal:
                    if (inLine > 0 && ((_lineItemCount > 0 && inLine >= _lineItemCount) || (_lineItemCount == 0 && cx + w > viewW)))
                    {
                        cx = 0f;
                        cy += lineSize + _lineGap;
                        lineSize = 0f;
                        inLine = 0;
                    }

                    _layoutPositions.Add(new Vector2(cx, cy));
                    cx += w + _columnGap;
                    lineSize = MathF.Max(lineSize, h);
                    inLine++;
                    contentW = MathF.Max(contentW, cx - _columnGap);
                    contentH = MathF.Max(contentH, cy + lineSize);
                    break;
                case ListLayoutType.FlowVertical:
                    if (inLine > 0 && ((_lineItemCount > 0 && inLine >= _lineItemCount) || (_lineItemCount == 0 && cy + h > viewH)))
                    {
                        cy = 0f;
                        cx += lineSize + _columnGap;
                        lineSize = 0f;
                        inLine = 0;
                    }

                    _layoutPositions.Add(new Vector2(cx, cy));
                    cy += h + _lineGap;
                    lineSize = MathF.Max(lineSize, w);
                    inLine++;
                    contentH = MathF.Max(contentH, cy - _lineGap);
                    contentW = MathF.Max(contentW, cx + lineSize);
                    break;
            }
        }

        scrollPane.SetContentSize(contentW, contentH);
        var px = scrollPane.posX;
        var py = scrollPane.posY;
        for (var i = 0; i < children.Count; i++)
        {
            var p = _layoutPositions[i];
            children[i].SetXY(p.X - px, p.Y - py);
        }
    }
}
