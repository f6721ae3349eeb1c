namespace FruitMerge.Client.Platform;

/// <summary>The data of a "C2S_set_personal" request: the six personal fields the server takes.</summary>
public sealed class SetPersonalData
{
    public string nick = string.Empty;
    public string sex = string.Empty;
    public string icon = string.Empty;
    public string mobile = string.Empty;
    public string email = string.Empty;
    public string firebase_token = string.Empty;
}
