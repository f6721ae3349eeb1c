/*
 * Keeps the server's game settings cached on disk in a file named by their hash. FillRequest puts
 * the held hash into the login request, or the build stamp when no cached file reads. OnLoginReply
 * passes a newer archive to Save, which unpacks it, writes the file and only then publishes the
 * hash. The stored hash setting, the two AppConst values and the settings folder are the shared
 * state, and they have to agree.
 */
using System.Text;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// The game settings over a text-frame connection: the login request names the hash the client holds, and a reply
/// with a newer file carries it inline (Base64 of zlib). The constants name a file only once it is on disk.
/// </summary>
public static class LoginWssConfig
{
    public const string LocalHashKey = "LoginCtrl_wssGameConfigLocalHash";

    /// <summary>"No built-in settings" as a version text.</summary>
    public const string NoInternalVersion = "00000000000000";

    /// <summary>The largest settings text accepted from the server.</summary>
    public const int MaxSettingsBytes = 16 * 1024 * 1024;

    private const string Tag = "[LoginWssConfig]";

    /// <summary>
    /// Read afresh at each use, so a hash stored by Save is seen by the next FillRequest or
    /// IsCacheReadable.
    /// </summary>
    private static string StoredHash => EngineRuntime.Current.Settings.GetString(LocalHashKey);

    /// <summary>The file of a hash; null (logged) when the hash is not a bare name.</summary>
    public static string? FileFor(string? hash)
    {
        var name = DataPathConst.ConfigHashPrefix + hash + ".bytes";
        // The hash may come straight from a reply, so it must be a bare name that resolves inside
        // the settings folder before it becomes a path.
        if (!string.IsNullOrEmpty(hash) && PathUtil.IsBareName(name) && PathUtil.TryResolveInside(DataPathConst.WssConfigFolder, name, out var path))
        {
            return path;
        }

        LogUtil.LogError(Tag + "settings hash refused (bare names only): " + LogMask.Mask(hash));
        return null;
    }

    public static void FillRequest(C2S_reg_login_data data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // An info object the caller has already set is kept, with its own zip choice.
        data.game_settings_info ??= new GameSettingsReqInfo { hash = string.Empty, zip = true };
        var hash = StoredHash;
        // The empty check comes first because FileFor logs an error for an empty hash, and having
        // no stored hash is normal.
        if (!string.IsNullOrEmpty(hash) && FileFor(hash) is { } file && File.Exists(file))
        {
            try
            {
                // Existing on disk is not enough: the file must decrypt and parse before its hash
                // is announced.
                if (ReadSettings(file, hash) is not null)
                {
                    SetCurrent(hash);
                    data.game_settings_info.hash = hash;
                    LogUtil.Log(Tag + "Curr WssServerConfigVersion: " + hash);
                    return;
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                LogUtil.LogError(Tag + "the cached settings do not read: " + ex.Message);
                // Drops the hash of an unreadable file; the build stamp below replaces this null
                // when there is one.
                data.game_settings_info.hash = null;
            }
        }

        // Reached when no cached file was usable. An empty stamp or NoInternalVersion leaves both
        // the request and the constants as they are.
        var builtIn = AppConst.ConfigBuildStamp;
        if (!string.IsNullOrEmpty(builtIn) && builtIn != NoInternalVersion)
        {
            SetCurrent(builtIn);
            data.game_settings_info.hash = builtIn;
            LogUtil.Log(Tag + "Curr ConfigInternalVersion: " + builtIn);
        }
    }

    private static void SetCurrent(string hash)
    {
        AppConst.ServerConfigVersion = hash;
        AppConst.ServerConfigHash = DataPathConst.ConfigHashPrefix + hash;
    }

    /// <summary>
    /// Path and hash both go into the decryption, matching the EncryptString call in Save, so the
    /// two calls must change together. Gives null for empty text and for the JSON literal null;
    /// callers catch the read and parse exceptions.
    /// </summary>
    private static object? ReadSettings(string file, string hash)
    {
        var text = File.ReadAllText(file);
        var json = JsonEncryptUtil.DecryptString(file, text, hash);
        return string.IsNullOrEmpty(json) ? null : System.Text.Json.Nodes.JsonNode.Parse(json);
    }

    /// <summary>
    /// The completion also runs when the reply has no settings or when Save logged a failure, so
    /// login goes on with the settings already held.
    /// </summary>
    public static void OnLoginReply(S2C_reg_login reply, Action? completion)
    {
        var info = reply.data?.game_settings_info;
        if (info is null)
        {
            LogUtil.Log(Tag + "Login to the server and cancel the offline login");
            completion?.Invoke();
            return;
        }

        LogUtil.LogFormat(Tag + "Server WssGameConfig Curr_Ver: {0} | Latest_Ver: {1}", info.cur_ver, info.latest_ver);
        LogUtil.Log(Tag + "Server WssGameConfig Hash: " + info.hash);
        if (!string.IsNullOrEmpty(info.zip))
        {
            Save(info.hash, info.zip);
        }

        completion?.Invoke();
    }

    // a failed save keeps the file and hash held before, and the constants keep naming them
    private static void Save(string? hash, string zip)
    {
        if (FileFor(hash) is not { } file)
        {
            return;
        }

        string text;
        try
        {
            // The limit caps the inflated size, 16 * 1024 * 1024 = 16,777,216 bytes, not the
            // Base64 length.
            var inflated = ZlibUtil.Decompress(Convert.FromBase64String(zip), MaxSettingsBytes);
            if (inflated is null || inflated.Length == 0)
            {
                LogUtil.LogError(Tag + "the server's settings archive is empty; the cached settings stay");
                return;
            }

            // The second argument makes invalid UTF-8 throw instead of turning into replacement
            // characters, so damaged text is refused below.
            text = new UTF8Encoding(false, true).GetString(inflated);
        }
        catch (Exception ex) when (ex is FormatException or InvalidDataException or DecoderFallbackException)
        {
            LogUtil.LogError(Tag + "the server's settings archive does not unpack; the cached settings stay: " + ex.Message);
            return;
        }

        try
        {
            // Comes after unpacking, so an archive that does not unpack never touches the folder.
            LoginLocalCache.RecreateFolder(DataPathConst.WssConfigFolder);
            AtomicFile.WriteAllBytes(file, Encoding.UTF8.GetBytes(JsonEncryptUtil.EncryptString(file, text, hash)));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            LogUtil.LogError(Tag + "the settings cannot be saved: " + ex.Message);
            return;
        }

        // Only reached once the file is written. FileFor refuses a null hash, which is why the
        // null-forgiving marks hold.
        SetCurrent(hash!);
        EngineRuntime.Current.Settings.SetString(LocalHashKey, hash!);
        LogUtil.Log(Tag + "Update WssServerConfig Succeed: " + DataPathConst.ConfigHashPrefix + hash);
    }

    /// <summary>
    /// A presence check only: any file in the folder counts, even one that does not belong to the
    /// stored hash. IsCacheReadable opens the right one.
    /// </summary>
    public static bool HasCache() =>
        Directory.Exists(DataPathConst.WssConfigFolder) && EngineRuntime.Current.Settings.HasKey(LocalHashKey) &&
        Directory.EnumerateFiles(DataPathConst.WssConfigFolder).Any();

    public static bool IsCacheReadable()
    {
        var hash = StoredHash;
        if (string.IsNullOrEmpty(hash) || FileFor(hash) is not { } file || !File.Exists(file))
        {
            return false;
        }

        try
        {
            return ReadSettings(file, hash) is not null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            LogUtil.LogError(Tag + "the cached settings do not read: " + ex.Message);
            return false;
        }
    }
}
