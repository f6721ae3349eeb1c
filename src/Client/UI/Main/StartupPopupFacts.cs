using FruitMerge.Client.Data;
using FruitMerge.Client.Features.CheckIn;
using FruitMerge.Client.Framework.Startup;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Main;

/// <summary>
/// The start-up popup flow's view of the player. None of the five popups' features is built yet, so no popup is
/// answered and every step completes at once; each feature adds its message here when it lands.
/// </summary>
public sealed class StartupPopupFacts : IStartupPopupFacts
{
    private readonly HashSet<uint> _popups = [];

    public bool IsVip => InfoHelper.Instance.IsVip();

    public bool IsInvited => InviteInfoHelper.Instance.IsInvited();

    public bool IsGiftsSwitchOn => InfoHelper.Instance.IsGiftsSwitchOn();

    public bool IsCheckInDone => CheckInDataMgr.Instance.IsCheckInDone();

    public bool IsLongOffline => InfoHelper.Instance.IsLongOffline();

    public int LoginGameTodayTimes => PreferencesMgr.Instance.GetLoginGameTodayTimes();

    public int NextGameStartCount()
    {
        var prefs = PreferencesMgr.Instance;
        prefs.SetGameStartCount(prefs.GetGameStartCount() + 1);
        return prefs.GetGameStartCount();
    }

    public void QuerySubscriptionHistory() => Channel.current?.QueryPurchaseHistory();

    public bool HasPopup(uint popupMsg) => _popups.Contains(popupMsg);

    /// <summary>A popup's feature says it answers this message.</summary>
    public void AddPopup(uint popupMsg) => _popups.Add(popupMsg);
}
