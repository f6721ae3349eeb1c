/*
 * Plays one scratch card from wiping to payout against a local game server over real sockets. The
 * client logs in, a board is opened and wiped by clearing its brush texture, and the win screen's
 * claim is sent for the server to credit. Replies arrive in real time while the game advances only
 * when stepped, so each wait goes through StepUntil. The prize read from the board is then
 * compared with the win screen, the server's answer and the client's balance.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Net.Connection;
using FruitMerge.Client.Tests.UI.Reward;
using FruitMerge.Engine.Rendering;
using FruitMerge.LocalServer;

namespace FruitMerge.Client.Tests.Features;

// real sockets to the local server in this process: a wiped board's prize is credited by the server
[Collection(LiveServerCollection.Name)]
public sealed class ScratchServerFlowTests
{
    /// <summary>
    /// A limit in real time, not game time, so a reply that does not come fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_wiped_board_opens_the_win_screen_whose_claim_the_server_credits()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fm-scratch-server-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, which is why the address is read back from the
        // server at login.
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, DataFolder = folder });
        try
        {
            using var r = new RewardRun(recordRequests: false);
            var answers = new List<S2C_update_spec_coin>();
            // Added before anything is claimed, so the credit reply cannot arrive unheard.
            WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_update_spec_coin, p => answers.Add((S2C_update_spec_coin)p));
            Assert.True(Login(r, folder, server));

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new MagnificationMsgData(1, 1));
            var board = RewardRun.Ctrl<ScratchUICtrl>(UICtrlNames.ScratchUICtrl).View!;
            r.Wait(0.2f);
            // Read before the wipe, because the claim closes the board.
            var prize = ScratchRewardUI.Amount(board.WinningCell!);

            // as if the player had wiped the whole card
            board.BrushCamera!.TargetTexture!.Clear(Color.White);
            // The board notices the painted texture only as frames run, so the win screen is
            // waited for and not expected at once.
            var win = RewardRun.Ctrl<ScratchRewardUICtrl>(UICtrlNames.ScratchRewardUICtrl);
            Assert.True(StepUntil(r, () => win.View is not null));
            Assert.Equal("$ " + prize.ToString("f2", System.Globalization.CultureInfo.InvariantCulture), win.View!.Panel!.text4.text);

            win.View.Panel.button1.FireClick();
            Assert.True(board.IsClosed);
            Assert.Null(win.View);
            // The claim closes both screens at once, but the credit counts only when the server
            // answers.
            Assert.True(StepUntil(r, () => answers.Count == 1));
            Assert.Equal(prize, answers[0].data!.spec_coin, 3);
            Assert.Equal(prize, InfoHelper.Instance.GetSpecCoinPP(), 3);
        }
        finally
        {
            // The server list and network state are shared by the whole process, so they are reset
            // for later tests.
            ProjectConst.ServerUrls = [];
            NetworkStateUtil.Reset();
            try
            {
                // The server is still running here, as its own scope ends after this block, so a
                // file in use may stop the deletion; the folder is then left behind without
                // failing the test.
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static bool Login(RewardRun r, string folder, LocalGameServer server)
    {
        ProjectConst.ServerUrls = [server.Url.ToString().TrimEnd('/')];
        WSConnection.LocalServerFolder = folder;
        var logins = new List<S2C_reg_login>();
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_reg_login, p => logins.Add((S2C_reg_login)p));
        var mgr = WSNetMgr.Instance;
        // The checks stop at the first failure: no connection, no login reply within the limit, or
        // a reply that carries an error. The request is sent from the connect callback, once the
        // socket is open.
        if (!mgr.Connect(() => mgr.ImmediateSend(LiveServerFixture.LoginRequest("device-scratch"))) || !StepUntil(r, () => logins.Count > 0) || logins[0].HasError)
        {
            return false;
        }

        // The test marks the login as successful itself, in both the connection and the network
        // state, before any screen is used.
        mgr.SetState(ConnectionState.LoginSuccess);
        NetworkStateUtil.SetLoginSucceeded(true);
        return true;
    }

    /// <summary>
    /// Tests the condition before the first step, so one already met returns true at once.
    /// Otherwise it sleeps 2 ms, giving the socket threads time, and steps the host one frame until
    /// the condition holds or the limit passes.
    /// </summary>
    private static bool StepUntil(RewardRun r, Func<bool> condition)
    {
        var end = DateTime.UtcNow + RealLimit;
        while (!condition())
        {
            if (DateTime.UtcNow > end)
            {
                return false;
            }

            Thread.Sleep(2);
            r.Run.Host.Step();
        }

        return true;
    }
}
