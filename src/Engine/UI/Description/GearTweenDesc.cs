namespace FruitMerge.Engine.UI.Description;

/// <summary>A look blends to the new page's value instead of switching at once: seconds, an ease name, a delay.</summary>
public sealed class GearTweenDesc
{
    /// <summary>Seconds of the blend; 0.3 when not given.</summary>
    public float? duration { get; set; }

    /// <summary>An ease name ("OutQuad", the default, "Linear", "InOutSine"...).</summary>
    public string? ease { get; set; }

    public float? delay { get; set; }
}
