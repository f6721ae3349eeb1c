using FruitMerge.Client.Framework;

namespace FruitMerge.Client.Net;

/// <summary>Start-up copy of the build values into the settings table the rest of the client reads.</summary>
public static class BuildConst
{
    /// <summary>
    /// Fills <see cref="ProjectConst"/> from <see cref="ServerUrlConst"/>, then gives <see cref="AppConst"/> the
    /// application id. Runs once at start-up, after the build settings file is read and before any connection; the
    /// cipher key and vector were handed to their holder by that read.
    /// </summary>
    public static void Init()
    {
        ProjectConst.AppShortName = ServerUrlConst.AppShortName;
        ProjectConst.DisplayName = ServerUrlConst.DisplayName;
        ProjectConst.ApplicationId = ServerUrlConst.ApplicationId;
        ProjectConst.ServerUrls = [.. ServerUrlConst.ServerUrls];
        ProjectConst.ServerHost = ServerUrlConst.ServerHost;
        ProjectConst.ChannelShortName = ServerUrlConst.AppShortName;
        ProjectConst.SdkId1 = ServerUrlConst.SdkId1;
        ProjectConst.SdkId2 = ServerUrlConst.SdkId2;
        ProjectConst.WeakNetworkPlay = ServerUrlConst.WeakNetworkPlay;
        ProjectConst.SecondSwitch = ServerUrlConst.SecondSwitch;
        ProjectConst.ChannelSwitch = ServerUrlConst.ChannelSwitch;
        AppConst.AppId = ProjectConst.ApplicationId;
    }
}
