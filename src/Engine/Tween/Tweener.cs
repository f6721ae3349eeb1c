using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tween;

/// <summary>
/// One animation run by a <see cref="TweenEngine"/>: a value tween, a shake or a <see cref="Sequence"/>.
/// A new tween plays at once. Each step: the delay runs down (once, before the first pass); the first step after it
/// reads the start value; then the value is applied, the step callback runs and, after the last pass, the
/// completion callback. A finished tween is killed unless auto-kill is off.
/// <para>A recyclable tween goes back to its engine's pool once killed and is handed out again as a new tween:
/// drop every reference to it when it ends, or keep it with <c>SetRecyclable(false)</c> or <c>SetAutoKill(false)</c>.</para>
/// </summary>
public abstract class Tweener
{
    // frame times add up in float; a tween meant to end on a frame must not miss it by a rounding
    internal const double Epsilon = 1e-5;

    private Action? _onComplete;
    private Action? _onUpdate;
    private double _delayElapsed;
    private double _lastNestedTime = double.NaN;

    private protected Tweener()
    {
    }

    /// <summary>The engine that runs this tween; null once it went back to the pool.</summary>
    public TweenEngine? Engine { get; private set; }

    /// <summary>What the tween animates; kill by target and the destroyed-target check use it.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence that plays this tween; null for a tween the engine steps itself.</summary>
    public Sequence? Owner { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Seconds before the first pass.</summary>
    public float Delay { get; private set; }

    /// <summary>Passes to play; -1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on unscaled time, so a time scale of 0 does not stop it.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    public bool IsRecyclable { get; internal set; }

    /// <summary>Killed when it completes (the default); off keeps a finished tween for <see cref="Restart"/>.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Neither killed nor back in the pool.</summary>
    public bool IsActive => Engine is not null && !IsKilled;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Passes played to their end.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played since the delay ended, all passes.</summary>
    public float Elapsed => (float)PlayTime;

    internal bool IsKilled { get; private set; }

    internal bool StartedUp { get; private set; }

    internal double PlayTime { get; private set; }

    internal int BornFrame { get; set; }

    /// <summary>Not stepped yet since it was created or resumed.</summary>
    internal bool Fresh { get; set; }

    /// <summary>Length on its sequence's timeline: delay plus every pass.</summary>
    internal double NestedLength => Delay + ((double)Duration * Math.Max(1, Loops));

    /// <summary>Jumps to the end, applies the end value and runs the completion callback.</summary>
    public void Complete()
    {
        if (!Usable(nameof(Complete)) || !TopLevel(nameof(Complete)) || IsComplete)
        {
            return;
        }

        Complete(withCallbacks: true);
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to the end and runs its completion callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!Usable(nameof(Kill)) || !TopLevel(nameof(Kill)))
        {
            return;
        }

        if (complete && !IsComplete)
        {
            Complete(withCallbacks: true);
        }

        MarkKilled();
    }

    /// <summary>Plays again from the start, delay included; the start value read on the first run is kept.</summary>
    public void Restart()
    {
        if (!Usable(nameof(Restart)) || !TopLevel(nameof(Restart)))
        {
            return;
        }

        PlayTime = 0;
        _delayElapsed = 0;
        IsComplete = false;
        CompletedLoops = 0;
        OnRestart();
        Resume();
    }

    internal void Attach(TweenEngine engine, Ease ease, bool recyclable, int frame)
    {
        Engine = engine;
        Ease = ease;
        IsRecyclable = recyclable;
        AutoKill = true;
        Loops = 1;
        IsKilled = false;
        BornFrame = frame;
        Fresh = true;
        IsPlaying = true;
    }

    internal void Resume()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        Fresh = true;
        BornFrame = Engine?.CurrentFrame ?? 0;
    }

    internal void PauseNow() => IsPlaying = false;

    internal void SetOnComplete(Action? action) => _onComplete = action;

    internal void SetOnUpdate(Action? action) => _onUpdate = action;

    internal void ApplyDelay(float seconds)
    {
        if (!Configurable("SetDelay"))
        {
            return;
        }

        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            EngineLog.Error($"[Tween]SetDelay: delay {seconds} is not a time; using 0");
            seconds = 0f;
        }

        Delay = seconds;
    }

    internal void ApplyLoops(int loops, LoopType type)
    {
        if (!Configurable("SetLoops"))
        {
            return;
        }

        if (loops == 0 || loops < -1)
        {
            EngineLog.Error($"[Tween]SetLoops: {loops} passes make no sense (-1 is endless); playing once");
            loops = 1;
        }

        Loops = loops;
        LoopType = type;
    }

    /// <summary>Warns and answers false for a killed or pooled tween.</summary>
    internal bool Usable(string operation)
    {
        if (IsActive)
        {
            return true;
        }

        EngineLog.Warning($"[Tween]{operation} on a tween that was killed is ignored");
        return false;
    }

    /// <summary>Warns and answers false for a tween that its sequence plays.</summary>
    internal bool TopLevel(string operation)
    {
        if (Owner is null)
        {
            return true;
        }

        EngineLog.Warning($"[Tween]{operation} on a tween inside a sequence is ignored; control the sequence");
        return false;
    }

    internal bool TargetGone() => Target switch
    {
        EngineObject o => o.IsDestroyed,
        ITweenTarget t => !t.IsTweenTargetAlive,
        _ => false,
    };

    /// <summary>One engine step of a tween the engine runs itself.</summary>
    internal void Step(double delta)
    {
        if (_delayElapsed < Delay - Epsilon)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay - Epsilon)
            {
                return;
            }

            delta = Math.Max(0, _delayElapsed - Delay);
        }

        MoveTo(PlayTime + delta, withCallbacks: true);
    }

    /// <summary>Shows the tween at <paramref name="local"/> seconds after its place on the owner's timeline.</summary>
    internal void GotoNested(double local)
    {
        if (IsKilled || (StartedUp && local == _lastNestedTime))
        {
            return;
        }

        _lastNestedTime = local;
        if (local < Delay && !StartedUp)
        {
            return;
        }

        if (!EnsureStartedUp())
        {
            return;
        }

        var duration = (double)Duration;
        var loops = Math.Max(1, Loops);
        var t = Math.Max(0, local - Delay);
        var full = duration * loops;
        if (duration <= 0 || t >= full - Epsilon)
        {
            Render(loops - 1, duration);
            CompletedLoops = loops;
            Invoke(_onUpdate);
            if (!IsComplete)
            {
                IsComplete = true;
                Invoke(_onComplete);
            }

            return;
        }

        IsComplete = false;
        var loop = Math.Min((int)Math.Floor(t / duration), loops - 1);
        CompletedLoops = loop;
        Render(loop, t - (loop * duration));
        Invoke(_onUpdate);
    }

    /// <summary>Forgets what the owner showed, so its next pass starts this tween over.</summary>
    internal void ResetNested()
    {
        _lastNestedTime = double.NaN;
        IsComplete = false;
        CompletedLoops = 0;
    }

    internal virtual void MarkKilled()
    {
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>Clears everything before the tween waits in the pool.</summary>
    internal virtual void ResetForPool()
    {
        _onComplete = null;
        _onUpdate = null;
        _delayElapsed = 0;
        _lastNestedTime = double.NaN;
        Engine = null;
        Target = null;
        Owner = null;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IgnoreTimeScale = false;
        IsComplete = false;
        IsPlaying = false;
        StartedUp = false;
        CompletedLoops = 0;
        PlayTime = 0;
    }

    /// <summary>Reads what the tween starts from; called once, when it first plays.</summary>
    private protected virtual void StartUp()
    {
    }

    /// <summary>Shows the tween <paramref name="position"/> seconds into a pass of <paramref name="duration"/> seconds.</summary>
    private protected abstract void Apply(double position, double duration);

    /// <summary>A Restart pass of a sequence begins.</summary>
    private protected virtual void OnPassRestart()
    {
    }

    private protected virtual void OnRestart()
    {
    }

    private protected void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception ex)
        {
            // a faulty callback must not stop the tween or the others
            EngineLog.Exception(ex, Target);
        }
    }

    private void Complete(bool withCallbacks)
    {
        _delayElapsed = Delay;
        if (Loops >= 0)
        {
            MoveTo(double.PositiveInfinity, withCallbacks);
            return;
        }

        // an endless tween completes at the end of the pass it is in
        if (!EnsureStartedUp())
        {
            return;
        }

        var duration = (double)Duration;
        Render(duration > 0 ? (int)Math.Min(int.MaxValue, Math.Floor(PlayTime / duration)) : 0, duration);
        Finish(withCallbacks);
    }

    private void MoveTo(double time, bool withCallbacks)
    {
        if (!EnsureStartedUp())
        {
            return;
        }

        var duration = (double)Duration;
        if (duration <= 0)
        {
            Render(Math.Max(0, Loops - 1), 0);
            CompletedLoops = Math.Max(1, Loops);
            Finish(withCallbacks);
            return;
        }

        var full = Loops < 0 ? double.PositiveInfinity : duration * Loops;
        if (time >= full - Epsilon)
        {
            time = full;
        }

        var fromLoop = LoopOf(PlayTime, duration);
        var toLoop = LoopOf(time, duration);
        if (toLoop > fromLoop)
        {
            // finish the pass in play before the next begins, so a sequence reaches its end and its callbacks
            Render(fromLoop, duration);
            if (IsKilled)
            {
                return;
            }

            if (LoopType == LoopType.Restart)
            {
                OnPassRestart();
            }
        }

        PlayTime = time;
        CompletedLoops = toLoop;
        var done = time >= full;
        Render(toLoop, done ? duration : time - (toLoop * duration));
        if (IsKilled)
        {
            return;
        }

        if (withCallbacks)
        {
            Invoke(_onUpdate);
        }

        if (done)
        {
            CompletedLoops = Loops;
            Finish(withCallbacks);
        }
    }

    private void Finish(bool withCallbacks)
    {
        IsComplete = true;
        IsPlaying = false;
        if (withCallbacks)
        {
            Invoke(_onComplete);
        }

        // the completion callback may have restarted it
        if (IsComplete && AutoKill && !IsKilled)
        {
            MarkKilled();
        }
    }

    private int LoopOf(double time, double duration)
    {
        var loop = Math.Floor(time / duration);
        var last = Loops < 0 ? int.MaxValue : Loops - 1;
        return (int)Math.Min(loop, last);
    }

    private void Render(int loop, double position)
    {
        var duration = (double)Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            position = duration - position;
        }

        try
        {
            Apply(position, duration);
        }
        catch (Exception ex)
        {
            // the value cannot be set (its owner went away): this tween ends, the others go on
            EngineLog.Exception(ex, Target);
            MarkKilled();
        }
    }

    private bool EnsureStartedUp()
    {
        if (StartedUp)
        {
            return !IsKilled;
        }

        StartedUp = true;
        try
        {
            StartUp();
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, Target);
            MarkKilled();
        }

        return !IsKilled;
    }

    private bool Configurable(string operation)
    {
        if (!Usable(operation))
        {
            return false;
        }

        if (StartedUp || Owner is not null)
        {
            EngineLog.Warning($"[Tween]{operation} once the tween has started or joined a sequence is ignored");
            return false;
        }

        return true;
    }
}
