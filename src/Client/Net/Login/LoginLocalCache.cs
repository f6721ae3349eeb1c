/*
 * Keeps login data on disk and in the settings store so that a later run can reuse it. The
 * operation configuration makes a round trip: FillConfHash loads the file and sends its hash, and
 * ApplyOperationConfig either saves the configuration in the reply or fills the gap from
 * _cachedConf. The login reply, game data and preferences have files of their own, written and
 * read through CacheFile. CheckAppVersionChange creates the folders and wipes them after a version
 * change, so it belongs before any use of the caches.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// What the login keeps between runs: the first player id, the application version seen last, the server's
/// operation configuration under its hash, and for weak-network play the last login reply and the player records.
/// Files are enciphered with this install's key; a version change of the application wipes every cache.
/// </summary>
public static class LoginLocalCache
{
    public const string LocalUidKey = "LoginCtrl_localUid";
    public const string BeforeVerNameKey = "LoginCtrl_beforeVerName";
    public const string BeforeVerCodeKey = "LoginCtrl_beforeVerCode";
    public const string OperationConfigHashKey = "LoginCtrl_operationConfigLocalHash";

    private const string Tag = "[LoginLocalCache]";

    /// <summary>
    /// Filled by FillConfHash and SaveOperationConfig, and emptied by ClearFolders and at the end
    /// of a run; ApplyOperationConfig relies on it when a reply has no configuration.
    /// </summary>
    private static Conf? _cachedConf;

    static LoginLocalCache() => RunState.OnRunEnd(typeof(LoginLocalCache), static () => _cachedConf = null);

    /// <summary>The operation configuration last read from the cache.</summary>
    public static Conf? CachedConf => _cachedConf;

    private static SettingsStore Settings => EngineRuntime.Current.Settings;

    public static void CheckAppVersionChange()
    {
        EnsureFolders();
        var channel = Channel.current;
        var name = channel?.GetVer() ?? AppConst.AppVersion ?? string.Empty;
        var code = channel?.GetVerCode() ?? AppConst.ChannelVerCode;
        // On a first run the missing keys are seeded with the current version, so the comparison
        // below finds no change and nothing is wiped.
        if (!Settings.HasKey(BeforeVerNameKey))
        {
            Settings.SetString(BeforeVerNameKey, name);
        }

        if (!Settings.HasKey(BeforeVerCodeKey))
        {
            Settings.SetInt(BeforeVerCodeKey, code);
        }

        var nameChanged = Settings.GetString(BeforeVerNameKey) != name;
        var codeChanged = Settings.GetInt(BeforeVerCodeKey) != code;
        if (nameChanged)
        {
            Settings.SetString(BeforeVerNameKey, name);
        }

        if (codeChanged)
        {
            Settings.SetInt(BeforeVerCodeKey, code);
        }

        // Either part is enough for a wipe: the same name with code 12 after 11 still clears the
        // caches. The new values are stored by now, so the next start compares equal.
        if (!nameChanged && !codeChanged)
        {
            return;
        }

        LogUtil.Log(Tag + "CheckAppVersionChange: the application version changed, the caches are wiped");
        ClearFolders();
        // Deletion is recursive, so should one of these folders lie inside another that is cleared
        // later, it would be gone; creating the whole set again restores it.
        EnsureFolders();
    }

    public static void EnsureFolders()
    {
        foreach (var folder in new[]
                 {
                     DataPathConst.DataFolder, DataPathConst.LogFolder, DataPathConst.ConfigFolder, DataPathConst.CacheFolder,
                     DataPathConst.OperationConfigFolder, DataPathConst.WssConfigFolder, DataPathConst.ObsoleteConfigFolder,
                 })
        {
            Directory.CreateDirectory(folder);
        }
    }

    public static void ClearFolders()
    {
        foreach (var folder in new[]
                 {
                     DataPathConst.OperationConfigFolder, DataPathConst.WssConfigFolder, DataPathConst.ObsoleteConfigFolder,
                     DataPathConst.ConfigFolder, DataPathConst.CacheFolder, DataPathConst.DataFolder, DataPathConst.LogFolder,
                 })
        {
            RecreateFolder(folder);
        }

        // The copy in memory goes with the files, or a later reply without a configuration would
        // be completed from wiped data.
        _cachedConf = null;
    }

    /// <summary>
    /// A folder that cannot be deleted is logged and left, possibly with old files in it; creating
    /// an existing folder does nothing. A failure to create is not caught here and reaches the
    /// caller.
    /// </summary>
    internal static void RecreateFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "cannot clear " + folder + ": " + ex.Message);
        }

        Directory.CreateDirectory(folder);
    }

    public static string? GetLocalUid()
    {
        LogUtil.Log(Tag + "GetLocalUid");
        // Null until SetLocalUid has stored an id. Encrypt and Decrypt both get LocalUidKey as the
        // second argument, and the two have to keep matching.
        return Settings.HasKey(LocalUidKey) ? InstallCipher.Decrypt(Settings.GetString(LocalUidKey), LocalUidKey) : null;
    }

    /// <summary>Stores the first player id this install logs in as; a later one never replaces it.</summary>
    public static void SetLocalUid(string? uid)
    {
        if (string.IsNullOrEmpty(uid) || Settings.HasKey(LocalUidKey))
        {
            return;
        }

        Settings.SetString(LocalUidKey, InstallCipher.Encrypt(uid, LocalUidKey));
        LogUtil.LogFormat(Tag + "SetLocalUid:{0}", LogMask.Secret(uid));
    }

    public static void FillConfHash(C2S_reg_login_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!HasOperationConfig())
        {
            return;
        }

        var hash = Settings.GetString(OperationConfigHashKey);
        var conf = ReadOperationConfig(hash);
        if (conf is null)
        {
            data.conf_hash = null;
            LogUtil.Log(Tag + "Not Find OperationConfig");
            return;
        }

        // The hash is sent only with the configuration itself in hand, because a reply may then
        // leave the configuration out and ApplyOperationConfig completes it from _cachedConf.
        _cachedConf = conf;
        data.conf_hash = hash;
    }

    /// <summary>
    /// Both the file and the hash must be there: ClearFolders removes the file but does not remove
    /// the stored hash.
    /// </summary>
    public static bool HasOperationConfig() =>
        File.Exists(DataPathConst.OperationConfigFile) && Settings.HasKey(OperationConfigHashKey) &&
        !string.IsNullOrEmpty(Settings.GetString(OperationConfigHashKey));

    public static bool IsOperationConfigReadable() =>
        File.Exists(DataPathConst.OperationConfigFile) && ReadOperationConfig(Settings.GetString(OperationConfigHashKey)) is not null;

    /// <summary>
    /// The hash is part of the last argument for both reading and writing, so the file has to be
    /// read with the hash it was saved under.
    /// </summary>
    private static Conf? ReadOperationConfig(string hash) =>
        CacheFile.Read<Conf>(DataPathConst.OperationConfigFile, Tag + "Not Find OperationConfig", "conf:" + hash);

    public static void SaveOperationConfig(S2C_reg_login reply)
    {
        var data = reply.data;
        if (data?.conf is null)
        {
            return;
        }

        var hash = data.conf_hash ?? string.Empty;
        // The file is written first: if that throws, the stored hash and _cachedConf stay as they
        // were.
        CacheFile.Write(DataPathConst.OperationConfigFile, data.conf, "conf:" + hash);
        Settings.SetString(OperationConfigHashKey, hash);
        _cachedConf = data.conf;
        LogUtil.Log(Tag + "Update OperationConfig Succeed");
    }

    /// <summary>Saves the reply's configuration, or completes a reply that left it out from the cached one.</summary>
    public static void ApplyOperationConfig(S2C_reg_login reply)
    {
        if (reply.data is null)
        {
            return;
        }

        if (reply.data.conf is not null)
        {
            // A failed save is only logged, since the reply still holds its configuration and the
            // login can go on.
            try
            {
                SaveOperationConfig(reply);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                LogUtil.LogError(Tag + "Update OperationConfig Fail: " + ex.Message);
            }
        }
        else
        {
            // May still be null when nothing was cached, so readers of conf have to check it.
            reply.data.conf = _cachedConf;
        }
    }

    /// <summary>The reply as the weak-network login reads it again: the body without the records, which have caches of their own.</summary>
    public static void SaveLoginMsg(S2C_reg_login reply)
    {
        var copy = new S2C_reg_login { id = reply.id, err = reply.err, data = reply.data is null ? null : CopyWithoutRecords(reply.data) };
        CacheFile.Write(DataPathConst.CacheLoginMsgFile, copy);
        LogUtil.Log(Tag + "Update SaveS2CLoginMsgLocalCache");
    }

    private static S2C_reg_login_data CopyWithoutRecords(S2C_reg_login_data data)
    {
        // The JSON round trip makes a separate object, so blanking the records leaves the live
        // reply intact for the rest of the login.
        var copy = JsonUtil.FromJson<S2C_reg_login_data>(JsonUtil.ToJson(data))!;
        copy.preferences = null;
        copy.game_data = null;
        copy.invite_count = 0;
        return copy;
    }

    public static S2C_reg_login? ReadLoginMsg() =>
        CacheFile.Read<S2C_reg_login>(DataPathConst.CacheLoginMsgFile, Tag + "ReadS2CLoginMsgLocalCache Fail!");

    public static bool HasLoginMsg() => File.Exists(DataPathConst.CacheLoginMsgFile);

    /// <summary>
    /// The Has methods look only for the file; the readable checks load it in full, so they cost
    /// more but also notice a file that does not read.
    /// </summary>
    public static bool IsLoginMsgReadable() => ReadLoginMsg() is not null;

    public static void WriteGameDataCache(GameData data) => CacheFile.Write(DataPathConst.CacheLocalGameDataFile, data);

    public static GameData? ReadLocalGameDataCache() =>
        CacheFile.Read<GameData>(DataPathConst.CacheLocalGameDataFile, Tag + "ReadLocalGameDataCache Fail!");

    public static bool HasGameDataCache() => File.Exists(DataPathConst.CacheLocalGameDataFile);

    public static void WriteServerPreferencesCache(Preferences prefs) => CacheFile.Write(DataPathConst.CacheServerPreferencesFile, prefs);

    public static Preferences? ReadServerPreferencesCache() =>
        CacheFile.Read<Preferences>(DataPathConst.CacheServerPreferencesFile, Tag + "ReadServerPreferencesCache Fail!");

    public static bool HasServerPreferencesCache() => File.Exists(DataPathConst.CacheServerPreferencesFile);

    public static bool IsServerPreferencesReadable() => ReadServerPreferencesCache() is not null;

    /// <summary>
    /// The local preferences have a file apart from the server's, so writing one does not replace
    /// the other.
    /// </summary>
    public static void WritePreferencesCache(Preferences prefs) => CacheFile.Write(DataPathConst.CacheLocalPreferencesFile, prefs);

    public static Preferences? ReadLocalPreferencesCache() =>
        CacheFile.Read<Preferences>(DataPathConst.CacheLocalPreferencesFile, Tag + "ReadLocalPreferencesCache Fail!");

    public static bool HasLocalPreferencesCache() => File.Exists(DataPathConst.CacheLocalPreferencesFile);

    public static bool IsLocalPreferencesReadable() => ReadLocalPreferencesCache() is not null;
}
