namespace FruitMerge.Client.Framework.Startup;

/// <summary>Which start-up popups the flow may ask for.</summary>
public static class FeatureSwitches
{
    public const bool CheckInPopup = true;
    public const bool LongOfflinePopup = true;
    public const bool VipPopup = true;
    public const bool ReferralPopup = true;
    public const bool RafflePopup = true;
}
