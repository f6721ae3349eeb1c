/*
 * Runs one ParticleEffect: births, motion and drawing of a pool of particles whose live ones are
 * the first _count entries of _pool. Each Update hands the frame's time to Advance, which fits the
 * pool to its limit, moves and retires particles, then emits new ones; Draw and Bounds read the
 * same entries. Rewind must come before the first emission, since it arms the bursts and seeds the
 * generator; Play, Restart and Simulate see to that. IsPlaying, IsPaused and _emitting together
 * hold the state. The control methods act on every system that Targets returns, not on this one
 * alone.
 */
using System.Numerics;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>
/// Emits and moves particles as its <see cref="Effect"/> describes and draws each as a textured quad through the
/// draw context, so whatever hosts a renderer can host it. Particles live in a pool of
/// <see cref="MaxParticles"/>: a playing system allocates nothing per frame.
/// <para>Plays by scaled time (real time with <see cref="UseUnscaledTime"/>). <see cref="Stop"/> ends emission
/// and lets live particles finish; <see cref="Pause"/> holds everything; <see cref="Simulate"/> moves time on by
/// hand and leaves the system paused. A non-looping system stops by itself once its cycle is over and its last
/// particle gone.</para>
/// </summary>
public sealed class ParticleSystem : Renderer
{
    // Simulate splits long stretches so that motion and emission stay close to playing frame by frame
    private const float MaxStep = 1f / 30f;
    /// <summary>
    /// Bounds the loop in Emit when the duration is tiny beside the step: at 0.00001 s a cycle, a
    /// step of 1/30 s would take over 3000 passes. Time left after the last pass is dropped.
    /// </summary>
    private const int MaxCyclesPerStep = 1000;

    private ParticleEffect _fx = new();
    /// <summary>
    /// Entries from _count on are leftovers that no loop reads. Live ones are not in order of
    /// birth, because Move fills a gap with the last one.
    /// </summary>
    private Particle[] _pool = [];
    private int _count;
    private float _cycleTime;
    /// <summary>
    /// Part of a particle still owed from earlier steps. At a rate of 10 and 60 frames a second
    /// each step adds about 0.17, so a birth falls due every sixth step instead of never.
    /// </summary>
    private float _emitCarry;
    /// <summary>
    /// Firings so far in this cycle, one counter for each entry of Bursts at the same index.
    /// </summary>
    private int[] _burstFired = [];
    private ParticleRandom _rng = new(1);
    /// <summary>
    /// Set by the first Rewind and cleared only on a clone. It keeps Start from replaying a system
    /// that was already played or simulated.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Whether the cycle still gives births. It is apart from IsPlaying because a system that does
    /// not loop goes on playing after its last birth until the pool is empty.
    /// </summary>
    private bool _emitting;

    /// <summary>The settings played, live: changes to it show at once. Setting one copies it.</summary>
    public ParticleEffect Effect
    {
        get => _fx;
        // The copy keeps later changes to the caller's object, or to another system given the same
        // one, from reaching this system. Cycle time and live particles carry on under the new
        // settings.
        set => _fx = (value ?? throw new ArgumentNullException(nameof(value))).Clone();
    }

    public float Duration { get => _fx.Duration; set => _fx.Duration = value; }

    public bool Loop { get => _fx.Loop; set => _fx.Loop = value; }

    public bool PlayOnAwake { get => _fx.PlayOnAwake; set => _fx.PlayOnAwake = value; }

    /// <summary>
    /// A new limit takes hold at the next Advance, which allocates a pool of that size; lowering it
    /// drops the live particles that no longer fit.
    /// </summary>
    public int MaxParticles { get => _fx.MaxParticles; set => _fx.MaxParticles = value; }

    public FloatRange StartLifetime { get => _fx.StartLifetime; set => _fx.StartLifetime = value; }

    public FloatRange StartSpeed { get => _fx.StartSpeed; set => _fx.StartSpeed = value; }

    public FloatRange StartSize { get => _fx.StartSize; set => _fx.StartSize = value; }

    public FloatRange StartRotation { get => _fx.StartRotation; set => _fx.StartRotation = value; }

    public FloatRange RotationSpeed { get => _fx.RotationSpeed; set => _fx.RotationSpeed = value; }

    public ColorRange StartColor { get => _fx.StartColor; set => _fx.StartColor = value; }

    public Vector2 Gravity { get => _fx.Gravity; set => _fx.Gravity = value; }

    public ParticleSpace Space { get => _fx.Space; set => _fx.Space = value; }

    public bool UseUnscaledTime { get => _fx.UseUnscaledTime; set => _fx.UseUnscaledTime = value; }

    public int? Seed { get => _fx.Seed; set => _fx.Seed = value; }

    public float EmissionRate { get => _fx.EmissionRate; set => _fx.EmissionRate = value; }

    public AnimationCurve? EmissionRateOverTime { get => _fx.EmissionRateOverTime; set => _fx.EmissionRateOverTime = value; }

    /// <summary>
    /// Null becomes an empty array, so that the loops over bursts need no check.
    /// </summary>
    public ParticleBurst[] Bursts { get => _fx.Bursts; set => _fx.Bursts = value ?? []; }

    public ParticleShape Shape { get => _fx.Shape; set => _fx.Shape = value ?? new ParticleShape(); }

    public AnimationCurve? SizeOverLifetime { get => _fx.SizeOverLifetime; set => _fx.SizeOverLifetime = value; }

    public AnimationCurve? SpeedOverLifetime { get => _fx.SpeedOverLifetime; set => _fx.SpeedOverLifetime = value; }

    public AnimationCurve? VelocityOverLifetimeX { get => _fx.VelocityOverLifetimeX; set => _fx.VelocityOverLifetimeX = value; }

    public AnimationCurve? VelocityOverLifetimeY { get => _fx.VelocityOverLifetimeY; set => _fx.VelocityOverLifetimeY = value; }

    public ColorGradient? ColorOverLifetime { get => _fx.ColorOverLifetime; set => _fx.ColorOverLifetime = value; }

    public Texture2D? Texture { get => _fx.Texture; set => _fx.Texture = value; }

    public Sprite? Sprite { get => _fx.Sprite; set => _fx.Sprite = value; }

    public BlendMode Blend { get => _fx.Blend; set => _fx.Blend = value; }

    public bool IsPlaying { get; private set; }

    /// <summary>Simulated by hand, or paused: time stands until played.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Not playing, and no particle left alive.</summary>
    public bool IsStopped => !IsPlaying && !IsPaused && _count == 0;

    /// <summary>Still emitting, or with particles alive.</summary>
    public bool IsEmitting => IsPlaying && _emitting;

    /// <summary>Seconds into the current cycle. Setting it re-arms the bursts after that point.</summary>
    public float Time
    {
        get => _cycleTime;
        set
        {
            // Kept within 0 and the duration; NaN or infinity goes to 0.
            _cycleTime = float.IsFinite(value) ? Math.Clamp(value, 0f, MathF.Max(0f, Duration)) : 0f;
            // Lets a system whose single cycle has ended emit again. IsPlaying is left alone, so
            // setting the time does not start a stopped system.
            _emitting = true;
            var bursts = Bursts;
            EnsureBurstState(bursts);
            for (var i = 0; i < bursts.Length; i++)
            {
                // Bursts due strictly before the new time count as fired; one due exactly at it
                // still fires in the next step.
                _burstFired[i] = FiredBefore(bursts[i], _cycleTime);
            }
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, for tests and tools: positions in the system's <see cref="Space"/>.</summary>
    internal ReadOnlySpan<Particle> LiveParticles => _pool.AsSpan(0, _count);

    /// <summary>The box the live particles fill, their size included; a point at the object when there are none.</summary>
    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            if (_count == 0)
            {
                return new Bounds(t.Position, Vector3.Zero);
            }

            var local = Space == ParticleSpace.Local;
            var world = t.WorldMatrix;
            // The extremes are reversed so that the first particle replaces both corners.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            var largest = 0f;
            for (var i = 0; i < _count; i++)
            {
                ref readonly var p = ref _pool[i];
                var at = local ? Vector2.Transform(p.Position, world) : p.Position;
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
                largest = MathF.Max(largest, p.Size * SizeAt(p));
            }

            // The largest diameter pads all sides: with sizes 0.2 and 0.6 the box grows by 0.3
            // each way, even where only the small one lies at the edge. Sizes in world space
            // already hold the object's scale from Spawn.
            var half = new Vector2(largest * 0.5f * (local ? MathF.Abs(t.LossyScale.X) : 1f));
            var lo = min - half;
            var hi = max + half;
            return new Bounds(new Vector3((lo + hi) * 0.5f, t.Position.Z), new Vector3(hi - lo, 0f));
        }
    }

    /// <summary>Starts or resumes playing, with the systems on child objects too unless told otherwise. A stopped
    /// system starts its cycle over; particles still alive carry on.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            ps.PlayOne();
        }
    }

    /// <summary>Stops emitting; particles alive finish their lives, or go at once with <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var ps in Targets(withChildren))
        {
            // Update keeps moving the particles that are left, since it runs while _count is above
            // 0; with IsPlaying off, Advance skips Emit.
            ps.IsPlaying = false;
            ps.IsPaused = false;
            ps._emitting = false;
            if (clear)
            {
                ps._count = 0;
            }
        }
    }

    /// <summary>
    /// Only a playing system can be paused. A stopped one is left as it is, so its next Play starts
    /// the cycle over instead of resuming.
    /// </summary>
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

    /// <summary>Removes every live particle; playing goes on.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            // Resetting the count is enough: Spawn overwrites the old entries before anything
            // reads them.
            ps._count = 0;
        }
    }

    /// <summary>Clears and plays from the start of the cycle.</summary>
    public void Restart(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            ps._count = 0;
            // Rewinds without looking at the state, where Play would leave the cycle of a playing
            // or paused system untouched.
            ps.Rewind();
            ps.IsPlaying = true;
            ps.IsPaused = false;
        }
    }

    /// <summary>Whether this system (or one below it) is still emitting or has particles alive.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        foreach (var ps in Targets(withChildren))
        {
            // A paused system counts as alive only while it has particles.
            if (ps.IsPlaying || ps._count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the system on by <paramref name="seconds"/> (from the start with <paramref name="restart"/>) and leaves it paused.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        // A negative or non-finite time counts as 0. The loop below still runs once then, so after
        // a restart Simulate(0) shows the first particle and the bursts due at 0.
        var step = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        foreach (var ps in Targets(withChildren))
        {
            if (restart)
            {
                ps._count = 0;
                ps.Rewind();
            }
            else if (!ps._started)
            {
                // A system that never ran has no armed bursts and no seed yet, so it needs a
                // rewind even when the caller asked for none.
                ps.Rewind();
            }

            // Advance emits only while this is set, so it is switched on for the loop and off
            // again after it.
            ps.IsPlaying = true;
            var left = step;
            do
            {
                // 0.05 s runs as one step of 1/30 and one of 1/60.
                var dt = MathF.Min(left, MaxStep);
                ps.Advance(dt);
                left -= dt;
            }
            while (left > 0f);

            ps.IsPlaying = false;
            // Because the system ends paused, a later Play goes on from the simulated moment;
            // PlayOne rewinds only a system that is neither playing nor paused.
            ps.IsPaused = true;
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && !_started)
        {
            PlayOne();
        }
    }

    protected internal override void Update()
    {
        // A stopped system still gets its updates while particles are left, so that they can
        // finish their lives.
        if (IsPaused || (!IsPlaying && _count == 0))
        {
            return;
        }

        Advance(UseUnscaledTime ? Core.Time.UnscaledDeltaTime : Core.Time.DeltaTime);
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        if (_count == 0)
        {
            return;
        }

        var fx = _fx;
        Texture2D texture;
        Rect source;
        // The effect's texture comes first, then its sprite, then the built-in dot. A destroyed
        // picture counts as absent and falls to the next choice.
        if (fx.Texture is { IsDestroyed: false } own)
        {
            texture = own;
            source = new Rect(0, 0, own.Width, own.Height);
        }
        else if (fx.Sprite is { } sprite && !sprite.Texture.IsDestroyed)
        {
            texture = sprite.Texture;
            source = sprite.Rect;
        }
        else
        {
            texture = SoftDot.Texture;
            source = new Rect(0, 0, texture.Width, texture.Height);
        }

        // The width is a divisor below, and an empty region has nothing to draw.
        if (source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }

        // The source rectangle was taken before this call, so a texture put in place of the chosen
        // one is drawn with that same rectangle.
        texture = TextureFromBlock(texture)!;
        var aspect = source.Height / source.Width;
        var tint = TintFromMaterial(TintFromBlock(Color));

        // the pass has set the material's blending; without a material the effect's own holds
        if (Material is null && ctx.BlendMode != fx.Blend)
        {
            ctx.BlendMode = fx.Blend;
        }

        var t = Transform;
        var local = fx.Space == ParticleSpace.Local;
        var world = t.WorldMatrix;
        // Local particles are stored without the object's scale and rotation, which are applied
        // here and so follow the object live. World particles took both on at birth, and applying
        // them again would double them.
        var scale = local ? MathF.Abs(t.LossyScale.X) : 1f;
        var turn = local ? t.Rotation : 0f;
        var gradient = fx.ColorOverLifetime;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _pool[i];
            var w = view.ToPixels(p.Size * SizeAt(p) * scale);
            var color = p.Color * tint;
            if (gradient is not null)
            {
                color *= gradient.Evaluate(p.Age / p.Lifetime);
            }

            // Written as negated comparisons so that NaN is skipped as well as zero and negative
            // values.
            if (!(w > 0f) || !(color.A > 0f))
            {
                continue;
            }

            // The particle's size sets the width and the picture's proportions the height: a
            // region 32 wide and 64 high drawn 10 pixels wide is 20 high. Half of each as origin
            // places the quad's middle on the particle.
            var h = w * aspect;
            var at = view.WorldToScreen(local ? Vector2.Transform(p.Position, world) : p.Position);
            var origin = new Vector2(w * 0.5f, h * 0.5f);
            var dest = new Rect(at.X - origin.X, at.Y - origin.Y, w, h);
            ctx.DrawTexture(texture, source, dest, origin, ScreenMapping.ToScreenRotation(turn + p.Rotation), color);
        }
    }

    // a copy gets its own settings and pool and starts as a fresh system
    private protected override void OnClonedBare()
    {
        // Own settings and pool keep the copy from changing the particles or the effect of the
        // system it came from. With _started off, Start plays the copy again if PlayOnAwake is
        // set.
        _fx = _fx.Clone();
        _pool = [];
        _count = 0;
        _burstFired = [];
        _started = false;
        _emitting = false;
        IsPlaying = false;
        IsPaused = false;
    }

    /// <summary>
    /// With a burst at 0, three cycles and an interval of 0.2, a time of 0.3 gives 2: those at 0
    /// and 0.2 are past, the one at 0.4 is not. An interval of 0 makes all cycles due together, and
    /// the cycle count still ends the loop.
    /// </summary>
    private static int FiredBefore(in ParticleBurst burst, float time)
    {
        var cycles = Math.Max(1, burst.Cycles);
        var fired = 0;
        while (fired < cycles && burst.Time + (fired * MathF.Max(0f, burst.Interval)) < time)
        {
            fired++;
        }

        return fired;
    }

    /// <summary>
    /// A curve that dips below zero gives size 0 rather than a mirrored quad. The division holds
    /// because Spawn admits only lifetimes above 0.
    /// </summary>
    private float SizeAt(in Particle p) => _fx.SizeOverLifetime is { } curve ? MathF.Max(0f, curve.Evaluate(p.Age / p.Lifetime)) : 1f;

    /// <summary>
    /// Only a stopped system is rewound: a paused one resumes where it was, and one already playing
    /// is not disturbed.
    /// </summary>
    private void PlayOne()
    {
        if (!IsPlaying && !IsPaused)
        {
            Rewind();
        }

        IsPlaying = true;
        IsPaused = false;
    }

    // back to the start of the cycle: bursts re-armed, a first particle due at once, the seed drawn again
    private void Rewind()
    {
        _started = true;
        _emitting = true;
        _cycleTime = 0f;
        _emitCarry = 1f;
        EnsureBurstState(Bursts);
        // EnsureBurstState keeps an array of the right length with its old counts, so they must be
        // cleared here.
        Array.Clear(_burstFired);
        // A negative seed is reinterpreted by its bits, so -1 becomes 4294967295. Live particles
        // are left alone; callers that want them gone set _count to 0 first.
        _rng = new ParticleRandom(Seed is { } seed ? unchecked((uint)seed) : (uint)Random.Shared.Next(1, int.MaxValue));
    }

    /// <summary>
    /// Bursts can be replaced between steps, so this runs before the counters are indexed. A new
    /// array starts at zero, which arms every burst.
    /// </summary>
    private void EnsureBurstState(ParticleBurst[] bursts)
    {
        if (_burstFired.Length != bursts.Length)
        {
            _burstFired = new int[bursts.Length];
        }
    }

    /// <summary>
    /// Moving comes before emitting, so a newborn particle stays at its birth place with age 0
    /// until the next step.
    /// </summary>
    private void Advance(float dt)
    {
        if (!float.IsFinite(dt) || dt < 0f)
        {
            dt = 0f;
        }

        var capacity = Math.Max(0, MaxParticles);
        // Allocates on the first step and whenever the limit has changed; otherwise the same array
        // serves every frame.
        if (_pool.Length != capacity)
        {
            var pool = new Particle[capacity];
            _count = Math.Min(_count, capacity);
            _pool.AsSpan(0, _count).CopyTo(pool);
            _pool = pool;
        }

        Move(dt);
        if (IsPlaying && _emitting)
        {
            Emit(dt);
        }

        // This is where a system that does not loop ends by itself: its cycle is over and its last
        // particle gone.
        if (IsPlaying && !_emitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Move(float dt)
    {
        var fx = _fx;
        var gravity = fx.Gravity;
        if (fx.Space == ParticleSpace.Local && gravity != Vector2.Zero)
        {
            // gravity pulls down the world, whichever way the object is turned
            var a = -Transform.Rotation * (MathF.PI / 180f);
            // Turns gravity back by the object's rotation, as local positions are turned again
            // when drawn. For an object at 90 degrees, (0, -4) becomes (-4, 0) in local space,
            // which points down in the world.
            gravity = new Vector2((gravity.X * MathF.Cos(a)) - (gravity.Y * MathF.Sin(a)), (gravity.X * MathF.Sin(a)) + (gravity.Y * MathF.Cos(a)));
        }

        var speed = fx.SpeedOverLifetime;
        var vx = fx.VelocityOverLifetimeX;
        var vy = fx.VelocityOverLifetimeY;
        var i = 0;
        while (i < _count)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle takes the place of the dead one, and i stays put so that
                // the moved one is handled too. Advancing i here would skip its step.
                p = _pool[--_count];
                continue;
            }

            var life = p.Age / p.Lifetime;
            p.Velocity += gravity * dt;
            // Gravity builds up in the stored velocity, while the curves change only this copy. A
            // speed curve that falls to 0 and rises again therefore brings the motion back. The X
            // and Y curves are added after it and are not scaled by it.
            var v = p.Velocity;
            if (speed is not null)
            {
                v *= speed.Evaluate(life);
            }

            if (vx is not null)
            {
                v.X += vx.Evaluate(life);
            }

            if (vy is not null)
            {
                v.Y += vy.Evaluate(life);
            }

            p.Position += v * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    private void Emit(float dt)
    {
        var duration = Duration;
        // Without a positive, finite duration there is no cycle to walk through, and the divisions
        // by it below would fail. Emission ends, but live particles go on.
        if (!(duration > 0f) || !float.IsFinite(duration))
        {
            _emitting = false;
            return;
        }

        var bursts = Bursts;
        EnsureBurstState(bursts);
        var left = dt;
        // Each pass covers the part of the step that lies in one cycle. With a duration of 1, a
        // cycle time of 0.9 and a step of 0.3, the first pass takes 0.1 and the second 0.2 of the
        // next cycle.
        for (var cycles = 0; cycles < MaxCyclesPerStep; cycles++)
        {
            var part = MathF.Min(left, MathF.Max(0f, duration - _cycleTime));
            var to = _cycleTime + part;
            var rate = EmissionRate;
            if (EmissionRateOverTime is { } curve)
            {
                // The curve is read once, at the start of the part, and holds for all of it.
                rate *= curve.Evaluate(_cycleTime / duration);
            }

            if (rate > 0f && float.IsFinite(rate))
            {
                _emitCarry += rate * part;
                var n = (int)MathF.Min(_emitCarry, int.MaxValue);
                // A rate of 10 over 0.25 s adds 2.5: two are born and 0.5 is carried on. Births
                // that find the pool full are taken off as well, so no backlog bursts out later.
                _emitCarry -= n;
                Spawn(n);
            }

            for (var b = 0; b < bursts.Length; b++)
            {
                var burst = bursts[b];
                var times = Math.Max(1, burst.Cycles);
                // The end of the part is included, so a burst at exactly the duration still fires.
                // The counter stops it from firing twice, and the loop catches up on repeats that
                // fall within one long step.
                while (_burstFired[b] < times && burst.Time + (_burstFired[b] * MathF.Max(0f, burst.Interval)) <= to)
                {
                    _burstFired[b]++;
                    Spawn(burst.Count);
                }
            }

            _cycleTime = to;
            left -= part;
            if (_cycleTime < duration)
            {
                return;
            }

            if (!Loop)
            {
                _emitting = false;
                return;
            }

            // Counters go back to zero for the new cycle, while _emitCarry is kept so that the
            // steady rate runs on evenly across the seam.
            _cycleTime = 0f;
            Array.Clear(_burstFired);
            // When the step ends exactly with the cycle, bursts at 0 of the next one wait for the
            // next step.
            if (!(left > 0f))
            {
                return;
            }
        }
    }

    private void Spawn(int n)
    {
        if (n <= 0 || _count >= _pool.Length)
        {
            return;
        }

        var fx = _fx;
        var t = Transform;
        var world = fx.Space == ParticleSpace.World;
        var matrix = world ? t.WorldMatrix : Matrix3x2.Identity;
        var scale = world ? MathF.Abs(t.LossyScale.X) : 1f;
        for (var k = 0; k < n && _count < _pool.Length; k++)
        {
            // All the draws are made for each particle, also for constant ranges and before the
            // lifetime is checked. A seed's result depends on their order, so moving, adding or
            // skipping one changes the particles it gives.
            var life = fx.StartLifetime.At(_rng.Next());
            fx.Shape.Sample(ref _rng, out var at, out var dir);
            var speed = fx.StartSpeed.At(_rng.Next());
            var size = fx.StartSize.At(_rng.Next());
            var rotation = fx.StartRotation.At(_rng.Next());
            var spin = fx.RotationSpeed.At(_rng.Next());
            var color = fx.StartColor.At(_rng.Next());
            // A lifetime of zero, below zero or NaN gives no particle, though it uses up one of
            // the n births. Every stored lifetime is thus above 0, which the age divisions rely
            // on.
            if (!(life > 0f))
            {
                continue;
            }

            var velocity = dir * speed;
            if (world)
            {
                at = Vector2.Transform(at, matrix);
                // The matrix scales the velocity along with turning it, and the division takes the
                // scale out again: speed 3 under a uniform scale of 2 becomes 6, then 3. The small
                // floor avoids dividing by zero for an object scaled to nothing.
                velocity = Vector2.TransformNormal(velocity, matrix) / MathF.Max(scale, 1e-6f);
                rotation += t.Rotation;
            }

            _pool[_count++] = new Particle
            {
                Position = at,
                Velocity = velocity,
                Lifetime = life,
                Size = size * scale,
                Rotation = rotation,
                AngularVelocity = spin,
                Color = color,
            };
        }
    }

    /// <summary>
    /// Lists the systems a control call acts on, those on inactive objects included. It makes a new
    /// list each time, which is why only the control methods use it and not the frame updates.
    /// </summary>
    private List<ParticleSystem> Targets(bool withChildren)
    {
        var list = new List<ParticleSystem>();
        if (withChildren)
        {
            SceneObject.GetComponentsInChildren(list, includeInactive: true);
        }

        // Makes sure this system is in the list exactly when the search did not already put it
        // there, so it is not handled twice.
        if (!list.Contains(this))
        {
            list.Insert(0, this);
        }

        return list;
    }
}
