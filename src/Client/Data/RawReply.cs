using System.Text.Json;
using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Data;

/// <summary>
/// Which members a reply really carried: a parsed record shows defaults for members the server left out, which
/// must not be taken for news.
/// </summary>
internal sealed class RawReply : IDisposable
{
    private readonly JsonDocument? _document;

    public RawReply(BaseS2CJsonProto reply)
    {
        var text = reply.GetRawJson();
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        try
        {
            _document = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            // the receiver already refused text that is not JSON; a reply made in code has none to read
            _document = null;
        }
    }

    /// <summary>True when <c>data</c>, then each name in turn, is a member of the reply's text.</summary>
    public bool Has(params string[] path)
    {
        if (_document is null || _document.RootElement.ValueKind != JsonValueKind.Object
            || !_document.RootElement.TryGetProperty("data", out var node))
        {
            return false;
        }

        foreach (var name in path)
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(name, out node))
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose() => _document?.Dispose();
}
