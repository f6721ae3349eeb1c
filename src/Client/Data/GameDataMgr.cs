/*
 * Keeps one GameData record and its version in step with a local cache and the server. Init must
 * run before StartUp, which starts two loop timers and loads the cached record. Changes wait in
 * lists or in the pending body; a timer tick, an app pause, a direct call or disposal moves them
 * on to SendGameData, which raises the version, writes the cache and uploads. The upload body is
 * rebuilt by comparing the record with _lastSentJson, which advances only after success, so a
 * failed upload's differences are found again next time.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>
/// Keeps the game data and mirrors it to the server: queued keys only trigger an upload, and what goes out is every
/// top-level member that differs from the copy the server last received. A local copy is taken as the newest.
/// </summary>
public sealed class GameDataMgr : MgrSingleton<GameDataMgr>
{
    private const string Tag = "[GameDataMgr]";

    private readonly List<PendingChange> _normal = [];
    private readonly List<PendingChange> _urgent = [];
    /// <summary>
    /// Replaced as a whole by Load, so a reference taken from GetGameData before StartUp goes
    /// stale.
    /// </summary>
    private GameData _record = new();
    /// <summary>
    /// Must equal _record.data_ver; SetData_ver and Load set both together.
    /// </summary>
    private long _data_ver;
    private C2S_game_data? _pending;
    private ObjectPool<PendingChange>? _pool;
    private TimerTask? _normalTimer;
    private TimerTask? _urgentTimer;
    /// <summary>
    /// The baseline for the comparison: a blank record until a login or a successful upload
    /// replaces it.
    /// </summary>
    private JsonObject _lastSentJson = JsonUtil.ToJObject(new GameData());

    public GameData GetGameData() => _record;

    public long GetData_ver() => _data_ver;

    /// <summary>The upload's body as it stands.</summary>
    public IReadOnlyDictionary<string, object?> PendingData => _pending?.data ?? new Dictionary<string, object?>();

    public override void Init()
    {
        base.Init();
        CtrlDispatcher.Instance.AddListener(CtrlMsg.LoginSuccess, OnLoginSuccess);
        AppDispatcher.Instance.AddListener(AppMsg.AppPause, FlushGameData);
        StaticConstsA.Reset();
        _pending = new C2S_game_data { data = [] };
        _pool = new ObjectPool<PendingChange>(null, static c => c.Clear());
        _normal.Clear();
        _urgent.Clear();
    }

    public override void StartUp()
    {
        base.StartUp();
        var timer = TimerUtil.GetTimer();
        _normalTimer = timer.AddLoopTimer(StaticConstsA.NormalInterval, _ => SendQueued(_normal));
        _urgentTimer = timer.AddLoopTimer(StaticConstsA.UrgentInterval, _ => SendQueued(_urgent));
        // Until this has run, GetData_ver reports 0 unless SetData_ver was called.
        Load();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        // Flushes here because Dispose then drops the timers and the pool.
        FlushGameData(null);
    }

    public override void Dispose()
    {
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.LoginSuccess, OnLoginSuccess);
        AppDispatcher.Instance.RemoveListener(AppMsg.AppPause, FlushGameData);
        // Checked first so that teardown does not ask for a timer once the manager is gone.
        if (TimerMgr.HasInstance)
        {
            var timer = TimerUtil.GetTimer();
            timer.RemoveTimer(_normalTimer);
            timer.RemoveTimer(_urgentTimer);
        }

        _normalTimer = null;
        _urgentTimer = null;
        _pool?.Clear();
        _pool = null;
        base.Dispose();
    }

    public void SetData_ver(long value)
    {
        if (_data_ver == value)
        {
            return;
        }

        var change = GameDataChangeDispatcher<long>.Instance.ValueChange;
        change.oldValue = _data_ver;
        change.newValue = value;
        _data_ver = value;
        _record.data_ver = value;
        // This alone makes the pending body non-empty, so the next send goes ahead and raises the
        // version again: SetData_ver(7) is followed by an upload of 8.
        PutPendingValue(GameDataVerKeyConst.Key, value);
        // Dispatched after the fields are set, so listeners that ask this manager read the new
        // version.
        GameDataChangeDispatcher<long>.Instance.Dispatch(GameDataVersionKey.Key, change);
        UserDataDispatcher.Instance.Dispatch(GameDataVersionKey.Key, null);
    }

    public void QueueGameDataChange(string key, object? value)
    {
        var change = _pool?.Get() ?? new PendingChange();
        change.key = key;
        change.value = value;
        _normal.Add(change);
    }

    public void PutPendingValue(string key, object? value)
    {
        _pending ??= new C2S_game_data { data = [] };
        (_pending.data ??= [])[key] = value;
    }

    public void SendGameDataNow(string key, object? value)
    {
        PutPendingValue(key, value);
        SendGameData();
    }

    public void MoveQueuedChanges(List<PendingChange>? list)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        foreach (var change in list)
        {
            PutPendingValue(change.key, change.value);
            // Released only after key and value are read, since the pool may hand the object out
            // again.
            _pool?.Release(change);
        }

        list.Clear();
    }

    public void FlushGameData(object? arg)
    {
        // Urgent goes first, so for a key in both lists the normal value ends up in the pending
        // body.
        MoveQueuedChanges(_urgent);
        MoveQueuedChanges(_normal);
        SendGameData();
    }

    /// <summary>Raises the version, writes the local copy, then uploads the members that changed.</summary>
    public void SendGameData()
    {
        if (_pending?.data is not { Count: > 0 })
        {
            return;
        }

        // Comes before the cache write and the snapshot so that both carry the new version. It
        // stays raised when the upload fails: from 5, a failed send leaves 6 in the cache, and the
        // next one sends 7 against the old baseline.
        SetData_ver(_data_ver + 1);
        PlayerDataSeams.GameDataCache?.WriteGameDataCache(_record);
        Upload(JsonUtil.ToJObject(_record));
        // Cleared even after a failed upload; the unchanged baseline still shows the difference at
        // the next send.
        _pending.data?.Clear();
    }

    /// <summary>
    /// Sends every top-level member of <paramref name="newJson"/> that <paramref name="lastJson"/> lacks or holds
    /// otherwise (compared as compact text); true when nothing differed or the upload went out. Offline: false, the
    /// pending body untouched.
    /// </summary>
    public bool UploadChangedMembers(JsonObject lastJson, JsonObject newJson)
    {
        ArgumentNullException.ThrowIfNull(lastJson);
        ArgumentNullException.ThrowIfNull(newJson);
        if (!PlayerDataSeams.Online())
        {
            return false;
        }

        _pending ??= new C2S_game_data { data = [] };
        var data = _pending.data ??= [];
        data.Clear();
        // Walks the new members only, so one that exists just in lastJson is not reported as
        // removed.
        foreach (var (name, value) in newJson)
        {
            // Either test is enough to skip. DeepEquals ignores the order of an object's
            // properties, which the text does not. A member missing from lastJson goes out even
            // when its new value is null.
            if (lastJson.TryGetPropertyValue(name, out var last)
                && (JsonNode.DeepEquals(last, value) || CompactText(last) == CompactText(value)))
            {
                continue;
            }

            // Cloned so that the body shares no nodes with newJson, which becomes the next
            // baseline.
            data[name] = value?.DeepClone();
        }

        return data.Count == 0 || _pending.Send();
    }

    private static string CompactText(JsonNode? node) => node?.ToJsonString() ?? "null";

    private void SendQueued(List<PendingChange> list)
    {
        // Sends even if the list was empty, as PutPendingValue may have filled the body directly.
        MoveQueuedChanges(list);
        SendGameData();
    }

    private void Load()
    {
        var cache = PlayerDataSeams.GameDataCache;
        GameData? record = null;
        if (cache?.HasGameDataCache() == true)
        {
            record = cache.ReadLocalGameDataCache();
        }

        _record = record ?? new GameData();
        // Set directly, not through SetData_ver, so that loading does not queue an upload.
        _data_ver = _record.data_ver;
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.GameDataVersionChanged, null);
    }

    // the client's copy is taken as the newest: the versions are not compared
    private void OnLoginSuccess(object? payload)
    {
        var cache = PlayerDataSeams.GameDataCache;
        var hasCache = cache?.HasGameDataCache() == true;
        var serverCopy = PlayerDataSeams.GetLoginData()?.game_data;
        // With a cached version 5 and a server copy at 9, data_ver differs and 5 is sent; with
        // both at 9 it is left out.
        _lastSentJson = JsonUtil.ToJObject(hasCache && serverCopy is not null ? serverCopy : new GameData());
        if (!hasCache)
        {
            return;
        }

        LogUtil.LogFormat(Tag + "ClientCacheGameData.data_ver: {0}", _record.data_ver);
        LogUtil.Log(Tag + "使用客户端的GameData为最新");
        // On failure the body is kept, so whatever it holds lets a later timer tick try again.
        if (Upload(JsonUtil.ToJObject(_record)))
        {
            _pending?.data?.Clear();
        }
    }

    // the update line only when members went out: an equal copy sends nothing
    private bool Upload(JsonObject newJson)
    {
        if (!UploadChangedMembers(_lastSentJson, newJson))
        {
            return false;
        }

        if (_pending?.data is { Count: > 0 })
        {
            LogUtil.Log(Tag + "更新服务器的GameData");
        }

        _lastSentJson = newJson;
        return true;
    }
}
