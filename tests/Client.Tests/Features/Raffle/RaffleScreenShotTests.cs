/*
 * Drives six screens through one engine run in a real window and saves a picture of each. Models
 * and controllers are built by hand, given fixed data and initialised; then each screen is opened,
 * left to settle, captured and closed before the next, except that the raffle page stays open
 * beneath its popup and winners list. The assertions check only that each picture was saved, so
 * how it looks is left to a person. Without a display the test returns early and counts as passed.
 */
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Broadcast;
using FruitMerge.Client.Features.Rating;
using FruitMerge.Client.Features.VIP;
using FruitMerge.Client.Features.Raffle;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Platform;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Features.Raffle;

/// <summary>
/// The raffle page, its prize popup and winners, the broadcast bar, the VIP page and the rating prompt with data, in
/// a real window, saved as pictures for people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class RaffleScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_raffle_broadcast_vip_and_rating_screens_draw_with_data()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A fresh folder for each run, used both as the engine's data folder and for the pictures,
        // so runs cannot overwrite each other.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-raffle-" + Guid.NewGuid().ToString("N"));
        // Declared before the runtime that draws through it: using variables are disposed in
        // reverse, so the runtime goes first and the window last.
        using var backend = new RaylibBackend(540, 960, "FruitMerge raffle", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        Channel.current = new BaseChannel();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        ui.LoadUIPackage("A001_common_newMakeup");
        FeatureFlags.Raffle = true;
        FeatureFlags.Broadcast = true;
        FeatureFlags.Rate = true;
        // The prizes, offers and discount that the pages draw. The discount is 0.1 a buy up to
        // 0.3, so the two buys set below show 20 percent off without reaching the cap.
        var conf = new Conf
        {
            reward = [new() { type = 3, value = 50 }, new() { type = 3, value = 10 }, new() { type = 2, value = 500 }, new() { type = 2, value = 100 }],
            shop = [new() { price = 100, tickets = 1 }, new() { price = 450, tickets = 5 }, new() { price = 800, tickets = 10 }],
            daily_free = 1,
            sale_rate = 0.1f,
            sale_max = 0.3f,
            ad_wait_time = 30,
        };
        var raffle = new RaffleModel { ConfSource = () => conf };
        var broadcast = new BroadcastModel { GiftsSwitch = () => true };
        ModuleMgr.Instance.RegisterModel(ModelNames.RaffleModel, raffle);
        ModuleMgr.Instance.RegisterModel(ModelNames.BroadcastModel, broadcast);
        raffle.Init();
        broadcast.Init();
        // Marks the raffle guide as done before the page opens; the finally block puts the flag
        // back to false.
        PreferencesMgr.Instance.SetRaffleGuide_Game(true);
        var page = new RaffleUICtrl { GiftsSwitch = () => true };
        var pop = new RaffleRewardPopUICtrl();
        var winners = new LotteryRankUICtrl();
        var ticker = new BroadcastUICtrl();
        var vip = new VIPUICtrl { CanShowOffer = () => true, StoreAvailable = () => true };
        var rate = new RateUsUICtrl();
        var ctrls = new BaseCtrl[] { page, pop, winners, ticker, vip, rate };
        // Each controller is initialised before the first message is dispatched, because the pages
        // below are opened by message and not by a direct call.
        foreach (var c in ctrls)
        {
            c.Init();
        }

        // Advances the engine by n frames of a fixed 1/60 second, so Step(60) is one second of
        // animation however fast the machine is.
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        void Shot(string file)
        {
            // One second lets opening animations end, so the picture shows the page at rest.
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            // Starts as null, so the assertion fails both when the callback reports false and when
            // it has not run at all. The single step after the request is the frame in which the
            // capture must complete.
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            output.WriteLine(path);
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, file + ".png"), overwrite: true);
            }
        }

        try
        {
            // The dates are set relative to the server clock, so the history stays one and two
            // days old and the countdown starts near 3725 seconds, or 1:02:05, whenever the test
            // runs.
            var now = TimeMgr.Instance.GetServerSeconds();
            // The second winner's name holds square and angle brackets, so the picture shows how
            // text that looks like markup is drawn.
            raffle.historyData = new S2C_common_raffle_history_data
            {
                history =
                [
                    new HistoryInfo { NO = 11, name = "Player 4f2a", country = "US", revealed_time = (int)(now - (2 * 86400)), ticket = 14, price = 50 },
                    new HistoryInfo { NO = 12, name = "[b]Pip[/b] <orchard>", country = "FR", revealed_time = (int)(now - 86400), ticket = 31, price = 50 },
                ],
            };
            raffle.extraInfo = new S2C_common_raffle_extra_info_data
            {
                ticket = 12, progress = 0.64, reveal_time = now + 3725, cur_buy_cnt1 = 2,
                probability = new Probability { reward1 = 0.02f, reward2 = 0.06f, reward3 = 0.12f }, ad_lefts = 0,
            };
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleUI, null);
            Shot("raffle-page");

            // Replaces the whole state before the popup opens: second rank, with a reward of type
            // 2 worth 500, the same as the third prize in the config.
            raffle.extraInfo = new S2C_common_raffle_extra_info_data { rank = 2, last_reward = 1, reward_type = 2, credit = 500, ticket = 3 };
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenRaffleRewardPopUI, RafflePopMode.reward);
            Shot("raffle-prize");
            // Only the popup is closed; the raffle page stays until after the winners list. The
            // half second of steps lets the closing finish before the next screen opens.
            pop.View!.Close();
            Step(30);

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenLotteryRankUI, null);
            Shot("raffle-winners");
            winners.CloseUI(null);
            page.CloseUI(null);
            Step(30);

            // Handed straight to the controller, as if the server had sent it. The 40 steps here
            // and the 60 in Shot give the bar time to come into view.
            ticker.OnBroadcast(new S2C_broadcast_data { pri = 1, msg = new BroadcastMsg { def = "Check In/Pip" } });
            Step(40);
            Shot("broadcast-ticker");
            ticker.CloseUI(null);

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenVIPUI, null);
            Shot("vip-page");
            vip.CloseUI(null);
            Step(30);

            // Called directly because dispatching the rating open message does not show the
            // prompt.
            rate.ShowPrompt(null);
            Shot("rate-us");
            rate.CloseUI(null);
            Step(30);
        }
        finally
        {
            // Runs even when a picture fails, with controllers disposed before the models they
            // read, and both before the runtime and window, whose using scopes end after this
            // block.
            foreach (var c in ctrls)
            {
                c.Dispose();
            }

            raffle.Dispose();
            broadcast.Dispose();
            PreferencesMgr.Instance.SetRaffleGuide_Game(false);
        }
    }
}
