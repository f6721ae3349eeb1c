using System.Text.Json;
using FruitMerge.Client.Util;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>
/// The JSON settings of the wire: the client's own message settings (keys by exact name, numbers only from JSON
/// numbers), so both ends read and write messages alike and a field of the wrong kind fails its message.
/// </summary>
internal static class ServerJson
{
    public static JsonSerializerOptions Options => JsonUtil.ProtoOptions;

    // a key given twice is refused as malformed rather than silently taking one of the values
    public static readonly JsonDocumentOptions DocumentOptions = new() { AllowDuplicateProperties = false, MaxDepth = 64 };
}
