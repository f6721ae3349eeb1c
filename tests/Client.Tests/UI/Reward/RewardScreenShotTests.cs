/*
 * Draws three reward pop-ups in a real Raylib window and saves each as a picture. It sets up the
 * backend, the runtime, the UI manager and a single controller by hand instead of starting the
 * game. Each pass of the loop opens a pop-up, lets it settle, takes the picture and closes it
 * again, because an offer made over an open pop-up would be dropped.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.UI.Reward;

/// <summary>
/// The reward pop-ups as the player meets them, in a real window, saved as pictures for people to look at (copied
/// into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class RewardScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_reward_pop_ups_draw_each_kind_with_its_icon()
    {
        // A window needs a display. With DISPLAY unset or empty the test returns early, which the
        // runner counts as a pass.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-reward-" + Guid.NewGuid().ToString("N"));
        // The using variables are disposed in reverse, so the runtime goes before the backend it
        // runs on, and the controller goes before both in the finally block.
        using var backend = new RaylibBackend(540, 960, "FruitMerge rewards", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        Engine.UI.ShippedFonts.Register(runtime.Content);
        // The binders are registered before any component is created, so that components come out
        // as their generated classes.
        Client.UI.Packages.PackageBinders.BindAll();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        ui.LoadUIPackage("A001_common_newMakeup");
        var ctrl = new RewardReceiveUICtrl();
        ctrl.Init();
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        try
        {
            // Splits the three cases: 1.5 and 0.75 open the plain pop-up, 120.7 the big one.
            CommonFuncVOStatic.bigValue = 10f;
            foreach (var (file, type, value, video) in new[]
            {
                ("reward-paypal-video", RewardKinds.PayPal, 1.5f, true),
                ("reward-amazon", RewardKinds.Amazon, 0.75f, false),
                ("reward-diamonds-big", RewardKinds.Diamond, 120.7f, false),
            })
            {
                var record = new RewardCardInfo { type = type, value = value, isVideo = video, vo = new BaseVO(CommonActivityVOModel.Instance), fieldName = "staticValue" };
                RewardFlowUtil.OpenRewardReceive(record);
                Assert.NotNull(ctrl.View!.KindIcon!.url);
                // One second of game time, so the picture shows the pop-up after its opening and
                // not halfway through.
                Step(60);
                var path = Path.Combine(folder, file + ".png");
                // Null means the callback has not run. Assert.True fails on null as well as on
                // false, so the one step below must both take the picture and report it.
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

                UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseRewardReceiveUI, null);
                // Half a second for the closing to finish, so the old pop-up is not in the next
                // picture.
                Step(30);
            }
        }
        finally
        {
            ctrl.Dispose();
        }
    }
}
