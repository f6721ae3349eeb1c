using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Data;

/// <summary>
/// What the player data store asks of the login and weak-network side, which install their answers here when they
/// start. Until then: no login data (a default record), never offline, no local game-data cache.
/// </summary>
public static class PlayerDataSeams
{
    static PlayerDataSeams() => RunState.OnRunEnd(typeof(PlayerDataSeams), Reset);

    /// <summary>The login reply's data held by the login model; none before a login.</summary>
    public static Func<S2C_reg_login_data?>? LoginData { get; set; }

    /// <summary>True when the player is not online; asked before every balance request.</summary>
    public static Func<bool>? CheckNetworkLost { get; set; }

    /// <summary>Whether the player is online (the game data's uploads wait while not).</summary>
    public static Func<bool>? IsOnline { get; set; }

    /// <summary>
    /// Weak-network play: writes the whole record to the local cache and uploads what the server lacks; true when the
    /// pending upload may be cleared.
    /// </summary>
    public static Func<Preferences, bool>? SaveLocalPreferences { get; set; }

    /// <summary>
    /// The analytics report of a credit spend ("fb_mobile_spent_credits", content type "Credit"): the source text and
    /// the change.
    /// </summary>
    public static Action<string, int>? SpentCredits { get; set; }

    /// <summary>The local game-data cache; none keeps the game data in memory only.</summary>
    public static IGameDataCache? GameDataCache { get; set; }

    internal static S2C_reg_login_data? GetLoginData() => LoginData?.Invoke();

    internal static bool NetworkLost() => CheckNetworkLost?.Invoke() ?? false;

    internal static bool Online() => IsOnline?.Invoke() ?? true;

    internal static void Reset()
    {
        LoginData = null;
        CheckNetworkLost = null;
        IsOnline = null;
        SaveLocalPreferences = null;
        SpentCredits = null;
        GameDataCache = null;
    }
}
