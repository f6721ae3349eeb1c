using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Features.Broadcast;

/// <summary>The waiting announcements, highest priority first, and how fast and how far apart they scroll.</summary>
public sealed class BroadcastModel : BaseModel
{
    public const string CheckInHead = "Check In";

    public List<S2C_broadcast_data> queue = [];

    /// <summary>Pixels a second a text moves to the left.</summary>
    public float scrollSpeed = 200f;

    /// <summary>Pixels between the end of one text and the start of the next.</summary>
    public float textGap = 250f;

    /// <summary>Whether gifts are on, for the check-in congratulation; the info helper's switch by default.</summary>
    public Func<bool> GiftsSwitch { get; set; } = static () => InfoHelper.Instance.IsGiftsSwitchOn();

    /// <summary>Puts the record before the first one of lower priority; equal priorities keep their arrival order.</summary>
    public void Enqueue(S2C_broadcast_data record)
    {
        var at = queue.FindIndex(q => q.pri < record.pri);
        if (at < 0)
        {
            queue.Add(record);
        }
        else
        {
            queue.Insert(at, record);
        }
    }

    /// <summary>The next text to show, or none when nothing waits.</summary>
    public string? TakeNextText()
    {
        if (queue.Count == 0)
        {
            return null;
        }

        var first = queue[0];
        queue.RemoveAt(0);
        return FormatBroadcastText(first.msg?.def ?? string.Empty);
    }

    /// <summary>A check-in line ("Check In/" and the nick name) becomes its congratulation; any other text stays as it is.</summary>
    public string FormatBroadcastText(string text)
    {
        var parts = text.Split('/');
        if (parts.Length < 2 || !string.Equals(parts[0], CheckInHead, StringComparison.Ordinal))
        {
            return text;
        }

        return "Congratulations on " + parts[1] + (GiftsSwitch() ? " get $1 cash gift" : " get 18000 diamonds");
    }

    protected override void OnInit() => queue = [];

    protected override void OnDispose() => queue.Clear();
}
