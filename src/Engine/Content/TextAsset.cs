using System.Text;
using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Content;

/// <summary>A text or binary file from the content folder.</summary>
public sealed class TextAsset : EngineObject
{
    private string? _text;

    public TextAsset(string name, byte[] bytes)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Bytes = bytes;
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8 (a byte-order mark is dropped).</summary>
    public string Text => _text ??= DecodeUtf8(Bytes);

    private static string DecodeUtf8(byte[] b)
    {
        var span = b.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
