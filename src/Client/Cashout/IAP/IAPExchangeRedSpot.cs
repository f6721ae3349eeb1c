/*
 * Decides whether the purchase exchange shows red dots and tells the screens when to look again.
 * Init subscribes to the preferences, coin, switch and exchange messages that can change the
 * answer, and each of them ends in NotifyRedSpotChanged. That message carries no result, so its
 * receivers have to ask HasIAPRedSpot or the narrower checks themselves. The checks read the
 * preferences afresh on each call; the only state held here is whether the listeners are on.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.IAP;

/// <summary>The red dots of the purchase exchange: its lobby entry and the buttons of its main screen.</summary>
public static class IAPExchangeRedSpot
{
    /// <summary>
    /// Kept in fields so that Dispose removes the very delegates Init added; a lambda written again
    /// at the removal would be a different one.
    /// </summary>
    private static readonly Action<ValueChange<bool>> OnBool = _ => NotifyRedSpotChanged();
    private static readonly Action<ValueChange<int>> OnInt = _ => NotifyRedSpotChanged();
    private static readonly Action<object?> OnMsg = _ => NotifyRedSpotChanged();
    private static bool _listening;

    /// <summary>
    /// Resets the flag at the end of a run, so that the next Init subscribes instead of returning
    /// early.
    /// </summary>
    static IAPExchangeRedSpot() => RunState.OnRunEnd(typeof(IAPExchangeRedSpot), static () => _listening = false);

    public static bool IsListening => _listening;

    public static void Init()
    {
        // A second Init without a Dispose would otherwise add each listener twice.
        if (_listening)
        {
            return;
        }

        _listening = true;
        PrefsChangeDispatcher<bool>.Instance.AddListener(PreferencesKeys.isIAPNewCardRecord, OnBool);
        PrefsChangeDispatcher<bool>.Instance.AddListener(PreferencesKeys.isIAPNewRewardRecord, OnBool);
        PrefsChangeDispatcher<int>.Instance.AddListener(PreferencesKeys.openMainUICount, OnInt);
        ModelDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, OnMsg);
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, OnMsg);
        var ui = UICtrlDispatcher.Instance;
        ui.AddListener(UICtrlMsg.IAPExchangeEmailSet, OnMsg);
        ui.AddListener(UICtrlMsg.IAPExchangeAccountSet, OnMsg);
        ui.AddListener(UICtrlMsg.IAPExchangeCardProcessing, OnMsg);
        ui.AddListener(UICtrlMsg.IAPExchangeRedSpotChanged, OnMsg);
    }

    public static void Dispose()
    {
        if (!_listening)
        {
            return;
        }

        // The removals mirror Init one for one; a message added there needs its counterpart here.
        _listening = false;
        PrefsChangeDispatcher<bool>.Instance.RemoveListener(PreferencesKeys.isIAPNewCardRecord, OnBool);
        PrefsChangeDispatcher<bool>.Instance.RemoveListener(PreferencesKeys.isIAPNewRewardRecord, OnBool);
        PrefsChangeDispatcher<int>.Instance.RemoveListener(PreferencesKeys.openMainUICount, OnInt);
        ModelDispatcher.Instance.RemoveListener(ModelMsg.SpecCoinChanged, OnMsg);
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, OnMsg);
        var ui = UICtrlDispatcher.Instance;
        ui.RemoveListener(UICtrlMsg.IAPExchangeEmailSet, OnMsg);
        ui.RemoveListener(UICtrlMsg.IAPExchangeAccountSet, OnMsg);
        ui.RemoveListener(UICtrlMsg.IAPExchangeCardProcessing, OnMsg);
        ui.RemoveListener(UICtrlMsg.IAPExchangeRedSpotChanged, OnMsg);
    }

    public static void NotifyRedSpotChanged() => UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.IAPExchangeRedSpotCheck, null);

    public static bool HasIAPRedSpot()
    {
        if (!IAPExchangeCtrl.IsOpen())
        {
            return false;
        }

        // One reason is enough, and the checks stop at the first that holds. A main screen not yet
        // opened counts as a reason, as does a missing account or email.
        return PreferencesMgr.Instance.GetOpenMainUICount() == 0 || CheckCard() || HasNewCardRecord() || HasNewRewardRecord()
            || IsAccountEmpty() || IsEmailEmpty();
    }

    /// <summary>A card of the player's kind can be bought now.</summary>
    public static bool CheckCard()
    {
        // A missing ctrl gives null and counts as unable to exchange.
        if (IAPExchangeCtrl.Instance?.CanExchangeNow() != true)
        {
            return false;
        }

        try
        {
            var invited = InviteInfoHelper.Instance.IsInvited();
            foreach (var card in PreferencesMgr.Instance.GetIapCardDic().Values)
            {
                // Cards without a table row are passed over, as are those of the other invited
                // status.
                if (card.VO is { } row && row.iscode == invited && card.State == IAPCardState.None && IAPCardDataHelper.IsFastCardValueEnough(row))
                {
                    return true;
                }
            }
        }
        catch (InvalidOperationException ex)
        {
            // Enumerating a dictionary that changes meanwhile throws this exception; it is logged
            // and the answer becomes no dot.
            LogUtil.LogError("IAPExchangeRedSpot.CheckCard error:" + ex.Message);
        }

        return false;
    }

    public static bool HasNewCardRecord() => PreferencesMgr.Instance.GetIsIAPNewCardRecord();

    public static bool HasNewRewardRecord() => PreferencesMgr.Instance.GetIsIAPNewRewardRecord();

    public static bool IsAccountEmpty() => string.IsNullOrEmpty(PreferencesMgr.Instance.GetIapAccount());

    public static bool IsEmailEmpty() => string.IsNullOrEmpty(PreferencesMgr.Instance.GetIapEmail());
}
