namespace FruitMerge.Client.Util;

/// <summary>One key's value and the comment line written above it (empty when none).</summary>
public sealed class IniEntry
{
    public string Value { get; private set; } = string.Empty;

    public string Comment { get; private set; } = string.Empty;

    /// <summary>Sets each part only when it is given; a missing one keeps what was there.</summary>
    public void Set(string? value, string? comment)
    {
        if (value is not null)
        {
            Value = value;
        }

        if (comment is not null)
        {
            Comment = comment;
        }
    }
}
