using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework.Msg;

/// <summary>
/// Where <see cref="MsgIdUtil"/> posts a message given by name: one post action per dispatcher, set by the
/// dispatcher side when it starts up. The action should reach the dispatcher's current instance, so that a
/// dispatcher rebuilt after a restart keeps receiving.
/// </summary>
public static class MsgPostRoutes
{
    public const string AppDispatcher = "AppDispatcher";
    public const string MainThreadDispatcher = "MainThreadDispatcher";
    public const string ChannelDispatcher = "ChannelDispatcher";
    public const string CtrlDispatcher = "CtrlDispatcher";
    public const string UICtrlDispatcher = "UICtrlDispatcher";
    public const string ModelDispatcher = "ModelDispatcher";
    public const string GameDispatcher = "GameDispatcher";
    public const string RedDotDispatcher = "RedDotDispatcher";

    private static readonly string[] Known =
    [
        AppDispatcher, MainThreadDispatcher, ChannelDispatcher, CtrlDispatcher,
        UICtrlDispatcher, ModelDispatcher, GameDispatcher, RedDotDispatcher,
    ];

    // the queued dispatchers accept posts from any thread, so the table is read under the same lock it is written under
    private static readonly Lock Gate = new();
    // the frame-driven dispatchers are always there; the queued and red-dot dispatchers add themselves
    private static readonly Dictionary<string, Action<uint, object?>> Routes = new(StringComparer.Ordinal)
    {
        [AppDispatcher] = static (id, payload) => Dispatch.AppDispatcher.Instance.Dispatch(id, payload),
        [CtrlDispatcher] = static (id, payload) => Dispatch.CtrlDispatcher.Instance.Dispatch(id, payload),
        [UICtrlDispatcher] = static (id, payload) => Dispatch.UICtrlDispatcher.Instance.Dispatch(id, payload),
        [ModelDispatcher] = static (id, payload) => Dispatch.ModelDispatcher.Instance.Dispatch(id, payload),
        [GameDispatcher] = static (id, payload) => Dispatch.GameDispatcher.Instance.Dispatch(id, payload),
    };

    /// <summary>Sets the post action of a dispatcher, or clears it with null; the previous action is returned.</summary>
    public static Action<uint, object?>? Set(string dispatcherName, Action<uint, object?>? post)
    {
        if (Array.IndexOf(Known, dispatcherName) < 0)
        {
            LogUtil.LogError($"[MsgPostRoutes]Set unknown dispatcher: {dispatcherName ?? "null"}");
            return null;
        }

        lock (Gate)
        {
            Routes.TryGetValue(dispatcherName, out var previous);
            if (post is null)
            {
                Routes.Remove(dispatcherName);
            }
            else
            {
                Routes[dispatcherName] = post;
            }

            return previous;
        }
    }

    internal static Action<uint, object?>? Get(string dispatcherName)
    {
        lock (Gate)
        {
            return Routes.GetValueOrDefault(dispatcherName);
        }
    }
}
