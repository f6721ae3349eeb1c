namespace FruitMerge.Client.Framework.Event;

/// <summary>One subscription of an <see cref="EventNode"/>. Records are recycled through a pool shared by all
/// nodes and threads.</summary>
public sealed class NodeListener
{
    private static readonly object PoolGate = new();
    private static readonly Queue<NodeListener> Free = new();

    public string type = string.Empty;

    public NodeEventCallback? listener;

    public int priority;

    public bool dispatchOnce;

    internal static NodeListener Take(string type, NodeEventCallback? listener, int priority, bool dispatchOnce)
    {
        NodeListener? record;
        lock (PoolGate)
        {
            Free.TryDequeue(out record);
        }

        record ??= new NodeListener();
        record.type = type;
        record.listener = listener;
        record.priority = priority;
        record.dispatchOnce = dispatchOnce;
        return record;
    }

    internal static void Give(NodeListener record)
    {
        record.listener = null;
        record.dispatchOnce = false;
        record.priority = 0;
        record.type = string.Empty;
        lock (PoolGate)
        {
            Free.Enqueue(record);
        }
    }
}
