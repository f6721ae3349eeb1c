namespace FruitMerge.Client.Net.Protocol;

/// <summary>One named status value of the player.</summary>
public sealed class UserStatus
{
    public string? name;
    public string? value;
}
