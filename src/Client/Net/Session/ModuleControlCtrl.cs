using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;

namespace FruitMerge.Client.Net.Session;

/// <summary>Whether a feature module may still be used today under the table's daily limits; the counts clear each new day.</summary>
public sealed class ModuleControlCtrl : BaseCtrl
{
    private readonly Action<object?> _onNewDay;
    private LoginModel? _loginModel;

    public ModuleControlCtrl() => _onNewDay = _ => OnNewDay();

    protected override void OnInit() => _loginModel = ModuleMgr?.GetModel(ModelNames.LoginModel) as LoginModel;

    protected override void OnDispose() => _loginModel = null;

    protected override void AddListener() => CtrlDispatcher?.AddListener(CtrlMsg.ModuleControlChanged, _onNewDay);

    protected override void RemoveListener() => CtrlDispatcher?.RemoveListener(CtrlMsg.ModuleControlChanged, _onNewDay);

    private static ModuleControlVO? Row(string key) =>
        ModuleControlVOModel.Instance.ContainsKey(key) ? ModuleControlVOModel.Instance.GetVOByKey(key) : null;

    public bool CanUse(string key, bool force)
    {
        if (force)
        {
            return true;
        }

        if (IsClosed(key))
        {
            return false;
        }

        if (LoginSeams.Record?.ModuleControlDict is not { } counts || !counts.TryGetValue(key, out var used))
        {
            return true;
        }

        var limit = GetLimit(key);
        return limit == -1 || used < limit;
    }

    /// <summary>The day's limit; the first login day has its own; -1 for a module the table does not name.</summary>
    public int GetLimit(string key) => Row(key) is not { } row ? -1 : _loginModel?.loginDays == 1 ? row.newUseCount : row.useCount;

    public bool IsClosed(string key) => Row(key)?.isClose == true;

    private static void OnNewDay()
    {
        if (LoginSeams.Record is { } record)
        {
            record.ModuleControlDict.Clear();
            record.SaveModuleControlDict();
        }
    }
}
