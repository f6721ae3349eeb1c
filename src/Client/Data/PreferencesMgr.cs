using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;

namespace FruitMerge.Client.Data;

/// <summary>The player record: change queue, per-key change events and timed upload.</summary>
public sealed class PreferencesMgr : MgrSingleton<PreferencesMgr>
{
    /// <summary>Prepares the player record after login, then posts <c>PreferencesInited</c>.</summary>
    public void InitPreferences() => CtrlDispatcher.Instance.Dispatch(CtrlMsg.PreferencesInited, null);
}
