/*
 * Turns a player's rows in the redeems table into the record lists sent to the client, one list
 * for gift cards and one for cash. Both public methods go through Read, which runs the same query
 * with a different kind and hands each row to the caller's mapping function. The mappers pick
 * columns by position, so they depend on the column order of that query.
 */
using FruitMerge.Client.Net.Protocol;
using FruitMerge.LocalServer.Storage;

namespace FruitMerge.LocalServer.Handlers;

/// <summary>A player's past gift-card and cash payouts, newest first, as the account information's "gifts" and "redeem_cashes".</summary>
internal static class RedeemRecords
{
    public static List<GiftRecordData> Gifts(PlayerStore players, string uid) =>
        Read(players, uid, "gift", static (reader, currency) =>
        {
            // Column 5 is read once because the id, the provider and the type all come from it.
            var itemId = reader.GetInt32(5);
            return new GiftRecordData
            {
                id = itemId.ToString(System.Globalization.CultureInfo.InvariantCulture),
                time = Time(reader.GetInt64(0)),
                status = reader.GetInt32(1),
                credit = (int)reader.GetDouble(2),
                amount = reader.GetDouble(3),
                country = reader.GetString(4),
                provider = RedeemHandler.ProviderOf(itemId),
                type = RedeemHandler.TypeOf(itemId),
                currency = currency,
            };
        });

    public static List<CashRecordData> Cashes(PlayerStore players, string uid) =>
        Read(players, uid, "cash", static (reader, currency) => new CashRecordData
        {
            time = Time(reader.GetInt64(0)),
            status = reader.GetInt32(1),
            USD = reader.GetDouble(2),
            amount = reader.GetDouble(3),
            country = reader.GetString(4),
            currency = currency,
        });

    /// <summary>
    /// The client's field is an int, so seconds past 2147483647 stay at that value instead of
    /// wrapping to a negative time.
    /// </summary>
    private static int Time(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);

    private static List<T> Read<T>(PlayerStore players, string uid, string kind, Func<Microsoft.Data.Sqlite.SqliteDataReader, string, T> make) =>
        players.Database.Read(db =>
        {
            using var read = db.CreateCommand();
            // The order of columns is a contract with both mappers: 0 time, 1 status, 2 coins, 3
            // amount, 4 country, 5 item_id, 6 currency. Column 2 becomes credit for a gift but USD
            // for cash.
            read.CommandText = "SELECT time, status, coins, amount, country, item_id, currency FROM redeems WHERE uid = $uid AND kind = $kind ORDER BY seq DESC;";
            read.Parameters.AddWithValue("$uid", uid);
            read.Parameters.AddWithValue("$kind", kind);
            using var reader = read.ExecuteReader();
            var list = new List<T>();
            while (reader.Read())
            {
                list.Add(make(reader, reader.GetString(6)));
            }

            return list;
        });
}
