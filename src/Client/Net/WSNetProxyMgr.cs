using System.Globalization;
using System.Text.Json;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Net;

/// <summary>
/// Chooses the game-server URL: opens connections to the configured URLs and hands the first that opens to the
/// connection manager. Every URL keeps a short score history in the settings store; the first connect of a process
/// races all URLs, later ones try them best first, unless the last taken connection was dropped by the peer and the
/// last race lies more than <see cref="RaceInterval"/> seconds back.
/// </summary>
public sealed class WSNetProxyMgr : MgrSingleton<WSNetProxyMgr>
{
    public const string UrlsWeightKey = "WSNetProxyMgr_UrlsWeight";

    /// <summary>Seconds of game time between two races after a dropped connection.</summary>
    public const float RaceInterval = 300f;

    private readonly List<UrlEntry> _entries = [];
    private Dictionary<string, ConnectionData>? _data;
    private bool _dropped;
    private bool _first = true;
    private float _lastConcurrentTime = -RaceInterval;
    private ConnectStrategy? _strategy;
    private Action<WSConnection?>? _callback;
    private WSConnection? _current;

    internal List<UrlEntry> Entries => _entries;

    /// <summary>The score histories by URL, once loaded.</summary>
    public IReadOnlyDictionary<string, ConnectionData>? Data => _data;

    /// <summary>The strategy of the last connect.</summary>
    public ConnectStrategy? Strategy => _strategy;

    /// <summary>The connection handed over last, until this client closes it.</summary>
    public WSConnection? Current => _current;

    /// <summary>Opens connections to <paramref name="urls"/>; the callback gets the first that opened, or null when all failed.</summary>
    public void Connect(IReadOnlyList<string> urls, Action<WSConnection?> callback)
    {
        ArgumentNullException.ThrowIfNull(urls);
        if (_first && _entries.Count == 0)
        {
            foreach (var url in urls)
            {
                _entries.Add(new UrlEntry(url));
            }
        }

        _callback ??= callback;
        _current = null;
        _strategy?.Stop();
        _strategy = null;

        if (_data is null)
        {
            Load();
            _data ??= new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
        }

        var now = Time.GameTime;
        ConnectStrategy strategy;
        if (_first || (_dropped && now - _lastConcurrentTime > RaceInterval))
        {
            _lastConcurrentTime = now;
            strategy = new ConcurrentConnect(this);
        }
        else
        {
            strategy = new SequentialConnect(this);
        }

        _first = false;
        _strategy = strategy;
        strategy.Start();
    }

    public void LogWeights()
    {
        if (_data is null)
        {
            LogUtil.Log("[WSNetProxyMgr]datas is null!");
            return;
        }

        foreach (var data in _data.Values)
        {
            LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "[WSNetProxyMgr]Url:{0} StartIdx:{1} Count:{2}", data.url, data.idx, data.sort?.Count ?? 0));
            LogUtil.Log("[WSNetProxyMgr]SortValue:" + string.Concat((data.sort ?? []).Select(s => " " + s.ToString(CultureInfo.InvariantCulture))));
        }
    }

    internal ConnectionData AppendScore(string url, int value, bool save = false)
    {
        _data ??= new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
        if (!_data.TryGetValue(url, out var data))
        {
            data = new ConnectionData { url = url };
            _data[url] = data;
        }

        data.sort ??= [];
        data.sort.Add(value);
        if (data.sort.Count > ConnectionData.MaxScores)
        {
            data.idx++;
            data.sort.RemoveAt(0);
        }

        if (save)
        {
            Save();
        }

        return data;
    }

    /// <summary>Sets the score at <paramref name="position"/> (counted over the whole history, dropped scores included); below 0 appends.</summary>
    internal void SetScore(int position, string url, int value)
    {
        if (_data?.GetValueOrDefault(url) is not { } data)
        {
            return;
        }

        if (position < 0)
        {
            LogUtil.Log($"[WSNetProxyMgr]新增分值:{url},{value.ToString(CultureInfo.InvariantCulture)}");
            AppendScore(url, value);
        }
        else
        {
            var index = position - (data.idx + 1);
            var sort = data.sort ??= [];
            if (index < 0 || index >= sort.Count)
            {
                LogUtil.Log("[WSNetProxyMgr]设置分值竟然不在范围内 idx:" + index.ToString(CultureInfo.InvariantCulture));
                return;
            }

            if (sort[index] == value)
            {
                return;
            }

            sort[index] = value;
            LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "[WSNetProxyMgr]设置分值,url:{0},{1},{2},{3}", url, value, index, sort.Count));
        }

        Save();
    }

    internal void ReportResult(ConnectStrategy from, WSConnection connection)
    {
        if (!ReferenceEquals(from, _strategy))
        {
            connection.Close();
            return;
        }

        _dropped = false;
        _current = connection;
        connection.AddCloseHandler(OnClientClosed);
        connection.OnClosed = OnPeerClosed;
        if (WSNetMgr.IsLogEnabled)
        {
            LogUtil.Log("[WSNetProxyMgr]触发连接成功的事件! " + connection.Url);
        }

        _callback?.Invoke(connection);
    }

    internal void ReportFailure(ConnectStrategy from)
    {
        if (!ReferenceEquals(from, _strategy))
        {
            return;
        }

        LogUtil.Log("触发连接失败的事件!");
        _callback?.Invoke(null);
    }

    // the connection manager replaces the closed handler once it takes the connection, and calls this one on
    private void OnPeerClosed(WebSocketConnection connection, ushort code, string reason) => PeerClosed(connection, code, reason);

    /// <summary>The peer closed a taken connection: the current one loses 3 points and marks the next connect as after a drop.</summary>
    public void PeerClosed(WebSocketConnection connection, ushort code, string reason)
    {
        var isCurrent = ReferenceEquals(connection, _current);
        LogUtil.Log(string.Format(CultureInfo.InvariantCulture, "连接被关闭:{0} closeCode:{1} message:{2}", isCurrent, code, reason));
        if (!isCurrent)
        {
            return;
        }

        _dropped = true;
        LogUtil.Log($"掉线降权重!{connection.Url},{reason}");
        AppendScore(connection.Url, -3, save: true);
    }

    private void OnClientClosed(WSConnection connection)
    {
        var isCurrent = ReferenceEquals(connection, _current);
        LogUtil.Log("连接正常关闭:" + isCurrent.ToString(CultureInfo.InvariantCulture));
        if (isCurrent)
        {
            _current = null;
        }
    }

    private void Load()
    {
        var settings = EngineRuntime.Current.Settings;
        var text = settings.HasKey(UrlsWeightKey) ? settings.GetString(UrlsWeightKey) : string.Empty;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, ConnectionData?>>(text, JsonUtil.Options);
            if (map is null)
            {
                return;
            }

            _data = new Dictionary<string, ConnectionData>(StringComparer.Ordinal);
            foreach (var (url, data) in map)
            {
                if (data?.sort is not null && !string.IsNullOrEmpty(data.url))
                {
                    _data[url] = data;
                }
            }
        }
        catch (JsonException ex)
        {
            LogUtil.LogError("加载连接数据出错:" + ex.Message);
        }
    }

    private void Save()
    {
        if (_data is null)
        {
            return;
        }

        var json = JsonUtil.ToJson(_data);
        LogUtil.Log("[WSNetProxyMgr]保存:" + json);
        EngineRuntime.Current.Settings.SetString(UrlsWeightKey, json);
    }
}
