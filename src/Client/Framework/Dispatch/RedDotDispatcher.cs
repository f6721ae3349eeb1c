using System.Text.Json;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Consts;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// Keeps one <see cref="RedDotNode"/> per red-dot id, tells the listeners of each node that changes, and stores which
/// dots are red so that they are red again at the next start. The stored ids are loaded when the dispatcher is made:
/// those nodes start red, without parents, until the features link them. Main thread only.
/// </summary>
public sealed class RedDotDispatcher : Singleton<RedDotDispatcher>
{
    public const string RecordsKey = PrefsKeyConst.RedDotDispatcher_beforeRedDotRecords;

    private const string Tag = "[RedDotDispatcher]";

    private static RedDotDispatcher? _live;

    private readonly List<uint> _records = [];

    // creation order is the order the records are written in
    private readonly List<RedDotNode> _order = [];
    private readonly Dictionary<uint, RedDotNode> _nodes = [];
    private readonly Dictionary<uint, List<Action<RedDotNode>>> _listeners = [];

    static RedDotDispatcher()
    {
        // shutdown must not make a dispatcher just to empty it
        DispatcherRegistry.Register(nameof(RedDotDispatcher), static () => _live?.Clear());
        MsgPostRoutes.Set(MsgPostRoutes.RedDotDispatcher, static (id, _) => Instance.Dispatch(id));
    }

    public RedDotDispatcher()
    {
        _live = this;
        LoadRecords();
    }

    /// <summary>The ids that were red at the last save (or at the load), in node order.</summary>
    public IReadOnlyList<uint> Records => _records;

    /// <summary>The node of the id, made (not red) when there is none.</summary>
    public RedDotNode GetNode(uint id)
    {
        if (!_nodes.TryGetValue(id, out var node))
        {
            node = Enter(id, false);
        }

        return node;
    }

    /// <summary>Whether a node exists for the id; makes none.</summary>
    public bool HasNode(uint id) => _nodes.ContainsKey(id);

    /// <summary>Adds the callback to the id's listeners; the same callback may be added twice.</summary>
    public void AddListener(uint id, Action<RedDotNode> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!_listeners.TryGetValue(id, out var list))
        {
            list = ListPool<Action<RedDotNode>>.Get();
            _listeners[id] = list;
        }

        list.Add(callback);
    }

    /// <summary>Removes the first equal callback; the id leaves the table with its last callback.</summary>
    public void RemoveListener(uint id, Action<RedDotNode> callback)
    {
        if (!_listeners.TryGetValue(id, out var list) || !list.Remove(callback) || list.Count > 0)
        {
            return;
        }

        _listeners.Remove(id);
        ListPool<Action<RedDotNode>>.Release(list);
    }

    /// <summary>
    /// Calls the listeners of the node's id. A lone listener's exception goes to the caller; of two or more, each
    /// failure is logged and the others still run.
    /// </summary>
    public void Dispatch(RedDotNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!_listeners.TryGetValue(node.MsgId, out var list) || list.Count == 0)
        {
            return;
        }

        if (list.Count == 1)
        {
            list[0](node);
            return;
        }

        // listeners may add or remove listeners while they run
        var copy = ListPool<Action<RedDotNode>>.Get();
        try
        {
            copy.AddRange(list);
            foreach (var callback in copy)
            {
                try
                {
                    callback(node);
                }
                catch (Exception ex)
                {
                    LogUtil.LogError($"{Tag}Dispatch {node.MsgId} listener failed: {ex}");
                }
            }
        }
        finally
        {
            ListPool<Action<RedDotNode>>.Release(copy);
        }
    }

    /// <summary>Calls the listeners of the id's node; nobody when the id has no node.</summary>
    public void Dispatch(uint id)
    {
        if (_nodes.TryGetValue(id, out var node))
        {
            Dispatch(node);
        }
    }

    /// <summary>Stores the ids of the red nodes, in the order the nodes were made.</summary>
    public void SaveRecords()
    {
        _records.Clear();
        foreach (var node in _order)
        {
            if (node.IsRed)
            {
                _records.Add(node.MsgId);
            }
        }

        PrefsUtil.WriteObject(RecordsKey, _records);
    }

    /// <summary>Forgets every listener; the nodes and their states stay.</summary>
    public void Clear()
    {
        foreach (var list in _listeners.Values)
        {
            ListPool<Action<RedDotNode>>.Release(list);
        }

        _listeners.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        Clear();
        _records.Clear();
        foreach (var node in _order)
        {
            node.Owner = null;
        }

        _order.Clear();
        _nodes.Clear();
        if (ReferenceEquals(_live, this))
        {
            _live = null;
        }
    }

    private RedDotNode Enter(uint id, bool isRed)
    {
        var node = new RedDotNode(id, isRed) { Owner = this };
        _nodes[id] = node;
        _order.Add(node);
        return node;
    }

    private void LoadRecords()
    {
        // without a running engine there are no stored settings to read
        if (!EngineRuntime.HasCurrent)
        {
            return;
        }

        List<uint>? stored;
        try
        {
            if (!PrefsUtil.TryReadObject(RecordsKey, out stored))
            {
                LogUtil.LogError($"{Tag}stored {RecordsKey} is not a list of ids, starting with none red");
                return;
            }
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException)
        {
            LogUtil.LogError($"{Tag}stored {RecordsKey} is not a list of ids, starting with none red: {ex.Message}");
            return;
        }

        if (stored is null)
        {
            return;
        }

        _records.AddRange(stored);
        foreach (var id in stored)
        {
            if (_nodes.TryGetValue(id, out var node))
            {
                node.IsRed = true;
            }
            else
            {
                Enter(id, true);
            }
        }
    }
}
