namespace FruitMerge.Client.Net.Protocol;

/// <summary>The device report sent with the login request.</summary>
public sealed class Info
{
    public string? pg;

    public string? ver;

    public int ver_code;

    public int sdk_int;

    public string? lang;

    public string? dev_fac;

    public string? dev_model;

    public string? network;

    public string? resolution;

    public string? channel;

    public string? imsi;

    /// <summary>Local offset from UTC in whole hours.</summary>
    public int tz;

    public string? os_ver;
}
