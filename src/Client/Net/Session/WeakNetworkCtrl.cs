using System.Text.Json.Nodes;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Session;

/// <summary>
/// Weak-network play: a start from the caches of the last online login, and the player record reconciled with the
/// server when the connection comes back. With the build's switch off every operation answers false or none, nothing
/// is cached, and the record always goes to the server directly.
/// </summary>
public sealed class WeakNetworkCtrl : BaseCtrl, IOfflineLogin
{
    private const string Tag = "[WeakNetworkCtrl]";

    private readonly C2S_preferences _prefsMsg = new() { data = new Dictionary<string, object?>(StringComparer.Ordinal) };
    private readonly Action<object?> _onErrorFlag;
    private JsonObject? _lastServerPrefs;
    private bool _canPlayOffline;

    static WeakNetworkCtrl() => RunState.OnRunEnd(typeof(WeakNetworkCtrl), static () => Instance = null);

    public WeakNetworkCtrl() => _onErrorFlag = OnNetworkErrorFlagChanged;

    public static WeakNetworkCtrl? Instance { get; private set; }

    /// <summary>The build's weak-network switch.</summary>
    public static bool IsSwitchOn => ProjectConst.WeakNetworkPlay;

    /// <summary>The current login was answered from the caches.</summary>
    public bool IsWeakNetworkMode { get; private set; }

    /// <summary>The player ticked "stay offline" on the network error view.</summary>
    public bool OfflineChosen { get; set; }

    /// <summary>The player asked to reconnect on the network error view.</summary>
    public bool ReconnectWanted { get; set; } = true;

    protected override void OnInit()
    {
        Instance = this;
        PlayerDataSeams.CheckNetworkLost = CheckNetworkLost;
        if (IsSwitchOn)
        {
            PlayerDataSeams.SaveLocalPreferences = SaveLocalPreferences;
        }
    }

    protected override void OnDispose()
    {
        PlayerDataSeams.CheckNetworkLost = null;
        PlayerDataSeams.SaveLocalPreferences = null;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void AddListener() => CtrlDispatcher?.AddListener(CtrlMsg.NetworkErrorShownChanged, _onErrorFlag);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.NetworkErrorShownChanged, _onErrorFlag);

    private void OnNetworkErrorFlagChanged(object? payload)
    {
        if (payload is true && !NetworkStateUtil.IsOnline())
        {
            LoginCtrl.Instance?.ConnectLogin();
        }
    }

    public void SetWeakNetworkMode(bool local)
    {
        IsWeakNetworkMode = local;
        LogUtil.Log(Tag + "IsInWeakNetworkMode: " + (local ? "True" : "False"));
    }

    public void SaveLoginCache(S2C_reg_login reply)
    {
        if (!IsSwitchOn)
        {
            return;
        }

        LoginLocalCache.SaveLoginMsg(reply);
    }

    /// <summary>The newer of the server's and the local player record goes into the reply.</summary>
    public void MergePreferences(S2C_reg_login reply)
    {
        if (!IsSwitchOn || reply.data is null)
        {
            return;
        }

        var server = reply.data.preferences ?? new Preferences();
        LoginLocalCache.WriteServerPreferencesCache(server);
        _lastServerPrefs = JsonUtil.ToJObject(server);
        var local = LoginLocalCache.ReadLocalPreferencesCache();
        if (local is null)
        {
            LogUtil.Log(Tag + "没有本地缓存Preferences, 使用服务器的Preferences为最新");
            reply.data.preferences = server;
            LoginLocalCache.WritePreferencesCache(server);
            return;
        }

        LogUtil.LogFormat(Tag + "ServerPreferences.data_ver: {0} | ClientCachePreferences.data_ver: {1}", server.data_ver, local.data_ver);
        if (local.data_ver < server.data_ver)
        {
            LogUtil.Log(Tag + "使用服务器的Preferences为最新");
            reply.data.preferences = server;
            LoginLocalCache.WritePreferencesCache(server);
            return;
        }

        LogUtil.Log(Tag + "使用客户端的Preferences为最新");
        reply.data.preferences = local;
        SyncServerPreferences(local);
    }

    /// <summary>The cached reply with the cached server record; none with the switch off or without caches.</summary>
    public S2C_reg_login? LoadCachedLogin()
    {
        if (!IsSwitchOn || LoginLocalCache.ReadLoginMsg() is not { data: not null } cached)
        {
            return null;
        }

        cached.data.preferences = LoginLocalCache.ReadServerPreferencesCache();
        return cached;
    }

    public bool CanPlayOffline()
    {
        if (!IsSwitchOn || NetworkStateUtil.IsOnline())
        {
            return false;
        }

        return IsWeakNetworkMode || CachesAllowOffline();
    }

    public bool CheckCanPlayOffline()
    {
        _canPlayOffline = IsSwitchOn && (IsWeakNetworkMode || CachesAllowOffline());
        return _canPlayOffline;
    }

    private static bool CachesAllowOffline()
    {
        var wss = WSNetMgr.Instance.IsWss;
        var hasSettings = wss ? LoginWssConfig.HasCache() : LoginObsoleteConfig.HasCache();
        if (hasSettings && !(wss ? LoginWssConfig.IsCacheReadable() : LoginObsoleteConfig.IsCacheReadable()))
        {
            return false;
        }

        return LoginLocalCache.HasOperationConfig() && LoginLocalCache.HasLoginMsg() && LoginLocalCache.HasServerPreferencesCache() &&
               LoginLocalCache.HasLocalPreferencesCache() && LoginLocalCache.IsOperationConfigReadable() && LoginLocalCache.IsLoginMsgReadable() &&
               LoginLocalCache.IsServerPreferencesReadable() && LoginLocalCache.IsLocalPreferencesReadable();
    }

    public void StartLocalLogin() => LoginCtrl.Instance?.LoginLocal();

    /// <summary>Keeps the whole record locally and uploads what the server lacks; true when the pending upload may be cleared.</summary>
    public bool SaveLocalPreferences(Preferences record)
    {
        if (!IsSwitchOn)
        {
            return false;
        }

        LoginLocalCache.WritePreferencesCache(record);
        return SyncServerPreferences(record);
    }

    public bool SyncServerPreferences(Preferences record)
    {
        var json = JsonUtil.ToJObject(record);
        if (!SendPreferencesDiff(_lastServerPrefs, json))
        {
            return false;
        }

        LogUtil.Log(Tag + "更新服务器的Preferences");
        LoginLocalCache.WriteServerPreferencesCache(record);
        _lastServerPrefs = json;
        return true;
    }

    /// <summary>Sends the top-level keys that differ from the server's copy; false when not online or the send failed.</summary>
    public bool SendPreferencesDiff(JsonObject? old, JsonObject current)
    {
        if (!NetworkStateUtil.IsOnline())
        {
            return false;
        }

        var data = _prefsMsg.data!;
        data.Clear();
        foreach (var (key, value) in current)
        {
            if (old is null || !old.TryGetPropertyValue(key, out var before) ||
                (!JsonNode.DeepEquals(before, value) && before?.ToJsonString() != value?.ToJsonString()))
            {
                data[key] = value?.DeepClone();
            }
        }

        return data.Count == 0 || LoginSeams.ImmediateSend(_prefsMsg);
    }

    /// <summary>The reconnect view may open: always with the switch off, else only when offline play is not possible.</summary>
    public bool AllowReconnectView() => !IsSwitchOn || !_canPlayOffline;

    /// <summary>Asked before a server action; true when the player is not online.</summary>
    public bool CheckNetworkLost()
    {
        var lost = !NetworkStateUtil.IsOnline();
        if (IsSwitchOn && lost)
        {
            if (!OfflineChosen)
            {
                CtrlDispatcher.Instance.Dispatch(CtrlMsg.OpenNetworkErrorUI, null);
            }
            else if (ReconnectWanted)
            {
                LoginCtrl.Instance?.ConnectLogin();
            }
        }

        return lost;
    }
}
