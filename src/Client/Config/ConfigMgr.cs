using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Config;

/// <summary>
/// Keeps the registered tables and loads them in two phases. The local phase (the Local tables, during this
/// manager's <see cref="Init"/>) ends with <see cref="AppMsg.LocalConfigParsed"/>; the client phase (every other
/// table, started by the main scene's ConfigInit step) ends by running the modules' read-data phase and posting
/// <see cref="AppMsg.ClientConfigParsed"/>. Each phase runs once per manager; a table that cannot be read keeps its
/// phase from ending (the parser has raised the parse error).
/// </summary>
public sealed class ConfigMgr : MgrSingleton<ConfigMgr>
{
    private const string Tag = "[ConfigMgr]";

    private readonly List<KeyValuePair<string, IVOModel>> _registry = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);
    private readonly List<IVOModel> _localList = [];
    private readonly List<IVOModel> _clientList = [];
    private int _localCount;
    private int _clientCount;

    /// <summary>The registered tables by name, in registration order.</summary>
    public IReadOnlyList<KeyValuePair<string, IVOModel>> Registry => _registry;

    public bool IsLocalConfigLoading { get; private set; }

    /// <summary>Set once loading of the client tables has begun.</summary>
    public bool IsClientConfigLoading { get; private set; }

    /// <summary>Adds the table under the name; a name already registered keeps its first table.</summary>
    public void Register(string name, IVOModel model)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(model);
        if (_names.Add(name))
        {
            _registry.Add(new KeyValuePair<string, IVOModel>(name, model));
        }
    }

    public override void Init()
    {
        base.Init();
        LoadLocalConfig();
        if (AppConst.ParseClientConfigAtInit)
        {
            LoadClientConfig();
        }
    }

    /// <summary>Parses every Local table; the phase ends inside this call unless a table cannot be read.</summary>
    public void LoadLocalConfig()
    {
        if (IsLocalConfigLoading)
        {
            LogUtil.LogWarning(Tag + "the local phase has run already");
            return;
        }

        IsLocalConfigLoading = true;
        _localList.AddRange(_registry.Select(p => p.Value).Where(m => m.GetIdentifyType() == VOIdentifyType.Local));
        LogUtil.LogFormat(Tag + "Local Config Total Count:{0}", _localList.Count);
        if (_localList.Count == 0)
        {
            EndLocalPhase();
            return;
        }

        foreach (var table in _localList.ToArray())
        {
            table.Init();
        }
    }

    /// <summary>Parses every other table; when the last is parsed the modules read their data and <c>ClientConfigParsed</c> is posted.</summary>
    public void LoadClientConfig()
    {
        if (IsClientConfigLoading)
        {
            LogUtil.LogWarning(Tag + "the client phase has run already");
            return;
        }

        IsClientConfigLoading = true;
        _clientList.AddRange(_registry.Select(p => p.Value).Where(m => m.GetIdentifyType() != VOIdentifyType.Local));
        LogUtil.LogFormat(Tag + "ClientConfigInternalVersion: {0} | ClientConfigServerVersion: {1}", AppConst.ConfigBuildStamp, ServerVersion());
        LogUtil.LogFormat(Tag + "Client Config Total Count:{0}", _clientList.Count);
        if (_clientList.Count == 0)
        {
            EndClientPhase();
            return;
        }

        foreach (var table in _clientList.ToArray())
        {
            table.Init();
        }
    }

    /// <summary>A Local table is parsed; the last one ends the local phase.</summary>
    public void OnLocalTableParsed()
    {
        // a table parsed on its own, outside a phase, counts for nothing
        if (!IsLocalConfigLoading || _localCount >= _localList.Count)
        {
            return;
        }

        _localCount++;
        if (_localCount == _localList.Count)
        {
            EndLocalPhase();
        }
    }

    /// <summary>A client table is parsed; the last one ends the client phase.</summary>
    public void OnClientTableParsed()
    {
        if (!IsClientConfigLoading || _clientCount >= _clientList.Count)
        {
            return;
        }

        _clientCount++;
        if (_clientCount == _clientList.Count)
        {
            EndClientPhase();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var (_, table) in _registry)
        {
            table.Dispose();
        }

        _registry.Clear();
        _names.Clear();
        _localList.Clear();
        _clientList.Clear();
    }

    private void EndLocalPhase()
    {
        foreach (var table in _localList)
        {
            table.ReleaseAsset();
        }

        JsonConfigParser.LogLocalSummary();
        LogUtil.Log(Tag + "Local Config Parse End");
        AppDispatcher.Instance.Dispatch(AppMsg.LocalConfigParsed, null);
    }

    private void EndClientPhase()
    {
        foreach (var table in _clientList)
        {
            table.ReleaseAsset();
        }

        JsonConfigParser.LogClientSummary();
        LogUtil.Log(Tag + "Client Config Parse End");
        ModuleMgr.Instance.AllModuleReadData();
        AppDispatcher.Instance.Dispatch(AppMsg.ClientConfigParsed, null);
    }

    private static string? ServerVersion()
    {
        if (!AppConst.ParseClientConfigAtInit)
        {
            return AppConst.ServerConfigHash;
        }

        var hash = EngineRuntime.Current.Settings.GetString(JsonConfigParser.ServerConfigHashKey);
        return string.IsNullOrEmpty(hash) ? null : DataPathConst.ConfigHashPrefix + hash;
    }
}
