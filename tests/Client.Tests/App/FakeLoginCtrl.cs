using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Framework.Scenes;

namespace FruitMerge.Client.Tests.App;

/// <summary>Stands in for the login ctrl: the login step succeeds at once (or never, when told not to answer).</summary>
public sealed class FakeLoginCtrl : BaseCtrl, IStartupLogin
{
    public bool Answer { get; set; } = true;

    public int Connects { get; private set; }

    public bool IsCheckingAppUpdate => false;

    public void OnAppVersionCheck()
    {
    }

    public void ConnectLogin()
    {
        Connects++;

        // as the login does with no downloaded copy: the shipped client tables are the current configuration
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        AppConst.ServerConfigHash = "W" + AppConst.ConfigBuildStamp;
        if (Answer)
        {
            CtrlDispatcher.Instance.Dispatch(CtrlMsg.LoginSuccess, null);
        }
    }

    /// <summary>Replaces the registered login ctrl; runs after every registration, so again after a restart.</summary>
    public void Register() => ModuleMgr.Instance.RegisterCtrl(CtrlNames.LoginCtrl, this);

    protected override void OnInit()
    {
    }

    protected override void OnDispose()
    {
    }
}
