namespace FruitMerge.Client.Framework.Scenes;

/// <summary>
/// What the main scene asks of the ctrl registered as "LoginCtrl" in its login step. Success is told by the ctrl
/// messages <c>LoginSuccess</c> (online) or <c>WeakNetworkLogin</c> (offline).
/// </summary>
public interface IStartupLogin
{
    /// <summary>Set while the application-update check runs.</summary>
    bool IsCheckingAppUpdate { get; }

    void OnAppVersionCheck();

    /// <summary>Starts the connection and login.</summary>
    void ConnectLogin();
}
