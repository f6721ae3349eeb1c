namespace FruitMerge.Client.Platform;

/// <summary>What the share sheet offers: one text for the messenger and one for every other target.</summary>
public sealed class ShareContentData
{
    public string whatsapp = string.Empty;
    public string more = string.Empty;
}
