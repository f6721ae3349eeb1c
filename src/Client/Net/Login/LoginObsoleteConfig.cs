/*
 * Brings the game settings file up to date as the step between a login reply and the end of the
 * login. OnLoginReply keeps the completion and either finishes at once, when the named settings
 * are already at hand or no usable address came, or starts Download. OnDownUpdateConfig retries,
 * saves and finishes; after the last failure a background download may follow without holding up
 * the login. The static fields carry the address, name and attempt count between these callbacks,
 * so they describe one download at a time.
 */
using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Timers;
using FruitMerge.Client.Net.Http;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// The game settings over a binary-frame connection: the reply names a download address; the file is fetched with
/// one retry, and a login whose downloads fail finishes with the settings held before.
/// </summary>
public static class LoginObsoleteConfig
{
    public const string LocalUrlKey = "LoginCtrl_configLocalUrl";
    public const int MaxAttempts = 2;
    public const int TimeoutSeconds = 5;
    public const int BackgroundTimeoutSeconds = 10;
    public const float BackgroundDelay = 10f;

    private const string Tag = "[LoginObsoleteConfig]";
    private const double EventLimit = 4294967295;

    private static Action? _completion;
    private static string? _url;
    private static string? _name;
    private static int _attempts;

    static LoginObsoleteConfig() => RunState.OnRunEnd(typeof(LoginObsoleteConfig), static () =>
    {
        _completion = null;
        _url = null;
        _name = null;
        _attempts = 0;
    });

    public static int Attempts => _attempts;

    /// <summary>The file name of an address: its last segment without ".json"; null when that is not a bare name.</summary>
    public static string? NameOf(string url)
    {
        // An address ending in a/v12.json gives v12; without a slash LastIndexOf returns -1 and
        // the whole text is taken. The name is also checked with .bytes added, as FileOf uses it
        // in that form.
        var last = url[(url.LastIndexOf('/') + 1)..];
        var name = last.EndsWith(".json", StringComparison.Ordinal) ? last[..^5] : last;
        if (PathUtil.IsBareName(name) && PathUtil.IsBareName(name + ".bytes"))
        {
            return name;
        }

        LogUtil.LogError(Tag + "settings address refused (its file must be a bare name): " + LogMask.Mask(url));
        return null;
    }

    public static string FileOf(string name) => DataPathConst.ObsoleteConfigFolder + name + ".bytes";

    public static void OnLoginReply(S2C_reg_login reply, Action? completion)
    {
        _completion = completion;
        var url = reply.data?.game_settings_url;
        if (string.IsNullOrEmpty(url))
        {
            LogUtil.Log(Tag + "Login to the server and cancel the offline login");
            Complete();
            return;
        }

        var stored = EngineRuntime.Current.Settings.GetString(LocalUrlKey);
        var name = NameOf(url);
        if (name is null)
        {
            Complete();
            return;
        }

        _url = url;
        _name = name;
        _attempts = 0;
        // Settings named like the build stamp need no download: only the current version is set,
        // and the stored address stays as it is.
        if (name == AppConst.ConfigBuildStamp)
        {
            SetCurrent(name);
            Complete();
            return;
        }

        // A matching address is not enough, as the folder may have been wiped while the setting
        // remained; the file must exist too.
        if (stored == url)
        {
            LogUtil.Log(Tag + "Curr LocalConfigUrl: " + stored);
            if (File.Exists(FileOf(name)))
            {
                SetCurrent(name);
                Complete();
                return;
            }
        }

        Download();
    }

    private static void SetCurrent(string name)
    {
        AppConst.ServerConfigVersion = name;
        AppConst.ServerConfigHash = name;
    }

    private static void Complete()
    {
        // Cleared before the call, so that a completion runs once even if it leads to another
        // login that sets a new one.
        var completion = _completion;
        _completion = null;
        completion?.Invoke();
    }

    private static void Download()
    {
        // Goes out before each attempt made here, the retry included, and not when the settings
        // have been saved.
        AppDispatcher.Instance.Dispatch(AppMsg.ObsoleteConfigApplied, null);
        _attempts++;
        if (HttpMgr.Instance is not { } http)
        {
            LogUtil.LogError(Tag + "no HTTP manager to download the settings with");
            Complete();
            return;
        }

        http.Send(_url!, OnDownUpdateConfig, TimeoutSeconds);
        var channel = ChannelMgr.Instance;
        LoginSeams.SendEventValue("game_settings_url_request", _attempts.ToString(CultureInfo.InvariantCulture));
        // Both timings start together; the callback ends the one that applies and cancels the
        // other, before a retry starts them again.
        channel.BeginTimedEvent("game_settings_url_success");
        channel.BeginTimedEvent("game_settings_url_fail");
        LogUtil.Log(Tag + "SendDownConfig: " + _url);
    }

    private static void OnDownUpdateConfig(bool isError, HttpResponse response)
    {
        var channel = ChannelMgr.Instance;
        if (isError)
        {
            channel.CancelTimedEvent("game_settings_url_success");
            channel.EndTimedEvent("game_settings_url_fail", EventLimit, true);
            // After the first failure _attempts is 1 and the download runs again; after the second
            // it is 2 and the login finishes.
            if (_attempts < MaxAttempts)
            {
                Download();
                return;
            }

            // the login goes on with the settings held before; with a network a later download repairs the cache
            LogUtil.Log(Tag + "Update Config Failed");
            Complete();
            if (ChannelFlagUtil.IsNetworkAvailable())
            {
                TimerUtil.GetSimpleTimer().AddTimer(BackgroundDelay, DownloadInBackground);
            }

            return;
        }

        channel.EndTimedEvent("game_settings_url_success", EventLimit, true);
        channel.CancelTimedEvent("game_settings_url_fail");
        // An empty body or a failed write is not retried: the login finishes either way.
        if (Save(response.Data))
        {
            LogUtil.Log(Tag + "Update Config Succeed");
        }

        Complete();
    }

    private static void DownloadInBackground()
    {
        // The address is null if the run ended and reset the state before the timer fired.
        if (_url is null)
        {
            return;
        }

        HttpMgr.Instance?.Send(_url, static (isError, response) =>
        {
            if (!isError && Save(response.Data))
            {
                LogUtil.Log(Tag + "Save Update Config Succeed");
            }
        }, BackgroundTimeoutSeconds);
    }

    private static bool Save(byte[]? bytes)
    {
        if (_name is null || _url is null || bytes is null || bytes.Length == 0)
        {
            LogUtil.LogError(Tag + "the downloaded settings are empty; the cached settings stay");
            return false;
        }

        try
        {
            // Clears out files saved under earlier names, which the stored address will no longer
            // lead to.
            LoginLocalCache.RecreateFolder(DataPathConst.ObsoleteConfigFolder);
            AtomicFile.WriteAllBytes(FileOf(_name), bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            LogUtil.LogError(Tag + "the settings cannot be saved: " + ex.Message);
            return false;
        }

        // Stored only after the file is written, because OnLoginReply takes a matching address
        // with an existing file as settings that need no download.
        EngineRuntime.Current.Settings.SetString(LocalUrlKey, _url);
        SetCurrent(_name);
        return true;
    }

    /// <summary>
    /// Tells only that something is stored; IsCacheReadable also finds the file that the stored
    /// address names and parses it, which Save does not do with the downloaded bytes.
    /// </summary>
    public static bool HasCache() =>
        Directory.Exists(DataPathConst.ObsoleteConfigFolder) && EngineRuntime.Current.Settings.HasKey(LocalUrlKey) &&
        Directory.EnumerateFiles(DataPathConst.ObsoleteConfigFolder).Any();

    public static bool IsCacheReadable()
    {
        var url = EngineRuntime.Current.Settings.GetString(LocalUrlKey);
        if (string.IsNullOrEmpty(url) || NameOf(url) is not { } name || !File.Exists(FileOf(name)))
        {
            return false;
        }

        try
        {
            return JsonEncryptFile.ReadFormLocalFile<System.Text.Json.Nodes.JsonNode>(FileOf(name), url) is not null;
        }
        catch (Exception ex) when (ex is IOException or System.Text.Json.JsonException)
        {
            LogUtil.LogError(Tag + "the cached settings do not read: " + ex.Message);
            return false;
        }
    }
}
