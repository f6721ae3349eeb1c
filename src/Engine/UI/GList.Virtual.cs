using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The virtual list: items sit in slots of the default item's size; only the slots in view have an object.
/// Child i shows slot <c>_firstSlot + i</c>, and slot s shows item s modulo the item count, so a looping list
/// (the items laid out <see cref="LoopCopies"/> times) shows the same objects after a jump by one period.
/// </summary>
public partial class GList
{
    private const int LoopCopies = 5;

    private readonly List<GObject> _scratch = [];
    private readonly List<GObject> _spare = [];
    private bool _virtual;
    private bool _loop;
    private int _numItems;
    private bool[] _selectedFlags = [];
    private float _itemWidth;
    private float _itemHeight;
    private bool _itemSizeKnown;
    private bool _itemsPerLineStale;
    private int _firstSlot;
    private bool _holeLogged;

    public bool isVirtual => _virtual;

    public bool isLooping => _loop;

    /// <summary>Makes the list virtual; its items from now on are counted by <see cref="numItems"/>.</summary>
    public void SetVirtual() => MakeVirtual(loop: false);

    /// <summary>Makes the list virtual and endless: after the last item comes the first again (single column or row).</summary>
    public void SetVirtualAndLoop()
    {
        if (_layout is not (ListLayoutType.SingleColumn or ListLayoutType.SingleRow))
        {
            EngineLog.Error($"[UI]{this}: only a single column or row can loop; the list stays virtual without looping");
            MakeVirtual(loop: false);
            return;
        }

        MakeVirtual(loop: true);
    }

    /// <summary>Renders every item in view again (their data changed).</summary>
    public void RefreshVirtualList()
    {
        if (!_virtual)
        {
            return;
        }

        UpdateVirtualContent();
        RefreshVisible(force: true);
    }

    private void MakeVirtual(bool loop)
    {
        if (_virtual)
        {
            _loop = loop;
            return;
        }

        RemoveChildrenToPool();
        _virtual = true;
        _loop = loop;
        _firstSlot = 0;
        _itemSizeKnown = false;
        SetBoundsChangedFlag();
    }

    private int TotalSlots => _loop ? _numItems * LoopCopies : _numItems;

    private bool Vertical => _layout is ListLayoutType.SingleColumn or ListLayoutType.FlowHorizontal;

    private float StepX => _itemWidth + _columnGap;

    private float StepY => _itemHeight + _lineGap;

    private int ItemsPerLine
    {
        get
        {
            if (_lineItemCount > 0 && _layout is ListLayoutType.FlowHorizontal or ListLayoutType.FlowVertical)
            {
                return _lineItemCount;
            }

            return _layout switch
            {
                ListLayoutType.FlowHorizontal => StepX > 0f ? Math.Max(1, (int)((RawWidth + _columnGap) / StepX)) : 1,
                ListLayoutType.FlowVertical => StepY > 0f ? Math.Max(1, (int)((RawHeight + _lineGap) / StepY)) : 1,
                _ => 1,
            };
        }
    }

    /// <summary>Content-space rectangle of a slot.</summary>
    private Rect SlotRect(int slot)
    {
        var per = ItemsPerLine;
        var (col, row) = _layout switch
        {
            ListLayoutType.SingleColumn => (0, slot),
            ListLayoutType.SingleRow => (slot, 0),
            ListLayoutType.FlowHorizontal => (slot % per, slot / per),
            _ => (slot / per, slot % per),
        };
        return new Rect(col * StepX, row * StepY, _itemWidth, _itemHeight);
    }

    /// <summary>The slot of the item closest to the one in view (the item itself unless looping).</summary>
    private int NearestSlot(int index)
    {
        if (!_loop || _numItems == 0)
        {
            return index;
        }

        var slot = (_firstSlot / _numItems * _numItems) + index;
        return Math.Clamp(slot, 0, TotalSlots - 1);
    }

    private void SetVirtualCount(int count)
    {
        _numItems = count;
        if (_selectedFlags.Length < count)
        {
            Array.Resize(ref _selectedFlags, count);
        }

        _selectedFlags.AsSpan(count).Clear();
        UpdateVirtualContent();
        RefreshVisible(force: true);
        _boundsChanged = false;
    }

    /// <summary>The content size for the item count; a looping list is kept inside its middle copies.</summary>
    private void UpdateVirtualContent()
    {
        EnsureItemSize();
        var total = TotalSlots;
        var per = ItemsPerLine;
        var lines = (total + per - 1) / per;
        float w, h;
        switch (_layout)
        {
            case ListLayoutType.SingleColumn:
                (w, h) = (_itemWidth, (total * StepY) - _lineGap);
                break;
            case ListLayoutType.SingleRow:
                (w, h) = ((total * StepX) - _columnGap, _itemHeight);
                break;
            case ListLayoutType.FlowHorizontal:
                (w, h) = ((per * StepX) - _columnGap, (lines * StepY) - _lineGap);
                break;
            default:
                (w, h) = ((lines * StepX) - _columnGap, (per * StepY) - _lineGap);
                break;
        }

        var was = _inLayout;
        _inLayout = true;
        try
        {
            scrollPane.SetContentSize(total > 0 ? w : 0f, total > 0 ? h : 0f);
        }
        finally
        {
            _inLayout = was;
        }

        WrapLoop();
    }

    private void EnsureItemSize()
    {
        if (_itemSizeKnown)
        {
            return;
        }

        var url = _defaultItem ?? (_numItems > 0 ? itemProvider?.Invoke(0) : null);
        if (url is null)
        {
            return;
        }

        if (UIPackage.GetItemByURL(url) is { type: PackageItemType.Component } item)
        {
            _itemWidth = item.width;
            _itemHeight = item.height;
            _itemSizeKnown = true;
        }
        else if (GetFromPool(url) is { } probe)
        {
            _itemWidth = probe.width;
            _itemHeight = probe.height;
            _itemSizeKnown = true;
            ReturnToPool(probe);
        }

        if (_itemSizeKnown && (StepX <= 0f || StepY <= 0f))
        {
            EngineLog.Error($"[UI]{this}: the items of a virtual list need a size; {url} has none");
            _itemSizeKnown = false;
        }
    }

    /// <summary>Keeps a looping list's position within its second copy, where a view of up to three periods fits.</summary>
    private void WrapLoop()
    {
        if (!_loop || _numItems == 0 || scrollPane.IsAnimating || !_itemSizeKnown)
        {
            return;
        }

        var period = _numItems * (Vertical ? StepY : StepX);
        var pos = Vertical ? scrollPane.posY : scrollPane.posX;
        var shift = 0f;
        var slots = 0;
        while (pos + shift < period)
        {
            shift += period;
            slots += _numItems;
        }

        while (pos + shift >= 2f * period)
        {
            shift -= period;
            slots -= _numItems;
        }

        if (shift == 0f)
        {
            return;
        }

        if (Vertical)
        {
            scrollPane.Shift(0f, shift);
        }
        else
        {
            scrollPane.Shift(shift, 0f);
        }

        // the same objects show the same items one period on
        _firstSlot += slots;
        RefreshVisible(force: false);
    }

    /// <summary>Gives every slot in view an object (reusing those that left the view) and places them.</summary>
    private void RefreshVisible(bool force)
    {
        var total = TotalSlots;
        if (total == 0 || !_itemSizeKnown)
        {
            RemoveChildrenToPool();
            return;
        }

        var per = ItemsPerLine;
        var step = Vertical ? StepY : StepX;
        var pos = Vertical ? scrollPane.posY : scrollPane.posX;
        var view = Vertical ? RawHeight : RawWidth;
        var lines = (total + per - 1) / per;
        var firstLine = Math.Clamp((int)(pos / step), 0, lines - 1);
        var lastLine = Math.Clamp((int)((pos + MathF.Max(view, 1f) - 0.001f) / step), firstLine, lines - 1);
        var first = firstLine * per;
        var last = Math.Min(total, (lastLine + 1) * per) - 1;

        var oldFirst = _firstSlot;
        var oldCount = numChildren;
        _scratch.Clear();
        _spare.Clear();
        for (var i = 0; i < oldCount; i++)
        {
            var s = oldFirst + i;
            if (s < first || s > last)
            {
                _spare.Add(GetChildAt(i));
            }
        }

        var px = scrollPane.posX;
        var py = scrollPane.posY;
        for (var s = first; s <= last; s++)
        {
            var index = s % _numItems;
            var url = itemProvider?.Invoke(index) ?? _defaultItem;
            GObject? obj = null;
            var fresh = true;
            if (s >= oldFirst && s < oldFirst + oldCount)
            {
                obj = GetChildAt(s - oldFirst);
                fresh = force;
                if (url is not null && obj.resourceURL != url)
                {
                    _spare.Add(obj);
                    obj = null;
                    fresh = true;
                }
            }

            obj ??= TakeSpare(url) ?? NewVisibleItem(url);
            var hole = obj is null;
            obj ??= NewHole(index, url);

            var r = SlotRect(s);
            obj.SetXY(r.X - px, r.Y - py);
            if (fresh)
            {
                ShowSelected(obj, _selectedFlags[index]);
                if (!hole && itemRenderer is { } render)
                {
                    RenderItem(render, index, obj);
                }
            }

            _scratch.Add(obj);
        }

        for (var i = 0; i < _spare.Count; i++)
        {
            RemoveChildToPool(_spare[i]);
        }

        _spare.Clear();

        // child order follows slot order, so child i shows slot first + i
        for (var i = 0; i < _scratch.Count; i++)
        {
            if (GetChildIndex(_scratch[i]) != i)
            {
                SetChildIndex(_scratch[i], i);
            }
        }

        _scratch.Clear();
        _firstSlot = first;
    }

    private GObject? TakeSpare(string? url)
    {
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            var o = _spare[i];
            if (url is null || o.resourceURL == url)
            {
                _spare.RemoveAt(i);
                return o;
            }
        }

        return null;
    }

    /// <summary>An empty stand-in for an item that could not be made, so child i still shows slot first + i.</summary>
    private GObject NewHole(int index, string? url)
    {
        if (!_holeLogged)
        {
            _holeLogged = true;
            EngineLog.Error($"[UI]{this}: item {index} could not be made from {url ?? "no URL"}; its slot stays empty");
        }

        // no package item, so the pool disposes it instead of keeping it
        var hole = new GObject();
        hole.SetSize(_itemWidth, _itemHeight);
        return AddChild(hole);
    }

    private GObject? NewVisibleItem(string? url)
    {
        var obj = GetFromPool(url);
        return obj is null ? null : AddChild(obj);
    }
}
