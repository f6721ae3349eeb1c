namespace FruitMerge.Client.Platform;

/// <summary>A platform login's answer (Facebook or Google through Firebase), as the device sends it in JSON.</summary>
public sealed class FirebaseUserInfo
{
    public bool isSuccess;

    /// <summary>"facebook" or "google".</summary>
    public string type = string.Empty;

    public string id = string.Empty;
    public string nick = string.Empty;
    public string icon = string.Empty;
    public string sex = string.Empty;
    public string mobile = string.Empty;
    public string email = string.Empty;
    public string firebase_token = string.Empty;
}
