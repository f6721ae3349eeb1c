using System.Collections;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Override only the callbacks you need; the engine calls
/// a callback only on types that override it.
/// <para>Order of calls:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the object is first active in the hierarchy (at once if it already is).</item>
/// <item><see cref="OnEnable"/>: each time the component becomes active and enabled.</item>
/// <item><see cref="Start"/>: once, before its first fixed step or frame callback.</item>
/// <item>every frame: <see cref="FixedUpdate"/> (zero or more fixed steps), <see cref="Update"/>,
/// <see cref="LateUpdate"/>, drawing, <see cref="OnEndOfFrame"/>.</item>
/// <item><see cref="OnDisable"/>: each time it stops being active and enabled, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, when its destruction takes effect (at the end of the frame, unless immediate).</item>
/// </list>
/// <para>Physics callbacks (<see cref="OnCollisionEnter2D"/> and the rest) reach active and enabled components on a
/// collider's object and on its body's object, after the fixed step that found them.</para>
/// <para>Application notices (<see cref="OnApplicationFocus"/>, <see cref="OnApplicationPause"/>,
/// <see cref="OnApplicationQuit"/>) reach active and enabled components. An exception thrown by a callback
/// is logged and ends only that call.</para>
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    // kept here rather than read through the object: frame callbacks reach their transform without a further hop
    private Transform? _transform;
    private bool _enabled = true;
    private List<Routine>? _routines;

    protected Component()
        : base(string.Empty)
    {
    }

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    public Transform Transform => _transform ?? throw new InvalidOperationException($"{GetType().Name} is not on an object");

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _owner?.Name ?? base.Name;
        set
        {
            if (_owner is not null)
            {
                _owner.Name = value;
            }
            else
            {
                base.Name = value;
            }
        }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_owner is not null && !IsDestroyed)
            {
                Runtime.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && _owner is { ActiveInHierarchy: true } && !IsDestroyed;

    internal bool Awakened { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>OnEnable ran and OnDisable has not yet.</summary>
    internal bool LiveEnabled { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Place in each callback list, plus one (0: not in it); held inline so a component is one block of memory.</summary>
    internal CallbackSlots Slots;

    internal CallbackMask Callbacks { get; private set; }

    private static EngineRuntime Runtime => EngineRuntime.Current;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>Whether the component's object bears <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a routine hosted by this component: its first piece runs now, up to its first wait.
    /// It stops when stopped by handle, when the object goes inactive, or when the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (IsDestroyed || _owner is not { ActiveInHierarchy: true })
        {
            Logging.EngineLog.Error($"[Routine]cannot start a routine on {Name}: the object is inactive");
            return Routine.Stopped;
        }

        return Runtime.Routines.Start(body, this);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.Host, this))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops the routine running <paramref name="body"/>, if this component runs one.</summary>
    public void StopRoutine(IEnumerator? body)
    {
        if (body is null || _routines is null)
        {
            return;
        }

        foreach (var r in _routines)
        {
            if (ReferenceEquals(r.Body, body))
            {
                r.Stop();
                return;
            }
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        // stopping removes the routine from the list
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
            {
                _routines[i].Stop();
            }
        }
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnEndOfFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>This object's collider began touching another (<see cref="Physics.Collision2D.Collider"/>).</summary>
    protected internal virtual void OnCollisionEnter2D(Physics.Collision2D collision)
    {
    }

    /// <summary>Each fixed step the contact goes on while either body is awake.</summary>
    protected internal virtual void OnCollisionStay2D(Physics.Collision2D collision)
    {
    }

    /// <summary>The contact ended, or one collider was disabled, removed or taken out of the world.</summary>
    protected internal virtual void OnCollisionExit2D(Physics.Collision2D collision)
    {
    }

    /// <summary>A trigger and another collider began to overlap; <paramref name="other"/> is the other side's collider.</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        _transform = owner.Transform;
        Callbacks = CallbackMaskCache.For(GetType());
    }

    internal void Detach()
    {
        _owner = null;
        _transform = null;
    }

    internal void AddRoutine(Routine r) => (_routines ??= []).Add(r);

    internal void RemoveRoutine(Routine r) => _routines?.Remove(r);

    /// <summary>Memberwise copy for cloning, without the engine's own state.</summary>
    internal Component CloneBare()
    {
        var c = (Component)MemberwiseClone();
        c.RenewInstanceId();
        c._owner = null;
        c._transform = null;
        c._routines = null;
        c.Awakened = false;
        c.Started = false;
        c.StartQueued = false;
        c.LiveEnabled = false;
        c.DestroyQueued = false;
        c.Slots = default;
        c.OnClonedBare();
        return c;
    }

    /// <summary>For engine components whose state a memberwise copy would share with the original.</summary>
    private protected virtual void OnClonedBare()
    {
    }

    private protected override void OnDestroyNow() => Runtime.Lifecycle.DestroyComponent(this);
}
