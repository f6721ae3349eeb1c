using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Platform;

/// <summary>
/// What the advert, purchase and statistics code needs of the login and the account: the login reply, the account's
/// basic block, the player record's counters and the session statistics. The account and login code installs one in
/// <see cref="PlatformAccount.Current"/>; with none, the login counts as not registered and the account as empty.
/// </summary>
public interface IPlatformAccount
{
    /// <summary>The login reply of this session; none before a login.</summary>
    S2C_reg_login_data? GetLoginData();

    /// <summary>True when the account was made by this login.</summary>
    bool IsNewUser { get; }

    /// <summary>The account's basic block as the latest account information has it; none before any.</summary>
    Basic? GetBasic();

    /// <summary>An int field of the player record by its field name; 0 for a field it does not have.</summary>
    int GetPrefInt(string field);

    /// <summary>Stores an int field of the player record and queues it for upload; no change event when the value is the same.</summary>
    void SetPrefInt(string field, int value);

    /// <summary>Counts a session event for the user statistics.</summary>
    void LogUserEvent(string name, int count);

    /// <summary>Reports a session status for the user statistics.</summary>
    void LogUserStatus(string name, string value);
}
