namespace FruitMerge.Client.Net.Protocol;

/// <summary>Which game settings file the client holds, sent with the login request.</summary>
public sealed class GameSettingsReqInfo
{
    public string? hash;
    public bool zip;
}
