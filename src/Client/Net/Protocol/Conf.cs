using System.Text.Json.Nodes;

namespace FruitMerge.Client.Net.Protocol;

/// <summary>The server configuration delivered with the login reply.</summary>
public sealed class Conf
{
    public ConfDailyCheckIn? daily_check_in;

    public ShareLinks? share_links;

    public RedeemCash? redeem_cash;

    public ConfigInvite? invite;

    /// <summary>Advert settings, kept as they came.</summary>
    public JsonNode? ads;

    public ConfClient? client;

    public List<RaffleReward>? reward;

    public List<RaffleTicket>? shop;

    public int daily_free;

    public float sale_rate;

    public float sale_max;

    public int ad_cnt;

    public int ad_wait_time;

    public PayPalTrialConf? paypal_trial;

    public SpecCoins? spec_coins;

    public ModulesConf? modules_conf;

    public List<AppPromoTask>? app_promo_tasks;
}
