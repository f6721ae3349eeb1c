using FruitMerge.Client.Framework.Proto;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>Opens a session: the login request with the device and identity reports.</summary>
public sealed class C2S_reg_login : C2SJsonProto<C2S_reg_login_data>
{
}

/// <summary>What the client tells the server when it logs in.</summary>
public sealed class C2S_reg_login_data
{
    /// <summary>The protocol version of the client.</summary>
    public string? ver = "1.1.0";

    /// <summary>The application package name.</summary>
    public string? pg;

    /// <summary>The application version code.</summary>
    public int ver_code;

    /// <summary>The platform channel's debug flag.</summary>
    public bool d = true;

    public bool relogin;

    public string? conf_hash;

    public Info? info;

    public CryptInfo? crypt_info;

    /// <summary>"Proxy" and "VPN" as the channel reports them, in that order.</summary>
    public List<string>? network_config;

    public bool game_settings;

    /// <summary>Only in text mode; null in binary mode.</summary>
    public GameSettingsReqInfo? game_settings_info;

    /// <summary>Names of the info blocks the reply should carry.</summary>
    public List<string>? extra_fields;
}
