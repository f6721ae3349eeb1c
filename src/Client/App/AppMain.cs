/*
 * Runs the client's start-up steps in a fixed order, loading the settings first and handing the
 * application singleton to the facade last, once the build values have been set up.
 */
using System.Globalization;
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace ProjectApp.Main;

/// <summary>The client's entry point, called by name from the launcher.</summary>
public static class AppMain
{
    public static void Main()
    {
        LogUtil.Log("[AppMain]Main Time: " + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        AppSetting.Load();
        BuildConst.Init();
        BuildStamp.Apply();
        AppFacade.SetApplication(ProjectApplication.Instance);
    }
}
