/*
 * Lists screen facts, with the size taken from ScreenConst and the sleep timeout from AppConst;
 * the other values are fixed. One formatted resolution serves both the current and the supported
 * entry.
 */
using System.Globalization;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Screen".</summary>
public sealed class ScreenInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Screen Information</b>";

    /// <summary>
    /// The two negative values are special settings and get words; any other number is printed as
    /// it is, so 30 gives "30".
    /// </summary>
    public static string SleepTimeoutText(int timeout) => timeout switch
    {
        -1 => "Never Sleep",
        -2 => "System Setting",
        _ => timeout.ToString(CultureInfo.InvariantCulture),
    };

    public override IEnumerable<(string Title, string Value)> Rows()
    {
        // The size is read once, so all rows of one call agree.
        var screen = ScreenConst.ScreenResolution;
        // The casts cut off fractions, so a width of 1080.6 shows as 1080 here, while the safe
        // area row prints the same width as 1080.60.
        var resolution = string.Format(CultureInfo.InvariantCulture, "{0} x {1} @ {2}Hz", (int)screen.X, (int)screen.Y, 60);
        return
        [
            ("Current Resolution", resolution),
            ("Screen Width", Text((int)screen.X)),
            ("Screen Height", Text((int)screen.Y)),
            ("Screen DPI", 96f.ToString("F2", CultureInfo.InvariantCulture)),
            ("Screen Orientation", "Portrait"),
            ("Is Full Screen", Text(false)),
            ("Full Screen Mode", "Windowed"),
            ("Sleep Timeout", SleepTimeoutText(Framework.AppConst.SleepTimeout)),
            ("Brightness", 1f.ToString("F2", CultureInfo.InvariantCulture)),
            ("Cursor Visible", Text(true)),
            ("Cursor Lock State", "None"),
            ("Auto Landscape Left", Text(false)),
            ("Auto Landscape Right", Text(false)),
            ("Auto Portrait", Text(true)),
            ("Auto Portrait Upside Down", Text(false)),
            ("Safe Area", string.Format(CultureInfo.InvariantCulture, "(x:0.00, y:0.00, width:{0:F2}, height:{1:F2})", screen.X, screen.Y)),
            ("Cutouts", string.Empty),
            ("Support Resolutions", resolution),
        ];
    }
}
