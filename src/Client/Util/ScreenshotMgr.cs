using System.Collections;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Client.Util;

/// <summary>
/// Saves a screenshot of the finished frame as "Screenshot.png", replacing an earlier one: the engine's capture
/// writes the whole window into the persistent data folder; the custom capture reads the capture rectangle (design
/// pixels, top-left origin) of the frame into an RGB picture next to the application.
/// </summary>
public sealed class ScreenshotMgr : BaseComponentMgr<ScreenshotMgr>
{
    public const string FileName = "Screenshot.png";

    private const string Tag = "[ScreenshotMgr]";

    public int CaptureX { get; set; }

    public int CaptureY { get; set; }

    public int CaptureWidth { get; set; }

    public int CaptureHeight { get; set; }

    /// <summary>Where the engine's captures go.</summary>
    public static string FilePath => PathUtil.GetPersistentDataPath() + FileName;

    /// <summary>Where the custom captures go: the application's folder with every "Assets" taken out of it.</summary>
    public static string CustomFilePath => PathUtil.GetDataPath().Replace("Assets", string.Empty, StringComparison.Ordinal).TrimEnd('/', '\\') + "/" + FileName;

    /// <summary>Called with the file's path and whether it was written.</summary>
    public event Action<string, bool>? Saved;

    public void CaptureScreenshot() => StartRoutine(CaptureRoutine());

    public void CustomCaptureScreenshot() => StartRoutine(CustomCaptureRoutine());

    /// <summary>The capture rectangle of the frame as it is drawn now, or none (logged) for an empty rectangle.</summary>
    public Texture2D? CaptureFrame()
    {
        int w = CaptureWidth, h = CaptureHeight;
        if (w <= 0 || h <= 0)
        {
            LogUtil.LogError($"{Tag}nothing to capture in a {w}x{h} rectangle");
            return null;
        }

        var frame = new RenderTexture("ScreenshotFrame", DisplayFit.DesignWidth, DisplayFit.DesignHeight);
        var previous = RenderTexture.Active;
        try
        {
            EngineRuntime.Current.RenderFrameInto(frame);
            var shot = new Texture2D("Screenshot", w, h, new byte[w * h * 4]);
            RenderTexture.Active = frame;

            // parts outside the frame stay black, logged by the read
            shot.ReadPixels(new Rect(CaptureX, CaptureY, w, h), 0, 0);
            shot.Apply();
            return shot;
        }
        finally
        {
            RenderTexture.Active = previous;
            frame.Release();
            EngineObject.DestroyImmediate(frame);
        }
    }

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
                LogUtil.LogError(Tag + "could not write " + path);
            }

            Saved?.Invoke(path, ok);
        });
    }

    private IEnumerator CustomCaptureRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        var path = CustomFilePath;
        var ok = false;
        if (CaptureFrame() is { } shot)
        {
            try
            {
                File.WriteAllBytes(path, shot.EncodeToPng(withAlpha: false));
                ok = true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                LogUtil.LogError($"{Tag}could not write {path}: {ex.Message}");
            }
        }

        Saved?.Invoke(path, ok);
    }
}
