using System.Collections.Concurrent;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Connection;

/// <summary>
/// Runs the sockets' events on the main thread: socket tasks queue them from any thread, and each frame step runs
/// what is queued, in arrival order. A failing handler is logged and the next event still runs.
/// </summary>
public sealed class SocketEventPump : SingletonComponent<SocketEventPump>
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    static SocketEventPump() => RunState.OnRunEnd(typeof(SocketEventPump), static () => Queue.Clear());

    /// <summary>Events waiting for a frame step.</summary>
    public static int PendingCount => Queue.Count;

    public override string? GetGroupName() => ManagerGroupNames.Dispatcher;

    /// <summary>Queues an event for the next frame step; any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Runs every queued event (those queued meanwhile wait for the next step).</summary>
    public static void RunQueued()
    {
        for (var count = Queue.Count; count > 0 && Queue.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                LogUtil.LogError($"[WebSocketConnection]event handler Exception: {ex}");
            }
        }
    }

    protected override void Update() => RunQueued();
}
