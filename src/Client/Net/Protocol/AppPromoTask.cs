namespace FruitMerge.Client.Net.Protocol;

/// <summary>One app promotion task of the server configuration.</summary>
public sealed class AppPromoTask
{
    public string? name;
    public string? icon;
    public string? title;
    public string? content;
    public int reward;
    public string? pg;
    public string? type;
    public string? keyword;
    public string? url;
}
