namespace FruitMerge.Client.Util;

public static class NameCheckUtil
{
    /// <summary>True when the text holds anything but the digits 0 to 9 and the letters a to z of either case.</summary>
    public static bool HasInvalidChars(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        // both cases tested directly: lowering first would let signs such as the Kelvin sign pass as "k"
        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c))
            {
                return true;
            }
        }

        return false;
    }
}
