using FruitMerge.Client.Framework.Module;

namespace FruitMerge.Client.UI;

/// <summary>One opening waiting in the UI manager's open sequence; pooled.</summary>
public sealed class UIPendingEntry
{
    public BaseUI? View { get; set; }

    public object? Args { get; set; }

    /// <summary>Its opening has been asked for.</summary>
    public bool IsStarted { get; set; }

    internal void Clear()
    {
        View = null;
        Args = null;
        IsStarted = false;
    }
}
