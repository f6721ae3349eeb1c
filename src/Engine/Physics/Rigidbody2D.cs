using System.Numerics;
using FruitMerge.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// Puts its object under 2D physics: the colliders on it and below it move with it. Before each fixed step a
/// transform moved by code moves the body there (a teleport); after it, the body's place and turn are written back
/// to the transform. Velocities are world units per second; the angular velocity is degrees per second.
/// Disabling the component takes the body out of the world.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private static readonly List<Collider2D> Scratch = [];

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _sleepingAllowed = true;
    private Vector2 _velocity;
    private float _angularVelocity;

    // run-time state; a copy made by cloning carries the original's and starts afresh (see OwnerTag)
    private OwnerTag? _stateOwner;
    private Body? _body;
    private PhysicsWorld2D? _world;
    private List<Collider2D> _attached = [];
    private float _syncX;
    private float _syncY;
    private float _syncRotation;
    private AVector2 _lockedPosition;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (OwnState()._body is { } b)
            {
                b.BodyType = ToAether(value);
                ApplyGravityFlag(b);
                ApplyMass();
            }
        }
    }

    /// <summary>Shorthand for a kinematic body type (false makes it dynamic).</summary>
    public bool IsKinematic
    {
        get => _bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>The body's mass, whatever the size of its colliders.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                Logging.EngineLog.Error($"[Physics2D]mass {value} on {Name} is not a positive number; it stays {_mass}");
                return;
            }

            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>How strongly gravity pulls it (0 none, 1 fully, negative upwards).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (OwnState()._body is { } b)
            {
                ApplyGravityFlag(b);
            }
        }
    }

    /// <summary>Linear damping.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = Math.Max(0f, value);
            if (OwnState()._body is { } b)
            {
                b.LinearDamping = _drag;
            }
        }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = Math.Max(0f, value);
            if (OwnState()._body is { } b)
            {
                b.AngularDamping = _angularDrag;
            }
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if ((value & RigidbodyConstraints2D.FreezeRotation) != 0)
            {
                _angularVelocity = 0f;
            }

            if (OwnState()._body is { } b)
            {
                b.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                if (_world is not null)
                {
                    _lockedPosition = b.Position;
                }
            }
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>The body may fall asleep when it rests.</summary>
    public bool SleepingAllowed
    {
        get => _sleepingAllowed;
        set
        {
            _sleepingAllowed = value;
            if (OwnState()._body is { } b)
            {
                b.SleepingAllowed = value;
            }
        }
    }

    public Vector2 Velocity
    {
        get => OwnState()._world is not null ? _body!.LinearVelocity.ToNumerics() : _velocity;
        set
        {
            _velocity = value;
            if (OwnState()._world is not null)
            {
                _body!.LinearVelocity = value.ToAether();
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => OwnState()._world is not null ? _body!.AngularVelocity * AetherVectors.RadToDeg : _angularVelocity;
        set
        {
            _angularVelocity = FreezeRotation ? 0f : value;
            if (OwnState()._world is not null && !FreezeRotation)
            {
                _body!.AngularVelocity = value * AetherVectors.DegToRad;
            }
        }
    }

    /// <summary>The body's place as the world last saw it (the transform's while not simulated).</summary>
    public Vector2 Position
    {
        get
        {
            if (OwnState()._world is not null)
            {
                return _body!.Position.ToNumerics();
            }

            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The body's turn in degrees as the world last saw it.</summary>
    public float Rotation => OwnState()._world is not null ? _body!.Rotation * AetherVectors.RadToDeg : Transform.Rotation;

    /// <summary>In a world now.</summary>
    public bool IsSimulated => OwnState()._world is not null;

    public int AttachedColliderCount => OwnState()._attached.Count;

    internal bool WantsSimulation => !IsDestroyed && LiveEnabled && SceneObject.ActiveInHierarchy;

    internal Body? Body => OwnState()._body;

    internal bool Queued { get; set; }

    internal int WorldIndex { get; set; } = -1;

    public bool IsSleeping() => OwnState()._world is not null && !_body!.Awake;

    public bool IsAwake() => OwnState()._world is not null && _body!.Awake;

    public void Sleep()
    {
        if (OwnState()._world is not null)
        {
            _body!.Awake = false;
        }
    }

    public void WakeUp()
    {
        if (OwnState()._world is not null)
        {
            _body!.Awake = true;
        }
    }

    /// <summary>A force over the next step, or an impulse now, through the centre of mass; ignored while not simulated.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (OwnState()._world is null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            _body!.ApplyLinearImpulse(ref f);
        }
        else
        {
            _body!.ApplyForce(ref f);
        }
    }

    /// <summary>Shorthand for <see cref="AddForce"/> with <see cref="ForceMode2D.Impulse"/>.</summary>
    public void AddImpulse(Vector2 impulse) => AddForce(impulse, ForceMode2D.Impulse);

    /// <summary>A force or impulse at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode2D mode = ForceMode2D.Force)
    {
        if (OwnState()._world is null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        var f = force.ToAether();
        var p = position.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            _body!.ApplyLinearImpulse(ref f, ref p);
        }
        else
        {
            _body!.ApplyForce(ref f, ref p);
        }
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (OwnState()._world is null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            _body!.ApplyAngularImpulse(torque);
        }
        else
        {
            _body!.ApplyTorque(torque);
        }
    }

    protected internal override void OnEnable() => PhysicsSystem.Current.Request(this);

    protected internal override void OnDisable() => PhysicsSystem.Current.Request(this);

    /// <summary>The body, in its world (brought there now if it is not yet), for a collider to ride on.</summary>
    internal Body EnsureInWorld()
    {
        if (OwnState()._world is null)
        {
            Reconcile();
        }

        return _body ?? EnsureBody();
    }

    internal Body EnsureBody()
    {
        OwnState();
        if (_body is not null)
        {
            return _body;
        }

        var b = new Body { Tag = this };
        b.BodyType = ToAether(_bodyType);
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.SleepingAllowed = _sleepingAllowed;
        b.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        ApplyGravityFlag(b);
        _body = b;
        ApplyMass();
        return b;
    }

    /// <summary>Brings the body in line with the component's state: in its scene's world, or out.</summary>
    internal void Reconcile()
    {
        OwnState();
        Queued = false;
        var want = WantsSimulation;
        var system = PhysicsSystem.Current;
        var world = want ? system.WorldFor(SceneObject.Scene) : null;
        Scratch.Clear();
        if (_world is not null && world is null)
        {
            // the library takes fixtures off a body only while it is in a world; they find a new one below
            Scratch.AddRange(_attached);
            foreach (var c in Scratch)
            {
                c.DetachFromHost();
            }
        }

        if (_world is not null && !ReferenceEquals(_world, world))
        {
            // keep the motion for a later return
            _velocity = _body!.LinearVelocity.ToNumerics();
            _angularVelocity = _body.AngularVelocity * AetherVectors.RadToDeg;
            _world.RemoveBody(this, _body);
            _world = null;
        }

        if (world is not null && _world is null)
        {
            // the library places and moves a body only once it is in a world
            var b = EnsureBody();
            world.AddBody(this, b);
            _world = world;
            PlaceAtTransform(b);
            b.LinearVelocity = _velocity.ToAether();
            b.AngularVelocity = _angularVelocity * AetherVectors.DegToRad;
            _lockedPosition = b.Position;
        }

        // colliders below ride on the nearest simulated body: tell them to look again
        if (want)
        {
            SceneObject.GetComponentsInChildren(Scratch);
            foreach (var c in Scratch)
            {
                if (!ReferenceEquals(c.Host, _body))
                {
                    system.Request(c);
                }
            }
        }
        else
        {
            Scratch.AddRange(_attached);
            foreach (var c in Scratch)
            {
                system.Request(c);
            }
        }

        Scratch.Clear();
    }

    internal void AttachCollider(Collider2D c)
    {
        _attached.Add(c);
        ApplyMass();
    }

    internal void DetachCollider(Collider2D c)
    {
        _attached.Remove(c);
        ApplyMass();
    }

    /// <summary>Before a step: teleports moved by code, the shapes, gravity scale and frozen axes.</summary>
    internal void PreStep(Physics2DSettings settings, in AVector2 gravity)
    {
        var b = _body!;
        var t = Transform;
        var p = t.Position;
        var r = t.Rotation;
        if (p.X != _syncX || p.Y != _syncY || r != _syncRotation)
        {
            b.SetTransform(new AVector2(p.X, p.Y), r * AetherVectors.DegToRad);
            _syncX = p.X;
            _syncY = p.Y;
            _syncRotation = r;
            _lockedPosition = b.Position;
            if (_bodyType != RigidbodyType2D.Static)
            {
                b.Awake = true;
            }
        }

        for (var i = 0; i < _attached.Count; i++)
        {
            _attached[i].CheckShape(settings);
        }

        if (_bodyType != RigidbodyType2D.Dynamic || !b.Awake)
        {
            return;
        }

        if (_gravityScale != 1f && _gravityScale != 0f)
        {
            var f = gravity * (_gravityScale * b.Mass);
            b.ApplyForce(ref f);
        }

        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var v = b.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                v.X = 0f;
            }

            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                v.Y = 0f;
            }

            b.LinearVelocity = v;
        }
    }

    /// <summary>After a step: frozen axes back in place, then the transform takes the body's place and turn.</summary>
    internal void PostStep()
    {
        var b = _body!;
        if (_bodyType == RigidbodyType2D.Static || !b.Awake)
        {
            return;
        }

        if ((_constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var pos = b.Position;
            var v = b.LinearVelocity;
            if ((_constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                pos.X = _lockedPosition.X;
                v.X = 0f;
            }

            if ((_constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                pos.Y = _lockedPosition.Y;
                v.Y = 0f;
            }

            if (pos != b.Position)
            {
                b.SetTransform(ref pos, b.Rotation);
            }

            b.LinearVelocity = v;
        }

        var t = Transform;
        var bp = b.Position;
        t.Position = new Vector3(bp.X, bp.Y, t.Position.Z);
        t.Rotation = b.Rotation * AetherVectors.RadToDeg;

        // what the transform reads back, so rounding through a parent is not taken for a move by code
        var back = t.Position;
        _syncX = back.X;
        _syncY = back.Y;
        _syncRotation = t.Rotation;
    }

    private static nkast.Aether.Physics2D.Dynamics.BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    private Rigidbody2D OwnState()
    {
        if (!ReferenceEquals(_stateOwner?.Owner, this))
        {
            _stateOwner = new OwnerTag(this);
            _body = null;
            _world = null;
            _attached = [];
            Queued = false;
            WorldIndex = -1;
        }

        return this;
    }

    // the library pulls with full gravity or none; other scales are a force added before each step
    private void ApplyGravityFlag(Body b) => b.IgnoreGravity = _bodyType != RigidbodyType2D.Dynamic || _gravityScale != 1f;

    private void PlaceAtTransform(Body b)
    {
        var t = Transform;
        var p = t.Position;
        _syncX = p.X;
        _syncY = p.Y;
        _syncRotation = t.Rotation;
        b.SetTransform(new AVector2(p.X, p.Y), _syncRotation * AetherVectors.DegToRad);
    }

    // the set mass stands whatever the colliders' areas: their densities are scaled to give it
    private void ApplyMass()
    {
        var b = OwnState()._body;
        if (b is null || _bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }

        b.ResetMassData();
        var current = b.Mass;
        if (current > 0f && MathF.Abs(current - _mass) > 1e-6f * _mass)
        {
            var k = _mass / current;
            foreach (var c in _attached)
            {
                foreach (var f in c.Fixtures)
                {
                    f.Shape.Density *= k;
                }
            }

            b.ResetMassData();
        }

        // shapes without area (edges) give no mass of their own
        if (MathF.Abs(b.Mass - _mass) > 1e-4f * _mass)
        {
            b.Mass = _mass;
        }
    }
}
