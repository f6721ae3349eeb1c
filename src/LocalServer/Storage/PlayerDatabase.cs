/*
 * Keeps the server's data in one SQLite file and hands out its single connection through Read and
 * Write, which share one lock. The constructor opens the file, sets its journal and sync modes and
 * brings the schema up to date before anything can be read. If SQLite reports the file as damaged
 * or as no database, it is renamed and opening is tried once more on an empty path. Other failures
 * leave the file in place and reach the caller.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace FruitMerge.LocalServer.Storage;

/// <summary>
/// The server's SQLite database: write-ahead log, full sync, every change in one transaction that commits before
/// the change is acknowledged, so a server killed at any moment keeps every change it answered. One connection,
/// used by one caller at a time. A file that is no database, or a damaged one, is set aside (".damaged-N") and a new
/// one started, so the server still runs.
/// </summary>
internal sealed class PlayerDatabase : IDisposable
{
    // the schema each version adds, in order; a database remembers how many it has (user_version)
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE players (
            uid TEXT PRIMARY KEY NOT NULL,
            device_id TEXT NOT NULL,
            reg_time INTEGER NOT NULL,
            login_cnt INTEGER NOT NULL,
            login_days INTEGER NOT NULL,
            last_login_day INTEGER NOT NULL,
            last_login_time INTEGER NOT NULL,
            invite_code TEXT NOT NULL UNIQUE,
            preferences TEXT,
            game_data TEXT
        );
        CREATE INDEX players_device ON players (device_id);
        """,
        """
        ALTER TABLE players ADD COLUMN credit INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN usd REAL NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN spec_pp REAL NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN spec_gp REAL NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN spec_aws REAL NOT NULL DEFAULT 0;
        """,
        """
        CREATE TABLE purchases (
            order_id TEXT PRIMARY KEY NOT NULL,
            uid TEXT NOT NULL REFERENCES players (uid),
            product_id TEXT NOT NULL,
            kind TEXT NOT NULL,
            count INTEGER NOT NULL,
            start_time INTEGER NOT NULL,
            expire_time INTEGER NOT NULL,
            consumed INTEGER NOT NULL
        );
        CREATE INDEX purchases_uid ON purchases (uid);
        """,
        """
        ALTER TABLE players ADD COLUMN personal TEXT;
        """,
        """
        CREATE TABLE check_ins (
            uid TEXT PRIMARY KEY NOT NULL REFERENCES players (uid),
            day INTEGER NOT NULL,
            last_day INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE redeems (
            seq INTEGER PRIMARY KEY AUTOINCREMENT,
            uid TEXT NOT NULL REFERENCES players (uid),
            kind TEXT NOT NULL,
            time INTEGER NOT NULL,
            status INTEGER NOT NULL,
            coins REAL NOT NULL,
            amount REAL NOT NULL,
            country TEXT NOT NULL,
            currency TEXT NOT NULL,
            item_id INTEGER NOT NULL,
            email TEXT NOT NULL
        );
        CREATE INDEX redeems_uid ON redeems (uid, kind);
        """,
        """
        CREATE TABLE raffle_pool (
            id INTEGER PRIMARY KEY CHECK (id = 1),
            number INTEGER NOT NULL,
            reveal_time INTEGER NOT NULL
        );
        INSERT INTO raffle_pool (id, number, reveal_time) VALUES (1, 1, 0);
        CREATE TABLE raffle_players (
            uid TEXT PRIMARY KEY NOT NULL REFERENCES players (uid),
            pool INTEGER NOT NULL,
            tickets INTEGER NOT NULL,
            free_day INTEGER NOT NULL,
            ad_day INTEGER NOT NULL,
            ad_used INTEGER NOT NULL,
            last_ad_time INTEGER NOT NULL,
            buy0 INTEGER NOT NULL,
            buy1 INTEGER NOT NULL,
            buy2 INTEGER NOT NULL,
            rank INTEGER NOT NULL,
            prize_type INTEGER NOT NULL,
            prize INTEGER NOT NULL,
            unclaimed INTEGER NOT NULL
        );
        CREATE TABLE raffle_history (
            number INTEGER PRIMARY KEY NOT NULL,
            uid TEXT NOT NULL,
            revealed_time INTEGER NOT NULL,
            tickets INTEGER NOT NULL,
            prize INTEGER NOT NULL
        );
        """,
        """
        CREATE TABLE gift_orders (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            uid TEXT NOT NULL REFERENCES players (uid),
            gift_conf_id INTEGER NOT NULL,
            type TEXT NOT NULL,
            currency TEXT NOT NULL,
            amount REAL NOT NULL,
            cost REAL NOT NULL,
            cost_type TEXT NOT NULL,
            email TEXT NOT NULL,
            state TEXT NOT NULL,
            gift_code TEXT NOT NULL,
            create_time INTEGER NOT NULL,
            UNIQUE (uid, gift_conf_id)
        );
        """,
        """
        CREATE TABLE invites (
            uid TEXT PRIMARY KEY NOT NULL REFERENCES players (uid),
            inviter TEXT NOT NULL REFERENCES players (uid),
            time INTEGER NOT NULL,
            commission INTEGER NOT NULL,
            pending INTEGER NOT NULL,
            woken_day INTEGER NOT NULL
        );
        CREATE INDEX invites_inviter ON invites (inviter);
        """,
        """
        CREATE TABLE paypal_trials (
            uid TEXT PRIMARY KEY NOT NULL REFERENCES players (uid),
            reduced_seconds INTEGER NOT NULL,
            last_ad_time INTEGER NOT NULL,
            ad_day INTEGER NOT NULL,
            ad_cnt INTEGER NOT NULL
        );
        """,
    ];

    private readonly SqliteConnection _connection;
    /// <summary>
    /// Guards the connection, which must not be used by two threads at once. Read, Write and
    /// Dispose all take it, so a slow callback holds up every other caller.
    /// </summary>
    private readonly Lock _gate = new();

    /// <summary>
    /// The filter lets only the two damage codes through. A locked file, a refused journal mode or
    /// a newer schema throws out of here instead, so a healthy database is never renamed for those
    /// reasons.
    /// </summary>
    public PlayerDatabase(string path, ILogger log)
    {
        try
        {
            _connection = Open(path);
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            var aside = SetAside(path);
            log.LogError("[LocalServer]the player database {Path} is damaged ({Reason}); it is kept as {Aside} and a new one starts", path, ex.Message, aside);
            // This second attempt is not guarded: if the fresh file cannot be opened either, the
            // constructor throws.
            _connection = Open(path);
        }
    }

    /// <summary>Runs a read on the connection.</summary>
    public T Read<T>(Func<SqliteConnection, T> read)
    {
        lock (_gate)
        {
            // The callback must finish reading before it returns. A lazy sequence or an open
            // reader handed back would use the connection after the lock is released.
            return read(_connection);
        }
    }

    /// <summary>Runs a change in one transaction; it is on disk when this returns, and undone whole when it throws.</summary>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> change)
    {
        lock (_gate)
        {
            // A Write called from inside a change passes the lock, which its own thread already
            // holds, but fails here because the connection takes no nested transaction. Changes
            // that belong together go into one callback.
            using var transaction = _connection.BeginTransaction();
            var result = change(_connection, transaction);
            // Only this line makes the change last. When the callback throws, it is skipped, and
            // disposing the open transaction rolls everything back. The result is returned after
            // the commit, so a caller holding it knows the change was stored.
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        // Waits for a running Read or Write to finish, so the connection is not closed under it.
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    private static SqliteConnection Open(string path)
    {
        // Without pooling, disposing the connection really closes the file, which SetAside relies
        // on to rename it. ReadWriteCreate makes a missing file, so first start and the start
        // after a rename take the same path.
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 5,
        }.ToString();
        var connection = new SqliteConnection(text);
        try
        {
            connection.Open();
            var mode = Scalar(connection, "PRAGMA journal_mode=WAL;");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                throw new InvalidOperationException($"the player database {path} cannot use a write-ahead log (journal mode {mode})");
            }

            // FULL: a commit is on the disk, not only with the system, before a reply says it happened
            Execute(connection, "PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout=5000;");
            Migrate(connection);
            return connection;
        }
        catch
        {
            // Releases the file before the exception leaves; a handle still open could block the
            // rename that the constructor tries next.
            connection.Dispose();
            throw;
        }
    }

    private static void Migrate(SqliteConnection connection)
    {
        // A new file reports 0, so every migration runs on it.
        var version = int.Parse(Scalar(connection, "PRAGMA user_version;"), CultureInfo.InvariantCulture);
        // Stops before any change to a schema this code does not know. A version equal to the
        // array length is current, and the loop below then does nothing.
        if (version > Migrations.Length)
        {
            throw new InvalidOperationException($"the player database is of a newer server (schema {version}, this server knows {Migrations.Length})");
        }

        // The version counts the entries already applied, so it is also the index of the next one.
        // A database at version 3 starts with Migrations[3], which adds the personal column, and
        // is then marked 4. Entries may therefore only be appended: an edited or reordered one
        // would not run again on databases already past it.
        for (var next = version; next < Migrations.Length; next++)
        {
            using var transaction = connection.BeginTransaction();
            using (var command = connection.CreateCommand())
            {
                command.Transaction = transaction;
                command.CommandText = Migrations[next] + $"\nPRAGMA user_version = {(next + 1).ToString(CultureInfo.InvariantCulture)};";
                command.ExecuteNonQuery();
            }

            transaction.Commit();
        }
    }

    /// <summary>
    /// Renames the database to the first free name, counting from 1: with ".damaged-1" present, the
    /// file becomes ".damaged-2". Earlier copies are kept. The connection must be closed by now,
    /// and a failed move throws to the constructor's caller.
    /// </summary>
    private static string SetAside(string path)
    {
        SqliteConnection.ClearAllPools();
        for (var n = 1; ; n++)
        {
            var aside = $"{path}.damaged-{n.ToString(CultureInfo.InvariantCulture)}";
            if (File.Exists(aside))
            {
                continue;
            }

            File.Move(path, aside);
            // The write-ahead log and its shared-memory index belong to the file just moved. They
            // follow it under matching names, so the new database does not start beside an old log
            // and the copy keeps its latest commits.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    // Only the main name was checked to be free, so a stray side file under the
                    // new name is replaced.
                    File.Move(path + suffix, aside + suffix, overwrite: true);
                }
            }

            return aside;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row as culture-independent text, or an empty string when
    /// there is no row, so callers compare or parse without a null check.
    /// </summary>
    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
