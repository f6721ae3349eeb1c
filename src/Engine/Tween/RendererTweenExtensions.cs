using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tween;

/// <summary>Tweens of a renderer's tint, with the renderer as their target.</summary>
public static class RendererTweenExtensions
{
    public static ValueTweener<Color> TweenColor(this Renderer renderer, Color end, float duration) =>
        TargetTweenExtensions.TweenValue(renderer, () => renderer.Color, v => renderer.Color = v, end, duration);

    /// <summary>The tint's alpha alone.</summary>
    public static ValueTweener<float> TweenFade(this Renderer renderer, float endAlpha, float duration) =>
        TargetTweenExtensions.TweenValue(renderer, () => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), endAlpha, duration);
}
