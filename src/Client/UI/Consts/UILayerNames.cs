/*
 * Names the layer containers as constants and lists them in layer order, from Background at 0 to
 * System at 10.
 */
namespace FruitMerge.Client.UI.Consts;

/// <summary>The layer containers' names; a name's index in <see cref="All"/> is its layer's value.</summary>
public static class UILayerNames
{
    public const string Background = "Background";
    public const string Bottom = "Bottom";
    public const string Normal = "Normal";
    public const string Top = "Top";
    public const string FullScreen = "FullScreen";
    public const string Popup = "Popup";
    public const string Highest = "Highest";
    public const string Animation = "Animation";
    public const string Tips = "Tips";
    public const string Loading = "Loading";
    /// <summary>
    /// Within this class the simple name System means this constant, not the namespace.
    /// </summary>
    public const string System = "System";

    /// <summary>
    /// Reordering or inserting shifts the indices; Highest, for example, must stay at 6.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
        [Background, Bottom, Normal, Top, FullScreen, Popup, Highest, Animation, Tips, Loading, System];
}
