using FruitMerge.Client.Util;

namespace FruitMerge.Client.Platform;

/// <summary>Whether the player is online: the socket is connected, the device network is up and a login succeeded.</summary>
public static class NetworkStateUtil
{
    /// <summary>Set when a login succeeds, cleared at each connect or reconnect attempt.</summary>
    public static bool loginSucceeded;

    /// <summary>Set when the main scene shows.</summary>
    public static bool isStartUpFinished;

    /// <summary>Set while the game manager holds the game paused.</summary>
    public static bool isPaused;

    /// <summary>Whether the reconnect view may open; true until the network side says otherwise.</summary>
    public static bool allowReconnectView = true;

    private static Func<bool>? _isSocketConnected;

    static NetworkStateUtil() => RunState.OnRunEnd(typeof(NetworkStateUtil), Reset);

    /// <summary>The socket manager's connected flag; none (no socket manager yet) counts as not connected.</summary>
    public static Func<bool>? IsSocketConnected
    {
        get => _isSocketConnected;
        set => _isSocketConnected = value;
    }

    /// <summary>Asked in this order: socket connected, network available, login succeeded.</summary>
    public static bool IsOnline() =>
        IsSocketConnected is { } connected && connected() && ChannelFlagUtil.IsNetworkAvailable() && loginSucceeded;

    public static void SetLoginSucceeded(bool value) => loginSucceeded = value;

    /// <summary>Every flag back to its start value and no socket manager; the end of a run does this.</summary>
    public static void Reset()
    {
        loginSucceeded = false;
        isStartUpFinished = false;
        isPaused = false;
        allowReconnectView = true;
        _isSocketConnected = null;
    }
}
