using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// A skeletal animation on an object: a <see cref="Skeleton"/> posed by an <see cref="AnimationState"/> that the
/// frame loop moves on by scaled time (or unscaled, with <see cref="UnscaledTime"/>) times <see cref="TimeScale"/>.
/// Each frame the bones start from the setup pose and the tracks pose them (a bone a utility overrides is set
/// after that, see <see cref="SkeletonUtility"/>). Drawn by the <see cref="SkeletonRenderer"/> on the same object,
/// added when missing; hiding that renderer does not stop the animation.
/// <para>Set up from a template by <see cref="SkeletonDataPath"/>, <see cref="InitialSkinName"/>,
/// <see cref="AnimationName"/> and <see cref="Loop"/>; it initialises when it wakes or when first used.
/// A copy of the object starts afresh from those settings.</para>
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private SkeletonData? _data;
    private string? _initialSkinName;
    private string? _animationName;
    private string? _dataPath;
    private Live? _live;

    // who last failed to initialise: a failure is logged once, not every frame, until the settings change
    private object? _failedFor;

    /// <summary>Content path of the description, e.g. "Spine/merge_effect".</summary>
    public string? SkeletonDataPath
    {
        get => _dataPath;
        set
        {
            _dataPath = value;
            _live = null;
            _failedFor = null;
        }
    }

    public SkeletonData? SkeletonData
    {
        get => _data ?? CurrentLive()?.Skeleton.Data;
        set
        {
            _data = value;
            _live = null;
            _failedFor = null;
        }
    }

    /// <summary>The skin set when it initialises; set later, it changes the skin and resets the slots.</summary>
    public string? InitialSkinName
    {
        get => _initialSkinName;
        set
        {
            _initialSkinName = value;
            if (IsLive() && _live!.Skeleton.SetSkin(value))
            {
                _live.Skeleton.SetSlotsToSetupPose();
            }
        }
    }

    /// <summary>The animation on track 0: started when it initialises; set later, it plays at once (none clears the track).</summary>
    public string? AnimationName
    {
        get => IsLive() ? _live!.State.GetCurrent(0)?.Animation.Name : _animationName;
        set
        {
            _animationName = value;
            if (!IsLive())
            {
                return;
            }

            if (string.IsNullOrEmpty(value))
            {
                _live!.State.ClearTrack(0);
            }
            else
            {
                _live!.State.SetAnimation(0, value, Loop);
            }
        }
    }

    /// <summary>Whether <see cref="AnimationName"/> loops.</summary>
    public bool Loop { get; set; }

    /// <summary>Playback speed of this skeleton, on top of the state's own time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Moves on by unscaled time, ignoring the game's time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Initialised with a description.</summary>
    public bool IsValid => CurrentLive() is not null;

    public Skeleton? Skeleton => CurrentLive()?.Skeleton;

    public AnimationState? AnimationState => CurrentLive()?.State;

    /// <summary>The renderer that draws this skeleton (added when missing).</summary>
    public SkeletonRenderer Renderer => GetComponent<SkeletonRenderer>() ?? AddComponent<SkeletonRenderer>();

    /// <summary>Builds the skeleton and state from the settings; with <paramref name="overwrite"/> also when already built.</summary>
    public void Initialize(bool overwrite = false)
    {
        if (IsLive() && !overwrite)
        {
            return;
        }

        _live = null;
        var data = _data;
        if (data is null)
        {
            _failedFor = this;
            if (string.IsNullOrEmpty(_dataPath))
            {
                EngineLog.Error($"[SkeletonAnimation]{Name} has neither skeleton data nor a path to it");
                return;
            }

            data = SkeletonDataReader.Load(_dataPath);
            if (data is null)
            {
                return;
            }
        }

        _failedFor = null;

        var skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(_initialSkinName))
        {
            skeleton.SetSkin(_initialSkinName);
        }

        _live = new Live(this, skeleton, new AnimationState(data));
        if (!string.IsNullOrEmpty(_animationName))
        {
            _live.State.SetAnimation(0, _animationName, Loop);
        }

        ApplyPose();
    }

    protected internal override void Awake()
    {
        _ = Renderer;
        CurrentLive();
    }

    protected internal override void Update()
    {
        if (!IsLive())
        {
            return;
        }

        var dt = UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _live!.State.Update(dt * TimeScale);
        ApplyPose();
    }

    /// <summary>Poses the skeleton from the setup pose by what the tracks play now and works out its bones'
    /// transforms; the frame does this after moving the tracks on, call it to see a change of animation at once.</summary>
    public void ApplyPose()
    {
        if (CurrentLive() is not { } live)
        {
            return;
        }

        live.Skeleton.SetBonesToSetupPose();
        live.State.Apply(live.Skeleton);
        live.Skeleton.UpdateWorldTransform();
    }

    // a copy made of the object shares the original's fields: it builds its own on first use
    private bool IsLive() => _live is not null && ReferenceEquals(_live.Owner, this);

    private Live? CurrentLive()
    {
        if (!IsLive() && !ReferenceEquals(_failedFor, this))
        {
            Initialize(overwrite: true);
        }

        return IsLive() ? _live : null;
    }

    private sealed record Live(SkeletonAnimation Owner, Skeleton Skeleton, AnimationState State);
}
