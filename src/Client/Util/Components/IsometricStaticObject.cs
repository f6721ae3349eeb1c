using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Util.Components;

/// <summary>Records the half size of its sprite when it starts; no other run-time effect.</summary>
public sealed class IsometricStaticObject : Component
{
    public float m_floorHeight { get; set; }

    public float HalfHeight { get; private set; }

    public float HalfWidth { get; private set; }

    protected override void Start()
    {
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            HalfHeight = sprite.Size.Y * 0.5f;
            HalfWidth = sprite.Size.X * 0.5f;
        }
    }
}
