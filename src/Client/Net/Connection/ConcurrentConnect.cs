/*
 * Races one connection per configured URL and records how the attempts did. Start sends them off
 * together; their events come back later on the main thread through the handlers that Attach sets,
 * so the counters and the position table are used without locks. The first OnOpen hands its
 * connection to the owner, the second settles the scores and ends the race, and Failed reports
 * failure once the last attempt has failed.
 */
using System.Globalization;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Net.Connection;

/// <summary>
/// Opens every URL at once. Each attempt adds a score 0; the first to open scores 3, a second one to open scores 1
/// and moves the winner to 2 (the race was close), and the rest are closed.
/// </summary>
public sealed class ConcurrentConnect : ConnectStrategy
{
    private readonly Dictionary<WebSocketConnection, int> _positions = [];
    /// <summary>
    /// Lowered by failures only, so a single opening keeps it above zero and rules out the
    /// all-failed report.
    /// </summary>
    private int _remaining;
    private int _opens;
    private int _winnerPosition = -1;
    private string? _winnerUrl;

    internal ConcurrentConnect(WSNetProxyMgr owner)
        : base(owner)
    {
    }

    public override void Start()
    {
        var entries = Owner.Entries;
        _remaining = entries.Count;
        for (var i = 0; i < entries.Count; i++)
        {
            var url = entries[i].url;
            var connection = WSConnection.Create(i, url);
            var data = Owner.AppendScore(url, 0);
            // Counts the scores already dropped as well as those kept, so it still names this
            // score after later ones push old ones off the front: 4 dropped and 10 kept give 14.
            _positions[connection] = data.idx + data.sort!.Count;
            if (WSNetMgr.IsLogEnabled)
            {
                LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "[WSNetProxyMgr]并发连接 url:{0} time:{1}", url, Time.GameTime));
            }

            Attach(connection);
            connection.Open();
        }
    }

    public override void OnError(WebSocketConnection connection, string text)
    {
        Failed(connection);
        base.OnError(connection, text);
    }

    public override void OnClose(WebSocketConnection connection, ushort code, string reason)
    {
        Failed(connection);
        base.OnClose(connection, code, reason);
    }

    public override void OnOpen(WebSocketConnection connection)
    {
        base.OnOpen(connection);
        if (WSNetMgr.IsLogEnabled)
        {
            LogUtil.Log("[WSNetProxyMgr]并发 连接成功!" + connection.Url);
        }

        var position = _positions.Remove(connection, out var p) ? p : -1;
        _opens++;
        if (_opens == 1)
        {
            _winnerPosition = position;
            _winnerUrl = connection.Url;
            if (WSNetMgr.IsLogEnabled)
            {
                LogUtil.Log("[WSNetProxyMgr]第一个连接成功的!" + connection.Url);
            }

            // Stop closes no socket, so the first opening can still arrive afterwards; it is then
            // closed instead of handed over, yet its score is written all the same.
            if (Stopped)
            {
                connection.Close();
            }
            else
            {
                Owner.ReportResult(this, (WSConnection)connection);
            }

            Owner.SetScore(position, connection.Url, 3);
            return;
        }

        connection.Close();
        if (position < 0)
        {
            return;
        }

        Owner.SetScore(position, connection.Url, 1);
        if (_winnerUrl is not null)
        {
            Owner.SetScore(_winnerPosition, _winnerUrl, 2);
        }

        // Close drops the handlers and raises no event, so the table does not change during this
        // loop; these slower attempts keep their score of 0.
        foreach (var pending in _positions.Keys)
        {
            pending.Close();
        }

        _positions.Clear();
    }

    // a connection reports once: the base handling detaches it
    private void Failed(WebSocketConnection connection)
    {
        _positions.Remove(connection);
        _remaining--;
        if (_remaining != 0)
        {
            return;
        }

        LogUtil.Log("[WSNetProxyMgr]全部连接失败!");
        if (!Stopped)
        {
            Owner.ReportFailure(this);
        }
    }
}
