namespace FruitMerge.Engine.UI.Description;

/// <summary>A movie clip child: its frames (image ids of this package, in order) and timing.</summary>
public sealed class MovieClipDesc
{
    public List<string>? frames { get; set; }

    /// <summary>Seconds per frame (default 0.1).</summary>
    public float? interval { get; set; }

    /// <summary>Plays from the start (default true).</summary>
    public bool? playing { get; set; }

    /// <summary>Plays round after round (default true); off, it stops on its last frame.</summary>
    public bool? loop { get; set; }

    public string? color { get; set; }
}
