using System.Globalization;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

public partial class BaseChannel
{
    public virtual void OnEvent(string key) => Log("OnEvent " + key);

    public virtual void OnEventParam(string key, string value) => Log("OnEventParam " + key + " " + LogMask.Mask(value));

    public virtual void OnEventValue(string key, int value, bool writeLog)
    {
        if (writeLog)
        {
            Log("OnEventValue " + key + " " + value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The player's invite code.</summary>
    public virtual void OnProfileSignIn(string id) => Log("OnProfileSignIn " + id);

    public virtual void SetPlayerLevel(int level) => Log("SetPlayerLevel " + level.ToString(CultureInfo.InvariantCulture));

    public virtual void StartLevel(string level) => Log("StartLevel " + level);

    public virtual void FinishLevel(string level) => Log("FinishLevel " + level);

    public virtual void FailLevel(string level) => Log("FailLevel " + level);

    public virtual void FBEvent(string key) => Log("FBEvent " + key);

    public virtual void FBEvent(string key, double value) => Log("FBEvent " + key + " " + value.ToString(CultureInfo.InvariantCulture));

    public virtual void FBEvent(string key, string value) => Log("FBEvent " + key + " " + LogMask.Mask(value));

    public virtual void FBEvent(string key, double valueToSum, string parametersJson) =>
        Log("FBEvent " + key + " " + valueToSum.ToString(CultureInfo.InvariantCulture) + " " + LogMask.Mask(parametersJson));

    /// <summary>The default vibration of the haptics, when the player's vibration switch is on.</summary>
    public virtual void Vibrate(long milliseconds, int amplitude) => VibrationSwitch.VibrateDefault();

    public virtual void CancelVibrate() => Log("CancelVibrate");

    /// <summary>
    /// The client's own text cipher: Base64 of the AES cipher text under the given key (its UTF-8 bytes, 16, 24 or
    /// 32 of them), or under the build's key when none is given, with the build's IV; empty (logged) when it cannot
    /// encipher.
    /// </summary>
    public virtual string EncryptString(string name, string text, string key)
    {
        try
        {
            var (aesKey, iv) = CipherKeys.RequireAes();
            return Convert.ToBase64String(AesUtil.Encrypt(text ?? string.Empty, string.IsNullOrEmpty(key) ? aesKey : key, iv));
        }
        catch (Exception ex) when (ex is InvalidOperationException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            LogUtil.LogError($"{Tag}EncryptString {name}: {ex.Message}");
            return string.Empty;
        }
    }

    /// <summary>The inverse of <see cref="EncryptString"/> with the same key; empty for a text it did not make.</summary>
    public virtual string DecryptString(string name, string text, string key)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        try
        {
            var (aesKey, iv) = CipherKeys.RequireAes();
            return AesUtil.Decrypt(Convert.FromBase64String(text), string.IsNullOrEmpty(key) ? aesKey : key, iv);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            LogUtil.LogError($"{Tag}DecryptString {name}: not a text of this cipher: {ex.Message}");
            return string.Empty;
        }
    }

    public virtual void AppsFlyerEvent(string key, string value) => Log("AppsFlyerEvent " + key + " " + LogMask.Mask(value));
}
