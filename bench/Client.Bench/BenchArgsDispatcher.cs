using FruitMerge.Client.Framework.Dispatch;

namespace FruitMerge.Client.Bench;

/// <summary>A concrete typed-argument dispatcher for <see cref="ArgsDispatchBench"/>; the game defines none of its own.</summary>
public sealed class BenchArgsDispatcher : ArgsMsgDispatcher<BenchArgsDispatcher>
{
}
