using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Music and sound effects with their stored on/off switches.</summary>
public sealed class AudioMgr : BaseComponentMgr<AudioMgr>
{
}
