using System.Numerics;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// The 2D physics settings of one run: gravity, solver iterations, whether queries see triggers, and which layers
/// collide. <see cref="Hosting.EngineOptions.Physics"/> gives the starting values; the runtime keeps its own copy,
/// which <see cref="Physics2D"/> reads and changes.
/// </summary>
public sealed class Physics2DSettings
{
    private readonly int[] _collisionMasks = new int[32];
    private int _velocityIterations = 8;
    private int _positionIterations = 3;

    public Physics2DSettings()
    {
        Array.Fill(_collisionMasks, -1);
    }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public int VelocityIterations
    {
        get => _velocityIterations;
        set => _velocityIterations = Math.Max(1, value);
    }

    public int PositionIterations
    {
        get => _positionIterations;
        set => _positionIterations = Math.Max(1, value);
    }

    /// <summary>Casts and overlaps report trigger colliders too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Raised when the layer matrix changes, so worlds refilter their colliders.</summary>
    internal int MatrixVersion { get; private set; }

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        SetBit(layerA, layerB, !ignore);
        SetBit(layerB, layerA, !ignore);
        MatrixVersion++;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_collisionMasks[layerA] & (1 << layerB)) == 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, one bit each.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _collisionMasks[layer];
    }

    public Physics2DSettings Clone()
    {
        var copy = new Physics2DSettings
        {
            Gravity = Gravity,
            VelocityIterations = VelocityIterations,
            PositionIterations = PositionIterations,
            QueriesHitTriggers = QueriesHitTriggers,
        };
        Array.Copy(_collisionMasks, copy._collisionMasks, 32);
        return copy;
    }

    private void SetBit(int row, int layer, bool on)
    {
        if (on)
        {
            _collisionMasks[row] |= 1 << layer;
        }
        else
        {
            _collisionMasks[row] &= ~(1 << layer);
        }
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "a layer is 0 to 31");
        }
    }
}
