/*
 * Runs one shared raffle pool on SQLite: tickets fill it, a full pool gets a reveal time, and the
 * draw happens lazily, in the first state, purchase or free-ticket call at or after that time.
 * Those three entry points start with SettleDraw, which yields the running pool, then use
 * ReadRafflePlayer to bring the player's row into that pool. The two that add tickets end with
 * ScheduleWhenFull. Claiming and reading the history settle nothing; they work on what an earlier
 * draw stored. Pool state is the raffle_pool row with id 1, where a reveal time of 0 means tickets
 * can still be added.
 */
using FruitMerge.Client.Net.Protocol;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

/// <summary>What the raffle runs on: the shop, the prizes in order of place, the free and video tickets, the pool's size.</summary>
public sealed record RaffleSettings(
    IReadOnlyList<RaffleTicket> Shop,
    IReadOnlyList<RaffleReward> Prizes,
    int DailyFree,
    double SaleRate,
    double SaleMax,
    int AdCount,
    int AdWaitMinutes,
    int PoolTickets,
    int RevealDelaySeconds);

// the raffle: one shared pool filled with tickets; a full pool is drawn at its reveal time and the next pool starts
internal sealed partial class PlayerStore
{
    /// <summary>
    /// RaffleBuy, RaffleFreeTicket and RaffleClaim return one of these texts as an ordinary result
    /// when they refuse; null means success.
    /// </summary>
    public const string RaffleDrawScheduled = "draw scheduled";
    public const string RaffleUnknownOffer = "unknown offer";
    public const string RaffleNotEnough = "not enough balance";
    public const string RaffleNoFreeTicket = "no free ticket";
    public const string RaffleNothingToClaim = "nothing to claim";

    /// <summary>The player's state in the running pool, after drawing a pool whose reveal time has come.</summary>
    public S2C_common_raffle_extra_info_data RaffleState(string uid, RaffleSettings settings) => Database.Write((db, tx) =>
    {
        var now = Now();
        // Runs before the player is read, because the row must be matched against the pool that is
        // current after a draw. This, and the row ReadRafflePlayer may insert or reset, is why a
        // state query needs a write.
        var pool = SettleDraw(db, tx, settings, now);
        var me = ReadRafflePlayer(db, tx, uid, pool.Number);
        var filled = Scalar(db, tx, "SELECT COALESCE(SUM(tickets), 0) FROM raffle_players WHERE pool = $pool;", ("$pool", pool.Number));
        var today = now / SecondsADay;
        var prizes = settings.Prizes;
        // Each place that has a prize shows the same figure, the player's share of the tickets: 5
        // of 20 gives 0.25. An empty pool or a place beyond the prize list gives 0, which also
        // avoids dividing by zero.
        double Chance(int place) => filled <= 0 || place >= prizes.Count ? 0 : Math.Min(1.0, (double)me.Tickets / filled);
        return new S2C_common_raffle_extra_info_data
        {
            ticket = me.Tickets,
            rank = me.Rank,
            progress = settings.PoolTickets <= 0 ? 0 : Math.Min(1.0, (double)filled / settings.PoolTickets),
            is_free = me.FreeDay == today ? 0 : 1,
            reveal_time = pool.RevealTime,
            now = now,
            last_reward = me.Unclaimed,
            credit = me.PrizeType == 2 ? me.Prize : 0,
            USDs = me.PrizeType == 2 ? 0 : me.Prize,
            reward_type = me.PrizeType,
            probability = new Probability { reward1 = (float)Chance(0), reward2 = (float)Chance(1), reward3 = (float)Chance(2) },
            last_ad_buy_time = (int)me.LastAdTime,
            ad_lefts = Math.Max(0, settings.AdCount - (me.AdDay == today ? me.AdUsed : 0)),
            cur_buy_cnt0 = me.Buys[0],
            cur_buy_cnt1 = me.Buys[1],
            cur_buy_cnt2 = me.Buys[2],
        };
    });

    /// <summary>Buys offer <paramref name="offer"/> at its discounted price; the refusal, or null when bought.</summary>
    public string? RaffleBuy(string uid, int offer, RaffleSettings settings) => Database.Write<string?>((db, tx) =>
    {
        var now = Now();
        var pool = SettleDraw(db, tx, settings, now);
        // The purchase counters exist only as buy0, buy1 and buy2, so an offer above 2 is refused
        // even if the shop lists more. This check also bounds the number that is put into the
        // column name below.
        if (offer < 0 || offer >= settings.Shop.Count || offer > 2)
        {
            return RaffleUnknownOffer;
        }

        // Still nonzero after settling means the pool is full and waits for its reveal. Refusing
        // here keeps the ticket shares fixed until the draw.
        if (pool.RevealTime != 0)
        {
            return RaffleDrawScheduled;
        }

        var me = ReadRafflePlayer(db, tx, uid, pool.Number);
        var item = settings.Shop[offer];
        // The discount grows with each purchase of this offer in the current pool, up to SaleMax.
        // With a rate of 0.1, a maximum of 0.5 and a price of 50, three earlier purchases give 0.3
        // and a price of 35; eight give the capped 0.5 and 25. Rounding as decimal removes binary
        // noise that Ceiling could otherwise turn into one credit more.
        var discount = Math.Min(settings.SaleMax, settings.SaleRate * me.Buys[offer]);
        var price = (long)Math.Ceiling((1m - Math.Round((decimal)discount, 6)) * item.price);
        // Balance check and payment are one statement: no row changes when the credit is too low
        // or the player is missing, and both end as the same refusal.
        if (Execute(db, tx, "UPDATE players SET credit = credit - $price WHERE uid = $uid AND credit >= $price;", ("$price", price), ("$uid", uid)) != 1)
        {
            return RaffleNotEnough;
        }

        // Relies on ReadRafflePlayer having created the row and moved it to this pool; otherwise
        // the update would hit no row or add to old tickets.
        Execute(db, tx, $"UPDATE raffle_players SET tickets = tickets + $n, buy{offer} = buy{offer} + 1 WHERE uid = $uid;", ("$n", item.tickets), ("$uid", uid));
        ScheduleWhenFull(db, tx, settings, pool.Number, now);
        return null;
    });

    /// <summary>The daily free ticket, or with <paramref name="ad"/> one paid for by a video; the refusal, or null.</summary>
    public string? RaffleFreeTicket(string uid, bool ad, RaffleSettings settings) => Database.Write<string?>((db, tx) =>
    {
        var now = Now();
        var pool = SettleDraw(db, tx, settings, now);
        if (pool.RevealTime != 0)
        {
            return RaffleDrawScheduled;
        }

        var me = ReadRafflePlayer(db, tx, uid, pool.Number);
        var today = now / SecondsADay;
        if (ad)
        {
            // The stored count belongs to the day in ad_day, so on another day it counts as 0 and
            // the update below writes 1 with the new day.
            var used = me.AdDay == today ? me.AdUsed : 0;
            // The wait runs from the last video even across a change of day, since last_ad_time is
            // not reset. With a last video at 1000 and 10 minutes to wait, the next is accepted
            // from 1600.
            if (used >= settings.AdCount || now < me.LastAdTime + (settings.AdWaitMinutes * 60L))
            {
                return RaffleNoFreeTicket;
            }

            Execute(db, tx, "UPDATE raffle_players SET tickets = tickets + 1, ad_day = $today, ad_used = $used, last_ad_time = $now WHERE uid = $uid;",
                ("$today", today), ("$used", used + 1), ("$now", now), ("$uid", uid));
        }
        else
        {
            if (me.FreeDay == today)
            {
                return RaffleNoFreeTicket;
            }

            Execute(db, tx, "UPDATE raffle_players SET tickets = tickets + $n, free_day = $today WHERE uid = $uid;",
                ("$n", settings.DailyFree), ("$today", today), ("$uid", uid));
        }

        ScheduleWhenFull(db, tx, settings, pool.Number, now);
        return null;
    });

    /// <summary>Pays the unclaimed prize of the last draw into the balance; the refusal, or null when paid.</summary>
    public string? RaffleClaim(string uid) => Database.Write<string?>((db, tx) =>
    {
        // Needs no pool number: moving a row to a new pool leaves its prize columns alone, so a
        // prize can be claimed while later pools run.
        using var read = Command(db, tx, "SELECT prize_type, prize FROM raffle_players WHERE uid = $uid AND unclaimed = 1;");
        read.Parameters.AddWithValue("$uid", uid);
        int type, prize;
        // The reader is closed at the end of this block, before the updates run on the same
        // connection.
        using (var reader = read.ExecuteReader())
        {
            if (!reader.Read())
            {
                return RaffleNothingToClaim;
            }

            (type, prize) = (reader.GetInt32(0), reader.GetInt32(1));
        }

        var column = type == 2 ? "credit" : "usd";
        Execute(db, tx, $"UPDATE players SET {column} = {column} + $prize WHERE uid = $uid;", ("$prize", prize), ("$uid", uid));
        // Clearing the flag in the same transaction as the payment makes a second claim find
        // nothing. The rank goes back to 0 with it.
        Execute(db, tx, "UPDATE raffle_players SET unclaimed = 0, rank = 0 WHERE uid = $uid;", ("$uid", uid));
        return null;
    });

    /// <summary>The past draws, oldest first, each with its first-place winner.</summary>
    public List<HistoryInfo> RaffleHistory() => Database.Read(db =>
    {
        // A pool that is due but not yet settled is absent here until one of the settling calls
        // draws it.
        using var read = Command(db, null, "SELECT number, uid, revealed_time, tickets, prize FROM raffle_history ORDER BY number;");
        using var reader = read.ExecuteReader();
        var list = new List<HistoryInfo>();
        while (reader.Read())
        {
            var winner = reader.GetString(1);
            list.Add(new HistoryInfo
            {
                NO = reader.GetInt32(0),
                name = RaffleWinnerName(winner),
                icon = string.Empty,
                country = "US",
                revealed_time = (int)reader.GetInt64(2),
                ticket = reader.GetInt32(3),
                price = reader.GetInt32(4),
            });
        }

        return list;
    });

    /// <summary>Only the id's end is shown to other players.</summary>
    public static string RaffleWinnerName(string uid) => "Player " + (uid.Length > 4 ? uid[^4..] : uid);

    // a pool whose reveal time has come: winners drawn by their tickets, the prizes kept to claim, the next pool begun
    private static (long Number, long RevealTime) SettleDraw(SqliteConnection db, SqliteTransaction tx, RaffleSettings settings, long now)
    {
        var pool = ReadPool(db, tx);
        if (pool.RevealTime == 0 || now < pool.RevealTime)
        {
            return pool;
        }

        // Loaded in full first, since the loop removes winners from the list and updates the table
        // being read.
        var holders = new List<(string Uid, int Tickets)>();
        using (var read = Command(db, tx, "SELECT uid, tickets FROM raffle_players WHERE pool = $pool AND tickets > 0 ORDER BY uid;"))
        {
            read.Parameters.AddWithValue("$pool", pool.Number);
            using var reader = read.ExecuteReader();
            while (reader.Read())
            {
                holders.Add((reader.GetString(0), reader.GetInt32(1)));
            }
        }

        // Each winner leaves the list, so a player takes at most one place per draw; with fewer
        // holders than prizes, the remaining places go to nobody.
        for (var place = 0; place < settings.Prizes.Count && holders.Count > 0; place++)
        {
            var total = holders.Sum(static h => h.Tickets);
            // The pick falls on one ticket and the walk finds its holder. With holdings of 3, 5
            // and 2 the total is 10; a pick of 7 passes the first holder, becomes 4, and lands on
            // the second. Since the pick is below the total, the walk cannot run past the end.
            var pick = Random.Shared.Next(total);
            var k = 0;
            while (pick >= holders[k].Tickets)
            {
                pick -= holders[k].Tickets;
                k++;
            }

            var (winner, tickets) = holders[k];
            holders.RemoveAt(k);
            var prize = settings.Prizes[place];
            Execute(db, tx, "UPDATE raffle_players SET rank = $rank, prize_type = $type, prize = $prize, unclaimed = 1 WHERE uid = $uid;",
                ("$rank", place + 1), ("$type", prize.type), ("$prize", prize.value), ("$uid", winner));
            if (place == 0)
            {
                Execute(db, tx, "INSERT INTO raffle_history (number, uid, revealed_time, tickets, prize) VALUES ($no, $uid, $time, $tickets, $prize);",
                    ("$no", pool.Number), ("$uid", winner), ("$time", pool.RevealTime), ("$tickets", tickets), ("$prize", prize.value));
            }
        }

        // Player rows keep the old pool number until ReadRafflePlayer next touches them; the sums
        // and the draw filter by number, so stale tickets are left out.
        Execute(db, tx, "UPDATE raffle_pool SET number = number + 1, reveal_time = 0 WHERE id = 1;");
        return (pool.Number + 1, 0);
    }

    /// <summary>
    /// Must run after tickets are added. The last purchase counts whole, so 98 of 100 plus 5 makes
    /// 103 and still schedules. Because callers refuse once a time is set, the time is not pushed
    /// back by later tickets.
    /// </summary>
    private static void ScheduleWhenFull(SqliteConnection db, SqliteTransaction tx, RaffleSettings settings, long pool, long now)
    {
        var filled = Scalar(db, tx, "SELECT COALESCE(SUM(tickets), 0) FROM raffle_players WHERE pool = $pool;", ("$pool", pool));
        if (filled >= settings.PoolTickets)
        {
            Execute(db, tx, "UPDATE raffle_pool SET reveal_time = $time WHERE id = 1;", ("$time", now + settings.RevealDelaySeconds));
        }
    }

    private static (long Number, long RevealTime) ReadPool(SqliteConnection db, SqliteTransaction tx)
    {
        using var read = Command(db, tx, "SELECT number, reveal_time FROM raffle_pool WHERE id = 1;");
        using var reader = read.ExecuteReader();
        // Without a row, the pool counts as number 1 with no draw scheduled.
        return reader.Read() ? (reader.GetInt64(0), reader.GetInt64(1)) : (1, 0);
    }

    /// <summary>
    /// FreeDay and AdDay hold day numbers, with -1 for not yet used; Buys has three entries, one
    /// per buy column; Unclaimed is 1 while a prize waits.
    /// </summary>
    private sealed record RafflePlayer(int Tickets, long FreeDay, long AdDay, int AdUsed, long LastAdTime, int[] Buys, int Rank, int PrizeType, int Prize, int Unclaimed);

    // the player's row, made on first use; tickets and buys of an earlier pool count for nothing in this one
    private static RafflePlayer ReadRafflePlayer(SqliteConnection db, SqliteTransaction tx, string uid, long pool)
    {
        Execute(db, tx,
            "INSERT OR IGNORE INTO raffle_players (uid, pool, tickets, free_day, ad_day, ad_used, last_ad_time, buy0, buy1, buy2, rank, prize_type, prize, unclaimed) " +
            "VALUES ($uid, $pool, 0, -1, -1, 0, 0, 0, 0, 0, 0, 0, 0, 0);", ("$uid", uid), ("$pool", pool));
        // Only pool-bound values are reset. The free day, the video count and its time, and the
        // prize carry over, so a new pool grants no extra free tickets and loses no prize.
        Execute(db, tx, "UPDATE raffle_players SET pool = $pool, tickets = 0, buy0 = 0, buy1 = 0, buy2 = 0 WHERE uid = $uid AND pool <> $pool;", ("$uid", uid), ("$pool", pool));
        using var read = Command(db, tx,
            "SELECT tickets, free_day, ad_day, ad_used, last_ad_time, buy0, buy1, buy2, rank, prize_type, prize, unclaimed FROM raffle_players WHERE uid = $uid;");
        read.Parameters.AddWithValue("$uid", uid);
        using var reader = read.ExecuteReader();
        reader.Read();
        return new RafflePlayer(reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt32(3), reader.GetInt64(4),
            [reader.GetInt32(5), reader.GetInt32(6), reader.GetInt32(7)], reader.GetInt32(8), reader.GetInt32(9), reader.GetInt32(10), reader.GetInt32(11));
    }

    /// <summary>
    /// Returns the number of changed rows, which RaffleBuy uses to tell whether the payment went
    /// through.
    /// </summary>
    private static int Execute(SqliteConnection db, SqliteTransaction tx, string sql, params (string Name, object Value)[] args)
    {
        using var command = Command(db, tx, sql);
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Expects a non-NULL result, as converting a database NULL throws. SUM over no rows is NULL,
    /// hence the COALESCE in the queries passed here.
    /// </summary>
    private static long Scalar(SqliteConnection db, SqliteTransaction tx, string sql, params (string Name, object Value)[] args)
    {
        using var command = Command(db, tx, sql);
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
