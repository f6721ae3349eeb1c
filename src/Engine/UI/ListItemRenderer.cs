namespace FruitMerge.Engine.UI;

/// <summary>Fills the list's object for item <paramref name="index"/>.</summary>
public delegate void ListItemRenderer(int index, GObject item);
