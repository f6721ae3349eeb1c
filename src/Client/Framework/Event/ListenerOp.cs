using FruitMerge.Client.Framework.Pool;

namespace FruitMerge.Client.Framework.Event;

/// <summary>A subscribe or unsubscribe waiting for the node's next frame step. Recycled like
/// <see cref="NodeListener"/>.</summary>
public sealed class ListenerOp
{
    private static readonly LockedPool<ListenerOp> Pool = new(static op =>
    {
        op.lis = null;
        op.addOrRe = false;
        op.eKey = string.Empty;
    });

    public string eKey = string.Empty;

    public NodeListener? lis;

    /// <summary>True adds, false removes.</summary>
    public bool addOrRe;

    internal static ListenerOp Take(string eKey, NodeListener lis, bool addOrRe)
    {
        var op = Pool.Get();
        op.eKey = eKey;
        op.lis = lis;
        op.addOrRe = addOrRe;
        return op;
    }

    internal static void Give(ListenerOp op) => Pool.Release(op);
}
