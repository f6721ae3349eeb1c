namespace FruitMerge.Client.Net;

/// <summary>The game-server connection's states; every change is posted with <c>AppMsg.NetStateChanged</c>.</summary>
public enum ConnectionState : byte
{
    None = 0,
    NoNetwork = 1,
    Connecting = 2,
    Connected = 3,
    Closed = 4,
    Exception = 5,
    Logining = 6,
    LoginSuccess = 7,
    LoginFailed_MustDelay = 8,
    SendLoginError = 9,
    PreferencesParseError = 10,
    ConfigParseError = 11,
}
