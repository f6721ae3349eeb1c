namespace FruitMerge.Client.Platform;

/// <summary>Names of the platforms, indexed by the platform kind's number.</summary>
public static class PlatformNameConsts
{
    public const string Base = "Base";
    public const string Windows = "Windows";
    public const string Android = "Android";
    public const string IOS = "iOS";
    public const string Orvanta = "Orvanta";

    public static readonly IReadOnlyList<string> Names = [Base, Windows, Android, IOS, Orvanta];
}
