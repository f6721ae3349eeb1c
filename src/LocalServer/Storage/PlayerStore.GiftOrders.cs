using System.Globalization;
using System.Security.Cryptography;
using FruitMerge.Client.Net.Protocol;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

/// <summary>What a gift-card order asks for: the gift kind, what it is worth and what it costs in cash-out coin.</summary>
internal sealed record GiftOrderRequest(int GiftConfId, string Type, string Currency, double Amount, double Cost, string CostType, string Email);

// gift-card orders paid in cash-out coin: one per gift kind and player, unconfirmed until the client's wait is over,
// then finished with a code
internal sealed partial class PlayerStore
{
    public const string OrderUnconfirmed = "unconfirmed";
    public const string OrderFinish = "finish";

    private const string CodeAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const string OrderColumns = "id, type, currency, amount, cost, cost_type, state, gift_conf_id, gift_code, create_time";

    /// <summary>
    /// Takes the cost from the AWS balance and stores the order, in one transaction. Null with the reason when the
    /// player has an order of this kind already or the balance does not cover the cost; then nothing changes.
    /// </summary>
    public (GiftOrderData? Order, float Balance, string? Refusal) CreateGiftOrder(string uid, GiftOrderRequest request, string alreadyOrdered, string notEnough)
    {
        var now = Now();
        return Database.Write<(GiftOrderData?, float, string?)>((db, tx) =>
        {
            using (var existing = Command(db, tx, "SELECT COUNT(*) FROM gift_orders WHERE uid = $uid AND gift_conf_id = $conf;"))
            {
                existing.Parameters.AddWithValue("$uid", uid);
                existing.Parameters.AddWithValue("$conf", request.GiftConfId);
                if (Convert.ToInt64(existing.ExecuteScalar(), CultureInfo.InvariantCulture) > 0)
                {
                    return (null, 0f, alreadyOrdered);
                }
            }

            using (var charge = Command(db, tx, "UPDATE players SET spec_aws = spec_aws - $cost WHERE uid = $uid AND spec_aws - $cost >= -0.000001;"))
            {
                charge.Parameters.AddWithValue("$cost", request.Cost);
                charge.Parameters.AddWithValue("$uid", uid);
                if (charge.ExecuteNonQuery() != 1)
                {
                    return (null, 0f, notEnough);
                }
            }

            using var insert = Command(db, tx,
                "INSERT INTO gift_orders (uid, gift_conf_id, type, currency, amount, cost, cost_type, email, state, gift_code, create_time) " +
                "VALUES ($uid, $conf, $type, $currency, $amount, $cost, $costType, $email, $state, '', $now) RETURNING id;");
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$conf", request.GiftConfId);
            insert.Parameters.AddWithValue("$type", request.Type);
            insert.Parameters.AddWithValue("$currency", request.Currency);
            insert.Parameters.AddWithValue("$amount", request.Amount);
            insert.Parameters.AddWithValue("$cost", request.Cost);
            insert.Parameters.AddWithValue("$costType", request.CostType);
            insert.Parameters.AddWithValue("$email", request.Email);
            insert.Parameters.AddWithValue("$state", OrderUnconfirmed);
            insert.Parameters.AddWithValue("$now", now);
            var id = Convert.ToInt32(insert.ExecuteScalar(), CultureInfo.InvariantCulture);
            return (ReadOrder(db, tx, uid, id), ReadBalances(db, tx, uid).SpecAws, null);
        });
    }

    /// <summary>The player's orders, oldest first.</summary>
    public List<GiftOrderData> GiftOrders(string uid) => Database.Read(db =>
    {
        using var read = Command(db, null, $"SELECT {OrderColumns} FROM gift_orders WHERE uid = $uid ORDER BY id;");
        read.Parameters.AddWithValue("$uid", uid);
        using var reader = read.ExecuteReader();
        var list = new List<GiftOrderData>();
        while (reader.Read())
        {
            list.Add(OrderOf(reader));
        }

        return list;
    });

    /// <summary>
    /// The client's wait is over: an unconfirmed order of this player gets its code and is finished. Gives the order
    /// and whether its code is new; null for an order that is not the player's.
    /// </summary>
    public (GiftOrderData Order, bool Delivered)? ConfirmGiftOrder(string uid, int id) => Database.Write<(GiftOrderData, bool)?>((db, tx) =>
    {
        if (ReadOrder(db, tx, uid, id) is not { } order)
        {
            return null;
        }

        if (!string.Equals(order.state, OrderUnconfirmed, StringComparison.Ordinal))
        {
            return (order, false);
        }

        using var update = Command(db, tx, "UPDATE gift_orders SET state = $state, gift_code = $code WHERE uid = $uid AND id = $id;");
        update.Parameters.AddWithValue("$state", OrderFinish);
        update.Parameters.AddWithValue("$code", NewGiftCode());
        update.Parameters.AddWithValue("$uid", uid);
        update.Parameters.AddWithValue("$id", id);
        update.ExecuteNonQuery();
        return (ReadOrder(db, tx, uid, id)!, true);
    });

    private static GiftOrderData? ReadOrder(SqliteConnection db, SqliteTransaction? tx, string uid, int id)
    {
        using var read = Command(db, tx, $"SELECT {OrderColumns} FROM gift_orders WHERE uid = $uid AND id = $id;");
        read.Parameters.AddWithValue("$uid", uid);
        read.Parameters.AddWithValue("$id", id);
        using var reader = read.ExecuteReader();
        return reader.Read() ? OrderOf(reader) : null;
    }

    private static GiftOrderData OrderOf(SqliteDataReader reader) => new()
    {
        id = reader.GetInt32(0),
        type = reader.GetString(1),
        currency = reader.GetString(2),
        amount = (float)reader.GetDouble(3),
        cost = (float)reader.GetDouble(4),
        cost_type = reader.GetString(5),
        state = reader.GetString(6),
        gift_conf_id = reader.GetInt32(7),
        gift_code = reader.GetString(8),
        create_time = reader.GetInt64(9).ToString(CultureInfo.InvariantCulture),
    };

    // four groups of four, from an alphabet without look-alike letters and digits
    private static string NewGiftCode()
    {
        var chars = new char[19];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = i % 5 == 4 ? '-' : CodeAlphabet[RandomNumberGenerator.GetInt32(CodeAlphabet.Length)];
        }

        return new string(chars);
    }
}
