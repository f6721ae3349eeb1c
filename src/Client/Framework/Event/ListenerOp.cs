namespace FruitMerge.Client.Framework.Event;

/// <summary>A subscribe or unsubscribe waiting for the node's next frame step. Recycled like
/// <see cref="NodeListener"/>.</summary>
public sealed class ListenerOp
{
    private static readonly object PoolGate = new();
    private static readonly Queue<ListenerOp> Free = new();

    public string eKey = string.Empty;

    public NodeListener? lis;

    /// <summary>True adds, false removes.</summary>
    public bool addOrRe;

    internal static ListenerOp Take(string eKey, NodeListener lis, bool addOrRe)
    {
        ListenerOp? op;
        lock (PoolGate)
        {
            Free.TryDequeue(out op);
        }

        op ??= new ListenerOp();
        op.eKey = eKey;
        op.lis = lis;
        op.addOrRe = addOrRe;
        return op;
    }

    internal static void Give(ListenerOp op)
    {
        op.lis = null;
        op.addOrRe = false;
        op.eKey = string.Empty;
        lock (PoolGate)
        {
            Free.Enqueue(op);
        }
    }
}
