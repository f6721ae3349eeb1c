using System.Buffers;
using System.Text;
using System.Text.Json;

namespace FruitMerge.LocalServer.Protocol;

/// <summary>The error push for messages refused before their kind is known: <c>S2C_except</c> with <c>err</c> set and no data.</summary>
internal static class ExceptReply
{
    public static string Write(long id, string err)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteNumber("id", id);
            writer.WriteString("type", ErrorTexts.ExceptType);
            writer.WriteString("err", err);
            writer.WriteNull("data");
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
