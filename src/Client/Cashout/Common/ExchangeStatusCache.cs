using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Common;

/// <summary>
/// Watches the two notice flags of the player record and tells the main screen's record button when either
/// changes (<see cref="UICtrlMsg.ExchangeStatusChanged"/>). Started and stopped by <see cref="Exchange_CommonCtrl"/>.
/// </summary>
public static class ExchangeStatusCache
{
    private static readonly Action<ValueChange<bool>> OnFlagChanged = static _ => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.ExchangeStatusChanged, null);

    private static PreferencesMgr? _preferencesMgr;

    static ExchangeStatusCache() => RunState.OnRunEnd(typeof(ExchangeStatusCache), Dispose);

    public static bool IsWatching => _preferencesMgr is not null;

    public static void Init()
    {
        if (_preferencesMgr is not null)
        {
            return;
        }

        _preferencesMgr = PreferencesMgr.Instance;
        PrefsChangeDispatcher<bool>.Instance.AddListener(PreferencesKeys.newExchangeStatus, OnFlagChanged);
        PrefsChangeDispatcher<bool>.Instance.AddListener(PreferencesKeys.newExchangeRecord, OnFlagChanged);
    }

    public static void Dispose()
    {
        if (_preferencesMgr is null)
        {
            return;
        }

        _preferencesMgr = null;
        PrefsChangeDispatcher<bool>.Instance.RemoveListener(PreferencesKeys.newExchangeStatus, OnFlagChanged);
        PrefsChangeDispatcher<bool>.Instance.RemoveListener(PreferencesKeys.newExchangeRecord, OnFlagChanged);
    }

    /// <summary>An exchange changed or a record came since the record screen was last opened.</summary>
    public static bool HasNewExchangeNotice()
    {
        var prefs = _preferencesMgr ?? PreferencesMgr.Instance;
        return prefs.GetNewExchangeStatus() || prefs.GetNewExchangeRecord();
    }
}
