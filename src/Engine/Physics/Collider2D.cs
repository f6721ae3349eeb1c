using System.Numerics;
using FruitMerge.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Transform = FruitMerge.Engine.Core.Transform;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// A shape that collides. It rides on the nearest simulated <see cref="Rigidbody2D"/> on its object or above it;
/// without one it stands on a static body of its own. Its shape follows its object's scale (and its place under
/// the body) at each fixed step. Disabling it ends its contacts, which get their exit after the next step.
/// </summary>
public abstract class Collider2D : Component
{
    private static readonly List<Shape> ShapeScratch = [];

    private Vector2 _offset;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;

    // run-time state; a copy made by cloning carries the original's and starts afresh (see OwnerTag)
    private OwnerTag? _stateOwner;
    private List<Fixture> _fixtures = [];
    private Body? _host;
    private Rigidbody2D? _hostBody;
    private Body? _staticBody;
    private PhysicsWorld2D? _staticWorld;
    private Vector3 _builtScale;
    private Matrix3x2 _builtRelative;
    private int _layer = -1;
    private bool _shapeDirty;
    private float _syncX;
    private float _syncY;
    private float _syncRotation;

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>Overlaps are reported (trigger callbacks) instead of resolved.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            foreach (var f in OwnState()._fixtures)
            {
                f.Friction = _friction;
            }
        }
    }

    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            foreach (var f in OwnState()._fixtures)
            {
                f.Restitution = _bounciness;
            }
        }
    }

    /// <summary>The body it rides on; null on its own static body or when not simulated.</summary>
    public Rigidbody2D? AttachedRigidbody => OwnState()._hostBody;

    /// <summary>In the world now (enabled, on an active object).</summary>
    public bool IsSimulated => OwnState()._host is not null;

    internal Body? Host => OwnState()._host;

    internal List<Fixture> Fixtures => OwnState()._fixtures;

    internal bool Queued { get; set; }

    internal int StaticIndex { get; set; } = -1;

    /// <summary>Whether the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = point.ToAether();
        foreach (var f in OwnState()._fixtures)
        {
            if (f.TestPoint(ref p))
            {
                return true;
            }
        }

        return false;
    }

    protected internal override void OnEnable() => PhysicsSystem.Current.Request(this);

    protected internal override void OnDisable() => PhysicsSystem.Current.Request(this);

    /// <summary>The shapes in the body's space; <paramref name="toBody"/> maps the object's space there.</summary>
    private protected abstract void BuildShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>Rebuilds the shapes at the next chance (at once outside a step).</summary>
    private protected void ShapeChanged()
    {
        var s = OwnState();
        if (s._host is null || IsDestroyed)
        {
            return;
        }

        s._shapeDirty = true;
        PhysicsSystem.Current.Request(this);
    }

    private protected static float ScaleOf(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12)), MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22)));

    /// <summary>Brings the fixtures in line with the component's state.</summary>
    internal void Reconcile()
    {
        var s = OwnState();
        Queued = false;
        var want = !IsDestroyed && LiveEnabled && SceneObject.ActiveInHierarchy;
        var rb = want ? FindRigidbody() : null;
        Body? target = null;
        if (want)
        {
            target = rb is not null ? rb.EnsureInWorld() : EnsureStaticBody(PhysicsSystem.Current.WorldFor(SceneObject.Scene));
        }

        if (s._host is not null && (!ReferenceEquals(s._host, target) || s._shapeDirty))
        {
            RemoveFixtures();
        }

        if (!want || rb is not null)
        {
            DropStaticBody();
        }

        if (target is not null && s._host is null)
        {
            BuildFixtures(target, rb);
        }

        s._shapeDirty = false;
    }

    /// <summary>Takes the fixtures off the body (which is about to leave its world); a reconcile finds a new one.</summary>
    internal void DetachFromHost()
    {
        if (OwnState()._host is not null)
        {
            RemoveFixtures();
        }
    }

    /// <summary>Before a step: the shape follows scale and placement, the filter follows the layer.</summary>
    internal void CheckShape(Physics2DSettings settings)
    {
        if (SceneObject.Layer != _layer)
        {
            ApplyFilter(settings);
        }

        if (Transform.LossyScale != _builtScale
            || (_hostBody is not null && !ReferenceEquals(_hostBody.SceneObject, SceneObject) && !Near(RelativeMatrix(_hostBody), _builtRelative)))
        {
            _shapeDirty = true;
            PhysicsSystem.Current.Request(this);
        }
    }

    /// <summary>Before a step, for a collider on its own static body: the body follows the object.</summary>
    internal void SyncStatic(Physics2DSettings settings)
    {
        var t = Transform;
        var p = t.Position;
        var r = t.Rotation;
        if (p.X != _syncX || p.Y != _syncY || r != _syncRotation)
        {
            _staticBody!.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), r * AetherVectors.DegToRad);
            _syncX = p.X;
            _syncY = p.Y;
            _syncRotation = r;
        }

        CheckShape(settings);
    }

    internal void ApplyFilter(Physics2DSettings settings)
    {
        _layer = SceneObject.Layer;
        var category = (Category)(1 << _layer);
        var mask = (Category)settings.GetLayerCollisionMask(_layer);
        foreach (var f in _fixtures)
        {
            if (f.CollisionCategories != category)
            {
                f.CollisionCategories = category;
            }

            if (f.CollidesWith != mask)
            {
                f.CollidesWith = mask;
            }
        }
    }

    private Collider2D OwnState()
    {
        if (!ReferenceEquals(_stateOwner?.Owner, this))
        {
            _stateOwner = new OwnerTag(this);
            _fixtures = [];
            _host = null;
            _hostBody = null;
            _staticBody = null;
            _staticWorld = null;
            _layer = -1;
            _shapeDirty = false;
            Queued = false;
            StaticIndex = -1;
        }

        return this;
    }

    private Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<Rigidbody2D>();
            if (rb is not null && rb.WantsSimulation)
            {
                return rb;
            }
        }

        return null;
    }

    private Body EnsureStaticBody(PhysicsWorld2D world)
    {
        if (_staticBody is not null && ReferenceEquals(_staticWorld, world))
        {
            return _staticBody;
        }

        DropStaticBody();
        var t = Transform;
        var p = t.Position;
        _syncX = p.X;
        _syncY = p.Y;
        _syncRotation = t.Rotation;
        _staticBody = new Body { BodyType = BodyType.Static, Tag = this };
        _staticWorld = world;

        // the library places a body only once it is in a world
        world.AddStatic(this, _staticBody);
        _staticBody.SetTransform(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y), _syncRotation * AetherVectors.DegToRad);
        return _staticBody;
    }

    private void DropStaticBody()
    {
        if (_staticBody is null)
        {
            return;
        }

        if (ReferenceEquals(_host, _staticBody))
        {
            RemoveFixtures();
        }

        _staticWorld!.RemoveStatic(this, _staticBody);
        _staticBody = null;
        _staticWorld = null;
    }

    private void BuildFixtures(Body body, Rigidbody2D? rb)
    {
        var m = RelativeMatrix(rb);
        ShapeScratch.Clear();
        try
        {
            BuildShapes(m, ShapeScratch);
        }
        catch (Exception ex) when (ex is ArgumentException or InvalidOperationException)
        {
            Logging.EngineLog.Error($"[Physics2D]{GetType().Name} on {Name}: the shape cannot be built ({ex.Message}); it does not collide");
            ShapeScratch.Clear();
        }

        foreach (var shape in ShapeScratch)
        {
            var f = new Fixture(shape) { Tag = this };
            body.Add(f);
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
            _fixtures.Add(f);
        }

        ShapeScratch.Clear();
        ApplyFilter(PhysicsSystem.Current.Settings);
        _host = body;
        _hostBody = rb;
        _builtScale = Transform.LossyScale;
        _builtRelative = m;
        rb?.AttachCollider(this);
        if (body.BodyType != BodyType.Static && body.World is not null)
        {
            body.Awake = true;
        }
    }

    private void RemoveFixtures()
    {
        foreach (var f in _fixtures)
        {
            _host!.Remove(f);
        }

        _fixtures.Clear();
        var rb = _hostBody;
        _host = null;
        _hostBody = null;
        rb?.DetachCollider(this);
    }

    private Matrix3x2 RelativeMatrix(Rigidbody2D? rb)
    {
        var bodyTransform = rb?.Transform ?? Transform;
        var p = bodyTransform.Position;
        var rigid = Matrix3x2.CreateRotation(bodyTransform.Rotation * AetherVectors.DegToRad) * Matrix3x2.CreateTranslation(p.X, p.Y);
        Matrix3x2.Invert(rigid, out var inverse);
        return Transform.WorldMatrix * inverse;
    }

    private static bool Near(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }
}
