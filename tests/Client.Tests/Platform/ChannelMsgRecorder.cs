using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>Listens on every channel id and keeps what the dispatcher delivered, in order.</summary>
internal sealed class ChannelMsgRecorder
{
    public ChannelMsgRecorder(params uint[] ids)
    {
        var channel = ChannelDispatcher.Instance!;
        foreach (var id in ids.Length > 0 ? ids : AllIds)
        {
            channel.AddListener(id, payload => Seen.Add((id, payload)));
        }
    }

    public static uint[] AllIds { get; } = [.. Enumerable.Range(1, 26).Select(i => (uint)i), 10001, 10002, 10003, 10004];

    public List<(uint Id, object? Payload)> Seen { get; } = [];
}
