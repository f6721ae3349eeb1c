/*
 * Samples one slot's keys at a given time and writes the result into a skeleton. The two factories
 * check array lengths and fill either the attachment or the colour arrays; which is filled decides
 * what Apply sets. Both samplers look up the key through KeySearch over the shared key times, so
 * attachments switch at a key while colours blend towards the next.
 */
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>Keys of one slot: the attachment it shows from each key on (none: empty), or its colour with a curve
/// from each key to the next.</summary>
public sealed class SlotTimeline
{
    private readonly float[] _times;
    private readonly string?[] _attachments;
    private readonly Color[] _colors;
    private readonly KeyCurve[] _curves;

    private SlotTimeline(int slotIndex, float[] times, string?[] attachments, Color[] colors, KeyCurve[] curves)
    {
        // With at least one key, the samplers can index the first key, and a non-empty attachment
        // array reliably marks the kind.
        if (times.Length == 0)
        {
            throw new ArgumentException("a timeline needs at least one key");
        }

        SlotIndex = slotIndex;
        _times = times;
        _attachments = attachments;
        _colors = colors;
        _curves = curves;
    }

    public int SlotIndex { get; }

    /// <summary>Keys attachments (else colours).</summary>
    public bool IsAttachment => _attachments.Length > 0;

    public static SlotTimeline Attachments(int slotIndex, float[] times, string?[] names) =>
        names.Length == times.Length ? new(slotIndex, times, names, [], []) : throw new ArgumentException("one name a key");

    public static SlotTimeline Colors(int slotIndex, float[] times, Color[] colors, KeyCurve[] curves) =>
        colors.Length == times.Length && curves.Length == times.Length ? new(slotIndex, times, [], colors, curves) : throw new ArgumentException("one colour and curve a key");

    /// <summary>The attachment shown at <paramref name="time"/> (the first key's before it).</summary>
    public string? AttachmentAt(float time) => _attachments[Math.Max(0, KeySearch.Find(_times, time))];

    public Color ColorAt(float time)
    {
        var i = KeySearch.Find(_times, time);
        if (i < 0)
        {
            return _colors[0];
        }

        // The last key has no successor to blend with, so its colour holds from there on.
        if (i >= _times.Length - 1)
        {
            return _colors[^1];
        }

        // Keys at 1 and 3 sampled at 2 give a span of 2 and feed 0.5 to the left key's curve. Two
        // keys at the same time would divide by zero, so 1 is fed instead.
        var span = _times[i + 1] - _times[i];
        return Color.Lerp(_colors[i], _colors[i + 1], _curves[i].Evaluate(span > 0f ? (time - _times[i]) / span : 1f));
    }

    internal void Apply(Skeleton skeleton, float time)
    {
        var slots = skeleton.SlotArray;
        // A skeleton with fewer slots than this timeline expects is left untouched.
        if (SlotIndex >= slots.Length)
        {
            return;
        }

        if (IsAttachment)
        {
            slots[SlotIndex].AttachmentName = AttachmentAt(time);
        }
        else
        {
            slots[SlotIndex].Color = ColorAt(time);
        }
    }
}
