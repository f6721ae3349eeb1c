using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>Bounds and the per-renderer property block.</summary>
public abstract partial class Renderer
{
    private MaterialPropertyBlock? _block;

    // a copy of the object shares the block by field copy: the block counts only for the renderer that made it
    // (by instance id, which a copy does not share), so a copy starts without one and its first set makes its own
    private int _blockOwnerId;
    private bool _hasBlock;

    /// <summary>World-space box around what the renderer draws; a point at the object for renderers of no size.</summary>
    public virtual Bounds Bounds => new(Transform.Position, Vector3.Zero);

    /// <summary>Whether a non-empty block is set.</summary>
    public bool HasPropertyBlock => _hasBlock && _blockOwnerId == InstanceId;

    /// <summary>The block's values as they are now are what drawing uses until the next set; an empty block or
    /// none removes every override.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            _hasBlock = false;
            if (_blockOwnerId == InstanceId)
            {
                _block?.Clear();
            }

            return;
        }

        if (_block is null || _blockOwnerId != InstanceId)
        {
            _block = new MaterialPropertyBlock();
            _blockOwnerId = InstanceId;
        }

        _block.CopyFrom(block);
        _hasBlock = true;
    }

    /// <summary>Fills <paramref name="dest"/> with the renderer's overrides (empties it when there are none).</summary>
    public void GetPropertyBlock(MaterialPropertyBlock dest)
    {
        ArgumentNullException.ThrowIfNull(dest);
        if (PropertyBlock is { } own)
        {
            dest.CopyFrom(own);
        }
        else
        {
            dest.Clear();
        }
    }

    /// <summary>The overrides drawing honours, or none.</summary>
    protected MaterialPropertyBlock? PropertyBlock => HasPropertyBlock ? _block : null;

    /// <summary><paramref name="color"/> times the block's colour, when it has one.</summary>
    protected Color TintFromBlock(Color color) =>
        PropertyBlock is { } b && b.TryGetColor(ShaderProperties.Color, out var tint) ? color * tint : color;

    /// <summary>The block's main texture when it has one that is alive, else <paramref name="texture"/>.</summary>
    protected Texture2D? TextureFromBlock(Texture2D? texture) =>
        PropertyBlock is { } b && b.TryGetTexture(ShaderProperties.MainTexture, out var t) && t is not null && !t.IsDestroyed ? t : texture;
}
