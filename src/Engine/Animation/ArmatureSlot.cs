using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// A slot of an armature and its displays: the attachment names the description lists for it (default skin),
/// shown one at a time by <see cref="DisplayIndex"/>, or a scene object put in the slot.
/// </summary>
public sealed class ArmatureSlot
{
    private readonly List<string> _displays;

    internal ArmatureSlot(SlotData data, ArmatureBone? bone, IEnumerable<string> displays)
    {
        Data = data;
        Bone = bone;
        _displays = [.. displays];
        DisplayIndex = data.Attachment is { } a ? _displays.IndexOf(a) : -1;
    }

    public SlotData Data { get; }

    public string Name => Data.Name;

    public ArmatureBone? Bone { get; }

    public IReadOnlyList<string> DisplayList => _displays;

    /// <summary>The display shown, −1 for none.</summary>
    public int DisplayIndex { get; set; }

    /// <summary>The name of the display shown, or none.</summary>
    public string? DisplayName => DisplayIndex >= 0 && DisplayIndex < _displays.Count ? _displays[DisplayIndex] : null;

    /// <summary>A scene object shown in the slot in place of its drawn display, or none.</summary>
    public SceneObject? DisplayObject { get; set; }

    /// <summary>What the slot shows: its scene object, else its display name, else none.</summary>
    public object? Display => DisplayObject is { IsDestroyed: false } o ? o : DisplayName;

    internal int IndexOfDisplay(string displayName) => _displays.IndexOf(displayName);

    internal void ReplaceDisplay(string displayName, int index)
    {
        var at = index < 0 ? Math.Max(0, DisplayIndex) : index;
        while (_displays.Count <= at)
        {
            _displays.Add(displayName);
        }

        _displays[at] = displayName;
        DisplayIndex = at;
    }
}
