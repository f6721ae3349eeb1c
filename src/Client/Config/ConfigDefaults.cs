namespace FruitMerge.Client.Config;

/// <summary>Fixed names of the configuration documents.</summary>
public static class ConfigDefaults
{
    public const string ConfigFileName = "Config";

    /// <summary>The version of no configuration (14 zeros).</summary>
    public const string EmptyConfigVersion = "00000000000000";

    /// <summary>The shipped document of the Local tables.</summary>
    public const string LocalAssetPath = "Data/Config/Local_" + ConfigFileName;

    /// <summary>The shipped client document's path starts with this, followed by the configuration stamp.</summary>
    public const string ClientAssetPrefix = "Data/Config/Client_";
}
