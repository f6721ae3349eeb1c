using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>The installed <see cref="IPlatformAccount"/> and the few questions asked of it with their empty answers.</summary>
public static class PlatformAccount
{
    static PlatformAccount() => RunState.OnRunEnd(typeof(PlatformAccount), static () => Current = null);

    /// <summary>The login and account side of this run; none until the login code installs it.</summary>
    public static IPlatformAccount? Current { get; set; }

    /// <summary>Whether a login model is there to ask (the interstitial draw and the "new_user_" events need one).</summary>
    public static bool HasLogin => Current is not null;

    public static bool IsNewUser => Current?.IsNewUser == true;

    public static S2C_reg_login_data? LoginData => Current?.GetLoginData();

    public static Basic? Basic => Current?.GetBasic();

    /// <summary>The name itself, or "new_user_" and the name for an account made by this login.</summary>
    public static string ForUser(string name) => IsNewUser ? "new_user_" + name : name;

    public static void LogUserEvent(string name, int count)
    {
        if (Current is { } account)
        {
            account.LogUserEvent(name, count);
            return;
        }

        CoreSDK.Current?.LogUserEvent(name, count);
    }

    public static void LogUserStatus(string name, string value)
    {
        if (Current is { } account)
        {
            account.LogUserStatus(name, value);
            return;
        }

        CoreSDK.Current?.LogUserStatus(name, value);
    }
}
