using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// One red dot in the tree of <see cref="RedDotDispatcher"/>. A node stays red while anything below it is red; a
/// change of its state is told to its listeners and carried up to its ancestors.
/// </summary>
public sealed class RedDotNode
{
    public RedDotNode(uint msgId, bool isRed)
    {
        MsgId = msgId;
        IsRed = isRed;
    }

    public uint MsgId { get; }

    public bool IsRed { get; internal set; }

    public RedDotNode? Parent { get; private set; }

    /// <summary>Made when the first child is attached.</summary>
    public List<RedDotNode>? Children { get; private set; }

    /// <summary>The dispatcher that entered the node; one made by hand reports to the current dispatcher.</summary>
    internal RedDotDispatcher? Owner { get; set; }

    /// <summary>
    /// Attaches this node below the parent. A former parent keeps it in its list; the state is not carried up. The
    /// node itself or one below it is refused and logged, as a cycle would never end a walk of the tree.
    /// </summary>
    public void SetParent(RedDotNode parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (IsSelfOrDescendant(parent))
        {
            LogUtil.LogErrorFormat("[RedDotNode]SetParent {0}: {1} is the node or below it", MsgId, parent.MsgId);
            return;
        }

        Parent = parent;
        parent.Children ??= [];
        if (!parent.Children.Contains(this))
        {
            parent.Children.Add(this);
        }
    }

    /// <summary>
    /// Turns the node red, or off when nothing below it is red, and carries the change up as far as it goes. The
    /// records are saved once the change stops, at a root or at an ancestor that keeps its state.
    /// </summary>
    public void SetRed(bool value) => Apply(value);

    /// <summary>Whether any child of the node, or anything below a child, is red.</summary>
    public static bool HasRedDescendant(RedDotNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.Children is null)
        {
            return false;
        }

        foreach (var child in node.Children)
        {
            if (child.IsRed || HasRedDescendant(child))
            {
                return true;
            }
        }

        return false;
    }

    // searches the child lists, as HasRedDescendant walks them; a former parent's list still counts
    private bool IsSelfOrDescendant(RedDotNode candidate)
    {
        var seen = new HashSet<RedDotNode>();
        var pending = new Stack<RedDotNode>();
        pending.Push(this);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (ReferenceEquals(node, candidate))
            {
                return true;
            }

            if (node.Children is not null && seen.Add(node))
            {
                foreach (var child in node.Children)
                {
                    pending.Push(child);
                }
            }
        }

        return false;
    }

    // true when this node changed; the last node of a chain of changes saves
    private bool Apply(bool value)
    {
        if (IsRed == value)
        {
            return false;
        }

        if (!value && HasRedDescendant(this))
        {
            return false;
        }

        IsRed = value;
        var dispatcher = Owner ?? RedDotDispatcher.Instance;
        dispatcher.Dispatch(this);
        if (Parent is null || !Parent.Apply(value))
        {
            dispatcher.SaveRecords();
        }

        return true;
    }
}
