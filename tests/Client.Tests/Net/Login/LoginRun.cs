/*
 * Starts an AppRun, steps it until the app waits in its ConnectLogin state and then fetches the
 * login ctrl, so a test begins where a reply is due. A test calls the Listen methods first, passes
 * a Reply to Login.OnLoginReply and reads the three lists, which hold id and payload in order of
 * arrival.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.App;

namespace FruitMerge.Client.Tests.Net.Login;

/// <summary>The game started to its login step with the real login ctrl; replies are handed to it as the dispatcher would.</summary>
internal sealed class LoginRun : IDisposable
{
    public LoginRun(string? dataFolder = null)
    {
        Run = new AppRun(dataFolder);
        Run.Start();
        // The wait comes before the ctrl is fetched, so tests do not hand replies to a login that
        // the game has not reached.
        Run.StepThenUntil(120, () => AppFacade.GetAppState() == AppState.ConnectLogin);
        Login = (LoginCtrl)ModuleMgr.Instance.GetCtrl(CtrlNames.LoginCtrl)!;
    }

    public AppRun Run { get; }

    public LoginCtrl Login { get; }

    public List<(uint Id, object? Payload)> Ctrl { get; } = [];

    public List<(uint Id, object? Payload)> UICtrl { get; } = [];

    public List<(uint Id, object? Payload)> App { get; } = [];

    public LoginRun Listen(params uint[] ctrlIds)
    {
        foreach (var id in ctrlIds)
        {
            CtrlDispatcher.Instance.AddListener(id, p => Ctrl.Add((id, p)));
        }

        return this;
    }

    public void ListenUICtrl(params uint[] ids)
    {
        foreach (var id in ids)
        {
            UICtrlDispatcher.Instance.AddListener(id, p => UICtrl.Add((id, p)));
        }
    }

    public void ListenApp(params uint[] ids)
    {
        foreach (var id in ids)
        {
            AppDispatcher.Instance.AddListener(id, p => App.Add((id, p)));
        }
    }

    /// <summary>
    /// The defaults describe a first login without error, delay or update. The conf stays null,
    /// which the cache tests rely on.
    /// </summary>
    public static S2C_reg_login Reply(string? err = null, double mustDelay = 0, Update? update = null, string uid = "u-1001", int days = 1, int count = 1) => new()
    {
        err = err,
        data = new S2C_reg_login_data { uid = uid, must_delay = mustDelay, update = update, login_days = days, login_cnt = count, now = 1000, invite_code = "ABC" },
    };

    public void Dispose() => Run.Dispose();
}
