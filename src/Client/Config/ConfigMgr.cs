using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Config;

/// <summary>Loads and parses the configuration tables.</summary>
public sealed class ConfigMgr : MgrSingleton<ConfigMgr>
{
    /// <summary>Set once loading of the client tables has begun.</summary>
    public bool IsClientConfigLoading { get; private set; }

    /// <summary>Loads the client tables; when the last is parsed the modules read their data and <c>ClientConfigParsed</c> is posted.</summary>
    public void LoadClientConfig()
    {
        IsClientConfigLoading = true;

        // no client table is registered yet, so the last one is parsed at once
        OnClientConfigParsed();
    }

    private static void OnClientConfigParsed()
    {
        LogUtil.Log("[ConfigMgr]Client Config Parse End");
        ModuleMgr.Instance.AllModuleReadData();
        AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
    }
}
