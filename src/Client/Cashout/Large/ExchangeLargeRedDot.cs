/*
 * Decides whether the PayPal red dot shows and tells listeners when to ask again. Init subscribes
 * to the events that matter, and each of them ends in Notify, whose message carries no answer, so
 * a listener calls IsShow itself. Dispose undoes Init, and the run-end hook only drops references.
 * IsShow and HasExchangeableCard also work before Init, by falling back to
 * PreferencesMgr.Instance.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Cashout.Large;

/// <summary>
/// Whether the money bar's PayPal balance wears a red dot: a large PayPal card can be exchanged, or the list was
/// never opened. Relays every event that can change the answer as <see cref="LargeMsg.ExchangeLargeRedDotChanged"/>.
/// </summary>
public static class ExchangeLargeRedDot
{
    /// <summary>
    /// Kept in fields so that RemoveListener receives the very delegates AddListener was given.
    /// </summary>
    private static readonly Action<object?> OnMsg = static _ => Notify();
    private static readonly Action<ValueChange<int>> OnCount = static _ => Notify();
    /// <summary>
    /// Also marks that the listeners are attached: Dispose does nothing while it is null.
    /// </summary>
    private static PreferencesMgr? _prefs;

    static ExchangeLargeRedDot() => RunState.OnRunEnd(typeof(ExchangeLargeRedDot), static () =>
    {
        // the run's dispatchers go with it; only the references are left to drop
        _prefs = null;
        Model = null;
    });

    public static Exchange_largeModel? Model { get; private set; }

    public static void Init()
    {
        // Makes a second Init harmless, as the listeners would otherwise be added twice.
        Dispose();
        _prefs = PreferencesMgr.Instance;
        Model = ModuleMgr.Instance.GetModel(ModelNames.Exchange_largeModel) as Exchange_largeModel;
        CtrlDispatcher.Instance.AddListener(CtrlMsg.GiftsSwitchChanged, OnMsg);
        ModelDispatcher.Instance.AddListener(ModelMsg.SpecCoinChanged, OnMsg);
        UICtrlDispatcher.Instance.AddListener(LargeMsg.LargeCardExchanged, OnMsg);
        PrefsChangeDispatcher<int>.Instance.AddListener(PreferencesKeys.openExchange_largeUICount, OnCount);
    }

    public static void Dispose()
    {
        if (_prefs is null)
        {
            return;
        }

        _prefs = null;
        Model = null;
        CtrlDispatcher.Instance.RemoveListener(CtrlMsg.GiftsSwitchChanged, OnMsg);
        ModelDispatcher.Instance.RemoveListener(ModelMsg.SpecCoinChanged, OnMsg);
        UICtrlDispatcher.Instance.RemoveListener(LargeMsg.LargeCardExchanged, OnMsg);
        PrefsChangeDispatcher<int>.Instance.RemoveListener(PreferencesKeys.openExchange_largeUICount, OnCount);
    }

    public static void Notify() => UICtrlDispatcher.Instance.Dispatch(LargeMsg.ExchangeLargeRedDotChanged, null);

    public static bool IsShow()
    {
        // Comes before the other tests, so a list never opened shows no dot while the three-day
        // stage still runs.
        if (!LargeDayStage.IsPayPalStageOver())
        {
            return false;
        }

        return (_prefs ?? PreferencesMgr.Instance).GetOpenExchange_largeUICount() == 0 || HasExchangeableCard();
    }

    public static bool HasExchangeableCard()
    {
        try
        {
            var invited = InviteInfoHelper.Instance.IsInvited();
            // Only rows of CardType 2 whose iscode equals the player's invited flag count; an
            // affordable card of the other group gives no dot.
            return (_prefs ?? PreferencesMgr.Instance).GetCard_largeDic().Values
                .Any(card => card.VO is { CardType: 2 } row && row.iscode == invited && card.CheckCanExchange());
        }
        catch (Exception e)
        {
            // A failure while reading the cards is logged and taken as no exchangeable card, so
            // the dot's caller carries on.
            LogUtil.LogError("ExchangeRed_large.CheckAllCard erroe :" + e.Message);
            return false;
        }
    }
}
