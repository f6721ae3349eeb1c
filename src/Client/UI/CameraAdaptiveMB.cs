using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.UI;

/// <summary>
/// Fits the camera on its object to the screen's shape once, when <see cref="DoAdaptive"/> is called: on a screen
/// narrower than the design the orthographic size grows so that the design width stays fully visible.
/// </summary>
public sealed class CameraAdaptiveMB : Component
{
    private Camera? _camera;

    public bool IsOrthographic { get; private set; }

    /// <summary>The orthographic size asked for at the design's shape.</summary>
    public float Size { get; private set; }

    public void DoAdaptive(bool orthographic, float size)
    {
        _camera = GetComponent<Camera>();
        IsOrthographic = orthographic;
        Size = size;
        Apply();
    }

    /// <summary>The orthographic size that keeps the design width on a screen of that size.</summary>
    public static float FitOrthographicSize(float size, float screenWidth, float screenHeight)
    {
        var designAspect = ScreenConst.DesignAspect;
        var screenAspect = screenHeight / screenWidth;
        return designAspect < screenAspect ? screenHeight / (designAspect * screenWidth) * size : size;
    }

    private void Apply()
    {
        if (_camera is null)
        {
            return;
        }

        if (!IsOrthographic)
        {
            // the engine's cameras are orthographic only
            LogUtil.LogWarningFormat("[CameraAdaptiveMB]{0}: no perspective cameras; the orthographic fit is used", SceneObject.Name);
        }

        var screen = ScreenConst.ScreenResolution;
        _camera.OrthographicSize = FitOrthographicSize(Size, screen.X, screen.Y);
    }
}
