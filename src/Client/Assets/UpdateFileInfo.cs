namespace FruitMerge.Client.Assets;

/// <summary>One file of the server's "abfiles.txt" that the version update downloads.</summary>
public sealed class UpdateFileInfo
{
    /// <summary>Path inside the update folder; may hold "/".</summary>
    public string name = string.Empty;

    public string hash = string.Empty;

    /// <summary>Bytes.</summary>
    public int size;

    public string remoteFolder = string.Empty;

    public string localFolder = string.Empty;
}
