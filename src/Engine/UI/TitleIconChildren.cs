namespace FruitMerge.Engine.UI;

/// <summary>
/// A title and an icon that a component shows in its children "title" and "icon", each with a variant for the
/// selected state (null falls back to the plain one). Setting a value shows it at once.
/// </summary>
internal sealed class TitleIconChildren
{
    private string? _title;
    private string? _selectedTitle;
    private string? _icon;
    private string? _selectedIcon;

    public GObject? TitleObject { get; private set; }

    public GObject? IconObject { get; private set; }

    public string? Title
    {
        get => _title;
        set
        {
            _title = value;
            ShowTitle();
        }
    }

    public string? SelectedTitle
    {
        get => _selectedTitle;
        set
        {
            _selectedTitle = value;
            ShowTitle();
        }
    }

    public string? Icon
    {
        get => _icon;
        set
        {
            _icon = value;
            ShowIcon();
        }
    }

    public string? SelectedIcon
    {
        get => _selectedIcon;
        set
        {
            _selectedIcon = value;
            ShowIcon();
        }
    }

    /// <summary>Picks the selected variants; shown by the next <see cref="Show"/>, so the owner keeps its own order.</summary>
    public bool Selected { get; set; }

    /// <summary>Finds the children and takes their own text and icon as the title and icon, showing nothing.</summary>
    public void Bind(GComponent owner)
    {
        TitleObject = owner.GetChild("title");
        IconObject = owner.GetChild("icon");
        _title = TitleObject?.text;
        _icon = IconObject?.icon;
    }

    /// <summary>Sets all four values without showing them.</summary>
    public void Load(string? title, string? selectedTitle, string? icon, string? selectedIcon)
    {
        _title = title;
        _selectedTitle = selectedTitle;
        _icon = icon;
        _selectedIcon = selectedIcon;
    }

    public void Show()
    {
        ShowTitle();
        ShowIcon();
    }

    private void ShowTitle()
    {
        if (TitleObject is not null)
        {
            TitleObject.text = Selected && _selectedTitle is not null ? _selectedTitle : _title;
        }
    }

    private void ShowIcon()
    {
        if (IconObject is not null)
        {
            IconObject.icon = Selected && _selectedIcon is not null ? _selectedIcon : _icon;
        }
    }
}
