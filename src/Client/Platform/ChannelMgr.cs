using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Platform;

/// <summary>The device channel: events, local push and sharing.</summary>
public sealed class ChannelMgr : MgrSingleton<ChannelMgr>
{
}
