using FruitMerge.Client.Framework;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Native;

namespace FruitMerge.Client.Platform;

/// <summary>
/// The channel on Android: every operation goes to one Java object of the device's native channel, by the method
/// named with the build's prefix, "_" and the operation's base name ("fm_lang"). Every call is guarded: off Android
/// no object is bound, so a call fails inside its guard, is logged as an error and yields false, 0 or an empty text.
/// </summary>
public partial class AndroidChannel : BaseChannel
{
    public new const string Tag = "[AndroidChannel]";

    /// <summary>The lowest API level whose native side enciphers texts itself.</summary>
    public const int NativeCipherSdkInt = 23;

    protected string javaClassName = string.Empty;
    protected string methodPrefix = string.Empty;
    protected INativeObject? javaObject;
    private readonly Dictionary<string, string> methodNames = new(StringComparer.Ordinal);

    protected override void InitPlatformName() => platformName = PlatformNameConsts.Android;

    protected override void InitNative() => Bind();

    /// <summary>
    /// Binds the Java object: the running activity when the class is the engine's player activity, else the class's
    /// "Instance", whose "init" is called once. Nothing is bound off Android.
    /// </summary>
    public void Bind()
    {
        javaClassName = AppSetting.AndroidChannelClass;
        methodPrefix = AppSetting.MethodPrefix;
        var bridge = NativeBridge.Current;
        if (bridge is null || bridge.Platform != NativeBridge.Android)
        {
            return;
        }

        try
        {
            if (javaClassName.Contains(NativeBridge.PlayerActivityClass, StringComparison.Ordinal))
            {
                javaObject = bridge.GetStaticObject(javaClassName, "currentActivity");
                return;
            }

            javaObject = bridge.GetStaticObject(javaClassName, "Instance");
            javaObject?.Call("init");
        }
        catch (Exception ex)
        {
            javaObject = null;
            LogUtil.LogError(Tag + "Bind Exception: " + LogMask.Mask(ex.Message));
        }
    }

    /// <summary>The prefixed method name of a base name, made once per base name.</summary>
    public string FullMethodName(string baseName)
    {
        if (!methodNames.TryGetValue(baseName, out var full))
        {
            full = methodPrefix + "_" + baseName;
            methodNames[baseName] = full;
        }

        return full;
    }

    /// <summary>How many base names have their full name made.</summary>
    public int MethodNameCount => methodNames.Count;

    public void CallVoidApi(string baseName, params object?[] args)
    {
        try
        {
            Target().Call(FullMethodName(baseName), args);
        }
        catch (Exception ex)
        {
            LogUtil.LogError(Tag + "CallVoidApi Exception: " + LogMask.Mask(ex.Message));
        }
    }

    /// <summary>The method's answer as a bool, int or text; false, 0 or an empty text when the call fails.</summary>
    public T CallReturnApi<T>(string baseName, params object?[] args)
    {
        try
        {
            var target = Target();
            var method = FullMethodName(baseName);
            object result = typeof(T) == typeof(bool) ? target.CallBool(method, args)
                : typeof(T) == typeof(int) ? target.CallInt(method, args)
                : typeof(T) == typeof(string) ? target.CallString(method, args) ?? string.Empty
                : throw new NotSupportedException("no native answer of type " + typeof(T).Name);
            return (T)result;
        }
        catch (Exception ex)
        {
            LogUtil.LogError(Tag + "CallReturnApi Exception: " + LogMask.Mask(ex.Message));
            return Neutral<T>();
        }
    }

    private INativeObject Target() =>
        javaObject ?? throw new InvalidOperationException("no native channel object is bound (" + javaClassName + ")");

    private static T Neutral<T>() => typeof(T) == typeof(string) ? (T)(object)string.Empty : default!;

    private static void LogCall(string text) => LogUtil.Log(Tag + text);
}
