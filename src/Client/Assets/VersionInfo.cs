using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Assets;

/// <summary>The build's identity: application and asset versions, channel, release flag.</summary>
public sealed class VersionInfo : MgrSingleton<VersionInfo>
{
}
