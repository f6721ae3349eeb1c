namespace FruitMerge.Client.Data;

/// <summary>The login reply as the login's local cache keeps it.</summary>
public sealed class Cache_S2C_reg_login
{
    public string? rawJson;
    public string? type;
    public string? err;
    public Cache_S2C_reg_login_data? data;
}
