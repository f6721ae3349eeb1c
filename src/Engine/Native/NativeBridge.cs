namespace FruitMerge.Engine.Native;

/// <summary>
/// The current native bridge, and the entry through which the native side answers: a message call naming an object,
/// a method and one text (<see cref="SendMessage"/>). The desktop has no bridge, so <see cref="Current"/> stays none
/// there and every platform call takes its neutral answer; a device build (or a test) installs one.
/// </summary>
public static class NativeBridge
{
    public const string Android = "Android";
    public const string IOS = "iOS";

    /// <summary>The engine's player activity on Android; its static "currentActivity" is the running activity.</summary>
    public const string PlayerActivityClass = "com.fruitmerge.engine.PlayerActivity";

    private static readonly Dictionary<string, Func<string, string?, bool>> Receivers = new(StringComparer.Ordinal);
    private static readonly Lock ReceiversLock = new();
    private static volatile INativeBridge? _current;

    /// <summary>The bridge of this run; none on the desktop.</summary>
    public static INativeBridge? Current
    {
        get => _current;
        set => _current = value;
    }

    /// <summary>True when a bridge to <paramref name="platform"/> is installed.</summary>
    public static bool IsOn(string platform) => _current is { } bridge && bridge.Platform == platform;

    /// <summary>
    /// Makes <paramref name="objectName"/> reachable by <see cref="SendMessage"/>; the handler takes the method name and
    /// the text, and says whether it knew the method. A later registration of the same name replaces the earlier one.
    /// </summary>
    public static void RegisterReceiver(string objectName, Func<string, string?, bool> handler)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(handler);
        lock (ReceiversLock)
        {
            Receivers[objectName] = handler;
        }
    }

    /// <summary>Forgets the receiver of <paramref name="objectName"/> when it is still <paramref name="handler"/>.</summary>
    public static void UnregisterReceiver(string objectName, Func<string, string?, bool> handler)
    {
        lock (ReceiversLock)
        {
            if (Receivers.TryGetValue(objectName, out var current) && current == handler)
            {
                Receivers.Remove(objectName);
            }
        }
    }

    /// <summary>Forgets every receiver: they are objects of the run that ended. <see cref="Current"/> stays.</summary>
    internal static void ClearReceivers()
    {
        lock (ReceiversLock)
        {
            Receivers.Clear();
        }
    }

    /// <summary>
    /// The native side's message call: runs the method of the receiver registered as <paramref name="objectName"/>
    /// with one text. False when no receiver has that name or it does not know the method.
    /// </summary>
    public static bool SendMessage(string objectName, string methodName, string? arg)
    {
        Func<string, string?, bool>? handler;
        lock (ReceiversLock)
        {
            Receivers.TryGetValue(objectName ?? string.Empty, out handler);
        }

        return handler is not null && handler(methodName, arg);
    }
}
