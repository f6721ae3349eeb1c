/*
 * Plain fields whose texts start empty and counts at 0, so a record made by InfoCtrl before any
 * arrives holds no null text.
 */
namespace FruitMerge.Client.Data.Account;

/// <summary>The player's personal record in the account information.</summary>
public sealed class Personal
{
    public string mobile = string.Empty;
    public int invited;
    public string firebase_token = string.Empty;
    public int redeem_cnt;
    public string sex = string.Empty;
    public string nick = string.Empty;
    public string redeem_email = string.Empty;
    public string email = string.Empty;
    public string icon = string.Empty;
}
