using System.Text.Json;
using FruitMerge.Client.Framework.Proto;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>
/// A request read into the client's own request class and answered with the client's own reply class. A request
/// whose fields do not fit the class, one that needs a login before it, and one whose handler fails are answered
/// with the same reply class and <c>err</c> set; requests without a reply of their own are answered so as
/// <see cref="ErrorTexts.ExceptType"/>.
/// </summary>
internal sealed class MessageHandler<TRequest, TReply> : IMessageHandler
    where TRequest : BaseC2SJsonProto
    where TReply : BaseS2CJsonProto, new()
{
    private readonly Func<TRequest, RequestContext, TReply?> _handle;
    private readonly bool _requiresLogin;
    private readonly bool _hasReply;

    public MessageHandler(Func<TRequest, RequestContext, TReply?> handle, bool requiresLogin, bool hasReply)
    {
        _handle = handle;
        _requiresLogin = requiresLogin;
        _hasReply = hasReply;
    }

    public string Type => typeof(TRequest).Name;

    public string? Handle(JsonElement message, long id, RequestContext context)
    {
        TRequest? request;
        try
        {
            request = message.Deserialize<TRequest>(ServerJson.Options);
        }
        catch (JsonException ex)
        {
            return Refuse(id, $"{ErrorTexts.WrongFieldKind} at {ex.Path ?? "$"}");
        }

        if (request is null)
        {
            return Refuse(id, ErrorTexts.NotAnObject);
        }

        if (_requiresLogin && context.Session.Uid is null)
        {
            return Refuse(request.id, ErrorTexts.NotLoggedIn);
        }

        TReply? reply;
        try
        {
            reply = _handle(request, context);
        }
        catch (Exception ex)
        {
            context.Log.LogError(ex, "[LocalServer]{Type} failed on socket {Socket}", Type, context.Session.Number);
            return Refuse(request.id, ErrorTexts.ServerError);
        }

        if (reply is null || !_hasReply)
        {
            return null;
        }

        reply.id = request.id;
        return JsonSerializer.Serialize(reply, ServerJson.Options);
    }

    private string Refuse(long id, string err)
    {
        if (!_hasReply)
        {
            return ExceptReply.Write(id, err);
        }

        return JsonSerializer.Serialize(new TReply { id = id, err = err }, ServerJson.Options);
    }
}
