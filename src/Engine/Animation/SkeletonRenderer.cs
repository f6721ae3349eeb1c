using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on its object as a procedural effect: each shown attachment a ring
/// and rays in its colour, growing and turning with the progress of track 0. No skeleton, nothing drawn.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        if (GetComponent<SkeletonAnimation>() is not { IsValid: true } anim)
        {
            return;
        }

        var skeleton = anim.Skeleton!;
        var entry = anim.AnimationState!.GetCurrent(0);
        var progress = entry is null || entry.Animation.Duration <= 0f ? 0f : entry.AnimationTime / entry.Animation.Duration;
        var tint = Color * skeleton.Color;
        var index = 0;
        foreach (var slot in skeleton.Slots)
        {
            if (skeleton.GetAttachment(slot) is { } attachment)
            {
                EffectPainter.Draw(ctx, view, Transform, skeleton.Data.Size * attachment.Scale, attachment.Color * tint, progress, index, skeleton.ScaleX < 0f);
            }

            index++;
        }
    }
}
