/*
 * Starts the client in a fixed order: log masking comes before the first log line, settings are
 * loaded before AppId is taken from them, and the application is handed over last, because
 * SetApplication initialises and enables it at once.
 */
using System.Globalization;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace ProjectApp.Main;

/// <summary>The client's entry point, called by name from the launcher.</summary>
public static class AppMain
{
    public static void Main()
    {
        EngineLog.Masker = static text => LogMask.Mask(text);
        LogUtil.Log("[AppMain]Main Time: " + Time.UnscaledTime.ToString(CultureInfo.InvariantCulture));
        AppSetting.Load();
        AppConst.AppId = AppSetting.PackageName;
        BuildStamp.Apply();
        AppFacade.SetApplication(ProjectApplication.Instance);
    }
}
