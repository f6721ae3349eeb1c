namespace FruitMerge.Client.Util.Consts;

/// <summary>
/// The framework's stored-settings keys in one place: owner name, "_", setting name. The owners spell their keys
/// out themselves; this table is where a reader finds them all.
/// </summary>
public static class PrefsKeyConst
{
    /// <summary>High-definition display mode switched on.</summary>
    public const string Application_isHDMode = "Application_isHDMode";

    /// <summary>High frame-rate mode switched on.</summary>
    public const string Application_isHFRMode = "Application_isHFRMode";

    /// <summary>Decimal text of the last install code the version update saw.</summary>
    public const string VersionUpdateMgr_beforeInstallCode = "VersionUpdateMgr_beforeInstallCode";

    /// <summary>Music switched on.</summary>
    public const string AudioMgr_isOpenBGM = "AudioMgr_isOpenBGM";

    /// <summary>Sound effects switched on.</summary>
    public const string AudioMgr_isOpenEffect = "AudioMgr_isOpenEffect";

    /// <summary>The platform channel's test device id.</summary>
    public const string Channel_newAidTest = "Channel_newAidTest";

    /// <summary>The red dots that were red when their states were last saved.</summary>
    public const string RedDotDispatcher_beforeRedDotRecords = "RedDotDispatcher_beforeRedDotRecords";

    /// <summary>Vibration feedback switched on.</summary>
    public const string Common_isOpenVibration = "Common_isOpenVibration";

    /// <summary>Hash of the server configuration cached on the device.</summary>
    public const string LoginCtrl_wssServerConfigLocalHash = "LoginCtrl_wssServerConfigLocalHash";

    /// <summary>Every key above, in table order.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Application_isHDMode,
        Application_isHFRMode,
        VersionUpdateMgr_beforeInstallCode,
        AudioMgr_isOpenBGM,
        AudioMgr_isOpenEffect,
        Channel_newAidTest,
        RedDotDispatcher_beforeRedDotRecords,
        Common_isOpenVibration,
        LoginCtrl_wssServerConfigLocalHash,
    ];
}
