namespace FruitMerge.Client.Framework.Module;

/// <summary>How the UI manager shows a view's component.</summary>
public enum UIObjectKind
{
    /// <summary>The component itself.</summary>
    GComponent = 0,

    /// <summary>The component wrapped in a toolkit window.</summary>
    Window = 1,
}
