/*
 * Lists application, platform and run settings as title and value pairs, which the base page draws
 * in the order given. Values come from AppConst, DeviceFacts, the UI culture and the running
 * engine, and the remaining ones are fixed text. The engine is optional: without one the same rows
 * appear with fallback values.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Debug.Information;

/// <summary>"Information/Environment".</summary>
public sealed class EnvironmentInfoWindow : InfoWindow
{
    protected override string Heading => "<b>Environment Information</b>";

    public override IEnumerable<(string Title, string Value)> Rows()
    {
        // Null stands for no current engine, since reading Current is guarded by HasCurrent.
        // Target Frame Rate then reads "0", and Is Playing and Run In Background read "False". The
        // LumenFrame version needs no running engine, as it is taken from the assembly that holds
        // EngineRuntime.
        var runtime = EngineRuntime.HasCurrent ? EngineRuntime.Current : null;
        return
        [
            ("Product Name", "FruitMerge"),
            ("Company Name", string.Empty),
            ("Game Identifier", AppConst.AppId),
            ("Framework Version", "1"),
            ("Game Version", "1"),
            ("Resource Version", "1"),
            ("Application Version", AppConst.AppVersion),
            ("LumenFrame Version", typeof(EngineRuntime).Assembly.GetName().Version?.ToString() ?? string.Empty),
            ("Platform", DeviceFacts.OperatingSystemFamily),
            ("System Language", CultureInfo.CurrentUICulture.EnglishName),
            ("Cloud Project Id", string.Empty),
            ("Build Guid", AppConst.BuildStamp ?? string.Empty),
            ("Target Frame Rate", Text(runtime?.TargetFrameRate ?? 0)),
            ("Internet Reachability", string.Empty),
            ("Background Loading Priority", "Normal"),
            ("Is Playing", Text(runtime is not null)),
            ("Splash Screen Is Finished", Text(true)),
            ("Run In Background", Text(runtime?.RunInBackground ?? false)),
            ("Install Name", string.Empty),
            ("Install Mode", "Unknown"),
            ("Sandbox Type", "Unknown"),
            ("Is Mobile Platform", Text(false)),
            ("Is Console Platform", Text(false)),
            ("Is Editor", Text(false)),
            ("Is Focused", Text(true)),
            ("Is Batch Mode", Text(false)),
        ];
    }
}
