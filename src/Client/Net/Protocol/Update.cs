namespace FruitMerge.Client.Net.Protocol;

/// <summary>The app update notice carried by the login reply.</summary>
public sealed class Update
{
    public bool must;
    public string? ver = "";
    public string? pg = "";
    public string? log = "";
    public string? url;
    public string? md5;
}
