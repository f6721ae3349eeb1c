using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Named pages of a component, one selected. Changing the page sets the looks of the component's children
/// that follow this controller, then raises <see cref="onChanged"/>.
/// </summary>
public sealed class Controller
{
    private readonly List<string> _pages = [];
    private int _selectedIndex = -1;
    private EventListener? _onChanged;

    public Controller(string name)
    {
        this.name = name ?? string.Empty;
    }

    public string name { get; set; }

    public GComponent? parent { get; internal set; }

    public int pageCount => _pages.Count;

    /// <summary>The page before the last change, or -1.</summary>
    public int previousIndex { get; private set; } = -1;

    /// <summary>True while the looks of a page change are being applied.</summary>
    public bool changing { get; private set; }

    public EventListener onChanged => _onChanged ??= new EventListener(this, "onChanged");

    /// <summary>The selected page, or -1 when there are no pages. An index out of range is logged and ignored.</summary>
    public int selectedIndex
    {
        get => _selectedIndex;
        set => Select(value, notify: true);
    }

    /// <summary>Name of the selected page; setting a name that is not a page is logged and ignored.</summary>
    public string? selectedPage
    {
        get => _selectedIndex >= 0 ? _pages[_selectedIndex] : null;
        set
        {
            var i = value is null ? -1 : _pages.IndexOf(value);
            if (i < 0)
            {
                EngineLog.Error($"[UI]controller {name} of {parent} has no page \"{value}\"");
                return;
            }

            selectedIndex = i;
        }
    }

    public string? previousPage => previousIndex >= 0 && previousIndex < _pages.Count ? _pages[previousIndex] : null;

    /// <summary>Selects a page without raising <see cref="onChanged"/> (the looks still follow).</summary>
    public void SetSelectedIndex(int value) => Select(value, notify: false);

    /// <summary>Selects a page by name without raising <see cref="onChanged"/>; a name that is not a page is logged and ignored.</summary>
    public void SetSelectedPage(string value)
    {
        var i = value is null ? -1 : _pages.IndexOf(value);
        if (i < 0)
        {
            EngineLog.Error($"[UI]controller {name} of {parent} has no page \"{value}\"");
            return;
        }

        Select(i, notify: false);
    }

    public string GetPageName(int index) => _pages[index];

    /// <summary>Index of the page of that name, or -1.</summary>
    public int GetPageIndex(string pageName) => _pages.IndexOf(pageName);

    public bool HasPage(string pageName) => _pages.Contains(pageName);

    public void AddPage(string pageName)
    {
        _pages.Add(pageName ?? string.Empty);
        if (_selectedIndex < 0)
        {
            _selectedIndex = 0;
        }
    }

    public void ClearPages()
    {
        _pages.Clear();
        _selectedIndex = -1;
        previousIndex = -1;
    }

    public override string ToString() => $"Controller({name})";

    private void Select(int value, bool notify)
    {
        if (value == _selectedIndex)
        {
            return;
        }

        if (value < -1 || value >= _pages.Count || (value == -1 && _pages.Count > 0))
        {
            EngineLog.Error($"[UI]controller {name} of {parent}: page index {value} is out of range (0 to {_pages.Count - 1})");
            return;
        }

        previousIndex = _selectedIndex;
        _selectedIndex = value;
        changing = true;
        try
        {
            parent?.ApplyController(this);
        }
        finally
        {
            changing = false;
        }

        if (notify)
        {
            _onChanged?.Call();
        }
    }
}
