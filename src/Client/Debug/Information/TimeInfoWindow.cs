/*
 * Shows the engine clock's values, read from Time at each call and formatted with the invariant
 * culture. The maximum delta times and the capture rows are fixed.
 */
using System.Globalization;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Other/Time".</summary>
public sealed class TimeInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Time Information</b>";

    /// <summary>
    /// The tests run in order, so zero and negative scales count as "Pause" before "Slower" is
    /// tried: 0 gives "0 [Pause]", 0.5 gives "0.5 [Slower]" and exactly 1 gives "1 [Normal]".
    /// </summary>
    public static string TimeScaleText(float timeScale) => string.Format(
        CultureInfo.InvariantCulture,
        "{0} [{1}]",
        timeScale,
        timeScale <= 0f ? "Pause" : timeScale < 1f ? "Slower" : timeScale > 1f ? "Faster" : "Normal");

    /// <summary>
    /// Some titles share a source: both level load time and time show GameTime, and both frame
    /// counts show FrameCount.
    /// </summary>
    public override IEnumerable<(string Title, string Value)> Rows() =>
    [
        ("Time Scale", TimeScaleText(Time.TimeScale)),
        ("Realtime Since Startup", Text(Time.RealtimeSinceStartup)),
        ("Time Since Level Load", Text(Time.GameTime)),
        ("Time", Text(Time.GameTime)),
        ("Fixed Time", Text(Time.FixedTime)),
        ("Unscaled Time", Text(Time.UnscaledTime)),
        ("Fixed Unscaled Time", Text(Time.UnscaledTime)),
        ("Delta Time", Text(Time.DeltaTime)),
        ("Fixed Delta Time", Text(Time.FixedDeltaTime)),
        ("Unscaled Delta Time", Text(Time.UnscaledDeltaTime)),
        ("Fixed Unscaled Delta Time", Text(Time.FixedDeltaTime)),
        ("Smooth Delta Time", Text(Time.SmoothDeltaTime)),
        ("Maximum Delta Time", Text(1f / 3f)),
        ("Maximum Particle Delta Time", Text(0.03f)),
        ("Frame Count", Text(Time.FrameCount)),
        ("Rendered Frame Count", Text(Time.FrameCount)),
        ("Capture Framerate", "0"),
        ("Capture Delta Time", "0"),
        ("In Fixed Time Step", Text(false)),
    ];
}
