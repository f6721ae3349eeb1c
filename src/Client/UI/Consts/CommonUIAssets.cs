using FruitMerge.Client.Framework.Manager;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Consts;

/// <summary>Addresses of the items the common UI packages share (icons, flags).</summary>
public sealed class CommonUIAssets : MgrSingleton<CommonUIAssets>
{
    public const string CommonModulePackage = "A001_commonModule";
    public const string CommonPackage = "A000_common";
    public const string NationPrefix = "nation_";
    public const string NationDefault = "nation_default";

    /// <summary>The item's "ui://" address in the common module package, else in the common package; none when neither has it.</summary>
    public string? GetCommonItemURL(string itemName) =>
        UIPackage.GetItemURL(CommonModulePackage, itemName) ?? UIPackage.GetItemURL(CommonPackage, itemName);

    /// <summary>The flag of a country code ("US" looks for "nation_us"), else the default flag.</summary>
    public string? GetNationItemURL(string? countryCode) =>
        GetCommonItemURL(NationPrefix + (countryCode ?? string.Empty).ToLowerInvariant()) ?? GetCommonItemURL(NationDefault);
}
