using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;

namespace FruitMerge.Client.Net.Login;

/// <summary>The player record fields of the session ctrls, over the player data store.</summary>
public sealed class PreferencesRecordAccess : IPlayerRecordAccess
{
    private static PreferencesMgr Store => PreferencesMgr.Instance;

    /// <summary>The record is the player's once the start-up has passed its record step.</summary>
    public bool HasRecord => AppFacade.GetAppState() >= AppState.ConfigInit;

    public long OfflineTimestamp
    {
        get => Store.GetOffline_timestamp();
        set => Store.SetOffline_timestamp(value);
    }

    public long LastOnlineTimestamp
    {
        get => Store.GetLastOnline_timestamp();
        set => Store.SetLastOnline_timestamp(value);
    }

    public Dictionary<string, int> ModuleControlDict => Store.GetModuleControlDict();

    public void SaveModuleControlDict() => Store.SaveModuleControlDict();

    public Dictionary<string, NetTimerData> NetTimers => Store.GetNetTimers();

    public void SaveNetTimers() => Store.SaveNetTimers();

    public void Flush() => Store.FlushPreferences(null);
}
