using System.Globalization;

namespace FruitMerge.LocalServer.Storage;

internal sealed partial class PlayerStore
{
    /// <summary>Players whose stored record says they bought the paid activity's pass.</summary>
    public int CountPayActivityPlayers() => Database.Read(db =>
    {
        using var command = Command(db, null, "SELECT COUNT(*) FROM players WHERE json_extract(preferences, '$.buyActivity') = 1;");
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    });
}
