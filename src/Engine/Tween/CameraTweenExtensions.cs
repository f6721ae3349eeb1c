using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

public static class CameraTweenExtensions
{
    /// <summary>The orthographic size, with the camera as target.</summary>
    public static ValueTweener<float> TweenOrthoSize(this Camera camera, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return EngineRuntime.Current.Tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, end, duration).SetTarget(camera);
    }
}
