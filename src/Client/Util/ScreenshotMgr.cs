using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Util;

/// <summary>
/// Saves a screenshot of the finished frame as "Screenshot.png" in the persistent data folder, replacing an earlier one.
/// The engine captures whole frames only, so the custom capture writes the whole frame too; the capture rectangle
/// is kept for callers that read it.
/// </summary>
public sealed class ScreenshotMgr : BaseComponentMgr<ScreenshotMgr>
{
    public const string FileName = "Screenshot.png";

    public int CaptureX { get; set; }

    public int CaptureY { get; set; }

    public int CaptureWidth { get; set; }

    public int CaptureHeight { get; set; }

    /// <summary>Where the screenshots go.</summary>
    public static string FilePath => PathUtil.GetPersistentDataPath() + FileName;

    /// <summary>Called with the file's path and whether it was written.</summary>
    public event Action<string, bool>? Saved;

    public void CaptureScreenshot() => StartRoutine(CaptureRoutine());

    public void CustomCaptureScreenshot() => StartRoutine(CaptureRoutine());

    protected override void OnCreate()
    {
        base.OnCreate();
        CaptureWidth = (int)ScreenConst.GetDesignWidth();
        CaptureHeight = (int)ScreenConst.GetDesignHeight();
    }

    private IEnumerator CaptureRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        var path = FilePath;
        EngineRuntime.Current.Backend.Graphics.RequestScreenshot(path, ok =>
        {
            if (!ok)
            {
                LogUtil.LogError("[ScreenshotMgr]could not write " + path);
            }

            Saved?.Invoke(path, ok);
        });
    }
}
