/*
 * Follows one video claim from login to the paid reward against a local server in this process.
 * RewardRun is made without its recorder, so requests really travel. Two clocks meet here: the
 * test steps the game's frames, while the server answers in real time, and StepUntil joins them by
 * sleeping between frames. The server address and the network state are static, so they are reset
 * at the end for the tests that follow.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Connection;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Net.Connection;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.UI;
using FruitMerge.LocalServer;

namespace FruitMerge.Client.Tests.UI.Reward;

// real sockets to the local server in this process: the claim's request goes out and its answer comes back in real time
[Collection(LiveServerCollection.Name)]
public sealed class RewardServerFlowTests
{
    /// <summary>
    /// Limits each StepUntil call, not the whole test, and is measured in real time instead of
    /// frames.
    /// </summary>
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public async Task A_video_claim_flies_the_cash_counts_the_bar_and_the_server_pays_it_at_the_end_of_the_fly()
    {
        var folder = Path.Combine(Path.GetTempPath(), "fm-reward-server-" + Guid.NewGuid().ToString("N"));
        // Port 0 lets the system pick a free port, so the address is known only once the server
        // has started. The new folder means a new account, which is why the bar can be expected to
        // begin at $0.00.
        await using var server = await LocalGameServer.StartAsync(new LocalServerOptions { Port = 0, DataFolder = folder });
        try
        {
            using var r = new RewardRun(recordRequests: false);
            var answers = new List<S2C_update_spec_coin>();
            WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_update_spec_coin, p => answers.Add((S2C_update_spec_coin)p));
            Assert.True(Login(r, server, folder));

            var bar = RewardRun.Money.View!.MoneyComponent!;
            var text = bar.btn_pp.text2;
            Assert.Equal("$0.00", text.text);

            // the desktop's advert overlay plays the video: the reward waits for its countdown
            DesktopChannelAnswers.Video = DesktopAnswer.Player;
            var view = RewardRun.Open(RewardRun.Record(RewardKinds.PayPal, 1.25f, video: true));
            view.ClaimButton!.FireClick();
            // One second is shorter than the advert, so the overlay is up while the pop-up is
            // still open and no fly has begun.
            r.Wait(1f);
            Assert.NotNull(Find(GRoot.inst, AdvertOverlay.RootName));
            Assert.False(view.IsClosed);
            Assert.Empty(RewardRun.Transition.Views);
            Assert.True(StepUntil(r, () => RewardRun.Transition.Views.Count == 1));
            Assert.True(view.IsClosed);

            // the bar's text counts up while the icons fly; nothing is asked of the server before the end label
            var fly = RewardRun.Transition.Views[0];
            var seen = new HashSet<string>(StringComparer.Ordinal);
            // The condition also samples the label before each frame. A value other than the two
            // ends proves that the text counts up instead of jumping.
            Assert.True(StepUntil(r, () =>
            {
                seen.Add(text.text ?? string.Empty);
                return fly.IsClosed;
            }));
            Assert.Contains(seen, t => t is not ("$0.00" or "$1.25"));
            Assert.Contains("$1.25", seen);
            // The request leaves at the end of the fly, so the answer needs more real time after
            // the fly has closed.
            Assert.True(StepUntil(r, () => answers.Count == 1 && text.text == "$1.25"));
            Assert.Equal(1.25, answers[0].data!.spec_coin, 3);
            Assert.Equal(1.25f, Client.Data.InfoHelper.Instance.GetSpecCoinPP(), 3);
        }
        finally
        {
            ProjectConst.ServerUrls = [];
            NetworkStateUtil.Reset();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Returns false when the connection cannot be started, when no answer comes in time, or when
    /// the answer carries an error. The order of the checks matters: logins[0] is read only once
    /// the list is known to hold an entry.
    /// </summary>
    private static bool Login(RewardRun r, LocalGameServer server, string folder)
    {
        ProjectConst.ServerUrls = [server.Url.ToString().TrimEnd('/')];
        WSConnection.LocalServerFolder = folder;
        var logins = new List<S2C_reg_login>();
        WSNetDispatcher.Instance!.AddListener(ProtoNames.S2C_reg_login, p => logins.Add((S2C_reg_login)p));
        var mgr = WSNetMgr.Instance;
        // The request is sent from the callback of Connect, because it needs an open connection.
        if (!mgr.Connect(() => mgr.ImmediateSend(LiveServerFixture.LoginRequest("device-reward"))) || !StepUntil(r, () => logins.Count > 0) || logins[0].HasError)
        {
            return false;
        }

        // This login goes straight to the server, past the game's own login steps, so both marks
        // of success are set by hand.
        mgr.SetState(ConnectionState.LoginSuccess);
        NetworkStateUtil.SetLoginSucceeded(true);
        return true;
    }

    /// <summary>
    /// Searches depth first and returns the first match, or null. The parent itself is not
    /// compared.
    /// </summary>
    private static GObject? Find(GComponent parent, string name)
    {
        for (var i = 0; i < parent.numChildren; i++)
        {
            var child = parent.GetChildAt(i);
            if (child.name == name)
            {
                return child;
            }

            if (child is GComponent c && Find(c, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// A condition that already holds costs no frame. It is tested before the deadline, so the last
    /// frame stepped still counts. The short sleep leaves the sockets time to work.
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
