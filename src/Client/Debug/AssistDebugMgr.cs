using FruitMerge.Client.Framework.Manager;

namespace FruitMerge.Client.Debug;

/// <summary>Switches the debugging aids on: the log switch, the debugger console and the profiler overlay.</summary>
public sealed class AssistDebugMgr : BaseComponentMgr<AssistDebugMgr>
{
}
