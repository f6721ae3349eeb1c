using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Physics;

/// <summary>
/// The 2D physics of one runtime: a world per scene, made when the scene's first collider or body arrives, all
/// stepped in each fixed step. Bodies and colliders that change while the worlds step or deliver their callbacks
/// are brought in line afterwards; at other times at once.
/// </summary>
internal sealed class PhysicsSystem
{
    private readonly List<PhysicsWorld2D> _worlds = [];
    private readonly List<Component> _pending = [];
    private readonly List<Component> _pendingWalk = [];
    private bool _flushing;

    public PhysicsSystem(Physics2DSettings settings)
    {
        Settings = settings;
    }

    public static PhysicsSystem Current => EngineRuntime.Current.Physics;

    public Physics2DSettings Settings { get; }

    /// <summary>Inside the step or the delivery of its callbacks.</summary>
    public bool Busy { get; private set; }

    public IReadOnlyList<PhysicsWorld2D> Worlds => _worlds;

    public PhysicsWorld2D WorldFor(Scene scene)
    {
        if (scene.PhysicsWorld is { } w)
        {
            return w;
        }

        w = new PhysicsWorld2D(scene, this);
        scene.PhysicsWorld = w;
        _worlds.Add(w);
        return w;
    }

    /// <summary>Asks for a body or collider to be brought in line with its state.</summary>
    public void Request(Rigidbody2D rb)
    {
        if (!rb.Queued)
        {
            rb.Queued = true;
            _pending.Add(rb);
        }

        FlushUnlessBusy();
    }

    public void Request(Collider2D c)
    {
        if (!c.Queued)
        {
            c.Queued = true;
            _pending.Add(c);
        }

        FlushUnlessBusy();
    }

    /// <summary>One fixed step of every world, then the callbacks, then the changes they asked for.</summary>
    public void Step(float dt)
    {
        DropUnloadedWorlds();
        if (_worlds.Count == 0)
        {
            return;
        }

        Busy = true;
        try
        {
            // shape changes found while syncing are applied before the library steps
            foreach (var w in _worlds)
            {
                w.SyncTransforms();
            }

            Flush();
            foreach (var w in _worlds)
            {
                w.StepWorld(dt);
            }

            foreach (var w in _worlds)
            {
                w.Deliver();
            }
        }
        finally
        {
            Busy = false;
        }

        Flush();
    }

    /// <summary>Moves bodies to transforms changed by code now, as the next step would.</summary>
    public void SyncTransforms()
    {
        foreach (var w in _worlds)
        {
            w.SyncTransforms();
        }

        FlushUnlessBusy();
    }

    private void FlushUnlessBusy()
    {
        if (!Busy)
        {
            Flush();
        }
    }

    private void Flush()
    {
        if (_flushing)
        {
            return;
        }

        _flushing = true;
        try
        {
            // bringing one in line can ask for others (a body's colliders): run until none is left
            while (_pending.Count > 0)
            {
                _pendingWalk.AddRange(_pending);
                _pending.Clear();
                foreach (var c in _pendingWalk)
                {
                    try
                    {
                        if (c is Rigidbody2D rb)
                        {
                            rb.Reconcile();
                        }
                        else if (c is Collider2D col)
                        {
                            col.Reconcile();
                        }
                    }
                    catch (Exception ex)
                    {
                        Logging.EngineLog.Exception(ex, c);
                    }
                }

                _pendingWalk.Clear();
            }
        }
        finally
        {
            _flushing = false;
        }
    }

    private void DropUnloadedWorlds()
    {
        for (var i = _worlds.Count - 1; i >= 0; i--)
        {
            var w = _worlds[i];
            if (!w.Scene.IsLoaded)
            {
                w.Scene.PhysicsWorld = null;
                _worlds.RemoveAt(i);
            }
        }
    }
}
