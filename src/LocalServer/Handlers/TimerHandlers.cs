/*
 * Keeps each player's running timers in memory and answers the sync, add and delete messages about
 * them. The three handlers reach the shared ByPlayer map through Of, which finds or makes the
 * player's own set. Nothing ticks in the background: a timer stores its start second, and Sync
 * works out the elapsed time when asked. A timer that has run out stays in the set, and counts
 * toward the limit, until the client deletes it.
 */
using System.Collections.Concurrent;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Server timers: <c>C2S_timer_sync</c> answers the limits and the player's running timers with the seconds counted
/// so far, <c>C2S_timer_add</c> starts one (within the count limit), <c>C2S_timer_del</c> drops ids. Timers live while
/// the server runs; the client keeps its own copy of each in the player record.
/// </summary>
internal static class TimerHandlers
{
    /// <summary>
    /// The shortest timeout accepted, in seconds: 60 passes and 59 is refused as a bad timer.
    /// </summary>
    public const int MinTimeout = 60;
    public const int MaxCount = 30;
    public const string TooMany = "too many timers";
    public const string BadTimer = "bad timer";

    /// <summary>
    /// StartedAt is in seconds, the same unit as Timeout and the context's clock. Data is the
    /// client's own payload, handed back by Sync.
    /// </summary>
    private sealed record RunningTimer(string Id, int Timeout, long StartedAt, TimerCallBackData? Data);

    /// <summary>
    /// Keyed by player and then by timer id. Being static, it outlives a socket, so a player who
    /// reconnects finds the timers still running.
    /// </summary>
    private static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, RunningTimer>> ByPlayer = new(StringComparer.Ordinal);

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_timer_sync, S2C_timer_sync>(Sync);
        registry.On<C2S_timer_add, S2C_timer_add>(Add);
        registry.On<C2S_timer_del, S2C_timer_del>(Delete);
    }

    private static ConcurrentDictionary<string, RunningTimer> Of(RequestContext context) =>
        ByPlayer.GetOrAdd(context.Session.Uid ?? string.Empty, static _ => new ConcurrentDictionary<string, RunningTimer>(StringComparer.Ordinal));

    private static S2C_timer_sync Sync(C2S_timer_sync request, RequestContext context)
    {
        var timers = Of(context);
        var now = context.NowSeconds;
        var asked = request.data?.ids;
        // No list, or an empty one, means all timers; otherwise ids without a running timer are
        // left out. Elapsed stops at the timeout: a 60-second timer started 100 seconds ago
        // reports 60.
        var list = timers.Values
            .Where(t => asked is null || asked.Count == 0 || asked.Contains(t.Id))
            .Select(t => new TimerData { id = t.Id, timeout = t.Timeout, elapsed = (int)Math.Min(t.Timeout, now - t.StartedAt), data = t.Data })
            .ToList();
        return new S2C_timer_sync { data = new S2C_timer_sync_data { min_timeout = MinTimeout, max_count = MaxCount, timers = list } };
    }

    private static S2C_timer_add Add(C2S_timer_add request, RequestContext context)
    {
        var timers = Of(context);
        var asked = request.data;
        if (asked is null || string.IsNullOrEmpty(asked.id) || asked.timeout < MinTimeout)
        {
            return new S2C_timer_add { err = BadTimer, data = new S2C_timer_add_data { timer_cnt = timers.Count } };
        }

        // An id that already runs may pass at the limit, because it replaces its entry and does
        // not raise the count.
        if (timers.Count >= MaxCount && !timers.ContainsKey(asked.id))
        {
            return new S2C_timer_add { err = TooMany, data = new S2C_timer_add_data { timer_cnt = timers.Count } };
        }

        // Adding an id again restarts it from now with the new timeout and data.
        timers[asked.id] = new RunningTimer(asked.id, asked.timeout, context.NowSeconds, asked.data);
        return new S2C_timer_add { data = new S2C_timer_add_data { timer_cnt = timers.Count } };
    }

    private static S2C_timer_del Delete(C2S_timer_del request, RequestContext context)
    {
        var timers = Of(context);
        // Ids that are not running are skipped without an error, so repeating a delete does no
        // harm.
        foreach (var id in request.data?.ids ?? [])
        {
            timers.TryRemove(id, out _);
        }

        return new S2C_timer_del { data = new S2C_timer_del_data { timer_cnt = timers.Count } };
    }
}
