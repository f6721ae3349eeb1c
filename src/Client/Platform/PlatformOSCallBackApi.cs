using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Platform;

/// <summary>The receiver on "[PlatformOS]"; the operating system reports nothing to it yet.</summary>
public sealed class PlatformOSCallBackApi : Component
{
}
