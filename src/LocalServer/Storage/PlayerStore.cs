using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

/// <summary>
/// The players, keyed by the identity a login sends: the player id the client has cached, else its device id. A
/// login of an identity never seen makes a new player; the next login, in this run or after a restart, finds it.
/// </summary>
internal sealed partial class PlayerStore(PlayerDatabase database, TimeProvider clock)
{
    private const int MaxIdLength = 64;
    private const int MaxDeviceIdLength = 128;
    /// <summary>The length of a new invitation code: the client's invitation screen takes codes of exactly this length.</summary>
    public const int InviteCodeLength = 7;

    private const string InviteAlphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    private const string Columns = "uid, device_id, reg_time, login_cnt, login_days, last_login_time, invite_code, preferences, game_data";

    /// <summary>
    /// Counts one login and gives the player after it. <paramref name="uid"/> names the player when it is a known
    /// id; an unknown well-formed id becomes a new player's id, so a client that keeps its id keeps its player. Without
    /// a usable id the device id finds the player. Login days count calendar days in the player's time zone
    /// (<paramref name="tzHours"/>, whole hours from UTC).
    /// </summary>
    public PlayerRecord Login(string? uid, string? deviceId, int tzHours)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var day = Math.Floor((now + (Math.Clamp(tzHours, -12, 14) * 3600.0)) / 86400.0);
        var wantedUid = IsWellFormedId(uid, MaxIdLength) ? uid : null;
        var device = IsWellFormedDevice(deviceId) ? deviceId! : string.Empty;
        return database.Write((db, tx) =>
        {
            var player = (wantedUid is not null ? FindBy(db, tx, "uid", wantedUid) : null)
                ?? (wantedUid is null && device.Length > 0 ? FindBy(db, tx, "device_id", device) : null);
            if (player is null)
            {
                var newUid = wantedUid ?? NewUid();
                Insert(db, tx, newUid, device, now);
                player = FindBy(db, tx, "uid", newUid)!;
            }

            using var update = Command(db, tx,
                "UPDATE players SET login_cnt = login_cnt + 1, " +
                "login_days = login_days + CASE WHEN last_login_day = $day THEN 0 ELSE 1 END, " +
                "last_login_day = $day, last_login_time = $now WHERE uid = $uid;");
            update.Parameters.AddWithValue("$day", (long)day);
            update.Parameters.AddWithValue("$now", now);
            update.Parameters.AddWithValue("$uid", player.Uid);
            update.ExecuteNonQuery();
            return FindBy(db, tx, "uid", player.Uid)!;
        });
    }

    internal PlayerDatabase Database => database;

    public PlayerRecord? Find(string uid) => database.Read(db => FindBy(db, null, "uid", uid));


    public int Count() => database.Read(db =>
    {
        using var command = Command(db, null, "SELECT COUNT(*) FROM players;");
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    internal static bool IsWellFormedId(string? id, int maxLength) =>
        !string.IsNullOrEmpty(id) && id.Length <= maxLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static bool IsWellFormedDevice(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxDeviceIdLength && id.All(c => c is > ' ' and < '\x7f');

    private static void Insert(SqliteConnection db, SqliteTransaction tx, string uid, string device, long now)
    {
        // an invitation code is short, so a new one may meet an old one: try again
        for (var attempt = 0; ; attempt++)
        {
            using var insert = Command(db, tx,
                "INSERT INTO players (uid, device_id, reg_time, login_cnt, login_days, last_login_day, last_login_time, invite_code) " +
                "VALUES ($uid, $device, $now, 0, 0, -1, $now, $code);");
            insert.Parameters.AddWithValue("$uid", uid);
            insert.Parameters.AddWithValue("$device", device);
            insert.Parameters.AddWithValue("$now", now);
            insert.Parameters.AddWithValue("$code", NewInviteCode());
            try
            {
                insert.ExecuteNonQuery();
                return;
            }
            catch (SqliteException ex) when (ex.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT && attempt < 8 && ex.Message.Contains("invite_code", StringComparison.Ordinal))
            {
            }
        }
    }

    private static PlayerRecord? FindBy(SqliteConnection db, SqliteTransaction? tx, string column, string value)
    {
        // column is one of this file's names, never outside text
        using var command = Command(db, tx, $"SELECT {Columns} FROM players WHERE {column} = $value ORDER BY reg_time, rowid LIMIT 1;");
        command.Parameters.AddWithValue("$value", value);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        return new PlayerRecord(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetInt64(2),
            reader.GetInt32(3),
            reader.GetInt32(4),
            reader.GetInt64(5),
            reader.GetString(6),
            reader.IsDBNull(7) ? null : reader.GetString(7),
            reader.IsDBNull(8) ? null : reader.GetString(8));
    }

    private static SqliteCommand Command(SqliteConnection db, SqliteTransaction? tx, string sql)
    {
        var command = db.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        return command;
    }

    private static string NewUid() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    private static string NewInviteCode() => RandomNumberGenerator.GetString(InviteAlphabet, InviteCodeLength);
}
