namespace FruitMerge.Client.Data;

/// <summary>A server counter by name, kept for its whole life, for the day or for the user.</summary>
public sealed class CounterData_Common
{
    public string? name;
    public int type;
    public int value;

    public string GetTypeName() => type switch
    {
        0 => "permanent",
        1 => "daily",
        _ => "user",
    };
}
