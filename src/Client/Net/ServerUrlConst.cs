using FruitMerge.Client.Framework;

namespace FruitMerge.Client.Net;

/// <summary>The game's own build values, as the build settings file gives them; <see cref="BuildConst.Init"/> copies them on.</summary>
public static class ServerUrlConst
{
    /// <summary>The game servers' addresses, without path.</summary>
    public static IReadOnlyList<string> ServerUrls => AppSetting.ServerUrls;

    public static string ServerHost => AppSetting.ServerHost;

    /// <summary>A tag naming a test server; nothing reads it.</summary>
    public static string TestServerTag => AppSetting.TestServerTag;

    public static string AppShortName => AppSetting.ShortName;

    public static string DisplayName => AppSetting.DisplayName;

    public static string ApplicationId => AppSetting.PackageName;

    public static string SdkId1 => AppSetting.SdkId1;

    public static string SdkId2 => AppSetting.SdkId2;

    public static bool WeakNetworkPlay => AppSetting.WeakNetwork;

    public static bool SecondSwitch => AppSetting.SecondSwitch;

    public static bool ChannelSwitch => AppSetting.ChannelSwitch;
}
