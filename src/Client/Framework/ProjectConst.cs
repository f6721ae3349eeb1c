namespace FruitMerge.Client.Framework;

/// <summary>
/// The build's fixed settings, copied in once at start-up from the build settings file; the connection, the
/// platform channel and the application read them here.
/// </summary>
public static class ProjectConst
{
    /// <summary>The game servers' addresses, without path; every one "wss://" in this build.</summary>
    public static string[] ServerUrls { get; set; } = [];

    /// <summary>Appended to every server address when the channel's debug flag is off.</summary>
    public static string ReleasePath { get; set; } = "/8006/";

    /// <summary>Appended to every server address when the channel's debug flag is on.</summary>
    public static string DebugPath { get; set; } = "/8066/";
}
