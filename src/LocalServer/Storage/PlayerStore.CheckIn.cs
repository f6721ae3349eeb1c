using FruitMerge.Client.Net.Protocol;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

// the daily check-in: the check-ins counted in the cycle and the UTC day of the last one
internal sealed partial class PlayerStore
{
    /// <summary>The days of the check-in cycle (the rows of the shipped check-in table).</summary>
    public const int CheckInCycleDays = 30;

    private const long SecondsADay = 86400;

    /// <summary>Where the player stands: the days counted, and 0 while today's check-in is open, else the seconds to the next.</summary>
    public BasicDailyCheckIn CheckInState(string uid) => Database.Read(db => StateOf(ReadCheckIn(db, null, uid), Now()));

    /// <summary>Counts today's check-in; null, nothing changed, when today's is already done.</summary>
    public BasicDailyCheckIn? CheckIn(string uid)
    {
        var now = Now();
        return Database.Write((db, tx) =>
        {
            var (day, lastDay) = ReadCheckIn(db, tx, uid);
            var today = now / SecondsADay;
            if (lastDay == today)
            {
                return null;
            }

            // a finished cycle starts again on the next day
            var next = (day >= CheckInCycleDays ? 0 : day) + 1;
            using var write = Command(db, tx,
                "INSERT INTO check_ins (uid, day, last_day) VALUES ($uid, $day, $today) " +
                "ON CONFLICT (uid) DO UPDATE SET day = $day, last_day = $today;");
            write.Parameters.AddWithValue("$uid", uid);
            write.Parameters.AddWithValue("$day", next);
            write.Parameters.AddWithValue("$today", today);
            write.ExecuteNonQuery();
            return StateOf((next, today), now);
        });
    }

    private long Now() => clock.GetUtcNow().ToUnixTimeSeconds();

    private static BasicDailyCheckIn StateOf((int Day, long LastDay) stored, long now)
    {
        var today = now / SecondsADay;
        var doneToday = stored.LastDay == today;
        var day = !doneToday && stored.Day >= CheckInCycleDays ? 0 : stored.Day;
        return new BasicDailyCheckIn { day = day, next_time = doneToday ? (int)(((today + 1) * SecondsADay) - now) : 0 };
    }

    private static (int Day, long LastDay) ReadCheckIn(SqliteConnection db, SqliteTransaction? tx, string uid)
    {
        using var read = Command(db, tx, "SELECT day, last_day FROM check_ins WHERE uid = $uid;");
        read.Parameters.AddWithValue("$uid", uid);
        using var reader = read.ExecuteReader();
        return reader.Read() ? (reader.GetInt32(0), reader.GetInt64(1)) : (0, -1);
    }
}
