using System.Text;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Dispatch;

/// <summary>
/// Every dispatcher's way to empty its listeners, by dispatcher name, so that shutdown and restart can clear them
/// all in one fixed order without knowing the classes. Message dispatchers enter themselves on first use; the
/// queued, red-dot and server-message dispatchers call <see cref="Register"/> with their class name.
/// </summary>
public static class DispatcherRegistry
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Action> Hooks = [];

    /// <summary>The order in which <see cref="ClearAll"/> empties the dispatchers; names not here are left alone.</summary>
    public static IReadOnlyList<string> ClearOrder { get; } =
    [
        "AppDispatcher",
        "ChannelDispatcher",
        "CtrlDispatcher",
        "UserDataDispatcher",
        "GameDispatcher",
        "MainThreadDispatcher",
        "ModelDispatcher",
        "UICtrlDispatcher",
        "RedDotDispatcher",
        "WSNetDispatcher",
        "NetTimerDispatcher",
    ];

    // listeners belong to the run that added them
    static DispatcherRegistry() => RunState.OnRunEnd(typeof(DispatcherRegistry), ClearAll);

    /// <summary>Enters (or replaces) the hook that empties the named dispatcher's listeners. The hook must
    /// cope with the dispatcher not existing at the time, and must not create it.</summary>
    public static void Register(string name, Action clear)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clear);
        lock (Gate)
        {
            Hooks[name] = clear;
        }
    }

    public static bool IsRegistered(string name)
    {
        lock (Gate)
        {
            return Hooks.ContainsKey(name);
        }
    }

    /// <summary>Empties the listeners of every dispatcher in <see cref="ClearOrder"/> that has registered.
    /// One that fails is logged and the rest are still emptied.</summary>
    public static void ClearAll()
    {
        foreach (var name in ClearOrder)
        {
            Action? clear;
            lock (Gate)
            {
                Hooks.TryGetValue(name, out clear);
            }

            if (clear is null)
            {
                continue;
            }

            try
            {
                clear();
            }
            catch (Exception ex)
            {
                LogUtil.LogError($"[DispatcherRegistry]ClearAll {name} failed: {ex}");
            }
        }
    }

    /// <summary>The class name as code writes it: "PrefsChangeDispatcher&lt;Int32&gt;" for a generic one.</summary>
    internal static string NameOf(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var sb = new StringBuilder(tick < 0 ? name : name[..tick]).Append('<');
        var args = type.GetGenericArguments();
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }

            sb.Append(NameOf(args[i]));
        }

        return sb.Append('>').ToString();
    }
}
