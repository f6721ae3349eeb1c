using System.Text.Json;
using FruitMerge.Client.Data;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// <c>C2S_reg_login</c>: finds the player by the identity the request sends (or makes a new one), counts the login
/// and answers with the whole account: ids, counts, balances, profile, records, the configuration and the info
/// blocks asked for. The socket is this player's from then on.
/// </summary>
internal static class LoginHandler
{
    public const string NoLoginData = "no login data";

    public static void Register(HandlerRegistry registry) =>
        registry.On<C2S_reg_login, S2C_reg_login>(Login, requiresLogin: false);

    private static S2C_reg_login Login(C2S_reg_login request, RequestContext context)
    {
        var asked = request.data;
        if (asked is null)
        {
            return new S2C_reg_login { err = NoLoginData };
        }

        var identity = asked.crypt_info;
        var device = FirstGiven(identity?.aid, identity?.umid, identity?.idfa);
        var tz = asked.info?.tz ?? 0;
        var player = context.Players.Login(identity?.uid, device, tz);
        context.Session.Uid = player.Uid;
        context.Log.LogDebug("[LocalServer]socket {Socket} logged in (login {Count})", context.Session.Number, player.LoginCnt);

        var balances = context.Players.Balances(player.Uid);
        var purchases = PurchaseHandler.Items(context.Players, player.Uid);
        var confKnown = string.Equals(asked.conf_hash, ServerConfig.Hash, StringComparison.Ordinal);
        return new S2C_reg_login
        {
            data = new S2C_reg_login_data
            {
                uid = player.Uid,
                login_cnt = player.LoginCnt,
                login_days = player.LoginDays,
                invite_code = player.InviteCode,
                now = (int)context.NowSeconds,
                reg_time = (int)player.RegTime,
                basic = AccountBlocks.Basic(player, balances, purchases, context.Players.CheckInState(player.Uid), context.Players.InviteClaims(player.Uid)),
                personal = AccountBlocks.Personal(context.Players, player, context.Log),
                preferences = ReadRecord<Preferences>(player.Preferences, "preferences", context) ?? new Preferences(),
                game_data = ReadRecord<GameData>(player.GameData, "game data", context) ?? new GameData(),
                gifts_credit_exchange_rate = ServerConfig.CreditExchangeRate,
                tz = tz,
                invite_wakeup = AccountBlocks.InviteWakeup(context.Players, player),
                conf_hash = ServerConfig.Hash,
                conf = confKnown ? null : ServerConfig.Conf,

                // in text mode: no newer game settings than the ones the client holds
                game_settings_info = asked.game_settings_info is { } held
                    ? new GameSettingsInfo { hash = held.hash ?? string.Empty, zip = string.Empty }
                    : null,
                extra_fields = AccountBlocks.Info(context.Players, player, context.Log, asked.extra_fields, balances, purchases),
            },
        };
    }

    private static string? FirstGiven(params string?[] ids) => ids.FirstOrDefault(id => !string.IsNullOrEmpty(id));

    // a stored record that no longer reads is logged and answered as a fresh one, so the player can still log in
    private static T? ReadRecord<T>(string? json, string what, RequestContext context)
        where T : class
    {
        if (json is null)
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json, ServerJson.Options);
        }
        catch (JsonException ex)
        {
            context.Log.LogError("[LocalServer]the stored {What} of a player do not read ({Reason}); a fresh record is sent", what, ex.Message);
            return null;
        }
    }
}
