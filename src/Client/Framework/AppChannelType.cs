namespace FruitMerge.Client.Framework;

/// <summary>Which channel a build is made for.</summary>
public enum AppChannelType
{
    LocalDebug = 0,
    NetCheck = 1,
    NetRelease = 2,
}
