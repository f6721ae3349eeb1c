using System.Text.Json;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>Answers one kind of request.</summary>
internal interface IMessageHandler
{
    /// <summary>The request name it answers (its class name, the message's <c>type</c>).</summary>
    string Type { get; }

    /// <summary>The reply's JSON text, or null when the request has no reply.</summary>
    string? Handle(JsonElement message, long id, RequestContext context);
}
