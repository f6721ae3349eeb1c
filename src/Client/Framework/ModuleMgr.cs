using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Util;

namespace FruitMerge.Client.Framework;

/// <summary>
/// Owns the models, view classes, ctrls and UI ctrls of every feature, each under its unique name, and runs the
/// modules through the application's phases. Every phase walks models, then ctrls, then UI ctrls, each table in
/// registration order, and ends with its log line.
/// <para>Order of the phases:</para>
/// <list type="number">
/// <item><see cref="InitModule"/>, from <see cref="Init"/> (this manager is the first of the start-up list): every module is created, then every module initialised.</item>
/// <item><see cref="StartUpAllModule"/>: after every manager's <c>StartUp</c>.</item>
/// <item><see cref="AllModuleReadData"/>: when the client configuration tables are parsed.</item>
/// <item><see cref="AllModuleStartGame"/>: when the main scene has finished its start-up.</item>
/// <item><see cref="DisposeAllModules"/>: at restart and quit, before the managers are disposed.</item>
/// </list>
/// Ctrls and UI ctrls named in <see cref="AppConst.DisabledModules"/> lose their enabled flag in the first pass and
/// get no later step but <c>ReadData</c>. A hook's exception ends the phase there and goes to the caller. Main thread only.
/// </summary>
public sealed class ModuleMgr : MgrSingleton<ModuleMgr>
{
    private readonly OrderedDictionary<string, BaseModel> _models = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, Type> _uiTypes = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, BaseCtrl> _ctrls = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, BaseUICtrl> _uiCtrls = new(StringComparer.Ordinal);

    /// <summary>The models in registration order.</summary>
    public IReadOnlyList<BaseModel> Models => _models.Values;

    /// <summary>The view classes with their names, in registration order.</summary>
    public IReadOnlyList<KeyValuePair<string, Type>> UITypes => _uiTypes;

    /// <summary>The ctrls in registration order (UI ctrls are not among them).</summary>
    public IReadOnlyList<BaseCtrl> Ctrls => _ctrls.Values;

    /// <summary>The UI ctrls in registration order.</summary>
    public IReadOnlyList<BaseUICtrl> UICtrls => _uiCtrls.Values;

    /// <summary>Names the model and stores it; a model already under the name leaves the table (in its place) without a hook.</summary>
    public void RegisterModel(string name, BaseModel model)
    {
        model.Name = name;
        _models[name] = model;
    }

    public void RegisterUI(string name, Type viewClass) => _uiTypes[name] = viewClass;

    public void RegisterCtrl(string name, BaseCtrl ctrl)
    {
        ctrl.Name = name;
        _ctrls[name] = ctrl;
    }

    public void RegisterUICtrl(string name, BaseUICtrl uiCtrl)
    {
        uiCtrl.Name = name;
        _uiCtrls[name] = uiCtrl;
    }

    public BaseModel? GetModel(string name)
    {
        if (_models.TryGetValue(name, out var model))
        {
            return model;
        }

        LogUtil.LogError("[ModuleMgr]No Have This Model " + name);
        return null;
    }

    public Type? GetUIType(string name)
    {
        if (_uiTypes.TryGetValue(name, out var type))
        {
            return type;
        }

        LogUtil.LogError("[ModuleMgr] No Have this UI " + name);
        return null;
    }

    public BaseCtrl? GetCtrl(string name)
    {
        if (_ctrls.TryGetValue(name, out var ctrl))
        {
            return ctrl;
        }

        LogUtil.LogError("[ModuleMgr]No Have This Ctrl " + name);
        return null;
    }

    public BaseUICtrl? GetUICtrl(string name)
    {
        if (_uiCtrls.TryGetValue(name, out var uiCtrl))
        {
            return uiCtrl;
        }

        LogUtil.LogError("[ModuleMgr]No Have This UICtrl " + name);
        return null;
    }

    public override void Init()
    {
        base.Init();
        InitModule();
    }

    /// <summary>Creates every module, then initialises every module: a model's or ctrl's <c>OnInit</c> finds all modules created.</summary>
    public void InitModule()
    {
        Walk(static m => m.Create(), CreateUnlessDisabled);
        Walk(static m => m.Init(), static c => c.Init());
        LogUtil.Log("[ModuleMgr]InitModule");
    }

    public void StartUpAllModule()
    {
        Walk(static m => m.StartUp(), static c => c.StartUp());
        LogUtil.Log("[ModuleMgr]StartUpAllModule");
    }

    /// <summary>Every module reads its configuration; disabled ctrls too.</summary>
    public void AllModuleReadData()
    {
        Walk(static m => m.ReadData(), static c => c.ReadData());
        LogUtil.Log("[ModuleMgr]AllModuleReadData");
    }

    public void AllModuleStartGame()
    {
        Walk(static m => m.StartGame(), static c => c.StartGame());
        LogUtil.Log("[ModuleMgr]AllModuleStartGame");
    }

    /// <summary>
    /// Switches a ctrl on (when it is off and not created: <c>Create</c>, <c>Init</c>, <c>StartUp</c>; read-data and
    /// start-game are not replayed) or off (when it is on and created: <c>Dispose</c>). Anything else does nothing.
    /// </summary>
    public void SetCtrlEnable(string name, bool enable) => SetEnable(GetCtrl(name), enable);

    /// <summary>As <see cref="SetCtrlEnable"/>, for a UI ctrl.</summary>
    public void SetUICtrlEnable(string name, bool enable) => SetEnable(GetUICtrl(name), enable);

    /// <summary>The model's <c>Dispose</c>, then its <c>Init</c>.</summary>
    public void ResetModel(string name) => GetModel(name)?.Reset();

    public void ResetAllModels()
    {
        for (var i = 0; i < _models.Count; i++)
        {
            _models.GetAt(i).Value.Reset();
        }
    }

    /// <summary>Disposes the models, then the ctrls and UI ctrls, and forgets them; the view classes stay.</summary>
    public void DisposeAllModules()
    {
        DisposeAllModels();
        DisposeAllCtrls();
    }

    public void DisposeAllModels()
    {
        for (var i = 0; i < _models.Count; i++)
        {
            _models.GetAt(i).Value.Dispose();
        }

        _models.Clear();
    }

    public void DisposeAllCtrls()
    {
        for (var i = 0; i < _ctrls.Count; i++)
        {
            _ctrls.GetAt(i).Value.Dispose();
        }

        for (var i = 0; i < _uiCtrls.Count; i++)
        {
            _uiCtrls.GetAt(i).Value.Dispose();
        }

        _ctrls.Clear();
        _uiCtrls.Clear();
    }

    public override void Dispose()
    {
        base.Dispose();
        _models.Clear();
        _uiTypes.Clear();
        _ctrls.Clear();
        _uiCtrls.Clear();
    }

    // models, then ctrls, then UI ctrls, each in registration order
    private void Walk(Action<BaseModel> modelStep, Action<BaseCtrl> ctrlStep)
    {
        for (var i = 0; i < _models.Count; i++)
        {
            modelStep(_models.GetAt(i).Value);
        }

        for (var i = 0; i < _ctrls.Count; i++)
        {
            ctrlStep(_ctrls.GetAt(i).Value);
        }

        for (var i = 0; i < _uiCtrls.Count; i++)
        {
            ctrlStep(_uiCtrls.GetAt(i).Value);
        }
    }

    private static void CreateUnlessDisabled(BaseCtrl ctrl)
    {
        if (!ctrl.IsEnabled)
        {
            return;
        }

        if (AppConst.DisabledModules.Contains(ctrl.Name))
        {
            ctrl.IsEnabled = false;
            return;
        }

        ctrl.Create();
    }

    private static void SetEnable(BaseCtrl? ctrl, bool enable)
    {
        if (ctrl is null)
        {
            return;
        }

        if (enable)
        {
            if (ctrl.IsEnabled || ctrl.IsCreated)
            {
                return;
            }

            ctrl.IsEnabled = true;
            ctrl.Create();
            ctrl.Init();
            ctrl.StartUp();
        }
        else if (ctrl.IsEnabled && ctrl.IsCreated)
        {
            ctrl.Dispose();
            ctrl.IsEnabled = false;
        }
    }
}
