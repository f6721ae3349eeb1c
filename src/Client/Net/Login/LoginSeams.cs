using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// What the login and session side asks of the connection, the player record, and the channel manager. The composition root installs the real answers; until then the connection never opens, a send
/// goes through the plain send path.
/// </summary>
public static class LoginSeams
{
    static LoginSeams() => RunState.OnRunEnd(typeof(LoginSeams), Reset);

    /// <summary>Asks for a connection whose opening runs the callback; true when a connect was started.</summary>
    public static Func<Action?, bool> Connect { get; set; } = static _ => false;

    public static Func<bool> IsConnected { get; set; } = static () => false;

    /// <summary>Sets the connection state by its name ("Logining", "LoginSuccess", "LoginFailed_MustDelay").</summary>
    public static Action<string> SetState { get; set; } = static _ => { };

    public static Func<BaseC2SJsonProto, bool> ImmediateSend { get; set; } = static request => request.Send();

    public static Func<string> CurrentUrl { get; set; } = static () => string.Empty;

    public static Action ResetBackoff { get; set; } = static () => { };

    /// <summary>An analytics event with a text value.</summary>
    public static Action<string, string> SendEventValue { get; set; } = static (name, _) => ChannelMgr.Instance.SendEvent(name);

    public static Action OnSendAdwords { get; set; } = static () => { };

    public static Action<string> SendFBEvent { get; set; } = static name => Channel.current?.FBEvent(name);

    /// <summary>Whether this start is the first of the install.</summary>
    public static Func<bool> IsNewInstall { get; set; } = static () => false;

    /// <summary>The player record's stamps, module counts and timers.</summary>
    public static IPlayerRecordAccess? Record { get; set; } = new PreferencesRecordAccess();

    private static void Reset()
    {
        Connect = static _ => false;
        IsConnected = static () => false;
        SetState = static _ => { };
        ImmediateSend = static request => request.Send();
        CurrentUrl = static () => string.Empty;
        ResetBackoff = static () => { };
        SendEventValue = static (name, _) => ChannelMgr.Instance.SendEvent(name);
        OnSendAdwords = static () => { };
        SendFBEvent = static name => Channel.current?.FBEvent(name);
        IsNewInstall = static () => false;
        Record = new PreferencesRecordAccess();
    }
}
