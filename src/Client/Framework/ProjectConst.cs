using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The build's fixed settings, copied in once at start-up from the build settings file; the connection, the
/// platform channel and the application read them here. The cipher strings of the same file go straight to
/// <see cref="CipherKeys"/> and are not kept here.
/// </summary>
public static class ProjectConst
{
    static ProjectConst()
    {
        SetDefaults();
        RunState.OnRunEnd(typeof(ProjectConst), SetDefaults);
    }

    /// <summary>The product's short name, printed in the application's start-up lines.</summary>
    public static string AppShortName { get; set; } = string.Empty;

    /// <summary>The product's title.</summary>
    public static string DisplayName { get; set; } = string.Empty;

    /// <summary>The Android application id.</summary>
    public static string ApplicationId { get; set; } = string.Empty;

    /// <summary>The game servers' addresses, without path; every one "wss://" in this build.</summary>
    public static string[] ServerUrls { get; set; } = [];

    /// <summary>Appended to every server address when the channel's debug flag is off.</summary>
    public static string ReleasePath { get; set; } = "/8006/";

    /// <summary>Appended to every server address when the channel's debug flag is on.</summary>
    public static string DebugPath { get; set; } = "/8066/";

    public static string ServerHost { get; set; } = string.Empty;

    /// <summary>The short name the Android channel starts with.</summary>
    public static string ChannelShortName { get; set; } = string.Empty;

    /// <summary>The publisher's service ids.</summary>
    public static string SdkId1 { get; set; } = string.Empty;

    public static string SdkId2 { get; set; } = string.Empty;

    /// <summary>Offline play and offline saving of the player record; off in this build.</summary>
    public static bool WeakNetworkPlay { get; set; }

    public static bool SecondSwitch { get; set; }

    public static bool ChannelSwitch { get; set; }

    private static void SetDefaults()
    {
        AppShortName = string.Empty;
        DisplayName = string.Empty;
        ApplicationId = string.Empty;
        ServerUrls = [];
        ReleasePath = "/8006/";
        DebugPath = "/8066/";
        ServerHost = string.Empty;
        ChannelShortName = string.Empty;
        SdkId1 = string.Empty;
        SdkId2 = string.Empty;
        WeakNetworkPlay = false;
        SecondSwitch = false;
        ChannelSwitch = false;
    }
}
