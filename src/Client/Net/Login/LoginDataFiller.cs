/*
 * Builds the body of a login request. Fill takes the device values from the current channel and
 * puts a fallback where there is no channel or it answers null: the AppConst versions, an empty
 * text or 0. It adds the cached player id and the list of extra blocks, and on a WSS connection it
 * also asks for the game settings. ParseIds turns the channel's id text into a map.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Net.Login;

/// <summary>
/// Fills the login request from the platform channel: every device and identity value is the channel's own answer
/// (on the desktop the device ids are empty), the player id is the one this install cached.
/// </summary>
public static class LoginDataFiller
{
    private const string Tag = "[LoginDataFiller]";

    public static void Fill(C2S_reg_login_data data, IReadOnlyList<string>? extraFields)
    {
        ArgumentNullException.ThrowIfNull(data);
        var channel = Channel.current;
        data.ver_code = channel?.GetVerCode() ?? AppConst.ChannelVerCode;
        data.pg = channel?.GetPackageName() ?? string.Empty;
        data.ver = channel?.GetVer() ?? AppConst.AppVersion;
        // tz is the zone's standard offset in whole hours, without daylight saving. Math.Round
        // sends halves to the even number, so +5:30 gives 6 and +4:30 gives 4.
        data.info = new Info
        {
            pg = data.pg,
            ver = data.ver,
            ver_code = data.ver_code,
            lang = channel?.GetLang() ?? string.Empty,
            dev_fac = channel?.GetDevFac() ?? string.Empty,
            channel = channel?.GetChannelName() ?? string.Empty,
            sdk_int = channel?.GetSdkInt() ?? 0,
            dev_model = channel?.GetDevModel() ?? string.Empty,
            network = channel?.GetNetwork() ?? string.Empty,
            imsi = channel?.GetImsi() ?? string.Empty,
            os_ver = channel?.GetOsVer() ?? string.Empty,
            tz = (int)Math.Round(TimeZoneInfo.Local.BaseUtcOffset.TotalHours),
        };
        data.crypt_info = new CryptInfo
        {
            uid = LoginLocalCache.GetLocalUid() ?? string.Empty,
            aid = channel?.GetAid() ?? string.Empty,
            umid = channel?.GetUmid() ?? string.Empty,
            idfa = channel?.GetIdfa() ?? string.Empty,
            ids = ParseIds(channel?.GetIds()),
            hash = channel?.GetHash() ?? string.Empty,
        };

        // the cash-out coin blocks are asked for only with that feature, which this game does not have
        var fields = new List<string> { "invite_wakeup", "invite", "redeem_spec_coin_history" };
        if (extraFields is not null)
        {
            fields.AddRange(extraFields);
        }

        data.extra_fields = fields;
        // The settings are asked for here only over WSS; otherwise LoginObsoleteConfig fetches
        // them from an address in the reply.
        if (WSNetMgr.Instance.IsWss)
        {
            data.game_settings = true;
            data.game_settings_info = new GameSettingsReqInfo { hash = string.Empty, zip = true };
            LoginWssConfig.FillRequest(data);
        }
    }

    /// <summary>
    /// Keeps the request's ids from being null: a blank text, a text that parses to null and a text
    /// that does not parse as the map each give an empty one, and only the last is logged.
    /// </summary>
    private static Dictionary<string, string> ParseIds(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }

        try
        {
            return JsonUtil.FromJson<Dictionary<string, string>>(text) ?? new Dictionary<string, string>(StringComparer.Ordinal);
        }
        catch (System.Text.Json.JsonException ex)
        {
            LogUtil.LogError(Tag + "the channel's device ids are not a map of texts: " + ex.Message);
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
