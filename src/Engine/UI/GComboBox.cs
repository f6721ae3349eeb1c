using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A choice among texts: the child "title" shows the chosen one; a click opens the drop-down (a component with a
/// list child "list") as a popup below the box, and a click on a row chooses it, closes the drop-down and raises
/// <see cref="onChanged"/>.
/// </summary>
public class GComboBox : GComponent
{
    private readonly List<string> _items = [];
    private readonly List<string> _values = [];
    private readonly EventCallback0 _onClick;
    private readonly EventCallback1 _onRowClick;
    private int _selectedIndex = -1;
    private GObject? _titleObject;
    private GComponent? _dropdown;
    private GList? _list;
    private EventListener? _onChanged;

    public GComboBox()
    {
        _onClick = ShowDropdown;
        _onRowClick = OnRowClick;
        onClick.Add(_onClick);
    }

    /// <summary>Rows the drop-down shows before it scrolls.</summary>
    public int visibleItemCount { get; set; } = 10;

    /// <summary>The choice changed by a click on a row.</summary>
    public EventListener onChanged => _onChanged ??= new EventListener(this, "onChanged");

    /// <summary>The texts to choose from; setting them keeps the choice if it is still in range.</summary>
    public IReadOnlyList<string> items
    {
        get => _items;
        set
        {
            _items.Clear();
            _items.AddRange(value ?? []);
            if (_selectedIndex >= _items.Count)
            {
                _selectedIndex = _items.Count - 1;
            }

            ShowTitle();
        }
    }

    /// <summary>One value per item; where there is none, the item's text is its value.</summary>
    public IReadOnlyList<string> values
    {
        get => _values;
        set
        {
            _values.Clear();
            _values.AddRange(value ?? []);
        }
    }

    /// <summary>The chosen item, or -1. Setting it raises no event.</summary>
    public int selectedIndex
    {
        get => _selectedIndex;
        set
        {
            _selectedIndex = value >= 0 && value < _items.Count ? value : -1;
            ShowTitle();
        }
    }

    /// <summary>The chosen item's value; setting a value that no item has chooses none.</summary>
    public string? value
    {
        get => _selectedIndex < 0 ? null : ValueAt(_selectedIndex);
        set
        {
            var found = -1;
            for (var i = 0; i < _items.Count; i++)
            {
                if (ValueAt(i) == value)
                {
                    found = i;
                    break;
                }
            }

            selectedIndex = found;
        }
    }

    public override string? text
    {
        get => _selectedIndex < 0 ? null : _items[_selectedIndex];
        set
        {
            var i = value is null ? -1 : _items.IndexOf(value);
            selectedIndex = i;
        }
    }

    /// <summary>The drop-down component, once made.</summary>
    public GComponent? dropdown => _dropdown;

    public override void Dispose()
    {
        _dropdown?.Dispose();
        _dropdown = null;
        base.Dispose();
    }

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        _titleObject = GetChild("title");
        var d = desc.comboBox;
        if (d is null)
        {
            return;
        }

        _items.AddRange(d.items ?? []);
        _values.AddRange(d.values ?? []);
        visibleItemCount = d.visibleItemCount ?? 10;
        if (d.dropdown is { } id && packageItem?.owner.GetItem(id) is { } item)
        {
            _dropdown = UIPackage.CreateFromItem(item) as GComponent;
            _list = _dropdown?.GetChild("list") as GList;
            if (_list is null)
            {
                EngineLog.Error($"[UI]{this}: drop-down {id} has no list child \"list\"");
                _dropdown?.Dispose();
                _dropdown = null;
            }
            else
            {
                _list.onClickItem.Add(_onRowClick);
            }
        }

        selectedIndex = d.selectedIndex ?? (_items.Count > 0 ? 0 : -1);
    }

    private string ValueAt(int i) => i < _values.Count ? _values[i] : _items[i];

    private void ShowTitle()
    {
        if (_titleObject is not null)
        {
            _titleObject.text = _selectedIndex >= 0 ? _items[_selectedIndex] : string.Empty;
        }
    }

    private void ShowDropdown()
    {
        if (_dropdown is null || _list is null || root is not { } r || _items.Count == 0)
        {
            return;
        }

        _list.numItems = _items.Count;
        for (var i = 0; i < _list.numChildren; i++)
        {
            _list.GetChildAt(i).text = _items[i];
        }

        _list.selectedIndex = _selectedIndex;
        _list.ResizeToFit(visibleItemCount);
        _dropdown.SetSize(MathF.Max(width, _dropdown.width), _list.y + _list.height);
        r.ShowPopup(_dropdown, this);
    }

    private void OnRowClick(EventContext ctx)
    {
        if (ctx.data is not GObject row || _list is null)
        {
            return;
        }

        var i = _list.GetChildIndex(row);
        root?.HidePopup(_dropdown);
        if (i < 0 || i == _selectedIndex)
        {
            return;
        }

        selectedIndex = i;
        _onChanged?.Call();
    }
}
