using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>
/// A stand-in particle system: it emits <see cref="EmissionRate"/> particles a second for <see cref="Duration"/>
/// seconds (again and again with <see cref="Loop"/>), each flying out from the object for
/// <see cref="StartLifetime"/> seconds, drawn as fading dots. Particles are worked out from the system's time,
/// so <see cref="Simulate"/> by any step gives the same picture as playing there.
/// <para>Plays by scaled time while playing. <see cref="Stop"/> ends emission and lets live particles finish;
/// <see cref="Simulate"/> moves time on by hand and leaves the system paused (not playing).</para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int MaxDrawn = 256;

    private double _time;
    private double _stoppedAt = double.NaN;
    private bool _started;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public float EmissionRate { get; set; } = 10f;

    public float StartLifetime { get; set; } = 1f;

    /// <summary>World units a second.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Diameter in world units.</summary>
    public float StartSize { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public bool IsPlaying { get; private set; }

    /// <summary>Simulated by hand, or paused: time stands until played.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Not playing, and no particle left alive.</summary>
    public bool IsStopped => !IsPlaying && !IsPaused && ParticleCount == 0;

    /// <summary>Seconds since the system (re)started, within the current cycle when looping.</summary>
    public float Time
    {
        get => (float)(Loop && Duration > 0f ? _time % Duration : Math.Min(_time, Duration));
        set
        {
            _time = Math.Max(0f, value);
            _stoppedAt = double.NaN;
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount
    {
        get
        {
            var count = 0;
            ForEachAlive((_, _) => count++);
            return count;
        }
    }

    /// <summary>Starts or resumes playing, with the systems on child objects too unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            if (ps.IsStopped || !double.IsNaN(ps._stoppedAt))
            {
                ps._time = 0;
                ps._stoppedAt = double.NaN;
            }

            ps._started = true;
            ps.IsPlaying = true;
            ps.IsPaused = false;
        }
    }

    /// <summary>Stops emitting; particles alive finish their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            if (ps.IsPlaying || ps.IsPaused)
            {
                ps._stoppedAt = ps._time;
            }

            ps.IsPlaying = false;
            ps.IsPaused = false;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            if (ps.IsPlaying)
            {
                ps.IsPlaying = false;
                ps.IsPaused = true;
            }
        }
    }

    /// <summary>Moves the system on by <paramref name="seconds"/> (from the start with <paramref name="restart"/>) and leaves it paused.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        var step = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        foreach (var ps in Targets(withChildren))
        {
            if (restart)
            {
                ps._time = 0;
                ps._stoppedAt = double.NaN;
            }

            ps._started = true;
            ps._time += step;
            ps.IsPlaying = false;
            ps.IsPaused = true;
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !_started)
        {
            Play(withChildren: false);
        }
    }

    protected internal override void Update()
    {
        if (IsPlaying || (!IsPaused && !double.IsNaN(_stoppedAt)))
        {
            _time += Core.Time.DeltaTime;
        }

        if (IsPlaying && !Loop && _time >= Duration + StartLifetime)
        {
            IsPlaying = false;
            _stoppedAt = Duration;
        }
    }

    /// <summary>The box that particles can reach: as far as they fly in a lifetime, plus their size.</summary>
    public override Bounds Bounds
    {
        get
        {
            var reach = (MathF.Abs(StartSpeed) * MathF.Max(0f, StartLifetime)) + (StartSize * 0.5f);
            return new Bounds(Transform.Position, new Vector3(2f * reach, 2f * reach, 0f));
        }
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        var center = Transform.Position;
        var drawn = 0;
        var size = StartSize;
        var life = StartLifetime;
        var speed = StartSpeed;
        var color = StartColor * Color;
        var radius = view.ToPixels(size * 0.5f);
        if (radius <= 0f)
        {
            return;
        }

        var mapping = view;

        ForEachAlive((index, age) =>
        {
            if (drawn++ >= MaxDrawn)
            {
                return;
            }

            var k = age / life;
            var at = new Vector2(center.X, center.Y) + (Direction(index) * speed * age);
            ctx.DrawCircle(mapping.WorldToScreen(at), radius * (1f - (0.5f * k)), color.WithAlpha(color.A * (1f - k)));
        });
    }

    // a fixed spread by particle number: the same particle always flies the same way
    private static Vector2 Direction(long index)
    {
        var h = (uint)(index * 2654435761L);
        var a = h / (float)uint.MaxValue * MathF.Tau;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private List<ParticleSystem> Targets(bool withChildren)
    {
        var list = new List<ParticleSystem>();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(list, includeInactive: true);
        }

        if (!list.Contains(this))
        {
            list.Insert(0, this);
        }

        return list;
    }

    private void ForEachAlive(Action<long, float> visit)
    {
        if (!_started || EmissionRate <= 0f || StartLifetime <= 0f || Duration <= 0f)
        {
            return;
        }

        var now = _time;
        var emitUntil = double.IsNaN(_stoppedAt) ? now : Math.Min(now, _stoppedAt);
        if (!Loop)
        {
            emitUntil = Math.Min(emitUntil, Duration);
        }

        var interval = 1.0 / EmissionRate;
        var first = Math.Max(0L, (long)Math.Ceiling((now - StartLifetime) / interval));
        var last = (long)Math.Floor(emitUntil / interval);
        for (var i = first; i <= last; i++)
        {
            var age = now - (i * interval);
            if (age >= 0 && age < StartLifetime)
            {
                visit(i, (float)age);
            }
        }
    }
}
