using FruitMerge.Client.Net;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>
/// Reads enciphered JSON (the cached configuration copies and the login's local caches): the configuration text
/// cipher gives the JSON text back, the JSON reader makes the result. A text that deciphers to nothing is logged and
/// gives none; a JSON text that does not convert throws the reader's exception to the caller.
/// </summary>
public static class JsonEncryptFile
{
    private const string Tag = "[JsonEncryptUtil]";

    public static T? ReadFormText<T>(string path, string text, string key)
    {
        var json = JsonEncryptUtil.DecryptString(path, text, key);
        if (string.IsNullOrEmpty(json))
        {
            LogUtil.LogError(Tag + "ReadFormText decryptedString Fail: " + path);
            return default;
        }

        return JsonUtil.FromJson<T>(json);
    }

    /// <summary>The whole file read as text, then as <see cref="ReadFormText{T}"/>; a missing file throws the read's exception.</summary>
    public static T? ReadFormLocalFile<T>(string path, string key)
    {
        var text = File.ReadAllText(path);
        var json = JsonEncryptUtil.DecryptString(path, text, key);
        if (string.IsNullOrEmpty(json))
        {
            LogUtil.LogError(Tag + "ReadFormLocalFile decryptedString Fail: " + path);
            return default;
        }

        return JsonUtil.FromJson<T>(json);
    }
}
