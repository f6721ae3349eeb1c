using System.Globalization;
using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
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
        AppConst.AppId = AppSetting.PackageName;
        BuildStamp.Apply();
        AppFacade.SetApplication(ProjectApplication.Instance);
    }
}
