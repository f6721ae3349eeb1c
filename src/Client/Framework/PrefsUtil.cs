using System.Globalization;
using System.Text.Json;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The gateway to the engine's stored settings. Booleans are stored as the integer 1 for true and 2 for false
/// (never 0), objects as their JSON text. Reads and writes of values log the key and the text, with the logged-in
/// user's id masked in both and the text's secrets (<see cref="LogMask"/>) hidden.
/// </summary>
public static class PrefsUtil
{
    public static bool HasKey(string key) => EngineRuntime.Current.Settings.HasKey(key);

    /// <summary>Removes the key when it is there.</summary>
    public static void DeleteKey(string key)
    {
        var settings = EngineRuntime.Current.Settings;
        if (settings.HasKey(key))
        {
            settings.DeleteKey(key);
        }
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => EngineRuntime.Current.Settings.DeleteAll();

    public static void WriteInt(string key, int value)
    {
        EngineRuntime.Current.Settings.SetInt(key, value);
        LogUtil.LogFormat("[PrefsUtil WriteInt]Key: {0}\n{1}", ForLog(key), value);
    }

    /// <summary>The stored integer, or the default when the key is absent; the result is logged either way.</summary>
    public static int ReadInt(string key, int defaultValue)
    {
        var settings = EngineRuntime.Current.Settings;
        var value = settings.HasKey(key) ? settings.GetInt(key, defaultValue) : defaultValue;
        LogUtil.LogFormat("[PrefsUtil ReadInt]Key: {0}\n{1}", ForLog(key), value);
        return value;
    }

    public static void WriteString(string key, string? value)
    {
        EngineRuntime.Current.Settings.SetString(key, value ?? string.Empty);
        LogUtil.LogFormat("[PrefsUtil WriteString]Key: {0}\n{1}", ForLog(key), TextForLog(value ?? string.Empty));
    }

    /// <summary>The stored text, or "" when the key is absent.</summary>
    public static string ReadString(string key)
    {
        var settings = EngineRuntime.Current.Settings;
        var value = settings.HasKey(key) ? settings.GetString(key) : string.Empty;
        LogUtil.LogFormat("[PrefsUtil ReadString]Key: {0}\n{1}", ForLog(key), TextForLog(value));
        return value;
    }

    public static void WriteBool(string key, bool value)
    {
        EngineRuntime.Current.Settings.SetInt(key, value ? 1 : 2);
        LogUtil.LogFormat("[PrefsUtil WriteBool]Key: {0}\n{1}", ForLog(key), value);
    }

    /// <summary>The default when the key is absent; otherwise true exactly when the stored integer is 1.</summary>
    public static bool ReadBool(string key, bool defaultValue)
    {
        var settings = EngineRuntime.Current.Settings;
        if (!settings.HasKey(key))
        {
            return defaultValue;
        }

        var value = settings.GetInt(key) == 1;
        LogUtil.LogFormat("[PrefsUtil ReadBool]Key: {0}\n{1}", ForLog(key), value);
        return value;
    }

    /// <summary>Stores the object's JSON text under the key.</summary>
    public static void WriteObject(string key, object? value)
    {
        var text = JsonUtil.ToJson(value);
        EngineRuntime.Current.Settings.SetString(key, text);
        LogUtil.LogFormat("[PrefsUtil WriteObject]Key: {0}\n{1}", ForLog(key), TextForLog(text));
    }

    /// <summary>
    /// The object parsed from the JSON text under the key; none when the key is absent or its text is empty. A text
    /// that does not parse as <typeparamref name="T"/> is logged, moved to "key.damaged" and read as none.
    /// </summary>
    public static T? ReadObject<T>(string key)
    {
        TryReadObject<T>(key, out var value);
        return value;
    }

    /// <summary>As <see cref="ReadObject{T}"/>; false when the text under the key was damaged and has been set aside.</summary>
    public static bool TryReadObject<T>(string key, out T? value)
    {
        value = default;
        var settings = EngineRuntime.Current.Settings;
        if (!settings.HasKey(key))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Not Has Key", ForLog(key));
            return true;
        }

        var text = settings.GetString(key);
        if (string.IsNullOrEmpty(text))
        {
            LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}, Data Is Null", ForLog(key));
            return true;
        }

        LogUtil.LogFormat("[PrefsUtil ReadObject]Key: {0}\n{1}", ForLog(key), TextForLog(text));
        try
        {
            value = JsonUtil.FromJson<T>(text);
            return true;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or FormatException)
        {
            // one bad record must not stop the modules that read after it, nor be lost to the next write
            var aside = DamagedKey(key);
            settings.SetString(aside, text);
            settings.DeleteKey(key);
            LogUtil.LogError($"[PrefsUtil ReadObject]Key: {ForLog(key)} holds a damaged record ({TextForLog(ex.Message)}); kept it under {ForLog(aside)} and read the default");
            return false;
        }
    }

    // the first free one of "key.damaged", "key.damaged-2" and on, so a second damage keeps the first
    private static string DamagedKey(string key)
    {
        var settings = EngineRuntime.Current.Settings;
        var aside = key + ".damaged";
        for (var n = 2; settings.HasKey(aside); n++)
        {
            aside = key + ".damaged-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    // model keys end in the user id, which log lines never show
    private static string ForLog(string key)
    {
        var uid = AppFacade.CurrentUser?.Uid;
        return string.IsNullOrEmpty(uid) ? key : key.Replace(uid, "***", StringComparison.Ordinal);
    }

    // stored data may hold the user id, tokens or an e-mail address: logged masked, never as stored
    private static string TextForLog(string text) => LogMask.Mask(ForLog(text));
}
