using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

public static class CameraTweenExtensions
{
    /// <summary>The orthographic size, with the camera as target.</summary>
    public static ValueTweener<float> TweenOrthoSize(this Camera camera, float end, float duration) =>
        TargetTweenExtensions.TweenValue(camera, () => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration);
}
