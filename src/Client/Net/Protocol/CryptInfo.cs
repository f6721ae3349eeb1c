namespace FruitMerge.Client.Net.Protocol;

/// <summary>The identity report sent with the login request.</summary>
public sealed class CryptInfo
{
    public string? uid;
    public string? aid;
    public string? umid;
    public string? idfa;
    public Dictionary<string, string>? ids;
    public string? hash;
    public string? rc;
}
