/*
 * Brings up the client by hand in a real window, then opens the scratch, sign-in, pass and
 * activity-centre screens one after another and saves a PNG of each. The set-up runs in dependency
 * order: engine runtime, settings and config tables, UI packages, data models, then the
 * controllers that listen for open messages. Inside the test, Shot does the work for one screen
 * and calls Step to advance frames. The figures in the pictures come from process-wide singletons
 * such as PreferencesMgr and InfoModel, so they are filled before any screen opens, and the
 * finally block disposes the controllers and models again.
 */
using FruitMerge.Client.Config;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// The paid activity's screens and the activity centre with their figures, in a real window, saved as pictures for
/// people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class ActivityScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_shop_win_offer_sign_in_and_centre_screens_draw_with_their_figures()
    {
        // With DISPLAY unset or empty the test returns at once and counts as passed; the output
        // line is the one sign that no picture was made.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A new GUID in the folder name keeps the data and pictures of different runs apart. The
        // test does not delete the folder, since the paths it prints point into it.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-activity-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge activity", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        using var log = new RecordedLog();
        Engine.UI.ShippedFonts.Register(runtime.Content);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        foreach (VOModel table in new VOModel[]
        {
            ScratchCondVOModel.Instance, HumanVOModel.Instance, ActivitySignVOModel.Instance, IAPVOModel.Instance,
            CommonFuncVOModel.Instance, ShareConfigVOModel.Instance, CheckInVOModel.Instance,
        })
        {
            table.Init();
        }

        Client.UI.Packages.PackageBinders.BindAll();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        var info = new InfoModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.InfoModel, info);
        info.Init();
        info.GetInfo().basic = new Basic { gifts_switch = true, SPEC_COIN = new SPEC_COIN_Basic { PP = 1.5f } };
        InfoHelper.Instance.Init();
        Client.Features.CheckIn.CheckInDataMgr.Instance.Init();
        var prefs = PreferencesMgr.Instance;
        prefs.GetScratchesStockCnt().Clear();
        // Two filled stock entries with a 0 between them let the shop picture cover an empty stock
        // as well.
        prefs.GetScratchesStockCnt().AddRange([42, 0, 87]);
        // Login day 3 with just sign row 1 claimed gives the sign-in picture a claimed row next to
        // unclaimed ones.
        prefs.SetActivity_loginDay(3);
        prefs.GetSignData().Clear();
        prefs.GetSignData().Add(1);
        var activity = new CommonActivityModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.CommonActivityModel, activity);
        activity.Init();
        activity.PeopleCount = 3100;
        var centre = new ActivityModel();
        ModuleMgr.Instance.RegisterModel(ModelNames.ActivityModel, centre);
        centre.Init();
        // The flag is static and shared by the process, so it is set before the centre reads its
        // data and put back to false in the finally block.
        FeatureFlags.CheckIn = true;
        centre.ReadData();
        BaseUICtrl[] ctrls = [new ScratchOptionsUICtrl(), new ScratchRewardUICtrl(), new BuyActivityUICtrl(), new BuyActivityTipUICtrl(), new SigninDayUICtrl(), new ActivityUICtrl()];
        foreach (var ctrl in ctrls)
        {
            ctrl.Init();
        }

        void Step(int n)
        {
            // Each pass is one frame of 1/60 s, so Step(60) is one second of screen time and
            // Step(30) half a second.
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        // The optional action runs ahead of the open message, so a preference it changes is
        // already in place when the screen is built.
        void Shot(string file, uint open, uint close, object? argument, Action? before = null)
        {
            before?.Invoke();
            UICtrlDispatcher.Instance.Dispatch(open, argument);
            Step(60);
            var path = Path.Combine(folder, file + ".png");
            // Starts as null and is set by the callback during the next step. Assert.True fails on
            // null as well as on false, so a screenshot that never reports back fails the test
            // too.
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

            // Closes the screen and gives it half a second to go, so that it does not show in the
            // next picture.
            UICtrlDispatcher.Instance.Dispatch(close, null);
            Step(30);
        }

        try
        {
            // The pass counts as bought for the first five shots. The later "activity-pass" shot
            // sets it to 0 through its action, and the centre shot after it still sees that 0, so
            // reordering these calls changes the pictures.
            prefs.SetBuyActivity(1);
            Shot("scratch-shop", UICtrlMsg.OpenScratchOptionsUI, UICtrlMsg.CloseScratchOptionsUI, null);
            Shot("scratch-win", UICtrlMsg.OpenScratchRewardUI, UICtrlMsg.CloseScratchRewardUI, new ScratchData { isFloat = true, isReward = true, number = 0.42f });
            Shot("activity-sign-in", UICtrlMsg.OpenSigninDayUI, UICtrlMsg.CloseSigninDayUI, null);
            Shot("activity-pass-open", UICtrlMsg.OpenBuyActivityUI, UICtrlMsg.CloseBuyActivityUI, null);
            Shot("activity-pass-bought", UICtrlMsg.OpenBuyActivityTipUI, UICtrlMsg.CloseBuyActivityTipUI, null);
            Shot("activity-pass", UICtrlMsg.OpenBuyActivityUI, UICtrlMsg.CloseBuyActivityUI, null, () => prefs.SetBuyActivity(0));
            Shot("activity-centre", UICtrlMsg.OpenActivityUI, UICtrlMsg.CloseActivityUI, null);
        }
        finally
        {
            // Controllers go before the models they were set up on, and the module registry goes
            // last.
            foreach (var ctrl in ctrls)
            {
                ctrl.Dispose();
            }

            FeatureFlags.CheckIn = false;
            centre.Dispose();
            activity.Dispose();
            info.Dispose();
            ModuleMgr.Instance.Dispose();
        }
    }
}
