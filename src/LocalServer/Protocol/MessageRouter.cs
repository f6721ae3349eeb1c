using System.Text.Json;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>
/// Reads one message text and hands it to the handler of its <c>type</c>. Malformed JSON, a text that is not an
/// object, a missing or unknown type are answered with <see cref="ErrorTexts.ExceptType"/>; nothing a client sends
/// throws out of here.
/// </summary>
internal sealed class MessageRouter(HandlerRegistry registry)
{
    private const int MaxTypeShown = 64;

    public string? Handle(string text, RequestContext context)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, ServerJson.DocumentOptions);
        }
        catch (JsonException)
        {
            return ExceptReply.Write(0, ErrorTexts.MalformedJson);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return ExceptReply.Write(0, ErrorTexts.NotAnObject);
            }

            var id = ReadId(root);
            if (!root.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String)
            {
                return ExceptReply.Write(id, ErrorTexts.NoType);
            }

            var type = typeElement.GetString()!;
            if (!registry.TryGet(type, out var handler))
            {
                var shown = type.Length > MaxTypeShown ? type[..MaxTypeShown] + "..." : type;
                return ExceptReply.Write(id, $"{ErrorTexts.UnknownType} {shown}");
            }

            return handler.Handle(root, id, context);
        }
    }

    // the id to answer under even when the rest of the message is refused; one that is no whole number answers as 0
    private static long ReadId(JsonElement root) =>
        root.TryGetProperty("id", out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var id)
            ? id
            : 0;
}
