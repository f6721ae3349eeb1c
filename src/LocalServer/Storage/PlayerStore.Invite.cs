/*
 * Keeps who invited whom in the invites table, one row per linked friend, and turns those rows
 * into diamonds and tier payouts. Entering a code creates the friend's row, and waking inactive
 * friends later adds to it. The commission column is the running total, while pending is the part
 * still to be collected; collecting moves pending into the inviter's credit and leaves commission
 * alone. Tier payouts depend on the number of rows and are recorded in redeems. Checks share a
 * write transaction with the changes they guard, so a refusal comes before anything is written.
 */
using FruitMerge.Client.Net.Protocol;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

/// <summary>How a code entered by a player was taken.</summary>
internal enum InviteCodeResult
{
    Linked,
    /// <summary>
    /// Tested before the code is looked up, so a linked player gets this even for an unknown code
    /// or their own.
    /// </summary>
    AlreadyInvited,
    UnknownCode,
    OwnCode,
}

/// <summary>How an invitation tier's payout was taken.</summary>
internal enum InviteTierResult
{
    /// <summary>
    /// The payout is stored as a row in redeems; the balances in players stay as they were.
    /// </summary>
    Paid,
    AlreadyClaimed,
    TooFewFriends,
}

// invitations: who invited whom, the commission each friend brought and what waits to be collected
internal sealed partial class PlayerStore
{
    /// <summary>A friend who logged in within this time counts as active.</summary>
    public const long ActiveSeconds = 3 * SecondsADay;

    /// <summary>Diamonds a woken friend brings the inviter, once a UTC day.</summary>
    public const int WakeUpCommission = 5;

    /// <summary>
    /// Tier claims are written, looked for and listed under this kind, so changing it would make
    /// tiers already paid look unclaimed.
    /// </summary>
    public const string InviteRedeemKind = "invite";

    /// <summary>
    /// Links the player to the owner of the code: the player gets <paramref name="invitedCredit"/> diamonds, the
    /// owner <paramref name="inviterCommission"/> waiting to be collected. The player's credit after it, when linked.
    /// </summary>
    public (InviteCodeResult Result, int Credit) EnterInviteCode(string uid, string code, int invitedCredit, int inviterCommission)
    {
        var now = Now();
        return Database.Write((db, tx) =>
        {
            // A player can be linked to one inviter only. The test runs inside the write
            // transaction, so the answer still holds when the row is inserted below.
            if (IsInvited(db, tx, uid))
            {
                return (InviteCodeResult.AlreadyInvited, 0);
            }

            var inviter = FindBy(db, tx, "invite_code", code);
            if (inviter is null)
            {
                return (InviteCodeResult.UnknownCode, 0);
            }

            // The code resolves to a player first, since only the uid tells whether it is the
            // caller's own. Without this test a player could collect commission on themselves.
            if (string.Equals(inviter.Uid, uid, StringComparison.Ordinal))
            {
                return (InviteCodeResult.OwnCode, 0);
            }

            // The same $c fills commission and pending, as nothing has been collected yet. With
            // 10, the row starts at 10 and 10, a wake-up makes it 15 and 15, and collecting leaves
            // 15 and 0. The woken_day of -1 lies before any real day, so the friend can be woken
            // on the day of linking once inactive.
            using var insert = Command(db, tx,
                "INSERT INTO invites (uid, inviter, time, commission, pending, woken_day) VALUES ($uid, $inviter, $now, $c, $c, -1);");
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$inviter", inviter.Uid);
            insert.Parameters.AddWithValue("$now", now);
            insert.Parameters.AddWithValue("$c", inviterCommission);
            insert.ExecuteNonQuery();
            using var pay = Command(db, tx, "UPDATE players SET credit = credit + $credit WHERE uid = $uid;");
            pay.Parameters.AddWithValue("$credit", invitedCredit);
            pay.Parameters.AddWithValue("$uid", uid);
            pay.ExecuteNonQuery();
            // Read through the same transaction, so the credit already includes the payment just
            // made. The refusals above give 0 instead of the balance.
            return (InviteCodeResult.Linked, ReadBalances(db, tx, uid).Credit);
        });
    }

    public bool IsInvited(string uid) => Database.Read(db => IsInvited(db, null, uid));

    /// <summary>The friends the player invited: how many, how many are active, the commission earned and waiting.</summary>
    public InviteWakeup_summary InviteSummary(string uid)
    {
        // Three days are 259200 seconds. A login exactly that long ago still counts as active
        // here, and WakeUpFriends uses the strict opposite, so no friend is both active and
        // wakeable at the same moment.
        var since = Now() - ActiveSeconds;
        return Database.Read(db =>
        {
            // The comparison yields 1 or 0 in SQLite, so its sum is the number of active friends.
            // SUM over no rows is null, which COALESCE turns into 0 for a player without friends.
            using var read = Command(db, null,
                "SELECT COUNT(*), COALESCE(SUM(p.last_login_time >= $since), 0), COALESCE(SUM(i.commission), 0), COALESCE(SUM(i.pending), 0) " +
                "FROM invites i JOIN players p ON p.uid = i.uid WHERE i.inviter = $uid;");
            read.Parameters.AddWithValue("$uid", uid);
            read.Parameters.AddWithValue("$since", since);
            using var reader = read.ExecuteReader();
            // An aggregate without GROUP BY returns exactly one row, even with no friends, so the
            // result of Read needs no test.
            reader.Read();
            return new InviteWakeup_summary
            {
                count = reader.GetInt32(0),
                active = reader.GetInt32(1),
                total = reader.GetInt32(2),
                pending = reader.GetInt32(3),
            };
        });
    }

    /// <summary>The friends who brought commission, the most first.</summary>
    public List<WakeUpCommission> Commissions(string uid) => Database.Read(db =>
    {
        // Friends with equal commission are listed by the time they were linked, earlier first. A
        // profile that is missing, or has no nick or icon, gives empty text.
        using var read = Command(db, null,
            "SELECT i.uid, COALESCE(json_extract(p.personal, '$.nick'), ''), COALESCE(json_extract(p.personal, '$.icon'), ''), i.commission, i.pending " +
            "FROM invites i JOIN players p ON p.uid = i.uid WHERE i.inviter = $uid AND i.commission > 0 ORDER BY i.commission DESC, i.time;");
        read.Parameters.AddWithValue("$uid", uid);
        using var reader = read.ExecuteReader();
        var list = new List<WakeUpCommission>();
        while (reader.Read())
        {
            list.Add(new WakeUpCommission
            {
                uid = reader.GetString(0),
                nick = reader.GetValue(1) as string ?? string.Empty,
                icon = reader.GetValue(2) as string ?? string.Empty,
                commission = reader.GetInt32(3),
                pending_commission = new Dictionary<string, int>(StringComparer.Ordinal) { ["invite"] = reader.GetInt32(4) },
            });
        }

        return list;
    });

    /// <summary>Reminds the inactive friends not yet woken today; each brings its commission. The number woken.</summary>
    public int WakeUpFriends(string uid)
    {
        var now = Now();
        return Database.Write((db, tx) =>
        {
            // The day test and the new woken_day sit in one statement, so a second call on the
            // same day matches no rows and pays nothing. Waking leaves last_login_time alone: a
            // friend who stays away can be woken again the next day. For example, a last login
            // four days ago and a woken_day of yesterday bring 5 diamonds now.
            using var wake = Command(db, tx,
                "UPDATE invites SET woken_day = $today, commission = commission + $c, pending = pending + $c " +
                "WHERE inviter = $uid AND woken_day < $today AND uid IN (SELECT uid FROM players WHERE last_login_time < $since);");
            wake.Parameters.AddWithValue("$uid", uid);
            wake.Parameters.AddWithValue("$today", now / SecondsADay);
            wake.Parameters.AddWithValue("$since", now - ActiveSeconds);
            wake.Parameters.AddWithValue("$c", WakeUpCommission);
            // One row stands for one friend, so the number of changed rows is the number woken.
            return wake.ExecuteNonQuery();
        });
    }

    /// <summary>Pays every waiting commission into the credit. The diamonds paid.</summary>
    public int CollectCommission(string uid) => Database.Write((db, tx) =>
    {
        using var sum = Command(db, tx, "SELECT COALESCE(SUM(pending), 0) FROM invites WHERE inviter = $uid;");
        sum.Parameters.AddWithValue("$uid", uid);
        var pending = Convert.ToInt32(sum.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        // With nothing waiting, both updates are skipped and the credit stays as it is.
        if (pending <= 0)
        {
            return 0;
        }

        // The sum is taken before this clears it, and clearing and paying share the transaction,
        // so a commission is not paid twice or lost between the two. Friends with 5 and 10 waiting
        // give one payment of 15.
        using var clear = Command(db, tx, "UPDATE invites SET pending = 0 WHERE inviter = $uid;");
        clear.Parameters.AddWithValue("$uid", uid);
        clear.ExecuteNonQuery();
        using var pay = Command(db, tx, "UPDATE players SET credit = credit + $credit WHERE uid = $uid;");
        pay.Parameters.AddWithValue("$credit", pending);
        pay.Parameters.AddWithValue("$uid", uid);
        pay.ExecuteNonQuery();
        return pending;
    });

    /// <summary>Records a tier's payout once, when the player has invited enough friends.</summary>
    public InviteTierResult ClaimInviteTier(string uid, int tierId, int friendsNeeded, int price, string email)
    {
        var now = Now();
        return Database.Write((db, tx) =>
        {
            // The earlier claim is looked for first, so a tier already paid reports that whatever
            // the number of friends now is.
            using var claimed = Command(db, tx, "SELECT COUNT(*) FROM redeems WHERE uid = $uid AND kind = $kind AND item_id = $id;");
            claimed.Parameters.AddWithValue("$uid", uid);
            claimed.Parameters.AddWithValue("$kind", InviteRedeemKind);
            claimed.Parameters.AddWithValue("$id", tierId);
            if (Convert.ToInt64(claimed.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0)
            {
                return InviteTierResult.AlreadyClaimed;
            }

            using var friends = Command(db, tx, "SELECT COUNT(*) FROM invites WHERE inviter = $uid;");
            friends.Parameters.AddWithValue("$uid", uid);
            // Reaching the number exactly is enough. Friends are not used up by a claim: five of
            // them satisfy a tier for three and another for five. Active and inactive friends
            // count alike.
            if (Convert.ToInt64(friends.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) < friendsNeeded)
            {
                return InviteTierResult.TooFewFriends;
            }

            using var insert = Command(db, tx,
                "INSERT INTO redeems (uid, kind, time, status, coins, amount, country, currency, item_id, email) " +
                "VALUES ($uid, $kind, $time, 0, 0, $amount, 'US', 'USD', $id, $email);");
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$kind", InviteRedeemKind);
            insert.Parameters.AddWithValue("$time", now);
            insert.Parameters.AddWithValue("$amount", price);
            insert.Parameters.AddWithValue("$id", tierId);
            insert.Parameters.AddWithValue("$email", email);
            insert.ExecuteNonQuery();
            return InviteTierResult.Paid;
        });
    }

    /// <summary>The tiers paid out, in the order they were claimed.</summary>
    public List<InviteHistory> InviteClaims(string uid) => Database.Read(db =>
    {
        using var read = Command(db, null, "SELECT item_id, amount FROM redeems WHERE uid = $uid AND kind = $kind ORDER BY seq;");
        read.Parameters.AddWithValue("$uid", uid);
        read.Parameters.AddWithValue("$kind", InviteRedeemKind);
        using var reader = read.ExecuteReader();
        var list = new List<InviteHistory>();
        while (reader.Read())
        {
            // The amount is read as a double and cut to whole units, which loses nothing because
            // ClaimInviteTier stores an int. A tier is claimed at most once, hence the count of 1.
            list.Add(new InviteHistory { id = reader.GetInt32(0), price = (int)reader.GetDouble(1), cnt = 1 });
        }

        return list;
    });

    /// <summary>
    /// Takes the open transaction when called from a write, and null from a plain read. The uid is
    /// the invited friend's, not the inviter's.
    /// </summary>
    private static bool IsInvited(SqliteConnection db, SqliteTransaction? tx, string uid)
    {
        using var read = Command(db, tx, "SELECT COUNT(*) FROM invites WHERE uid = $uid;");
        read.Parameters.AddWithValue("$uid", uid);
        return Convert.ToInt64(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0;
    }
}
