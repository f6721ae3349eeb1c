/*
 * Tracks a player's progress in the PayPal trial as seconds of online time, measured from
 * registration and not from actual play. Watched videos add to a stored reduction, which the state
 * query adds to the time since registration. A player without a row in paypal_trials reads as
 * having watched nothing, and the first cut creates the row. The cooldown and the daily count are
 * checked in the same transaction that records the video.
 */
using FruitMerge.Client.Net.Protocol;

namespace FruitMerge.LocalServer.Storage;

/// <summary>How a PayPal trial video's cut was taken.</summary>
internal enum TrialCutResult
{
    Cut,
    CoolingDown,
    DailyLimit,
    UnknownPlayer,
}

// the PayPal trial: the online time counts from registration, plus what watched videos cut off it
internal sealed partial class PlayerStore
{
    /// <summary>The player's trial state now; none for an unknown player.</summary>
    public PayPalTrialInfo? PayPalTrial(string uid, bool isGot)
    {
        var now = Now();
        return Database.Read(db =>
        {
            // The left join keeps a registered player who has no trial row, with zeros in its
            // place, so only an unknown uid returns no row.
            using var select = db.CreateCommand();
            select.CommandText = """
                SELECT p.reg_time, COALESCE(t.reduced_seconds, 0), COALESCE(t.last_ad_time, 0), COALESCE(t.ad_day, 0), COALESCE(t.ad_cnt, 0)
                FROM players p LEFT JOIN paypal_trials t ON t.uid = p.uid WHERE p.uid = $uid;
                """;
            select.Parameters.AddWithValue("$uid", uid);
            using var reader = select.ExecuteReader();
            if (!reader.Read())
            {
                return null;
            }

            // Registered 1000 seconds ago with 600 cut gives 1600. A registration time ahead of
            // the clock counts as 0, and the result is capped below at the largest int. The stored
            // ad count is shown only when its day is today.
            var online = Math.Max(0, now - reader.GetInt64(0)) + reader.GetInt64(1);
            return new PayPalTrialInfo
            {
                is_got = isGot,
                valid_online_time = (int)Math.Min(int.MaxValue, online),
                last_ad_time = (int)reader.GetInt64(2),
                today_watchad_cnt = reader.GetInt64(3) == now / SecondsADay ? (int)reader.GetInt64(4) : 0,
                last_beat_time = (int)now,
            };
        });
    }

    /// <summary>Cuts the trial's remaining online time by one video, within the cooldown and the daily limit.</summary>
    public TrialCutResult CutPayPalTrial(string uid, long cutSeconds, int cooldownSeconds, int dailyLimit)
    {
        var now = Now();
        var today = now / SecondsADay;
        return Database.Write((db, tx) =>
        {
            // Selecting from players means an unknown uid inserts nothing, which the read below
            // then reports. An existing row is left untouched, so its reduction and counts
            // survive.
            using var ensure = db.CreateCommand();
            ensure.Transaction = tx;
            ensure.CommandText = """
                INSERT INTO paypal_trials (uid, reduced_seconds, last_ad_time, ad_day, ad_cnt)
                SELECT uid, 0, 0, 0, 0 FROM players WHERE uid = $uid
                ON CONFLICT (uid) DO NOTHING;
                """;
            ensure.Parameters.AddWithValue("$uid", uid);
            ensure.ExecuteNonQuery();

            using var select = db.CreateCommand();
            select.Transaction = tx;
            select.CommandText = "SELECT last_ad_time, ad_day, ad_cnt FROM paypal_trials WHERE uid = $uid;";
            select.Parameters.AddWithValue("$uid", uid);
            long lastAd, adDay, adCnt;
            // The inner block closes the reader before the update runs on the same connection.
            using (var reader = select.ExecuteReader())
            {
                if (!reader.Read())
                {
                    return TrialCutResult.UnknownPlayer;
                }

                (lastAd, adDay, adCnt) = (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
            }

            // A last_ad_time of 0 means no video yet. With a cooldown of 60 and a video at 1000, a
            // cut at 1059 is refused and one at 1060 passes.
            if (lastAd > 0 && now - lastAd < cooldownSeconds)
            {
                return TrialCutResult.CoolingDown;
            }

            // The count belongs to the stored UTC day, so on a new day it starts from 0 without a
            // separate reset. With a limit of 3, counts 0, 1 and 2 pass.
            var count = adDay == today ? adCnt : 0;
            if (count >= dailyLimit)
            {
                return TrialCutResult.DailyLimit;
            }

            using var update = db.CreateCommand();
            update.Transaction = tx;
            // The reduction keeps growing across days, while the day and count are overwritten
            // together so that they always match.
            update.CommandText = "UPDATE paypal_trials SET reduced_seconds = reduced_seconds + $cut, last_ad_time = $now, ad_day = $day, ad_cnt = $cnt WHERE uid = $uid;";
            update.Parameters.AddWithValue("$cut", cutSeconds);
            update.Parameters.AddWithValue("$now", now);
            update.Parameters.AddWithValue("$day", today);
            update.Parameters.AddWithValue("$cnt", count + 1);
            update.Parameters.AddWithValue("$uid", uid);
            update.ExecuteNonQuery();
            return TrialCutResult.Cut;
        });
    }

    /// <summary>The players the player invited, oldest first.</summary>
    public List<string> InvitedUids(string uid) => Database.Read(db =>
    {
        using var select = db.CreateCommand();
        // The uid settles the order of friends linked in the same second, so repeated calls list
        // them alike.
        select.CommandText = "SELECT uid FROM invites WHERE inviter = $uid ORDER BY time, uid;";
        select.Parameters.AddWithValue("$uid", uid);
        using var reader = select.ExecuteReader();
        var list = new List<string>();
        while (reader.Read())
        {
            list.Add(reader.GetString(0));
        }

        return list;
    });
}
