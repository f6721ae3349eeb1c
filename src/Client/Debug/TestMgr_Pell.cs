using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Debug;

/// <summary>A test manager kept outside the start-up list.</summary>
public sealed class TestMgr_Pell : BaseComponentMgr<TestMgr_Pell>
{
}
