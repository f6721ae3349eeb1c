namespace FruitMerge.Client.Cashout.PayPalTrial;

/// <summary>An invited friend of the PayPal trial with the friend's online seconds.</summary>
public sealed class SmallRecordB
{
    public string? uid;
    public string? nick;
    public string? icon;
    public string? inviteCode;
    public int validOnlineTime;
}
