using System.Text.Json;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>The JSON settings of the wire: the client's own, so both ends read and write messages alike.</summary>
internal static class ServerJson
{
    public static JsonSerializerOptions Options => JsonUtil.Options;

    // a key given twice is refused as malformed rather than silently taking one of the values
    public static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false, MaxDepth = 64 };
}
