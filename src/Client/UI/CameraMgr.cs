using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.UI;

/// <summary>The scene and UI cameras.</summary>
public sealed class CameraMgr : MgrSingleton<CameraMgr>
{
}
