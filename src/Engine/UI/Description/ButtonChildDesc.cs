namespace FruitMerge.Engine.UI.Description;

/// <summary>What a parent's description sets on one of its button children.</summary>
public sealed class ButtonChildDesc
{
    public string? title { get; set; }

    public string? icon { get; set; }

    public bool? selected { get; set; }

    /// <summary>A controller of the parent: clicking the button selects <see cref="page"/>, and the button is selected while the page is.</summary>
    public string? controller { get; set; }

    public string? page { get; set; }
}
