using System.Globalization;
using FruitMerge.Client.Config;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The build's identity: application name, channel, release flag, application version and its parts, and the
/// build's version code. A version is handled as the array of its dotted parts; asset versions compare by their
/// third part only.
/// </summary>
public sealed class VersionInfo : MgrSingleton<VersionInfo>
{
    private const string Tag = "[VersionInfo]";

    public AppChannelType ChannelType { get; set; }

    public string AppName { get; set; } = string.Empty;

    public string ChannelName { get; set; } = string.Empty;

    public bool IsRelease { get; set; }

    /// <summary>Dotted, as "0.0.0".</summary>
    public string AppVersion { get; set; } = string.Empty;

    /// <summary>The build's version code; the version update stores it as the install code.</summary>
    public long BundleVersionCode { get; set; }

    /// <summary><see cref="AppVersion"/> split at every ".".</summary>
    public string[] AppVersionParts { get; set; } = [];

    public override void Init()
    {
        base.Init();
        Refresh();
    }

    /// <summary>Copies the application information, which must have been read before.</summary>
    public void Refresh()
    {
        AppName = AppInfo.AppName;
        ChannelType = AppInfo.ChannelType;
        ChannelName = AppInfo.ChannelName;
        IsRelease = AppInfo.IsRelease;
        AppVersion = AppInfo.AppVersion;
        BundleVersionCode = AppInfo.BundleVersionCode;
        AppVersionParts = AppVersion.Split('.');
    }

    /// <summary>
    /// The parts of a version file's text ("version=1.0.3" gives 1, 0, 3): the trimmed text's second
    /// "="-separated field, split at ".". A text without "=", with fewer than three parts or with a part that is not
    /// a whole number of digits is refused (logged, none).
    /// </summary>
    public static string[]? ParseVersionText(string? text)
    {
        var fields = (text ?? string.Empty).Trim().Split('=');
        var parts = fields.Length >= 2 ? fields[1].Split('.') : [];
        if (parts.Length < 3 || !parts.All(IsNumber))
        {
            LogUtil.LogError($"{Tag}ParseVersionText not a version text: \"{text}\"");
            return null;
        }

        return parts;
    }

    /// <summary>The third part as a number; 0 (logged) when it is not one or when there are fewer than three parts.</summary>
    public static int GetPatch(string[]? parts)
    {
        if (parts is null || parts.Length < 3)
        {
            LogUtil.LogError($"{Tag}GetPatch needs three version parts, got {(parts is null ? "none" : JoinVersion(parts))}");
            return 0;
        }

        if (!IsNumber(parts[2]) || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var patch))
        {
            LogUtil.LogError($"{Tag}GetPatch: the third version part of {JoinVersion(parts)} is not a number");
            return 0;
        }

        return patch;
    }

    public static string JoinVersion(string[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return string.Join('.', parts);
    }

    /// <summary>
    /// Whether the assets must be updated: when there is no local version, or when the local third part is lower
    /// than the server's; the first two parts do not count.
    /// </summary>
    public static bool NeedsAssetUpdate(string[]? localParts, string[] serverParts) =>
        localParts is null || GetPatch(localParts) < GetPatch(serverParts);

    private static bool IsNumber(string part) => part.Length > 0 && part.All(char.IsAsciiDigit);
}
