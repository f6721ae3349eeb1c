using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Debug;

/// <summary>Logic test manager of the debug build.</summary>
public sealed class TestMgr_Logic : BaseComponentMgr<TestMgr_Logic>
{
}
