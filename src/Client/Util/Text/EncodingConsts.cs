using System.Text;

namespace FruitMerge.Client.Util;

public static class EncodingConsts
{
    /// <summary>UTF-8 whose preamble is the byte-order mark.</summary>
    public static readonly Encoding Utf8 = new UTF8Encoding(true);

    public static readonly Encoding Utf8NoBom = new UTF8Encoding(false);
}
