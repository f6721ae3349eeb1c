namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server's view of the game settings file, carried by the login reply.</summary>
public sealed class GameSettingsInfo
{
    public string? hash;
    public string? zip;
    public int cur_ver;
    public int latest_ver;
}
