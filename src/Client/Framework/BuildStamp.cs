namespace FruitMerge.Client.Framework;

/// <summary>The build's time stamp, written into the application constants at launch.</summary>
public static class BuildStamp
{
    public const string Stamp = "20210421143530";

    public static void Apply()
    {
        AppConst.BuildStamp = Stamp;
        AppConst.ConfigBuildStamp = Stamp;
    }
}
