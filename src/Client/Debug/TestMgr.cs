using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Debug;

/// <summary>Test manager of the debug build.</summary>
public sealed class TestMgr : BaseComponentMgr<TestMgr>
{
}
