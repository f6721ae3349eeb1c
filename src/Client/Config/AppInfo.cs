/*
 * Holds the build's name, channel, release flag and version as static values that other code
 * reads. Init fetches the preset text through the engine's content and hands it to Apply, which
 * first sets the defaults and then overwrites them with what the JSON holds. Until Init or Apply
 * has run, the properties keep their initial values. The state is shared by the whole process, so
 * a reset is registered with RunState.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Config;

/// <summary>The build's application information, read once at launch from the preset asset.</summary>
public static class AppInfo
{
    public const string PresetPath = "Preset/VersionMgr/AppInfo";

    private const string Tag = "[AppInfo]";

    public static string AppName { get; private set; } = DefaultAppName;

    public static AppChannelType ChannelType { get; private set; }

    public static string ChannelName { get; private set; } = DefaultChannelName;

    public static bool IsRelease { get; private set; }

    public static string AppVersion { get; private set; } = DefaultAppVersion;

    public static long BundleVersionCode { get; private set; }

    /// <summary>
    /// Runs once, on first use of the class, after the property initializers above.
    /// </summary>
    static AppInfo() => RunState.OnRunEnd(typeof(AppInfo), SetDefaults);

    private static string DefaultAppName => "开发环境";

    private static string DefaultChannelName => "内网测试";

    private static string DefaultAppVersion => "0.0.0";

    /// <summary>Reads the preset; a missing or empty preset gives the development defaults, a broken one too (logged).</summary>
    public static void Init()
    {
        var content = EngineRuntime.Current.Content;
        // A missing asset and a failed load both become null, which Apply treats as no preset.
        var text = content.Exists<TextAsset>(PresetPath) ? content.TryLoad<TextAsset>(PresetPath)?.Text : null;
        Apply(text);
    }

    /// <summary>Takes the values of a preset text; none or empty text sets the defaults.</summary>
    public static void Apply(string? text)
    {
        // Resetting first keeps values of an earlier call from surviving when the new text lacks a
        // member.
        SetDefaults();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        try
        {
            var json = JsonUtil.ParseJObject(text);
            AppName = Read(json, "AppName")?.GetValue<string>() ?? AppName;
            // The cast does not check the number against the enum's members; an absent member
            // gives 0.
            ChannelType = (AppChannelType)(Read(json, "ChannelType")?.GetValue<int>() ?? 0);
            ChannelName = Read(json, "ChannelName")?.GetValue<string>() ?? ChannelName;
            IsRelease = Read(json, "IsRelease")?.GetValue<bool>() ?? false;
            AppVersion = Read(json, "AppVersion")?.GetValue<string>() ?? AppVersion;
            BundleVersionCode = Read(json, "BundleVersionCode")?.GetValue<long>() ?? 0;
            LogUtil.LogFormat(Tag + "AppInfo:\n{0}", text);
        }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            // a broken preset must not stop the launch: run as a development build
            SetDefaults();
            // Members are assigned one by one, so a wrong type midway, such as "ChannelType": "1",
            // would leave AppName already changed without the reset above.
            LogUtil.LogError($"{Tag}AppInfo preset is not readable, defaults kept: {ex.Message}");
        }
    }

    /// <summary>
    /// An absent member and a JSON null both give null, so the caller's ?? applies to either.
    /// </summary>
    private static JsonNode? Read(JsonObject json, string key) => json.TryGetPropertyValue(key, out var node) ? node : null;

    private static void SetDefaults()
    {
        AppName = DefaultAppName;
        ChannelType = AppChannelType.LocalDebug;
        ChannelName = DefaultChannelName;
        IsRelease = false;
        AppVersion = DefaultAppVersion;
        BundleVersionCode = 0;
    }
}
