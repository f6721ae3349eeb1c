using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.LocalServer.Protocol;
using Microsoft.Data.Sqlite;

namespace FruitMerge.LocalServer.Storage;

/// <summary>The player's balances as the database holds them.</summary>
public sealed record PlayerBalances(int Credit, double Usd, float SpecPP, float SpecGP, float SpecAws);

// the player record, the game data and the balances: each change in one transaction, on disk before it is answered
internal sealed partial class PlayerStore
{
    public PlayerBalances Balances(string uid) => Database.Read(db => ReadBalances(db, null, uid));

    /// <summary>
    /// Merges the uploaded keys into the stored record of type <typeparamref name="T"/> (<c>preferences</c> or
    /// <c>game_data</c>); null, nothing stored, when a key is not a member of the record or the merged record does not
    /// read as one. Gives the record as stored.
    /// </summary>
    public JsonObject? MergeRecord<T>(string uid, string column, IReadOnlyDictionary<string, JsonElement> changes, ISet<string> members)
        where T : new()
    {
        // column is one of this server's record columns, never outside text
        if (column is not ("preferences" or "game_data" or "personal"))
        {
            throw new ArgumentOutOfRangeException(nameof(column), column, "not a record column");
        }

        if (changes.Keys.Any(key => !members.Contains(key)))
        {
            return null;
        }

        return Database.Write((db, tx) =>
        {
            using var read = Command(db, tx, $"SELECT {column} FROM players WHERE uid = $uid;");
            read.Parameters.AddWithValue("$uid", uid);
            var stored = read.ExecuteScalar() as string;
            var record = Parse(stored) ?? (JsonSerializer.SerializeToNode(new T(), ServerJson.Options) as JsonObject)!;
            foreach (var (key, value) in changes)
            {
                record[key] = JsonNode.Parse(value.GetRawText());
            }

            var text = record.ToJsonString(ServerJson.Options);
            try
            {
                _ = JsonSerializer.Deserialize<T>(text, ServerJson.Options);
            }
            catch (JsonException)
            {
                return null;
            }

            using var write = Command(db, tx, $"UPDATE players SET {column} = $text WHERE uid = $uid;");
            write.Parameters.AddWithValue("$text", text);
            write.Parameters.AddWithValue("$uid", uid);
            write.ExecuteNonQuery();
            return record;
        });
    }

    /// <summary>The player's stored profile; none before the first profile change.</summary>
    public JsonObject? StoredPersonal(string uid) => Database.Read(db =>
    {
        using var read = Command(db, null, "SELECT personal FROM players WHERE uid = $uid;");
        read.Parameters.AddWithValue("$uid", uid);
        return Parse(read.ExecuteScalar() as string);
    });

    /// <summary>Adds the change to the credit balance; null, nothing changed, when a spend is more than the balance.</summary>
    public PlayerBalances? ChangeCredit(string uid, int change) => ChangeBalance(uid, "credit", change);

    /// <summary>Adds the change to the cash balance; null, nothing changed, when a spend is more than the balance.</summary>
    public PlayerBalances? ChangeUsd(string uid, double change) => ChangeBalance(uid, "usd", change);

    /// <summary>Adds the change to one cash-out coin ("PP", "GP" or "AWS"); null for another kind or an overspend.</summary>
    public PlayerBalances? ChangeSpecCoin(string uid, string? type, double change) => type switch
    {
        "PP" => ChangeBalance(uid, "spec_pp", change),
        "GP" => ChangeBalance(uid, "spec_gp", change),
        "AWS" => ChangeBalance(uid, "spec_aws", change),
        _ => null,
    };

    private PlayerBalances? ChangeBalance(string uid, string column, double change)
    {
        if (!double.IsFinite(change))
        {
            return null;
        }

        return Database.Write((db, tx) =>
        {
            // column is one of this file's names, never outside text
            using var update = Command(db, tx, $"UPDATE players SET {column} = {column} + $change WHERE uid = $uid AND {column} + $change >= 0;");
            update.Parameters.AddWithValue("$change", change);
            update.Parameters.AddWithValue("$uid", uid);
            return update.ExecuteNonQuery() == 1 ? ReadBalances(db, tx, uid) : null;
        });
    }

    private static PlayerBalances ReadBalances(SqliteConnection db, SqliteTransaction? tx, string uid)
    {
        using var command = Command(db, tx, "SELECT credit, usd, spec_pp, spec_gp, spec_aws FROM players WHERE uid = $uid;");
        command.Parameters.AddWithValue("$uid", uid);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new PlayerBalances(reader.GetInt32(0), reader.GetDouble(1), reader.GetFloat(2), reader.GetFloat(3), reader.GetFloat(4))
            : new PlayerBalances(0, 0, 0, 0, 0);
    }

    private static JsonObject? Parse(string? stored)
    {
        if (string.IsNullOrEmpty(stored))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(stored) as JsonObject;
        }
        catch (JsonException)
        {
            // a record that no longer reads is started afresh, as the login does
            return null;
        }
    }
}
