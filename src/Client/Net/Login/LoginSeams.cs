using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// What the login and session side asks of the connection, the player record and the channel manager, in one place
/// so a test can answer for them. The defaults are the real ones; the channel manager has no adwords report yet.
/// </summary>
public static class LoginSeams
{
    static LoginSeams() => RunState.OnRunEnd(typeof(LoginSeams), Reset);

    /// <summary>Asks for a connection whose opening runs the callback; true when a connect was started.</summary>
    public static Func<Action?, bool> Connect { get; set; } = static cb => WSNetMgr.Instance.Connect(cb);

    public static Func<bool> IsConnected { get; set; } = static () => WSNetMgr.Instance.IsConnected;

    /// <summary>Sets the connection state by its name ("Logining", "LoginSuccess", "LoginFailed_MustDelay").</summary>
    public static Action<string> SetState { get; set; } = static name => WSNetMgr.Instance.SetState(Enum.Parse<ConnectionState>(name));

    public static Func<BaseC2SJsonProto, bool> ImmediateSend { get; set; } = static request => WSNetMgr.Instance.ImmediateSend(request);

    public static Func<string> CurrentUrl { get; set; } = static () => WSNetMgr.Instance.GetUrl();

    public static Action ResetBackoff { get; set; } = static () => Session.ReconnectCtrl.Instance?.ResetBackoff();

    /// <summary>An analytics event with a text value.</summary>
    public static Action<string, string> SendEventValue { get; set; } = static (name, value) => ChannelMgr.Instance.SendEventValue(name, value);

    public static Action OnSendAdwords { get; set; } = static () => ChannelMgr.OnSendAdwords();

    public static Action<string> SendFBEvent { get; set; } = static name => ChannelMgr.Instance.SendFBEvent(name);

    /// <summary>Whether this start is the first of the install.</summary>
    public static Func<bool> IsNewInstall { get; set; } = static () => false;

    /// <summary>The player record's stamps, module counts and timers.</summary>
    public static IPlayerRecordAccess? Record { get; set; } = new PreferencesRecordAccess();

    private static void Reset()
    {
        Connect = static cb => WSNetMgr.Instance.Connect(cb);
        IsConnected = static () => WSNetMgr.Instance.IsConnected;
        SetState = static name => WSNetMgr.Instance.SetState(Enum.Parse<ConnectionState>(name));
        ImmediateSend = static request => WSNetMgr.Instance.ImmediateSend(request);
        CurrentUrl = static () => WSNetMgr.Instance.GetUrl();
        ResetBackoff = static () => Session.ReconnectCtrl.Instance?.ResetBackoff();
        SendEventValue = static (name, value) => ChannelMgr.Instance.SendEventValue(name, value);
        OnSendAdwords = static () => ChannelMgr.OnSendAdwords();
        SendFBEvent = static name => ChannelMgr.Instance.SendFBEvent(name);
        IsNewInstall = static () => false;
        Record = new PreferencesRecordAccess();
    }
}
