/*
 * Keeps the login, the account and the int preferences in plain properties that a test can set
 * before a call and read after it, and writes statistics as text lines.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.Tests.Platform;

/// <summary>A login and account held in memory: the player record's int fields in a map, the session statistics recorded.</summary>
internal sealed class FakePlatformAccount : IPlatformAccount
{
    public S2C_reg_login_data? Login { get; set; } = new();

    /// <summary>
    /// Starts with an empty item list, not null, so an account without purchases can be searched
    /// directly.
    /// </summary>
    public Basic Account { get; set; } = new() { IAP_items = [] };

    public Dictionary<string, int> Prefs { get; } = new(StringComparer.Ordinal);

    public List<string> UserStats { get; } = [];

    public bool IsNewUser { get; set; }

    public S2C_reg_login_data? GetLoginData() => Login;

    public Basic? GetBasic() => Account;

    /// <summary>
    /// A field that was never set reads as 0.
    /// </summary>
    public int GetPrefInt(string field) => Prefs.GetValueOrDefault(field);

    public void SetPrefInt(string field, int value) => Prefs[field] = value;

    /// <summary>
    /// Events and statuses share one list and differ by their first word, for example "event
    /// level_up 3".
    /// </summary>
    public void LogUserEvent(string name, int count) => UserStats.Add($"event {name} {count}");

    public void LogUserStatus(string name, string value) => UserStats.Add($"status {name} {value}");
}
