/*
 * Reads the sprite renderer's size once, in Start, and keeps half of each side; the floor height
 * is stored separately and does not enter that calculation.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>Records the half size of its sprite when it starts; no other run-time effect.</summary>
public sealed class PosSortingOrder2DMB : Component
{
    public float m_floorHeight { get; set; }

    public float HalfWidth { get; private set; }

    public float HalfHeight { get; private set; }

    public void ClearFloorHeight()
    {
        m_floorHeight = 0f;
        LogUtil.Log("ClearFloorHeight");
    }

    public void DebugSortingOrder() => LogUtil.Log("DebugSortingOrder");

    protected override void Start()
    {
        // Without a sprite renderer both halves stay 0.
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            HalfWidth = sprite.Size.X * 0.5f;
            HalfHeight = sprite.Size.Y * 0.5f;
        }
    }
}
