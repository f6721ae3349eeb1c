/*
 * Takes payouts from the balances in the players table, keeps them in redeems and lists the coin
 * payouts back. The three redeem methods share one path: check the request with Refusal, build a
 * Payout, then call Pay, which charges the balance and inserts the row in one write transaction.
 * CreditToUsd stands apart, as it moves value between two columns of one player and writes no
 * redeems row. Gift prices come from the fixed Catalogue, not from the request. Handlers that
 * touch the store need a session whose uid is set.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>
/// Payouts: <c>C2S_redeem_spec_coin</c> (a cash-out coin), <c>C2S_redeem_cash</c> (the cash balance) and
/// <c>C2S_redeem</c> (a gift card of the list), each taking its part of the price from the stored balance and
/// keeping the payout in one transaction; <c>C2S_gift_list</c> and <c>C2S_redeem_history</c> answer from what is
/// offered and kept. A payout the balance does not cover, to no address, or of nothing, is refused and changes nothing.
/// </summary>
internal static class RedeemHandler
{
    public const string NotEnough = BalanceHandler.NotEnough;
    public const string NoAddress = "no address";
    public const string NoAmount = "no amount";
    public const string UnknownCoin = "unknown coin";
    public const string UnknownGift = "unknown gift";

    /// <summary>The country whose gift list is the only one offered here; others get an empty list.</summary>
    public const string GiftCountry = "US";

    /// <summary>
    /// An address over this length is refused by Refusal, while a text over MaxTextLength is only
    /// cut by Text.
    /// </summary>
    private const int MaxAddressLength = 254;
    private const int MaxTextLength = 64;

    // the gift cards on offer: provider, then (id, currency, type, credit price, face value, days valid)
    private static readonly (string Provider, (int Id, string Currency, string Type, int Credit, double Amount, int Expire)[] Gifts)[] Catalogue =
    [
        ("Amazon", [(101, "USD", "amazon", 5000, 5, 365), (102, "USD", "amazon", 10000, 10, 365)]),
        ("Google Play", [(201, "USD", "google_play", 5000, 5, 365), (202, "USD", "google_play", 10000, 10, 365)]),
    ];

    public static void Register(HandlerRegistry registry)
    {
        registry.On<C2S_gift_list, S2C_gift_list>(static (request, _) => GiftList(request.data?.country));
        registry.On<C2S_redeem_spec_coin, S2C_redeem_spec_coin>(RedeemSpecCoin);
        registry.On<C2S_redeem_cash, S2C_redeem_cash>(RedeemCash);
        registry.On<C2S_redeem, S2C_redeem>(RedeemGift);
        registry.On<C2S_redeem_history, S2C_redeem_history>(History);
        registry.On<C2S_credit2USD, S2C_credit2USD>(CreditToUsd);
    }

    /// <summary>The provider of a gift of the catalogue; empty for an unknown id.</summary>
    public static string ProviderOf(int id) =>
        Catalogue.FirstOrDefault(group => group.Gifts.Any(g => g.Id == id)).Provider ?? string.Empty;

    /// <summary>The type of a gift of the catalogue; empty for an unknown id.</summary>
    public static string TypeOf(int id) =>
        Catalogue.SelectMany(static group => group.Gifts).FirstOrDefault(g => g.Id == id).Type ?? string.Empty;

    // whole exchange steps only: the credits go and their cash comes in one transaction
    private static S2C_credit2USD CreditToUsd(C2S_credit2USD request, RequestContext context)
    {
        var credit = request.data?.credit ?? 0;
        var rate = ServerConfig.CreditExchangeRate;
        // A missing body counts as 0 credits and stops here too. If the rate were 1000, 2500 would
        // be refused for its remainder of 500, and 3000 would give 3 dollars.
        if (credit <= 0 || credit % rate != 0)
        {
            return new S2C_credit2USD { err = NoAmount };
        }

        // one step is one dollar; the client shows it in its currency
        var usd = credit / rate;
        var uid = context.Session.Uid!;
        var after = context.Players.Database.Write((db, tx) =>
        {
            using var update = db.CreateCommand();
            update.Transaction = tx;
            // The balance test sits in the same statement as the subtraction, so no other write
            // can come between them. RETURNING gives usd as it stands after the update.
            update.CommandText = "UPDATE players SET credit = credit - $credit, usd = usd + $usd WHERE uid = $uid AND credit >= $credit RETURNING usd;";
            update.Parameters.AddWithValue("$credit", credit);
            update.Parameters.AddWithValue("$usd", usd);
            update.Parameters.AddWithValue("$uid", uid);
            // With no matching row ExecuteScalar gives null, which ends as NotEnough. The test
            // also relies on usd being read as a double, since a boxed integer would not match.
            return update.ExecuteScalar() is double balance ? balance : (double?)null;
        });
        return after is { } balance
            ? new S2C_credit2USD { data = new S2C_credit2USD_data { USD = balance } }
            : new S2C_credit2USD { err = NotEnough };
    }

    /// <summary>
    /// The country is compared exactly, so "us" or null gets an empty list rather than an err.
    /// </summary>
    public static S2C_gift_list GiftList(string? country)
    {
        var groups = new List<DiamondTypeCardData>();
        if (string.Equals(country, GiftCountry, StringComparison.Ordinal))
        {
            foreach (var (provider, gifts) in Catalogue)
            {
                groups.Add(new DiamondTypeCardData
                {
                    provider = provider,
                    gifts = [.. gifts.Select(static g => new GiftsData { id = g.Id, currency = g.Currency, type = g.Type, credit = g.Credit, amount = g.Amount, expire = g.Expire })],
                });
            }
        }

        return new S2C_gift_list { data = new S2C_gift_list_data { gift_list = groups } };
    }

    private static S2C_redeem_spec_coin RedeemSpecCoin(C2S_redeem_spec_coin request, RequestContext context)
    {
        var data = request.data;
        // This switch is what keeps request text out of the SQL that Pay builds: a type only
        // selects one of three fixed column names. The match is case-sensitive, so "PP" gives
        // spec_pp, while "pp" gives null and is refused as UnknownCoin.
        var column = data?.type switch { "PP" => "spec_pp", "GP" => "spec_gp", "AWS" => "spec_aws", _ => null };
        // The null test on data must come first: a missing body also leaves column null and would
        // otherwise be reported as an unknown coin.
        var refusal = data is null ? NoAmount
            : column is null ? UnknownCoin
            : Refusal(data.amount, data.redeem_email);
        if (refusal is not null)
        {
            return new S2C_redeem_spec_coin { err = refusal };
        }

        // the float as the client wrote it, not its binary neighbour
        var amount = (double)(decimal)data!.amount;
        // The kind keeps the type's capitals ("spec_PP", unlike the column spec_pp), and History
        // builds the same string to find the row, so change both together. Going through decimal,
        // a float of 0.1 is kept as 0.1 and not as 0.10000000149.
        var payout = new Payout("spec_" + data.type, amount, amount, Text(data.country), "USD", data.item_id, data.redeem_email!);
        return Pay(context, column!, amount, payout) ? new S2C_redeem_spec_coin { data = new() } : new S2C_redeem_spec_coin { err = NotEnough };
    }

    private static S2C_redeem_cash RedeemCash(C2S_redeem_cash request, RequestContext context)
    {
        var data = request.data;
        var refusal = data is null ? NoAmount : Refusal(data.amount, data.redeem_email);
        if (refusal is not null)
        {
            return new S2C_redeem_cash { err = refusal };
        }

        // Cash is charged and paid one to one, so coins and amount are equal, and the item id is 0
        // because no item is involved.
        var payout = new Payout("cash", data!.amount, data.amount, Text(data.country), "USD", 0, data.redeem_email!);
        return Pay(context, "usd", data.amount, payout) ? new S2C_redeem_cash() : new S2C_redeem_cash { err = NotEnough };
    }

    // the server's part of a gift's price is its face value in credits; the client charges the rest
    private static S2C_redeem RedeemGift(C2S_redeem request, RequestContext context)
    {
        var data = request.data;
        // A missing body and an id outside the catalogue both end as UnknownGift.
        var gift = data is null ? null : FindGift(data.id);
        if (gift is not { } found)
        {
            return new S2C_redeem { err = UnknownGift };
        }

        // The amount checked here is the catalogue's, positive for each gift listed, so in
        // practice only the address can be refused.
        if (Refusal(found.Amount, data!.redeem_email) is { } refusal)
        {
            return new S2C_redeem { err = refusal };
        }

        // Gift 101 has a face value of 5, so 5 credits are charged here, not its listed 5000.
        // Rounding down matters only for a fractional face value: 7.5 would charge 7.
        var credits = Math.Floor(found.Amount);
        var payout = new Payout("gift", credits, found.Amount, GiftCountry, found.Currency, found.Id, data.redeem_email!);
        return Pay(context, "credit", credits, payout) ? new S2C_redeem { data = new() } : new S2C_redeem { err = NotEnough };
    }

    private static S2C_redeem_history History(C2S_redeem_history request, RequestContext context)
    {
        // The type is not checked against the known coins: one that was never paid out simply
        // gives an empty list. Cash and gift payouts cannot appear, as their kinds lack the
        // "spec_" prefix.
        var type = string.IsNullOrEmpty(request.data?.type) ? "PP" : request.data!.type!;
        var records = context.Players.Database.Read(db =>
        {
            using var read = db.CreateCommand();
            read.CommandText = "SELECT time, status, coins, amount, country, currency FROM redeems WHERE uid = $uid AND kind = $kind ORDER BY seq;";
            read.Parameters.AddWithValue("$uid", context.Session.Uid!);
            read.Parameters.AddWithValue("$kind", "spec_" + type);
            using var reader = read.ExecuteReader();
            var list = new List<SpecCoinRecordData>();
            while (reader.Read())
            {
                // Columns are read by position, so these indexes must follow the order of the
                // SELECT list. The time is clamped because a plain cast of a larger number to int
                // would wrap round.
                list.Add(new SpecCoinRecordData
                {
                    time = (int)Math.Clamp(reader.GetInt64(0), int.MinValue, int.MaxValue),
                    status = reader.GetInt32(1),
                    coins = (float)reader.GetDouble(2),
                    amount = reader.GetDouble(3),
                    country = reader.GetString(4),
                    currency = reader.GetString(5),
                });
            }

            return list;
        });
        // The type sent back is the one used for the search, so a request without a type is
        // answered with "PP".
        return new S2C_redeem_history { data = new S2C_redeem_history_data { type = type, records = records } };
    }

    /// <summary>
    /// Gives the err text of the first rule broken, amount before address, or null when the payout
    /// may go on.
    /// </summary>
    private static string? Refusal(double amount, string? address)
    {
        // NaN needs the IsFinite test, because NaN <= 0 is false and would slip past the second
        // one.
        if (!double.IsFinite(amount) || amount <= 0)
        {
            return NoAmount;
        }

        // Only the form is looked at: 254 characters with an "@" among them pass, 255 do not.
        return string.IsNullOrWhiteSpace(address) || address.Length > MaxAddressLength || !address.Contains('@', StringComparison.Ordinal)
            ? NoAddress
            : null;
    }

    /// <summary>
    /// Gives a nullable tuple so that an unknown id can be told from a gift. The first match wins,
    /// so ids must stay unique across providers.
    /// </summary>
    private static (int Id, string Currency, double Amount)? FindGift(int id)
    {
        foreach (var (_, gifts) in Catalogue)
        {
            foreach (var gift in gifts)
            {
                if (gift.Id == id)
                {
                    return (gift.Id, gift.Currency, gift.Amount);
                }
            }
        }

        return null;
    }

    private static string Text(string? text) => string.IsNullOrEmpty(text) ? string.Empty : text.Length > MaxTextLength ? text[..MaxTextLength] : text;

    // the balance and the payout change together or not at all
    private static bool Pay(RequestContext context, string column, double charge, Payout payout)
    {
        var uid = context.Session.Uid!;
        var now = context.NowSeconds;
        var paid = context.Players.Database.Write((db, tx) =>
        {
            using var update = db.CreateCommand();
            update.Transaction = tx;

            // column is one of this file's names, never outside text
            update.CommandText = $"UPDATE players SET {column} = {column} - $charge WHERE uid = $uid AND {column} - $charge >= 0;";
            update.Parameters.AddWithValue("$charge", charge);
            update.Parameters.AddWithValue("$uid", uid);
            // No row changes when the uid is missing or the balance is too small, and the method
            // leaves before a payout is written. A balance of 10 covers a charge of 10, as 0 is
            // still allowed, but not one of 10.5.
            if (update.ExecuteNonQuery() != 1)
            {
                return false;
            }

            using var insert = db.CreateCommand();
            insert.Transaction = tx;
            // A new row starts with status 0, which History reads back as it is.
            insert.CommandText =
                "INSERT INTO redeems (uid, kind, time, status, coins, amount, country, currency, item_id, email) " +
                "VALUES ($uid, $kind, $time, 0, $coins, $amount, $country, $currency, $item, $email);";
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$kind", payout.Kind);
            insert.Parameters.AddWithValue("$time", now);
            insert.Parameters.AddWithValue("$coins", payout.Coins);
            insert.Parameters.AddWithValue("$amount", payout.Amount);
            insert.Parameters.AddWithValue("$country", payout.Country);
            insert.Parameters.AddWithValue("$currency", payout.Currency);
            insert.Parameters.AddWithValue("$item", payout.ItemId);
            insert.Parameters.AddWithValue("$email", payout.Email);
            insert.ExecuteNonQuery();
            return true;
        });
        if (!paid)
        {
            context.Log.LogInformation("[LocalServer]socket {Socket}: payout of {Kind} refused, the balance does not cover it", context.Session.Number, payout.Kind);
        }

        return paid;
    }

    /// <summary>
    /// Coins is what left the balance and Amount what is paid out; they differ only for a gift with
    /// a fractional face value. Pay takes its charge as a separate argument, so callers must pass
    /// the same number there as in Coins.
    /// </summary>
    private sealed record Payout(string Kind, double Coins, double Amount, string Country, string Currency, int ItemId, string Email);
}
