/*
 * Logs a player in, puts a test record in place and follows the daily limit of one module, "eggs",
 * through a series of states. The steps share the same record and login model, so each check
 * depends on the counts and the login day left by the lines before it.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Login;
using FruitMerge.Client.Net.Session;
using FruitMerge.Client.Tests.Net.Login;

namespace FruitMerge.Client.Tests.Net.Session;

public sealed class ModuleControlTests
{
    [Fact]
    public void Daily_limits_hold_until_a_new_day_and_the_first_day_has_its_own()
    {
        using var run = new LoginRun();
        run.Login.SendLogin(false);
        run.Login.OnLoginReply(LoginRun.Reply(days: 2, count: 5));
        Assert.True(run.Run.StepUntilLogged("[MainScene]ShowScene"));
        var record = new SessionTests.Record();
        LoginSeams.Record = record;
        var ctrl = (ModuleControlCtrl)ModuleMgr.Instance.GetCtrl(CtrlNames.ModuleControlCtrl)!;

        // "eggs": 3 a day, 5 on the first login day
        Assert.True(ctrl.CanUse("eggs", false));
        // All 3 uses of the day are now counted, so a plain request is refused, while passing true
        // still succeeds.
        record.ModuleControlDict["eggs"] = 3;
        Assert.False(ctrl.CanUse("eggs", false));
        Assert.True(ctrl.CanUse("eggs", true));
        // On login day 1 the limit is 5, so the same count of 3 leaves room again.
        run.Login.Model!.loginDays = 1;
        Assert.Equal(5, ctrl.GetLimit("eggs"));
        Assert.True(ctrl.CanUse("eggs", false));
        run.Login.Model.loginDays = 2;

        // Back on day 2 the limit is 3 again, so "eggs" can only be usable after this message if
        // the 3 counted uses no longer hold.
        CtrlDispatcher.Instance.Dispatch(CtrlMsg.ModuleControlChanged, null);
        Assert.True(ctrl.CanUse("eggs", false));

        record.ModuleControlDict["no-such-module"] = 999;
        // An unknown module has the limit -1, which means no limit: even 999 counted uses do not
        // block it.
        Assert.Equal(-1, ctrl.GetLimit("no-such-module"));
        Assert.True(ctrl.CanUse("no-such-module", false));
    }
}
