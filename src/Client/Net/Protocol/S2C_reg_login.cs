using FruitMerge.Client.Framework.Proto;
using FruitMerge.Client.Data;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The login reply: the player's account, record and the server configuration.</summary>
public sealed class S2C_reg_login : S2CJsonProto<S2C_reg_login_data>
{
}

/// <summary>What the server hands the client at login.</summary>
public sealed class S2C_reg_login_data
{
    public string? type = "";

    public int invite_count;

    /// <summary>With the error "RELOGIN MUST DELAY": seconds to wait before logging in again.</summary>
    public double must_delay;

    public string? uid;

    public int login_cnt;

    public int login_days;

    public string? ip_country = "";

    public string? country = "";

    public string? rc;

    public string? rating_ui;

    public Update? update;

    public string? ui;

    public string? unlock_game;

    public bool b;

    /// <summary>The player's own invitation code.</summary>
    public string? invite_code;

    /// <summary>Server time, seconds since 1970-01-01.</summary>
    public int now;

    /// <summary>Registration time, seconds since 1970-01-01.</summary>
    public int reg_time;

    public Basic? basic;

    public Personal? personal;

    public Preferences? preferences;

    public GameData? game_data;

    public double gifts_credit_exchange_rate;

    public double tz;

    public bool need_app_list;

    public InviteWakeup? invite_wakeup;

    /// <summary>Hash of <c>conf</c>, the key it is cached under.</summary>
    public string? conf_hash;

    public Conf? conf;

    public string? game_settings_url;

    public GameSettingsInfo? game_settings_info;

    /// <summary>The info blocks the request asked for.</summary>
    public S2C_info_data? extra_fields;
}
