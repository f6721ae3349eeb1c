namespace FruitMerge.Client.Data;

/// <summary>The share texts per channel.</summary>
public sealed class ShareContentData
{
    public string? whatsapp;
    public string? more;
}
