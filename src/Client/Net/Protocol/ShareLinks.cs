namespace FruitMerge.Client.Net.Protocol;

/// <summary>Links the player can share, per channel.</summary>
public sealed class ShareLinks
{
    public string? facebook;
    public string? gplus;
    public string? instagram;
    public string? youtube;
    public string? more;
    public string? whatsapp;
}
