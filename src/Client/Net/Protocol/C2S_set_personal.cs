using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Stores the player's profile on the server.</summary>
public sealed class C2S_set_personal : C2SJsonProto<C2S_set_personal_data>
{
    /// <summary>Fills the body from the player's profile.</summary>
    public void SetData(Personal personal)
    {
        ArgumentNullException.ThrowIfNull(personal);
        data ??= new C2S_set_personal_data();
        data.nick = personal.nick;
        data.sex = personal.sex;
        data.icon = personal.icon;
        data.mobile = personal.mobile;
        data.email = personal.email;
        data.firebase_token = personal.firebase_token;
    }
}

/// <summary>The profile values to store.</summary>
public sealed class C2S_set_personal_data
{
    public string? nick;
    public string? icon;
    public string? sex;
    public string? mobile;
    public string? email;
    public string? firebase_token;
}
