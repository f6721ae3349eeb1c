/*
 * Holds the one operation configuration of the process and a short fingerprint of it. Both are
 * computed once, when the class is first used, and the fingerprint is taken from the serialized
 * configuration, so changing a value in Build also changes the hash. A client holding the old hash
 * then no longer matches.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// The operation configuration the login hands out, and its hash: a client that reports the same hash gets none
/// (it has it cached). Features tune their own parts here as they come.
/// </summary>
internal static class ServerConfig
{
    /// <summary>
    /// Must stay above Hash: static initializers run from top to bottom, and Hash serializes this
    /// value. With the two swapped, Hash would be computed from null and would stay the same
    /// whatever Build returns.
    /// </summary>
    public static Conf Conf { get; } = Build();

    /// <summary>The first 32 hex digits of the SHA-256 of the configuration's JSON text.</summary>
    public static string Hash { get; } = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Conf, ServerJson.Options))))[..32];

    /// <summary>Credits one exchange of credits for cash costs.</summary>
    public const double CreditExchangeRate = 1000;

    /// <summary>
    /// Some values here have to agree with each other. The check-in has 7 days and 7 awards, and
    /// the four raffle probabilities add up to 1 (0.05 + 0.13 + 0.27 + 0.55), so changing one means
    /// adjusting another. Ticket prices fall with the size of the pack: 100 each for one, 90 each
    /// for five (450 / 5), 80 each for ten (800 / 10). The diamond rate comes from
    /// CreditExchangeRate, so the advertised rate and that constant cannot drift apart.
    /// </summary>
    private static Conf Build() => new()
    {
        daily_check_in = new ConfDailyCheckIn
        {
            days = 7,
            awards = [.. new[] { 10, 20, 30, 40, 50, 60, 100 }.Select(credit => new DailyCheckInAward { credit = credit })],
        },
        share_links = new ShareLinks { more = "https://fruitmerge.example/invite/", whatsapp = "https://fruitmerge.example/invite/" },
        redeem_cash = new RedeemCash
        {
            country = "US",
            currency = "$",
            currency_code = "USD",
            diamond_rate = CreditExchangeRate,
            USD_rate = 1,
            min_amount = 5,
            max_amount = 100,
        },
        invite = new ConfigInvite { credit = 100, USD = 0.5, invited_credit = 50 },
        client = new ConfClient { task_center = new TaskCenter() },
        reward =
        [
            new RaffleReward { number = 1, type = 3, value = 50, probability = 0.05f },
            new RaffleReward { number = 2, type = 3, value = 10, probability = 0.13f },
            new RaffleReward { number = 3, type = 2, value = 500, probability = 0.27f },
            new RaffleReward { number = 4, type = 2, value = 100, probability = 0.55f },
        ],
        shop =
        [
            new RaffleTicket { price = 100, tickets = 1 },
            new RaffleTicket { price = 450, tickets = 5 },
            new RaffleTicket { price = 800, tickets = 10 },
        ],
        daily_free = 1,
        sale_rate = 0.1f,
        sale_max = 0.3f,
        ad_cnt = 3,
        ad_wait_time = 30,
        paypal_trial = new PayPalTrialConf
        {
            ads_cooldown_time = 300,
            ads_daily_limit = 10,
            ads_cooling_time_threshold = 0.25f,
            ads_reduce_time = 0.5f,
            first_redeem_usd = 5,
            require_friends_count = 3,
            require_online_time = 2,
        },
        spec_coins = new SpecCoins
        {
            PP = new SpecCoins_PP { switch_limit = 1, switch_max = 100, day_limit = 1, switch_pre = new SpecCoins_Switchpre { friends = 3 }, each_coins = 1 },
        },
        modules_conf = new ModulesConf(),
        app_promo_tasks = [],
    };
}
