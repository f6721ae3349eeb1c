using FruitMerge.Client.Data;

namespace FruitMerge.Client.Net.Login;

/// <summary>The player record fields the session ctrls read and write.</summary>
public interface IPlayerRecordAccess
{
    /// <summary>Whether the store holds the player's record yet.</summary>
    bool HasRecord { get; }

    long OfflineTimestamp { get; set; }

    long LastOnlineTimestamp { get; set; }

    Dictionary<string, int> ModuleControlDict { get; }

    void SaveModuleControlDict();

    /// <summary>The stored timers, by id.</summary>
    Dictionary<string, NetTimerData> NetTimers { get; }

    void SaveNetTimers();

    /// <summary>Sends the pending record changes at once.</summary>
    void Flush();
}
