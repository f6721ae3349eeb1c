using System.Globalization;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Client.Util.Numbers;

namespace FruitMerge.Client.Data;

/// <summary>
/// Holds the working copy of the player record. Every change is applied at once, announced on the typed change
/// dispatcher and then on <see cref="UserDataDispatcher"/>, and queued; two loop timers move the queues into one
/// "C2S_preferences" upload, raising <c>data_ver</c> by one per attempt. Balances: <c>PreferencesMgr.Balance.cs</c>.
/// </summary>
public sealed partial class PreferencesMgr : MgrSingleton<PreferencesMgr>
{
    private const string Tag = "[PreferencesMgr]";

    private readonly List<PendingChange> _normal = [];
    private readonly List<PendingChange> _urgent = [];
    private Preferences _record = new();
    private C2S_preferences? _pending;
    private ObjectPool<PendingChange>? _pool;
    private TimerTask? _normalTimer;
    private TimerTask? _urgentTimer;
    private InfoModel? _infoModel;

    public PreferencesMgr() => RefreshCachedFields();

    /// <summary>The record; collections in it are shared by reference.</summary>
    public Preferences GetPreferences() => _record;

    /// <summary>The upload waiting for the next timer: every key changed since the last delivered one.</summary>
    public IReadOnlyDictionary<string, object?> PendingData => _pending?.data ?? new Dictionary<string, object?>();

    public override void Init()
    {
        base.Init();
        if (WSNetDispatcher.Instance is { } net)
        {
            net.AddListener(nameof(S2C_info), OnInfoReply);
            net.AddListener(nameof(S2C_update_usd), OnUsdUpdate);
            net.AddListener(nameof(S2C_update_credit), OnCreditUpdate);
            net.AddListener(nameof(S2C_update_spec_coin), OnSpecCoinUpdate);
        }

        AppDispatcher.Instance.AddListener(AppMsg.AppPause, FlushPreferences);
        PreferencesUploadIntervals.Set(ProjectConst.WeakNetworkPlay);
        _pending = new C2S_preferences { data = [] };
        _pool = new ObjectPool<PendingChange>(null, static c => c.Clear());
        _normal.Clear();
        _urgent.Clear();
    }

    public override void StartUp()
    {
        base.StartUp();
        _infoModel = ModuleMgr.Instance.GetModel(ModelNames.InfoModel) as InfoModel;
        var timer = TimerUtil.GetTimer();
        _normalTimer = timer.AddLoopTimer(PreferencesUploadIntervals.Normal, _ => SendQueued(_normal));
        _urgentTimer = timer.AddLoopTimer(PreferencesUploadIntervals.Urgent, _ => SendQueued(_urgent));
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        FlushPreferences(null);
    }

    public override void Dispose()
    {
        if (WSNetDispatcher.HasInstance)
        {
            var net = WSNetDispatcher.Instance!;
            net.RemoveListener(nameof(S2C_info), OnInfoReply);
            net.RemoveListener(nameof(S2C_update_usd), OnUsdUpdate);
            net.RemoveListener(nameof(S2C_update_credit), OnCreditUpdate);
            net.RemoveListener(nameof(S2C_update_spec_coin), OnSpecCoinUpdate);
        }

        AppDispatcher.Instance.RemoveListener(AppMsg.AppPause, FlushPreferences);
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

    /// <summary>
    /// The start-up step: balances and record from the login data (a new default record, and zero balances, when it
    /// carries none), then <c>PreferencesInited</c>.
    /// </summary>
    public void InitPreferences()
    {
        var login = PlayerDataSeams.GetLoginData();
        if (login?.basic is null)
        {
            LogUtil.LogWarning(Tag + "InitPreferences: the login data carries no basic; balances start at 0");
        }

        _usd = login?.basic?.USD ?? 0;
        _credit = login?.basic?.credit ?? 0;
        _record = login?.preferences ?? new Preferences();
        RefreshCachedFields();
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);
    }

    /// <summary>Called first by every redeem request; nothing to do here.</summary>
    public void OnRedeemRequest()
    {
    }

    public void QueuePreferenceChange(string key, object? value) => _normal.Add(TakeChange(key, value));

    public void QueueUrgentPreferenceChange(string key, object? value) => _urgent.Add(TakeChange(key, value));

    /// <summary>Sets the key's value in the pending upload, replacing an earlier one.</summary>
    public void PutPendingValue(string key, object? value)
    {
        _pending ??= new C2S_preferences { data = [] };
        (_pending.data ??= [])[key] = value;
    }

    public void SendPreferenceNow(string key, object? value)
    {
        PutPendingValue(key, value);
        SendPreferences();
    }

    /// <summary>Moves every queued change, in order, into the pending upload and empties the list.</summary>
    public void MoveQueuedChanges(List<PendingChange>? list)
    {
        if (list is null || list.Count == 0)
        {
            return;
        }

        foreach (var change in list)
        {
            PutPendingValue(change.key, change.value);
            _pool?.Release(change);
        }

        list.Clear();
    }

    /// <summary>
    /// Sends the pending upload with the next <c>data_ver</c>. A refused send keeps every key, the raised version
    /// too, for the next attempt.
    /// </summary>
    public void SendPreferences()
    {
        if (_pending?.data is not { Count: > 0 })
        {
            return;
        }

        SetData_ver(_data_ver + 1);
        if (ProjectConst.WeakNetworkPlay)
        {
            if (PlayerDataSeams.SaveLocalPreferences is not { } save || !save(_record))
            {
                return;
            }
        }
        else if (!_pending.Send())
        {
            return;
        }

        ClearPendingPreferences();
    }

    public void ClearPendingPreferences() => _pending?.data?.Clear();

    /// <summary>Sends both queues at once; also when the application goes to the background.</summary>
    public void FlushPreferences(object? arg)
    {
        MoveQueuedChanges(_urgent);
        MoveQueuedChanges(_normal);
        SendPreferences();
    }

    private void SendQueued(List<PendingChange> list)
    {
        MoveQueuedChanges(list);
        SendPreferences();
    }

    private PendingChange TakeChange(string key, object? value)
    {
        var change = _pool?.Get() ?? new PendingChange();
        change.key = key;
        change.value = value;
        return change;
    }

    // queues the whole collection, raised on the object dispatcher and then the user-data one, both without payload
    private void SaveCollection(string key, object collection)
    {
        QueuePreferenceChange(key, collection);
        var name = "Preferences_" + key;
        PrefsChangeDispatcher<object>.Instance.Dispatch(name, null!);
        UserDataDispatcher.Instance.Dispatch(name, null);
    }

    private static void Raise<T>(string name, ValueChange<T> change)
    {
        PrefsChangeDispatcher<T>.Instance.Dispatch(name, change);
        UserDataDispatcher.Instance.Dispatch(name, null);
    }

    // a text that is not a whole number reads as 0, with an error, so one bad record cannot stop the start
    private static BigInteger ParseBig(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return BigInteger.Zero;
        }

        try
        {
            return new BigInteger(text);
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException or OverflowException)
        {
            LogUtil.LogError(string.Format(CultureInfo.InvariantCulture, "{0}{1} is not a whole number: {2}; read as 0", Tag, key, text));
            return BigInteger.Zero;
        }
    }
}
