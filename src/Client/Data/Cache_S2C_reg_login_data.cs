/*
 * Carries the body of a login reply as public fields without logic, reached through the data field
 * of Cache_S2C_reg_login; its strings, nested protocol objects and JSON node may be null, so a
 * reader checks them before use.
 */
using System.Text.Json.Nodes;
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.Client.Data;

/// <summary>The cached login reply's body: what an offline start needs of the last online login.</summary>
public sealed class Cache_S2C_reg_login_data
{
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
    public string? invite_code;

    /// <summary>Server time, Unix seconds.</summary>
    public int now;

    public int reg_time;
    public Basic? basic;
    public Personal? personal;
    public double gifts_credit_exchange_rate;
    /// <summary>
    /// Kept as an untyped JSON node, so this class fixes no shape for it: test for null and for the
    /// node's kind before reading a value.
    /// </summary>
    public JsonNode? tz;
    public bool need_app_list;
    public InviteWakeup? invite_wakeup;
    public string? conf_hash;
    public Conf? conf;
    public string? game_settings_url;
    public GameSettingsInfo? game_settings_info;
    public S2C_info_data? extra_fields;
}
