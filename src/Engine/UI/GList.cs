using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A scrolling list of items, each made from the default item (or from what <see cref="itemProvider"/> names)
/// and filled by <see cref="itemRenderer"/>. Items leave for <see cref="itemPool"/> and come back from it.
/// <para>A plain list holds one child per item. A virtual list (<see cref="SetVirtual"/>) holds only the items in
/// view, all of the default item's size, and renders them again as they scroll; a looping one repeats its items
/// endlessly. The list clips its items to its rectangle and scrolls by drag or through <see cref="scrollPane"/>;
/// a click on an item changes the selection as <see cref="selectionMode"/> says, then raises <see cref="onClickItem"/>.</para>
/// </summary>
public partial class GList : GComponent
{
    private readonly GObjectPool _pool = new();
    private readonly EventCallback1 _onItemClick;
    private readonly HashSet<GObject> _selectedChildren = [];
    private ListLayoutType _layout;
    private float _lineGap;
    private float _columnGap;
    private int _lineItemCount;
    private string? _defaultItem;
    private EventListener? _onClickItem;

    public GList()
    {
        opaque = true;
        overflowHidden = true;
        scrollPane = new ScrollPane(this);
        _onItemClick = OnItemClick;
        onTouchBegin.Add(scrollPane.OnTouchBegin);
        onTouchMove.Add(scrollPane.OnTouchMove);
        onTouchEnd.Add(scrollPane.OnTouchEnd);
    }

    public ScrollPane scrollPane { get; }

    public GObjectPool itemPool => _pool;

    /// <summary>Fills the object of an item; run for every item made or scrolled into view.</summary>
    public ListItemRenderer? itemRenderer { get; set; }

    /// <summary>Names the component of each item, for lists of mixed items.</summary>
    public ListItemProvider? itemProvider { get; set; }

    /// <summary>The "ui://" URL of the component made for items.</summary>
    public string? defaultItem
    {
        get => _defaultItem;
        set
        {
            _defaultItem = value;
            _itemSizeKnown = false;
        }
    }

    public ListLayoutType layout
    {
        get => _layout;
        set
        {
            _layout = value;
            scrollPane.scrollType = value is ListLayoutType.SingleRow or ListLayoutType.FlowVertical ? ScrollType.Horizontal : ScrollType.Vertical;
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Pixels between lines (rows of a column or flow layout, columns of a vertical flow).</summary>
    public float lineGap
    {
        get => _lineGap;
        set
        {
            _lineGap = float.IsFinite(value) ? value : 0f;
            SetBoundsChangedFlag();
        }
    }

    public float columnGap
    {
        get => _columnGap;
        set
        {
            _columnGap = float.IsFinite(value) ? value : 0f;
            SetBoundsChangedFlag();
        }
    }

    /// <summary>Items per line of a flow layout; 0 fits as many as the view holds.</summary>
    public int lineItemCount
    {
        get => _lineItemCount;
        set
        {
            _lineItemCount = Math.Max(0, value);
            SetBoundsChangedFlag();
        }
    }

    public ListSelectionMode selectionMode { get; set; }

    /// <summary>A click on an item; the context's data is the item's object.</summary>
    public EventListener onClickItem => _onClickItem ??= new EventListener(this, "onClickItem");

    /// <summary>
    /// The number of items. Setting it makes or removes items (through the pool) and renders every item of a plain
    /// list, or the items in view of a virtual one.
    /// </summary>
    public int numItems
    {
        get => _virtual ? _numItems : numChildren;
        set
        {
            if (value < 0)
            {
                EngineLog.Error($"[UI]{this}: numItems cannot be {value}");
                value = 0;
            }

            if (_virtual)
            {
                SetVirtualCount(value);
            }
            else
            {
                Refill(value);
            }
        }
    }

    /// <summary>The first selected item, or -1; setting it selects only that item (-1: none).</summary>
    public int selectedIndex
    {
        get
        {
            if (_virtual)
            {
                for (var i = 0; i < _numItems; i++)
                {
                    if (_selectedFlags[i])
                    {
                        return i;
                    }
                }

                return -1;
            }

            var children = GetChildrenView();
            for (var i = 0; i < children.Count; i++)
            {
                if (_selectedChildren.Contains(children[i]))
                {
                    return i;
                }
            }

            return -1;
        }
        set
        {
            ClearSelection();
            if (value >= 0)
            {
                AddSelection(value, false);
            }
        }
    }

    /// <summary>The object of a new item, from the pool: of <paramref name="url"/>, or of the default item.</summary>
    public GObject? GetFromPool(string? url = null)
    {
        url = string.IsNullOrEmpty(url) ? _defaultItem : url;
        if (string.IsNullOrEmpty(url))
        {
            EngineLog.Error($"[UI]{this}: no item URL and no default item");
            return null;
        }

        var obj = _pool.GetObject(url);
        if (obj is not null)
        {
            obj.visible = true;
        }

        return obj;
    }

    public void ReturnToPool(GObject obj) => _pool.ReturnObject(obj);

    /// <summary>Adds an item from the pool at the end; null (logged) when none can be made.</summary>
    public GObject? AddItemFromPool(string? url = null)
    {
        var obj = GetFromPool(url);
        return obj is null ? null : AddChild(obj);
    }

    public void RemoveChildToPool(GObject child)
    {
        RemoveChild(child);
        ReturnToPool(child);
    }

    public void RemoveChildToPoolAt(int index) => ReturnToPool(RemoveChildAt(index));

    /// <summary>Sends the children from <paramref name="beginIndex"/> to <paramref name="endIndex"/> (-1: the last) to the pool.</summary>
    public void RemoveChildrenToPool(int beginIndex = 0, int endIndex = -1)
    {
        if (endIndex < 0 || endIndex >= numChildren)
        {
            endIndex = numChildren - 1;
        }

        for (var i = endIndex; i >= beginIndex && i < numChildren; i--)
        {
            RemoveChildToPoolAt(i);
        }

        if (_virtual)
        {
            _firstSlot = 0;
        }
    }

    /// <summary>The item an object of the list shows (child index to item index); -1 when out of range.</summary>
    public int ChildIndexToItemIndex(int index)
    {
        if (!_virtual)
        {
            return index;
        }

        if (index < 0 || index >= numChildren || _numItems == 0)
        {
            return -1;
        }

        return (_firstSlot + index) % _numItems;
    }

    /// <summary>The child that shows the item, or -1 when the item is not in view.</summary>
    public int ItemIndexToChildIndex(int index)
    {
        if (!_virtual)
        {
            return index;
        }

        for (var i = 0; i < numChildren; i++)
        {
            if ((_firstSlot + i) % Math.Max(1, _numItems) == index)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Adds the item to the selection (a single-selection list first drops the others).</summary>
    public void AddSelection(int index, bool scrollItToView)
    {
        if (selectionMode == ListSelectionMode.None || index < 0 || index >= numItems)
        {
            return;
        }

        if (selectionMode == ListSelectionMode.Single)
        {
            ClearSelection();
        }

        if (scrollItToView)
        {
            ScrollToView(index);
        }

        if (_virtual)
        {
            _selectedFlags[index] = true;
            var ci = ItemIndexToChildIndex(index);
            if (ci >= 0)
            {
                ShowSelected(GetChildAt(ci), true);
            }

            return;
        }

        var child = GetChildAt(index);
        _selectedChildren.Add(child);
        ShowSelected(child, true);
    }

    public void RemoveSelection(int index)
    {
        if (index < 0 || index >= numItems)
        {
            return;
        }

        if (_virtual)
        {
            _selectedFlags[index] = false;
            var ci = ItemIndexToChildIndex(index);
            if (ci >= 0)
            {
                ShowSelected(GetChildAt(ci), false);
            }

            return;
        }

        var child = GetChildAt(index);
        _selectedChildren.Remove(child);
        ShowSelected(child, false);
    }

    public void ClearSelection()
    {
        if (_virtual)
        {
            _selectedFlags.AsSpan().Clear();
        }

        _selectedChildren.Clear();
        var children = GetChildrenView();
        for (var i = 0; i < children.Count; i++)
        {
            ShowSelected(children[i], false);
        }
    }

    public void SelectAll()
    {
        if (selectionMode is ListSelectionMode.None or ListSelectionMode.Single)
        {
            return;
        }

        for (var i = 0; i < numItems; i++)
        {
            AddSelection(i, false);
        }
    }

    /// <summary>The selected items in ascending order, into <paramref name="result"/> when given.</summary>
    public List<int> GetSelection(List<int>? result = null)
    {
        result ??= [];
        result.Clear();
        for (var i = 0; i < numItems; i++)
        {
            if (_virtual ? _selectedFlags[i] : _selectedChildren.Contains(GetChildAt(i)))
            {
                result.Add(i);
            }
        }

        return result;
    }

    /// <summary>Scrolls the least that shows the item whole; with <paramref name="setFirst"/> it goes to the top.</summary>
    public void ScrollToView(int index, bool ani = false, bool setFirst = false)
    {
        if (index < 0 || index >= numItems)
        {
            return;
        }

        EnsureLayout();
        if (_virtual)
        {
            scrollPane.ScrollToView(SlotRect(NearestSlot(index)), ani, setFirst);
            return;
        }

        scrollPane.ScrollToView(GetChildAt(index), ani, setFirst);
    }

    public override void Dispose()
    {
        _pool.Clear();
        base.Dispose();
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        if (desc.list is not { } d)
        {
            return;
        }

        layout = DescParse.Enum(d.layout, ListLayoutType.SingleColumn);
        if (d.scroll is not null)
        {
            scrollPane.scrollType = DescParse.Enum(d.scroll, scrollPane.scrollType);
        }

        lineGap = d.lineGap ?? 0f;
        columnGap = d.columnGap ?? 0f;
        lineItemCount = d.lineItemCount ?? 0;
        selectionMode = DescParse.Enum(d.selectionMode, ListSelectionMode.Single);
        scrollPane.pageMode = d.pageMode ?? false;
    }

    internal override void SetupAfterAdd(ChildDesc desc, GComponent owner)
    {
        base.SetupAfterAdd(desc, owner);
        if (desc.list is not { } d)
        {
            return;
        }

        // an item id without a package is the owner's package's
        if (d.defaultItem is { } item)
        {
            var pkg = owner.packageItem?.owner;
            defaultItem = item.StartsWith(UIPackage.URL_PREFIX, StringComparison.Ordinal) || pkg is null ? item : UIPackage.URL_PREFIX + pkg.id + item;
        }

        if (d.numItems is > 0 and var n)
        {
            numItems = n;
        }
    }

    protected override void ChildAdded(GObject child)
    {
        base.ChildAdded(child);
        child.onClick.Add(_onItemClick);
        if (!_virtual)
        {
            SetBoundsChangedFlag();
        }
    }

    protected override void ChildRemoved(GObject child)
    {
        base.ChildRemoved(child);
        child.onClick.Remove(_onItemClick);
        if (!_virtual)
        {
            _selectedChildren.Remove(child);
            SetBoundsChangedFlag();
        }
    }

    protected internal override void EnsureSizeCorrect()
    {
        base.EnsureSizeCorrect();
        EnsureLayout();
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();
        _itemsPerLineStale = true;
        SetBoundsChangedFlag();
    }

    protected internal override GObject? HitTest(Vector2 stagePoint, in System.Numerics.Matrix3x2 world, Vector2 local)
    {
        EnsureLayout();
        return base.HitTest(stagePoint, world, local);
    }

    private static void ShowSelected(GObject child, bool on)
    {
        if (child is GButton b)
        {
            b.selected = on;
        }
    }

    private bool IsSelectedChild(int childIndex, GObject child)
    {
        if (_virtual)
        {
            var i = ChildIndexToItemIndex(childIndex);
            return i >= 0 && _selectedFlags[i];
        }

        return _selectedChildren.Contains(child);
    }

    private void OnItemClick(EventContext ctx)
    {
        if (ctx.sender is not GObject item || !ReferenceEquals(item.parent, this))
        {
            return;
        }

        var childIndex = GetChildIndex(item);
        var index = ChildIndexToItemIndex(childIndex);
        switch (selectionMode)
        {
            case ListSelectionMode.Single:
                ClearSelection();
                AddSelection(index, false);
                break;
            case ListSelectionMode.Multiple:
            case ListSelectionMode.MultipleSingleClick:
                if (IsSelectedChild(childIndex, item))
                {
                    RemoveSelection(index);
                }
                else
                {
                    AddSelection(index, false);
                }

                break;
            default:
                // a check button in a list without selection keeps the state the list gives it
                ShowSelected(item, false);
                break;
        }

        _onClickItem?.Call(item);
    }

    /// <summary>A plain list gets <paramref name="count"/> items, each rendered.</summary>
    private void Refill(int count)
    {
        while (numChildren > count)
            {
                RemoveChildToPoolAt(numChildren - 1);
            }

            for (var i = 0; i < count; i++)
            {
                var url = itemProvider?.Invoke(i) ?? _defaultItem;
                if (i < numChildren)
                {
                    var existing = GetChildAt(i);
                    if (url is null || existing.resourceURL == url)
                    {
                        continue;
                    }

                    RemoveChildToPoolAt(i);
                    if (GetFromPool(url) is { } replacement)
                    {
                        AddChildAt(replacement, i);
                    }
                }
                else if (AddItemFromPool(url) is null)
                {
                    break;
                }
            }

            if (itemRenderer is { } render)
            {
                for (var i = 0; i < numChildren; i++)
                {
                    RenderItem(render, i, GetChildAt(i));
                }
            }

        SetBoundsChangedFlag();
        EnsureLayout();
    }

    private void RenderItem(ListItemRenderer render, int index, GObject obj)
    {
        try
        {
            render(index, obj);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, $"[UI]{this} item renderer, item {index}");
        }
    }
}
