using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Draws the <see cref="SkeletonAnimation"/> on its object, slot by slot in draw order: each region attachment a
/// picture of the atlas on its bone (position, rotation, scale and mirroring of the bone chain and the object),
/// tinted by the renderer, the skeleton and the slot. Attachments without a picture draw as a ring and rays in
/// their colour that grow and turn with the progress of track 0. No skeleton, nothing drawn.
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
        var root = Matrix3x2.CreateScale(skeleton.ScaleX, skeleton.ScaleY);
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (skeleton.GetAttachment(slot) is { } attachment)
            {
                SkeletonDrawer.DrawSlot(ctx, view, Transform, skeleton.Data, slot.Bone, root, attachment, slot.Color * tint, progress, i, skeleton.ScaleX < 0f);
            }
        }
    }
}
