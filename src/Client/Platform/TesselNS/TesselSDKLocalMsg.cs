namespace FruitMerge.Client.Platform.TesselNS;

/// <summary>A local notification of the publisher SDK.</summary>
public sealed class TesselSDKLocalMsg
{
    public string title = string.Empty;
    public string content = string.Empty;
    public string date = string.Empty;
    public string hour = string.Empty;
    public string min = string.Empty;
}
