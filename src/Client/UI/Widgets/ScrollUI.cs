namespace FruitMerge.Client.UI.Widgets;

/// <summary>Stand-in registered under its name; its feature has not been built yet, so it does nothing.</summary>
public sealed class ScrollUI
{
}
