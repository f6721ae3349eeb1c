using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// An armature on an object: bones, slots with displays and an <see cref="ArmatureAnimation"/> moved on by
/// scaled time. Reads the same description as a skeleton (<see cref="ArmatureDataPath"/>), starts
/// <see cref="AnimationName"/> with <see cref="PlayTimes"/> when it initialises, and draws itself as a skeleton
/// does: each slot's display on its bone, posed by the states it plays (attachment keys choose the display of that
/// name). A copy of the object starts afresh from its settings.
/// </summary>
public sealed class ArmatureComponent : Renderer
{
    private ListenerSet? _listenerSet;
    private SkeletonData? _data;
    private string? _dataPath;
    private Live? _live;
    private object? _failedFor;

    public string? ArmatureDataPath
    {
        get => _dataPath;
        set
        {
            _dataPath = value;
            _live = null;
            _failedFor = null;
        }
    }

    public SkeletonData? ArmatureData
    {
        get => _data ?? CurrentLive()?.Animation.Data;
        set
        {
            _data = value;
            _live = null;
            _failedFor = null;
        }
    }

    /// <summary>Played when it initialises; none plays nothing.</summary>
    public string? AnimationName { get; set; }

    /// <summary>Passes of <see cref="AnimationName"/>; 0 without end.</summary>
    public int PlayTimes { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool IsValid => CurrentLive() is not null;

    public ArmatureAnimation? Animation => CurrentLive()?.Animation;

    public IReadOnlyList<ArmatureSlot> SlotList => CurrentLive()?.Slots ?? [];

    public IReadOnlyList<ArmatureBone> BoneList => CurrentLive()?.Bones ?? [];

    // a copy of the object shares the original's fields: it takes listeners of its own
    private Dictionary<string, ArmatureEventHandler> _listeners
    {
        get
        {
            if (_listenerSet is null || !ReferenceEquals(_listenerSet.Owner, this))
            {
                _listenerSet = new ListenerSet(this);
            }

            return _listenerSet.ByType;
        }
    }

    public void AddEventListener(string type, ArmatureEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(handler);
        _listeners[type] = _listeners.TryGetValue(type, out var h) ? h + handler : handler;
    }

    public void RemoveEventListener(string type, ArmatureEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_listeners.TryGetValue(type, out var h))
        {
            var rest = h - handler;
            if (rest is null)
            {
                _listeners.Remove(type);
            }
            else
            {
                _listeners[type] = rest;
            }
        }
    }

    public bool HasEventListener(string type) => _listeners.ContainsKey(type);

    public ArmatureSlot? GetSlot(string name) => SlotList.FirstOrDefault(s => s.Name == name);

    public ArmatureBone? GetBone(string name) => BoneList.FirstOrDefault(b => b.Name == name);

    /// <summary>Puts the display of that name (one the description lists for any slot) into the slot, at
    /// <paramref name="displayIndex"/> or, with −1, in place of the one shown. Unknown names are logged.</summary>
    public bool ReplaceSlotDisplay(string slotName, string displayName, int displayIndex = -1)
    {
        if (GetSlot(slotName) is not { } slot)
        {
            EngineLog.Error($"[Armature]{Name} has no slot named \"{slotName}\"");
            return false;
        }

        if (!SlotList.Any(s => s.DisplayList.Contains(displayName)) && FindAttachment(displayName) is null)
        {
            EngineLog.Error($"[Armature]{Name} has no display named \"{displayName}\"");
            return false;
        }

        slot.ReplaceDisplay(displayName, displayIndex);
        return true;
    }

    /// <summary>Removes the armature together with its object.</summary>
    public void Dispose()
    {
        _live = null;
        _listeners.Clear();
        if (!SceneObject.IsDestroyed)
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Tells the listeners of the type; <paramref name="eventIndex"/> is the timeline event's, −1 for none.</summary>
    internal void Dispatch(string type, ArmatureAnimationState state, int eventIndex = -1)
    {
        if (_listeners.TryGetValue(type, out var handlers))
        {
            Listeners.Notify(handlers, state.Notice(this, type, eventIndex));
        }
    }

    protected internal override void Awake() => CurrentLive();

    protected internal override void Update()
    {
        if (CurrentLive() is not { } live)
        {
            return;
        }

        live.Animation.Advance(Time.DeltaTime);
        Pose(live);
    }

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        if (CurrentLive() is not { } live)
        {
            return;
        }

        var state = live.Animation.LastAnimationState;
        var d = state?.Animation.Duration ?? 0f;
        var progress = d > 0f ? state!.CurrentTime / d : 0f;
        var skeleton = live.Skeleton;
        var root = Matrix3x2.CreateScale(skeleton.ScaleX, skeleton.ScaleY);
        for (var i = 0; i < live.Slots.Length; i++)
        {
            var slot = live.Slots[i];
            if (slot.DisplayObject is null && slot.DisplayName is { } display && FindAttachment(live, slot.Name, display) is { } a)
            {
                var pose = skeleton.SlotArray[i];
                SkeletonDrawer.DrawSlot(ctx, view, Transform, live.Animation.Data, pose.Bone, root, a, pose.Color * Color, progress, i, FlipX);
            }
        }
    }

    private static AttachmentData? FindAttachment(Live live, string slot, string display) =>
        live.Animation.Data.DefaultSkin?.GetAttachment(slot, display) ?? live.Displays.GetValueOrDefault(display);

    private AttachmentData? FindAttachment(string name) =>
        CurrentLive() is { } live ? live.Displays.GetValueOrDefault(name) : null;

    /// <summary>Bones from the setup pose, then the states' keys; an attachment key shows the display of that name.</summary>
    private void Pose(Live live)
    {
        var skeleton = live.Skeleton;
        skeleton.ScaleX = FlipX ? -1f : 1f;
        skeleton.ScaleY = FlipY ? -1f : 1f;
        skeleton.SetBonesToSetupPose();
        var poses = skeleton.SlotArray;
        for (var i = 0; i < live.Slots.Length; i++)
        {
            poses[i].AttachmentName = live.Slots[i].DisplayName;
        }

        live.Animation.Apply(skeleton);
        for (var i = 0; i < live.Slots.Length; i++)
        {
            var slot = live.Slots[i];
            var keyed = poses[i].AttachmentName;
            if (!string.Equals(keyed, slot.DisplayName, StringComparison.Ordinal))
            {
                slot.DisplayIndex = keyed is null ? -1 : slot.IndexOfDisplay(keyed);
            }
        }

        skeleton.UpdateWorldTransform();
    }

    private Live? CurrentLive()
    {
        if ((_live is null || !ReferenceEquals(_live.Owner, this)) && !ReferenceEquals(_failedFor, this))
        {
            Initialize();
        }

        return _live is not null && ReferenceEquals(_live.Owner, this) ? _live : null;
    }

    private void Initialize()
    {
        _live = null;
        var data = _data;
        if (data is null)
        {
            _failedFor = this;
            if (string.IsNullOrEmpty(_dataPath))
            {
                EngineLog.Error($"[Armature]{Name} has neither armature data nor a path to it");
                return;
            }

            data = SkeletonDataReader.Load(_dataPath);
            if (data is null)
            {
                return;
            }
        }

        _failedFor = null;
        var bones = new List<ArmatureBone>();
        foreach (var b in data.Bones)
        {
            bones.Add(new ArmatureBone(b, bones.Find(x => x.Name == b.Parent)));
        }

        var slots = data.Slots.Select(s => new ArmatureSlot(
            s,
            bones.Find(b => b.Name == s.Bone),
            data.DefaultSkin?.Attachments.GetValueOrDefault(s.Name)?.Keys ?? Enumerable.Empty<string>())).ToArray();
        // any slot's display may be put into another slot: the first of each name is found by name
        var displays = new Dictionary<string, AttachmentData>(StringComparer.Ordinal);
        if (data.DefaultSkin is { } skin)
        {
            foreach (var s in data.Slots)
            {
                if (skin.Attachments.TryGetValue(s.Name, out var bySlot))
                {
                    foreach (var (name, a) in bySlot)
                    {
                        displays.TryAdd(name, a);
                    }
                }
            }
        }

        _live = new Live(this, new ArmatureAnimation(this, data), slots, [.. bones], new Skeleton(data), displays);
        if (!string.IsNullOrEmpty(AnimationName))
        {
            _live.Animation.Play(AnimationName, PlayTimes);
        }

        Pose(_live);
    }

    private sealed class ListenerSet(ArmatureComponent owner)
    {
        public ArmatureComponent Owner { get; } = owner;

        public Dictionary<string, ArmatureEventHandler> ByType { get; } = new(StringComparer.Ordinal);
    }

    private sealed record Live(ArmatureComponent Owner, ArmatureAnimation Animation, ArmatureSlot[] Slots, ArmatureBone[] Bones, Skeleton Skeleton, Dictionary<string, AttachmentData> Displays);
}
