namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// A combo box's choices. Its drop-down is the component <see cref="dropdown"/> (an item id of the package) with a
/// list child named "list"; a click opens it as a popup. Its child "title" shows the chosen text.
/// </summary>
public sealed class ComboBoxDesc
{
    public List<string>? items { get; set; }

    /// <summary>One value per item; the items themselves when absent.</summary>
    public List<string>? values { get; set; }

    public int? selectedIndex { get; set; }

    public string? dropdown { get; set; }

    /// <summary>Rows the drop-down shows before it scrolls (default 10).</summary>
    public int? visibleItemCount { get; set; }
}
