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

        foreach (var c in text.ToLowerInvariant())
        {
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'z')))
            {
                return true;
            }
        }

        return false;
    }
}
