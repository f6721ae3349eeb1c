using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// One enciphered JSON file of this install's caches: written whole or not at all, read as missing when it is absent
/// or does not decipher and parse (logged), so a damaged cache never stops a login.
/// </summary>
public static class CacheFile
{
    public static void Write(string path, object? value, string? extra = null)
    {
        var text = InstallCipher.Encrypt(JsonUtil.ToJson(value), extra ?? Path.GetFileName(path));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>The value; default when the file is missing; default and <paramref name="failLog"/> logged when it does not read.</summary>
    public static T? Read<T>(string path, string failLog, string? extra = null)
        where T : class
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var json = InstallCipher.Decrypt(File.ReadAllText(path), extra ?? Path.GetFileName(path));
            if (json is null)
            {
                LogUtil.LogError(failLog);
                return null;
            }

            var value = JsonUtil.FromJson<T>(json);
            if (value is null)
            {
                LogUtil.LogError(failLog);
            }

            return value;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            LogUtil.LogError(failLog + " " + ex.Message);
            return null;
        }
    }
}
