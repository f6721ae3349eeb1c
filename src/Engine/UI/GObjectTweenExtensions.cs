using System.Numerics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>Tweens of a UI object's place, scale, opacity, rotation and colour, with the object as their target,
/// so they die with it and <see cref="GObject.KillTweens"/> finds them.</summary>
public static class GObjectTweenExtensions
{
    /// <summary>Position in the parent's space (<see cref="GObject.xy"/>).</summary>
    public static ValueTweener<Vector2> TweenMove(this GObject obj, Vector2 end, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.xy, v => obj.xy = v, end, duration);

    public static ValueTweener<float> TweenMoveX(this GObject obj, float end, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.x, v => obj.x = v, end, duration);

    public static ValueTweener<float> TweenMoveY(this GObject obj, float end, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.y, v => obj.y = v, end, duration);

    public static ValueTweener<Vector2> TweenScale(this GObject obj, Vector2 end, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.scale, v => obj.scale = v, end, duration);

    /// <summary>The same scale on both axes.</summary>
    public static ValueTweener<Vector2> TweenScale(this GObject obj, float end, float duration) =>
        obj.TweenScale(new Vector2(end), duration);

    /// <summary>Opacity (<see cref="GObject.alpha"/>).</summary>
    public static ValueTweener<float> TweenFade(this GObject obj, float endAlpha, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.alpha, v => obj.alpha = v, endAlpha, duration);

    /// <summary>Degrees, clockwise on screen; not wrapped, so 720 more turns twice.</summary>
    public static ValueTweener<float> TweenRotate(this GObject obj, float endDegrees, float duration) =>
        TargetTweenExtensions.TweenValue(obj, () => obj.rotation, v => obj.rotation = v, endDegrees, duration);

    /// <summary>The picture's tint.</summary>
    public static ValueTweener<Color> TweenColor(this GImage image, Color end, float duration) =>
        TargetTweenExtensions.TweenValue(image, () => image.color, v => image.color = v, end, duration);

    public static ValueTweener<Color> TweenColor(this GLoader loader, Color end, float duration) =>
        TargetTweenExtensions.TweenValue(loader, () => loader.color, v => loader.color = v, end, duration);

    /// <summary>The text colour.</summary>
    public static ValueTweener<Color> TweenColor(this GTextField text, Color end, float duration) =>
        TargetTweenExtensions.TweenValue(text, () => text.color, v => text.color = v, end, duration);

    /// <summary>The fill colour.</summary>
    public static ValueTweener<Color> TweenColor(this GGraph graph, Color end, float duration) =>
        TargetTweenExtensions.TweenValue(graph, () => graph.color, v => graph.color = v, end, duration);
}
