namespace FruitMerge.Client.Data;

/// <summary>The game data record the server mirrors member by member; only its version so far.</summary>
public sealed class GameData
{
    /// <summary>Version of the record, raised by one at each upload.</summary>
    public long data_ver;
}
