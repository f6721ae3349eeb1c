/*
 * Draws a quality page with a level picker, a toggle and three further boxes of settings. It
 * replaces the base drawing because the toggle and the picker belong inside the first box, so
 * DrawContent does not go through Rows. The chosen level is an index kept in this window, and
 * picking another changes only that index. Most settings are fixed text; anti-aliasing comes from
 * AppConst and the VSync count from the running engine.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Engine.DebugGui;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Other/Quality". The desktop engine has one quality level; its settings are shown as rows.</summary>
public sealed class QualityInfoWindow : InfoWindow
{
    /// <summary>
    /// These names label the picker and are looked up by _level, which starts at 0, so the array
    /// needs at least one entry.
    /// </summary>
    private static readonly string[] LevelNames = ["Default"];

    /// <summary>
    /// Stays within 0 to LevelNames.Length - 1; DrawContent checks a picked index before storing
    /// it.
    /// </summary>
    private int _level;

    /// <summary>The switch passed on with a level change.</summary>
    public bool ApplyExpensiveChanges { get; set; }

    protected override string Heading => "<b>Quality Level</b>";

    /// <summary>
    /// DrawContent draws the same row by hand, so a change to the title or value has to be made in
    /// both places.
    /// </summary>
    public override IEnumerable<(string Title, string Value)> Rows() => [("Current Quality Level", LevelNames[_level])];

    protected override void DrawContent(Gui gui)
    {
        ArgumentNullException.ThrowIfNull(gui);
        gui.Label(Heading);
        gui.BeginBox();
        DrawRow(gui, "Current Quality Level", LevelNames[_level]);
        // The control returns the state after this drawing, and storing it is what makes a click
        // last until the next one.
        ApplyExpensiveChanges = gui.Toggle(ApplyExpensiveChanges, "Apply expensive changes on quality level change.");
        var picked = gui.SelectionGrid(_level, LevelNames, 3);
        // An index outside the array is ignored, because the next lookup in LevelNames would throw
        // on it.
        if (picked != _level && picked >= 0 && picked < LevelNames.Length)
        {
            _level = picked;
        }

        gui.EndBox();
        Box(gui, "<b>Rendering Information</b>", RenderingRows());
        Box(gui, "<b>Shadows Information</b>", ShadowRows());
        Box(gui, "<b>Other Information</b>", OtherRows());
    }

    /// <summary>
    /// Repeats the base page's heading and box layout for a given set of rows, which lets one page
    /// hold several boxes; each BeginBox needs its EndBox.
    /// </summary>
    private static void Box(Gui gui, string heading, IEnumerable<(string Title, string Value)> rows)
    {
        gui.Label(heading);
        gui.BeginBox();
        foreach (var (title, value) in rows)
        {
            DrawRow(gui, title, value);
        }

        gui.EndBox();
    }

    private static IEnumerable<(string, string)> RenderingRows() =>
    [
        ("Active Color Space", "Gamma"), ("Desired Color Space", "Gamma"), ("Max Queued Frames", "2"), ("Pixel Light Count", "0"),
        ("Master Texture Limit", "0"), ("Anisotropic Filtering", "Disable"), ("Anti Aliasing", Text(AppConst.AntiAliasing)),
        ("Soft Particles", Text(false)), ("Soft Vegetation", Text(false)), ("Realtime Reflection Probes", Text(false)),
        ("Billboards Face Camera Position", Text(false)), ("Resolution Scaling Fixed DPI Factor", "1"),
        ("Texture Streaming Enabled", Text(false)), ("Texture Streaming Add All Cameras", Text(false)),
        ("Texture Streaming Memory Budget", "0"), ("Texture Streaming Renderers Per Frame", "0"),
        ("Texture Streaming Max Level Reduction", "0"), ("Texture Streaming Max File IO Requests", "0"),
    ];

    private static IEnumerable<(string, string)> ShadowRows() =>
    [
        ("Shadowmask Mode", "Shadowmask"), ("Shadow Quality", "Disable"), ("Shadow Resolution", "Low"), ("Shadow Projection", "StableFit"),
        ("Shadow Distance", "0"), ("Shadow Near Plane Offset", "0"), ("Shadow Cascades", "0"), ("Shadow Cascade 2 Split", "0"),
        ("Shadow Cascade 4 Split", "(0.00, 0.00, 0.00)"),
    ];

    /// <summary>
    /// The VSync count falls back to 0 without a current engine, so these rows can be drawn before
    /// one exists.
    /// </summary>
    private static IEnumerable<(string, string)> OtherRows() =>
    [
        ("Skin Weights", "FourBones"), ("VSync Count", Text(EngineRuntime.HasCurrent ? EngineRuntime.Current.VSyncCount : 0)),
        ("LOD Bias", "1"), ("Maximum LOD Level", "0"), ("Particle Raycast Budget", "0"), ("Async Upload Time Slice", "2 ms"),
        ("Async Upload Buffer Size", "4 MB"), ("Async Upload Persistent Buffer", Text(false)),
    ];
}
