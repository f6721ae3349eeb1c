using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>Draws one slot's attachment: a region as a textured quad placed by the bone's world transform on the
/// object's, an effect as the ring and rays; bounding boxes are not drawn.</summary>
internal static class SkeletonDrawer
{
    public static void DrawSlot(IDrawContext ctx, in ScreenMapping view, Transform transform, SkeletonData data, Bone? bone, in Matrix3x2 rootMatrix, AttachmentData attachment, Color tint, float progress, int index, bool mirrored)
    {
        switch (attachment.Kind)
        {
            case AttachmentKind.Region:
                DrawRegion(ctx, view, transform, data, bone, rootMatrix, attachment, tint);
                break;
            case AttachmentKind.Effect:
                EffectPainter.Draw(ctx, view, transform, data.Size * attachment.Scale, attachment.Color * tint, progress, index, mirrored);
                break;
        }
    }

    private static void DrawRegion(IDrawContext ctx, in ScreenMapping view, Transform transform, SkeletonData data, Bone? bone, in Matrix3x2 rootMatrix, AttachmentData attachment, Color tint)
    {
        var color = attachment.Color * tint;
        if (color.A <= 0f || data.Atlas is not { } atlas || !atlas.TryGetRegion(attachment.Region, out var region) || atlas.Texture is not { } texture)
        {
            return;
        }

        var m = attachment.Local * (bone?.WorldMatrix ?? rootMatrix) * transform.WorldMatrix;
        var sx = new Vector2(m.M11, m.M12).Length();
        if (sx <= 0f)
        {
            return;
        }

        // the quad takes the rotation and scales of the whole chain; a mirror turns into a flipped picture
        var sy = m.GetDeterminant() / sx;
        var w = view.ToPixels(attachment.Width * sx);
        var h = view.ToPixels(attachment.Height * MathF.Abs(sy));
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        var center = view.WorldToScreen(new Vector2(m.M31, m.M32));
        var origin = new Vector2(w * 0.5f, h * 0.5f);
        var dest = new Rect(center.X - origin.X, center.Y - origin.Y, w, h);
        var source = sy < 0f ? new Rect(region.X, region.Y, region.Width, -region.Height) : region;
        var rotation = ScreenMapping.ToScreenRotation(MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI));
        ctx.DrawTexture(texture, source, dest, origin, rotation, color);
    }
}
