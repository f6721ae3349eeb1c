using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>A sub-view the UI manager made inside a view's root component.</summary>
public sealed class UIOpenInfo
{
    public string Name { get; set; } = string.Empty;

    public string PackageName { get; set; } = string.Empty;

    public string ComponentName { get; set; } = string.Empty;

    /// <summary>The created object's own name.</summary>
    public string ObjectName { get; set; } = string.Empty;

    /// <summary>"(" + name + ")" + object name.</summary>
    public string DisplayName => "(" + Name + ")" + ObjectName;

    public GObject? UIObject { get; set; }

    public GComponent? RootComponent { get; set; }
}
