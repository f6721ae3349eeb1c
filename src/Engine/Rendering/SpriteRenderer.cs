using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws a sprite at the object's position, its pivot on that point, sized sprite pixels / pixels-per-unit times
/// the object's scale, turned by the object's rotation. A negative scale mirrors, as the flips do. The colour is
/// times the material's and the property block's "_Color".
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Shows the sprite only where the mask is opaque (see <see cref="Rendering.AlphaMask"/>); none by default.</summary>
    public AlphaMask AlphaMask { get; set; }

    /// <summary>Size in world units, scale included; zero without a sprite.</summary>
    public Vector2 Size
    {
        get
        {
            if (Sprite is null)
            {
                return Vector2.Zero;
            }

            var s = Transform.LossyScale;
            return Sprite.WorldSize * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The sprite's rectangle placed by the transform (rotation, scale and flips included); a point at
    /// the object without a sprite.</summary>
    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            if (Sprite is not { } sprite)
            {
                return new Bounds(t.Position, Vector3.Zero);
            }

            // the pivot counts from the top-left, the world's y goes up; a flip mirrors about the pivot
            var size = sprite.WorldSize;
            var px = FlipX ? 1f - sprite.Pivot.X : sprite.Pivot.X;
            var py = FlipY ? 1f - sprite.Pivot.Y : sprite.Pivot.Y;
            var min = new Vector2(-px * size.X, -(1f - py) * size.Y);
            return Bounds.OfRect(min, min + size, t.WorldMatrix, t.Position.Z);
        }
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        var sprite = Sprite;
        if (sprite is null || sprite.Texture.IsDestroyed)
        {
            return;
        }

        // a block's texture takes the sprite's region at the same place of the picture
        var texture = TextureFromBlock(sprite.Texture)!;
        var region = sprite.Rect;
        if (!ReferenceEquals(texture, sprite.Texture))
        {
            var sx = (float)texture.Width / sprite.Texture.Width;
            var sy = (float)texture.Height / sprite.Texture.Height;
            region = new Rect(region.X * sx, region.Y * sy, region.Width * sx, region.Height * sy);
        }

        var t = Transform;
        var scale = t.LossyScale;
        var w = view.ToPixels(sprite.WorldSize.X * MathF.Abs(scale.X));
        var h = view.ToPixels(sprite.WorldSize.Y * MathF.Abs(scale.Y));
        if (w <= 0f || h <= 0f)
        {
            return;
        }

        var flipX = FlipX ^ (scale.X < 0f);
        var flipY = FlipY ^ (scale.Y < 0f);

        // a mirrored picture keeps its pivot on the same point of the picture
        var pivot = sprite.Pivot;
        var origin = new Vector2((flipX ? 1f - pivot.X : pivot.X) * w, (flipY ? 1f - pivot.Y : pivot.Y) * h);
        var at = view.WorldToScreen(t.Position);
        var dest = new Rect(at.X - origin.X, at.Y - origin.Y, w, h);

        // a negative source width or height mirrors the region, as the backends draw it
        var source = new Rect(region.X, region.Y, flipX ? -region.Width : region.Width, flipY ? -region.Height : region.Height);
        var rotation = ScreenMapping.ToScreenRotation(t.Rotation);
        var tint = TintFromBlock(TintFromMaterial(Color));
        if (AlphaMask.IsNone)
        {
            ctx.DrawTexture(texture, source, dest, origin, rotation, tint);
        }
        else
        {
            ctx.DrawTexture(texture, source, dest, origin, rotation, tint, AlphaMask);
        }
    }
}
