using System.Globalization;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Event;

/// <summary>
/// Subscribes to event nodes on behalf of one owner, refuses a subscription the node already holds, and takes
/// all of the owner's subscriptions back with <see cref="RemoveAll"/>.
/// </summary>
public sealed class EventListenerRecorder
{
    private readonly List<(EventNode Node, NodeEventCallback Callback, string Type)> _records = [];

    public void AddListener(EventNode node, NodeEventCallback callback, string type, int priority = 0, bool dispatchOnce = false)
    {
        if (node is null || callback is null || string.IsNullOrEmpty(type))
        {
            LogUtil.LogError($"[EventListenerRecorder]AddListener: node, callback and type are needed (type {type})");
            return;
        }

        if (node.HasListener(type, callback))
        {
            LogUtil.LogWarning("添加消息失败重复添加消息id=" + type);
            return;
        }

        _records.Add((node, callback, type));
        node.AttachListener(type, callback, priority, dispatchOnce);
    }

    public void AddListener(EventNode node, NodeEventCallback callback, int type, int priority = 0, bool dispatchOnce = false) =>
        AddListener(node, callback, type.ToString(CultureInfo.InvariantCulture), priority, dispatchOnce);

    /// <summary>Unsubscribes when the node holds the subscription now; otherwise nothing, and any record stays.</summary>
    public void RemoveListener(EventNode node, NodeEventCallback callback, string type)
    {
        if (node is null || callback is null || type is null || !node.HasListener(type, callback))
        {
            return;
        }

        node.DetachListener(type, callback);
        _records.RemoveAll(r => ReferenceEquals(r.Node, node) && r.Type == type && Equals(r.Callback, callback));
    }

    public void RemoveListener(EventNode node, NodeEventCallback callback, int type) =>
        RemoveListener(node, callback, type.ToString(CultureInfo.InvariantCulture));

    public void RemoveAll()
    {
        foreach (var (node, callback, type) in _records)
        {
            // a node destroyed meanwhile has nothing left to detach
            if (node)
            {
                node.DetachListener(type, callback);
            }
        }

        _records.Clear();
    }
}
