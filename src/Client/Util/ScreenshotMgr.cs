using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Util;

/// <summary>Takes screenshots of the frame.</summary>
public sealed class ScreenshotMgr : BaseComponentMgr<ScreenshotMgr>
{
}
