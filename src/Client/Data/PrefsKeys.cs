/*
 * Names the device settings as compile-time constants, so code that reads and code that writes a
 * setting can share one spelling, and gathers them in one list for code that must walk the whole
 * set.
 */
namespace FruitMerge.Client.Data;

/// <summary>The device's stored-setting keys that other parts of the client use.</summary>
public static class PrefsKeys
{
    /// <summary>
    /// The text differs from the constant's name in its first letter, unlike the other keys here,
    /// so nameof would yield a different key. Changing any key's text leaves values stored under
    /// the old text unread.
    /// </summary>
    public const string IsNewInstall = "isNewInstall";
    public const string ChannelMgr_sdkChannel = "ChannelMgr_sdkChannel";
    public const string LoginCtrl_operationConfigLocalHash = "LoginCtrl_operationConfigLocalHash";
    public const string LoginCtrl_wssGameConfigLocalHash = "LoginCtrl_wssGameConfigLocalHash";
    public const string LoginCtrl_configLocalUrl = "LoginCtrl_configLocalUrl";
    public const string LoginCtrl_beforeVerName = "LoginCtrl_beforeVerName";
    public const string LoginCtrl_beforeVerCode = "LoginCtrl_beforeVerCode";
    public const string LoginCtrl_localUid = "LoginCtrl_localUid";
    public const string UserSessionCtrl_status = "UserSessionCtrl_status";
    public const string UserSessionCtrl_events = "UserSessionCtrl_events";
    public const string IAPCtrl_shippedGoodList = "IAPCtrl_shippedGoodList";
    public const string Common_isOpenVibration = "Common_isOpenVibration";

    /// <summary>
    /// Filled by hand: a new constant must be added here too, or code that walks this list will
    /// miss it.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        IsNewInstall, ChannelMgr_sdkChannel, LoginCtrl_operationConfigLocalHash, LoginCtrl_wssGameConfigLocalHash,
        LoginCtrl_configLocalUrl, LoginCtrl_beforeVerName, LoginCtrl_beforeVerCode, LoginCtrl_localUid,
        UserSessionCtrl_status, UserSessionCtrl_events, IAPCtrl_shippedGoodList, Common_isOpenVibration,
    ];
}
