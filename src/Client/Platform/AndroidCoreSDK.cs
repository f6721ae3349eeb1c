/*
 * Sends login, advert and user events to static Java methods and then to the base class.
 * InitNative has to run first: it sets javaClass on Android, and CallStatic throws while that
 * field is null. CallVoidStaticApi catches and logs what CallStatic throws, so the base class's
 * part still runs when the native call fails.
 */
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The analytics bridge on Android: static calls on the install-attribution events class. Off Android the class is
/// missing, so each call fails inside its guard, is logged, and the client goes on.
/// </summary>
public class AndroidCoreSDK : BaseCoreSDK
{
    public const string EventsClassName = "com.appsflyer.events.Events";

    protected string javaClassName = string.Empty;
    /// <summary>
    /// Null until InitNative finds the Android bridge; CallStatic takes null as no class to call.
    /// </summary>
    protected string? javaClass;

    protected override string LogTag => "[AndroidCoreSDK]";

    protected override void InitPlatformName() => platformName = PlatformNameConsts.Android;

    protected override void InitNative()
    {
        javaClassName = EventsClassName;
        if (!NativeBridge.IsOn(NativeBridge.Android))
        {
            // The class name is already set, so the error text of a later call can name it.
            return;
        }

        // the bridge calls static methods by class name: the name is the handle
        javaClass = javaClassName;
        // Has to follow the line that sets javaClass, or CallStatic would throw and the Java
        // "init" would not be reached.
        CallVoidStaticApi("init");
    }

    public override void OnLoginSuccess(string uid, string url)
    {
        CallVoidStaticApi("onLoginSuccess", uid, url);
        base.OnLoginSuccess(uid, url);
    }

    public override void LogAd(string sdk, string type, string id, string name, string eventname, double revenue)
    {
        CallVoidStaticApi("logAd", sdk, type, id, name, eventname, revenue);
        base.LogAd(sdk, type, id, name, eventname, revenue);
    }

    public override void LogUserEvent(string e, int times)
    {
        CallVoidStaticApi("logUserEvent", e, times);
        base.LogUserEvent(e, times);
    }

    public override void LogUserStatus(string name, string value)
    {
        CallVoidStaticApi("logUserStatus", name, value);
        base.LogUserStatus(name, value);
    }

    public override void LogNormal(string name, string value)
    {
        CallVoidStaticApi("logNormal", name, value);
        base.LogNormal(name, value);
    }

    public override void LogNormalForJson(string name, string mapJsonStr)
    {
        CallVoidStaticApi("logNormalForJson", name, mapJsonStr);
        base.LogNormalForJson(name, mapJsonStr);
    }

    /// <summary>
    /// Makes the same text-returning call as CallReturnStaticApi and drops the answer.
    /// </summary>
    public void CallVoidStaticApi(string methodName, params object?[] args)
    {
        try
        {
            CallStatic(methodName, args);
        }
        catch (Exception ex)
        {
            LogUtil.LogError("[AndroidCoreSDK]CallVoidStaticApi Exception: " + ex.Message);
        }
    }

    /// <summary>
    /// Gives the Java method's answer as text, or null when the call fails.
    /// </summary>
    public string? CallReturnStaticApi(string methodName, params object?[] args)
    {
        try
        {
            return CallStatic(methodName, args);
        }
        catch (Exception ex)
        {
            LogUtil.LogError("[AndroidCoreSDK]CallReturnStaticApi Exception: " + ex.Message);
            return null;
        }
    }

    private string? CallStatic(string methodName, object?[] args)
    {
        // Read anew for each call rather than kept from InitNative, so it is checked along with
        // the class.
        var bridge = NativeBridge.Current;
        if (javaClass is null || bridge is null)
        {
            throw new InvalidOperationException($"no Java class {javaClassName} for {methodName}");
        }

        return bridge.CallStaticString(javaClass, methodName, args);
    }
}
