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

    /// <summary>The configuration version the login sets; the build's own stamp when none is given.</summary>
    public string? ConfigVersion { get; set; }

    /// <summary>The configuration file name the login sets; "W" and the version when none is given.</summary>
    public string? ConfigFileName { get; set; }

    public bool IsCheckingAppUpdate => false;

    public void OnAppVersionCheck()
    {
    }

    public void ConnectLogin()
    {
        Connects++;

        // as the login does with no downloaded copy: the shipped client tables are the current configuration
        AppConst.ServerConfigVersion = ConfigVersion ?? AppConst.ConfigBuildStamp;
        AppConst.ServerConfigHash = ConfigFileName ?? "W" + AppConst.ServerConfigVersion;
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
