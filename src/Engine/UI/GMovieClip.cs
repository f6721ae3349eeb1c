/*
 * Steps through a list of image items on the runtime's update event and draws the current one over
 * the object's raw size. Joining the stage subscribes through BroadcastStage, each update hands
 * the clock's delta to Advance, and Draw reads the frame index Advance left. From a description,
 * play settings arrive in SetupBeforeAdd and the frames in SetupAfterAdd, where the owner's
 * package resolves their ids. The index stays within the list, or 0 when it is empty, so Draw
 * needs to check only for emptiness.
 */
using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Pictures shown one after another, <see cref="interval"/> seconds each, on the engine's game clock while the clip
/// is on the stage. A looping clip starts over after its last frame; one that does not stops there and raises
/// <see cref="onPlayEnd"/>.
/// </summary>
public class GMovieClip : GObject
{
    private readonly List<PackageItem> _frames = [];
    private readonly Action _onUpdated;
    /// <summary>
    /// Non-null exactly while subscribed, so it doubles as the guard against subscribing twice.
    /// </summary>
    private EngineRuntime? _runtime;
    /// <summary>
    /// Scaled seconds already spent on the current frame; Advance carries the remainder over to the
    /// next.
    /// </summary>
    private float _elapsed;
    private int _frame;
    private float _interval = 0.1f;
    private EventListener? _onPlayEnd;

    public GMovieClip()
    {
        _onUpdated = OnUpdated;
    }

    public int frameCount => _frames.Count;

    /// <summary>The frame shown, 0-based; setting it shows that frame from its start.</summary>
    public int frame
    {
        get => _frame;
        set
        {
            // The empty case is split off because Math.Clamp throws when the maximum, here -1, is
            // below the minimum. With 5 frames, 9 becomes 4 and -1 becomes 0.
            _frame = _frames.Count == 0 ? 0 : Math.Clamp(value, 0, _frames.Count - 1);
            _elapsed = 0f;
        }
    }

    public float interval
    {
        get => _interval;
        // Must stay above zero: Advance subtracts it until too little time is left, and
        // subtracting 0 would never end.
        set => _interval = float.IsFinite(value) && value > 0f ? value : 0.1f;
    }

    public bool playing { get; set; } = true;

    public bool loop { get; set; } = true;

    /// <summary>Speed of play: 2 plays twice as fast.</summary>
    public float timeScale { get; set; } = 1f;

    public Color color { get; set; } = Color.White;

    /// <summary>A clip that does not loop reached its last frame.</summary>
    public EventListener onPlayEnd => _onPlayEnd ??= new EventListener(this, "onPlayEnd");

    /// <summary>Sets the frames (image items) and shows the first.</summary>
    public void SetFrames(IEnumerable<PackageItem> frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        _frames.Clear();
        _frames.AddRange(frames);
        frame = 0;
        // Only a clip with no size at all takes the first frame's; a size set earlier is kept.
        if (_frames.Count > 0 && RawWidth == 0f && RawHeight == 0f)
        {
            _frames[0].EnsureSize();
            SetSize(_frames[0].width, _frames[0].height);
        }
    }

    /// <summary>Plays from the first frame.</summary>
    public void Play()
    {
        frame = 0;
        playing = true;
    }

    public void Stop() => playing = false;

    /// <summary>Moves the clip on by <paramref name="seconds"/> (the stage does this each frame).</summary>
    public void Advance(float seconds)
    {
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // time.
        if (!playing || _frames.Count < 2 || !(seconds > 0f))
        {
            return;
        }

        _elapsed += seconds * timeScale;
        // A long update can pass several frames: at interval 0.1, 0.04 carried plus 0.25 new makes
        // 0.29, which is two steps with 0.09 kept.
        while (_elapsed >= _interval && playing)
        {
            _elapsed -= _interval;
            if (_frame + 1 < _frames.Count)
            {
                _frame++;
            }
            else if (loop)
            {
                _frame = 0;
            }
            else
            {
                // State is settled before the event is raised, so a handler that calls Play
                // restarts the clip without being overruled here.
                playing = false;
                _elapsed = 0f;
                _onPlayEnd?.Call();
            }
        }
    }

    public override void Dispose()
    {
        Detach();
        base.Dispose();
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (_frames.Count == 0)
        {
            return;
        }

        var item = _frames[_frame];
        if (item.texture is not { } tex)
        {
            return;
        }

        var tint = grayed ? UIDraw.GrayTint(color) : color;
        // The tint's own opacity multiplies the inherited one: 0.5 under 0.5 draws at 0.25.
        UIDraw.Texture(ctx, world, new Rect(0, 0, RawWidth, RawHeight), tex, item.SourceRect, tint with { A = tint.A * alpha });
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        if (desc.movieclip is { } d)
        {
            interval = d.interval ?? 0.1f;
            playing = d.playing ?? true;
            loop = d.loop ?? true;
            color = DescParse.Color(d.color, Color.White);
        }

        base.SetupBeforeAdd(desc);
    }

    internal override void SetupAfterAdd(ChildDesc desc, GComponent owner)
    {
        base.SetupAfterAdd(desc, owner);
        if (desc.movieclip?.frames is not { } ids || owner.packageItem?.owner is not { } pkg)
        {
            return;
        }

        var frames = new List<PackageItem>(ids.Count);
        foreach (var id in ids)
        {
            // A rejected id is logged and dropped, so later frames move down: if the second of
            // three ids fails, the third becomes frame 1.
            if (pkg.GetItem(id) is { type: PackageItemType.Image } item)
            {
                frames.Add(item);
            }
            else
            {
                EngineLog.Error($"[UI]movie clip {name}: frame {id} is not an image of {pkg.name}");
            }
        }

        // Remembered because SetFrames treats 0 by 0 as unset; a description that asks for that
        // size gets it back below.
        var size = new Vector2(RawWidth, RawHeight);
        SetFrames(frames);
        if (desc.size is null && frames.Count > 0)
        {
            return;
        }

        SetSize(size.X, size.Y, ignorePivot: true);
    }

    internal override void BroadcastStage(bool added)
    {
        base.BroadcastStage(added);
        if (added)
        {
            Attach();
        }
        else
        {
            Detach();
        }
    }

    private void Attach()
    {
        // A second subscription would advance the clip twice per update.
        if (_runtime is not null || !EngineRuntime.HasCurrent)
        {
            return;
        }

        _runtime = EngineRuntime.Current;
        _runtime.Updated += _onUpdated;
    }

    private void Detach()
    {
        if (_runtime is null)
        {
            return;
        }

        // Unsubscribes from the stored runtime, the one Attach used, whatever is current by now.
        _runtime.Updated -= _onUpdated;
        _runtime = null;
    }

    private void OnUpdated()
    {
        if (_runtime is { } r)
        {
            Advance(r.Clock.DeltaTime);
        }
    }
}
