/*
 * Starts connection attempts on a timer, so a slow URL keeps its chance while the next one is
 * already being tried. Start weighs and orders the URLs, TryNext opens one per step, and when the
 * list is used up Watch polls until none is still connecting, then reports failure. A successful
 * OnOpen ends this: it sets _won and Stopped, and the pending timer step sees them and schedules
 * nothing more.
 */
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Connection;

/// <summary>
/// Tries the URLs one after another, best summed score first, <see cref="TryGap"/> seconds apart, keeping earlier
/// attempts open; the first to open wins. A winner that was not first in the list adds 3 × its place - 1.
/// </summary>
public sealed class SequentialConnect : ConnectStrategy
{
    public const float TryGap = 2f;

    private const float WatchPeriod = 1f;

    private readonly List<string> _tries = [];
    private readonly List<WSConnection> _watched = [];
    private int _next;
    private bool _won;
    private TimerTask? _task;

    internal SequentialConnect(WSNetProxyMgr owner)
        : base(owner)
    {
    }

    /// <summary>The URLs in the order they are tried.</summary>
    public IReadOnlyList<string> Tries => _tries;

    public override void Start()
    {
        var entries = Owner.Entries;
        foreach (var entry in entries)
        {
            if (Owner.Data?.GetValueOrDefault(entry.url) is { } data)
            {
                entry.weight = data.GetWeight();
            }
        }

        // selection sort: equal weights keep the first entry first
        for (var i = 0; i < entries.Count; i++)
        {
            // Each pass swaps the highest remaining weight into place i: 1, 5, 3 becomes 5, 1, 3
            // and then 5, 3, 1.
            var best = i;
            for (var j = i + 1; j < entries.Count; j++)
            {
                if (entries[j].weight > entries[best].weight)
                {
                    best = j;
                }
            }

            (entries[i], entries[best]) = (entries[best], entries[i]);
        }

        _tries.AddRange(entries.Select(e => e.url));
        TryNext(null);
    }

    public override void Stop()
    {
        base.Stop();
        _task?.Dispose();
        _task = null;
    }

    public override void OnOpen(WebSocketConnection connection)
    {
        base.OnOpen(connection);
        var taken = (WSConnection)connection;
        if (_won)
        {
            connection.Close();
        }
        else
        {
            // Index is the place in the try order, counted from 0, so a win at 1 adds 2 and a win
            // at 2 adds 5; the first place already leads and adds nothing.
            if (taken.Index != 0)
            {
                Owner.AppendScore(taken.Url, (3 * taken.Index) - 1, save: true);
            }

            _won = true;
            if (Stopped)
            {
                connection.Close();
            }
            else
            {
                Owner.ReportResult(this, taken);
            }
        }

        Stopped = true;
    }

    private void TryNext(TimerTask? _)
    {
        _task = null;
        if (Stopped || _won)
        {
            return;
        }

        if (_next < _tries.Count)
        {
            var connection = WSConnection.Create(_next, _tries[_next]);
            _next++;
            _watched.Add(connection);
            Attach(connection);
            connection.Open();
            // Set whatever becomes of this attempt, so an early error does not bring the next try
            // forward: three URLs start at 0, 2 and 4 s, and watching begins at 6 s.
            _task = TimerUtil.GetTimer().AddTimer(TryGap, TryNext);
            return;
        }

        Watch(null);
    }

    private void Watch(TimerTask? _)
    {
        _task = null;
        if (_won)
        {
            return;
        }

        // A failed attempt was closed by the base handler and now reports Unknown, so it drops out
        // here too.
        _watched.RemoveAll(c => c.GetState() != WebSocketConnectionState.Connecting);
        if (_watched.Count > 0)
        {
            _task = TimerUtil.GetTimer().AddTimer(WatchPeriod, Watch);
            return;
        }

        LogUtil.Log("[WSNetProxyMgr]轮询连接错误: 全部连接失败!");
        if (!Stopped)
        {
            Owner.ReportFailure(this);
        }
    }
}
