using FruitMerge.Engine.Core;

namespace FruitMerge.Client.UI.Helpers;

/// <summary>Engine layers the UI works with, by name; a name the project lacks reads -1.</summary>
public static class LayerConst
{
    public const string EverythingName = "Everything";
    public const string DefaultName = "Default";
    public const string UIName = "UI";

    public static int Everything { get; } = LayerMask.NameToLayer(EverythingName);

    public static int Default { get; } = LayerMask.NameToLayer(DefaultName);

    public static int UI { get; } = LayerMask.NameToLayer(UIName);
}
