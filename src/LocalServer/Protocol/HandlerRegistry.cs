using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>The server's handlers by request name; each feature's file adds its own (see <c>Handlers/ServerHandlers</c>).</summary>
internal sealed class HandlerRegistry
{
    private readonly Dictionary<string, IMessageHandler> _handlers = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Types => _handlers.Keys;

    /// <summary>Answers <typeparamref name="TRequest"/> with what <paramref name="handle"/> gives.</summary>
    public void On<TRequest, TReply>(Func<TRequest, RequestContext, TReply> handle, bool requiresLogin = true)
        where TRequest : BaseC2SJsonProto
        where TReply : BaseS2CJsonProto, new()
    {
        ArgumentNullException.ThrowIfNull(handle);
        Add(new MessageHandler<TRequest, TReply>(handle, requiresLogin, hasReply: true));
    }

    /// <summary>Takes <typeparamref name="TRequest"/>, which has no reply; only a refusal is answered.</summary>
    public void OnNoReply<TRequest>(Action<TRequest, RequestContext> handle, bool requiresLogin = true)
        where TRequest : BaseC2SJsonProto
    {
        ArgumentNullException.ThrowIfNull(handle);
        Add(new MessageHandler<TRequest, NoReply>(
            (request, context) =>
            {
                handle(request, context);
                return null;
            },
            requiresLogin,
            hasReply: false));
    }

    public bool TryGet(string type, out IMessageHandler handler) => _handlers.TryGetValue(type, out handler!);

    private void Add(IMessageHandler handler)
    {
        if (!_handlers.TryAdd(handler.Type, handler))
        {
            throw new InvalidOperationException($"{handler.Type} has two handlers");
        }
    }

    // stands in for the reply type of requests that have none; never written
    private sealed class NoReply : S2CJsonProto<object>
    {
    }
}
