using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>
/// The data folders and cache files under the persistent data folder. Each path is made from the run's own data
/// folder when read, so a run never sees another run's folder. Folder texts end in "/".
/// </summary>
public static class DataPathConst
{
    public const string DataFolderName = "Data/";

    /// <summary>The first letter of a file named after a configuration hash.</summary>
    public const string ConfigHashPrefix = "W";

    public const string LogExtension = ".log";

    public const string ReceivedLogPrefix = "Received_";

    public const string UnhandledLogPrefix = "Unhandled_";

    static DataPathConst() => RunState.OnRunEnd(typeof(DataPathConst), static () => CurrWssConfigFile = null);

    /// <summary>The persistent data folder followed by "/".</summary>
    public static string PersistentRoot => PathUtil.GetPersistentDataPath();

    public static string DataFolder => PersistentRoot + DataFolderName;

    public static string ConfigFolder => DataFolder + "Config/";

    public static string CacheFolder => DataFolder + "Cache/";

    public static string OperationConfigFolder => ConfigFolder + "OperationConfig/";

    /// <summary>Where the copies downloaded over a secure WebSocket connection are kept.</summary>
    public static string WssConfigFolder => ConfigFolder + "WssConfig/";

    /// <summary>Where the copies of the older configuration addresses are kept.</summary>
    public static string ObsoleteConfigFolder => ConfigFolder + "ObsoleteConfig/";

    /// <summary>The current WebSocket configuration file; the login sets it.</summary>
    public static string? CurrWssConfigFile { get; set; }

    public static string OperationConfigFile => OperationConfigFolder + "OperationConfig.bytes";

    public static string CacheLoginMsgFile => CacheFolder + "CacheLoginMsg.bytes";

    public static string CacheServerGameDataFile => CacheFolder + "CacheServerGameData.bytes";

    public static string CacheLocalGameDataFile => CacheFolder + "CacheLocalGameData.bytes";

    public static string CacheServerPreferencesFile => CacheFolder + "CacheServerPreferences.bytes";

    public static string CacheLocalPreferencesFile => CacheFolder + "CacheLocalPreferences.bytes";

    public static string LogFolder => PersistentRoot + "Log/";
}
