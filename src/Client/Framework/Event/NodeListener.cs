/*
 * Carries a callback with its priority and once flag, first inside a queued ListenerOp, then as a
 * second, separate record in the node's list, so the op's record can be given back once applied.
 */
using FruitMerge.Client.Framework.Pool;

namespace FruitMerge.Client.Framework.Event;

/// <summary>One subscription of an <see cref="EventNode"/>. Records are recycled through a pool shared by all
/// nodes and threads.</summary>
public sealed class NodeListener
{
    private static readonly LockedPool<NodeListener> Pool = new(static record =>
    {
        record.listener = null;
        record.dispatchOnce = false;
        record.priority = 0;
        record.type = string.Empty;
    });

    public string type = string.Empty;

    public NodeEventCallback? listener;

    public int priority;

    public bool dispatchOnce;

    internal static NodeListener Take(string type, NodeEventCallback? listener, int priority, bool dispatchOnce)
    {
        var record = Pool.Get();
        record.type = type;
        record.listener = listener;
        record.priority = priority;
        record.dispatchOnce = dispatchOnce;
        return record;
    }

    /// <summary>
    /// The caller must not touch the record afterwards, since Take may hand the same object to
    /// another node or thread.
    /// </summary>
    internal static void Give(NodeListener record) => Pool.Release(record);
}
