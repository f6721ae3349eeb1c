using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.UI;

/// <summary>Opens, closes and layers the views.</summary>
public sealed class UIMgr : BaseComponentMgr<UIMgr>
{
}
