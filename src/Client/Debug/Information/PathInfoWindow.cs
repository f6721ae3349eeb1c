/*
 * Lists the folders the client works with, asking PathUtil, the system's temporary folder and
 * ConsoleMgr again at each call of Rows, so a changed path shows at the next drawing.
 */
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Other/Path".</summary>
public sealed class PathInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Path Information</b>";

    public override IEnumerable<(string Title, string Value)> Rows() =>
    [
        ("Data Path", PathUtil.GetDataPath()),
        ("Persistent Data Path", PathUtil.GetPersistentDataPath()),
        ("Streaming Assets Path", PathUtil.GetPackagedAssetsPath()),
        ("Temporary Cache Path", Path.GetTempPath()),
        ("Console Log Path", ConsoleMgr.GetLogFolder()),
    ];
}
