using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Startup;

/// <summary>What the start-up popup flow asks of the player data and the popups' features; the lobby fills it.</summary>
public interface IStartupPopupFacts
{
    static IStartupPopupFacts() => RunState.OnRunEnd(typeof(IStartupPopupFacts), static () => Current = null);

    static IStartupPopupFacts? Current { get; set; }

    bool IsVip { get; }

    bool IsInvited { get; }

    bool IsGiftsSwitchOn { get; }

    bool IsCheckInDone { get; }

    bool IsLongOffline { get; }

    int LoginGameTodayTimes { get; }

    /// <summary>Raises the record's launch count by one and gives the new count.</summary>
    int NextGameStartCount();

    void QuerySubscriptionHistory();

    /// <summary>Whether a view answers this popup message (and will post the flow's next step when it closes).</summary>
    bool HasPopup(uint popupMsg);
}
