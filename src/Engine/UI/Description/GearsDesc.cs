namespace FruitMerge.Engine.UI.Description;

/// <summary>
/// Looks of a child that follow a controller of its component. Each names its "controller" and gives "values"
/// by page name (display gives the "pages" it shows on):
/// <code>
/// "gears": {
///   "display":   { "controller": "c", "pages": ["on"] },
///   "xy":        { "controller": "c", "values": { "on": [x, y] }, "tween": { "duration": 0.3, "ease": "OutQuad" } },
///   "size":      { "controller": "c", "values": { "on": [w, h] or [w, h, scaleX, scaleY] }, "tween": { } },
///   "look":      { "controller": "c", "values": { "on": { "alpha": 0.5, "rotation": 90, "grayed": true, "touchable": false } } },
///   "color":     { "controller": "c", "values": { "on": "#RRGGBB" or "#RRGGBBAA" }, "tween": { } },
///   "animation": { "controller": "c", "values": { "on": { "playing": false, "frame": 2 } } },
///   "text":      { "controller": "c", "values": { "on": "text" } },
///   "icon":      { "controller": "c", "values": { "on": "ui://…" } },
///   "fontSize":  { "controller": "c", "values": { "on": 30 } }
/// }
/// </code>
/// Pages not named keep the child's own look; "tween" blends position, size, look (opacity and rotation) and
/// colour to the new page's value while the child is on the stage.
/// </summary>
public sealed class GearsDesc
{
    public GearDisplayDesc? display { get; set; }

    public GearXYDesc? xy { get; set; }

    public GearValuesDesc<float[]>? size { get; set; }

    public GearValuesDesc<GearLookDesc>? look { get; set; }

    public GearValuesDesc<string>? color { get; set; }

    public GearValuesDesc<GearAnimationDesc>? animation { get; set; }

    public GearValuesDesc<string>? text { get; set; }

    public GearValuesDesc<string>? icon { get; set; }

    public GearValuesDesc<float>? fontSize { get; set; }
}
