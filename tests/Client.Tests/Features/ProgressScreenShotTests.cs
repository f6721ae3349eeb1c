/*
 * Runs the real UI on a Raylib window and saves four pictures: the task screen, the achievement
 * banner, the lobby and the achievement list. One test builds the engine, tables, models and ctrls
 * by hand, sets some progress, then opens each screen and steps the runtime before every shot.
 * Without a display it ends early and passes. The ctrls and modules are torn down in the finally
 * block, while the window and runtime still exist.
 */
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Data.Account;
using FruitMerge.Client.Features.Achievement;
using FruitMerge.Client.Features.Tasks;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Net.Protocol;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Main;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Hosting;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// The task screen, the achievement list and banner and the lobby's achievement entry in a real window, saved as
/// pictures for people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class ProgressScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_task_and_achievement_screens_draw_with_progress()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A fresh folder per run keeps stored player data and pictures of earlier runs out of this
        // one.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-progress-" + Guid.NewGuid().ToString("N"));
        // The using declarations are released in reverse order, so the runtime goes before the
        // backend it draws on.
        using var backend = new RaylibBackend(540, 960, "FruitMerge progress", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        TaskVOModel.Instance.Init();
        AchievementVOModel.Instance.Init();
        LanguageVOModel.Instance.Init();
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");

        var modules = ModuleMgr.Instance;
        var info = new InfoModel();
        var tasks = new TaskAchievementConfigModel();
        var achievements = new NM_AchievementModel();
        modules.RegisterModel(ModelNames.InfoModel, info);
        modules.RegisterModel(ModelNames.TaskAchievementConfigModel, tasks);
        modules.RegisterModel(ModelNames.NM_AchievementModel, achievements);
        info.Init();
        tasks.Init();
        achievements.Init();
        // The switch is set before the lobby opens, since without it the lobby has no achievement
        // entry and completions bring no banner.
        info.GetInfo().basic = new Basic { gifts_switch = true };
        InfoHelper.Instance.Init();
        TaskAchievementHelper.Instance.Init();
        var taskCtrl = new TaskAchievementCtrl();
        var taskScreen = new TaskAchievenmentUICtrl();
        var achievementCtrl = new NM_AchievementUICtrl();
        var main = new MainUICtrl();
        // The same array serves Init here and Dispose in the finally block, so a ctrl added to it
        // gets both.
        BaseCtrl[] ctrls = [taskCtrl, taskScreen, achievementCtrl, main];
        foreach (var ctrl in ctrls)
        {
            ctrl.Init();
        }

        // Advances by fixed sixtieths of a second, whatever time really passes, so 30 steps are
        // half a second of animation.
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        // Waits 90 frames, 1.5 seconds, for transitions to settle, then asks for the picture and
        // runs one more frame in which it is taken. The flag starts as null, so the assertion
        // fails both on a reported failure and when the callback never comes.
        void Shot(string name)
        {
            Step(90);
            var path = Path.Combine(folder, name + ".png");
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            output.WriteLine($"{name}: {path}");
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, name + ".png"), overwrite: true);
            }
        }

        try
        {
            tasks.Load();
            achievements.InitAllIngDatas();
            var prefs = PreferencesMgr.Instance;
            prefs.GetDaily()[TaskKeys.Watch_N_videos] = 4;
            prefs.GetDaily()[TaskKeys.Have_N_share] = 1;
            prefs.GetLife()[TaskKeys.Watch_N_videos] = 12;
            prefs.GetLife()[TaskKeys.Invite_N_Friends] = 1;
            // The counters above were written straight into the stored dictionaries, so the ctrl
            // is told to bring its shown tasks up to date before the screen opens.
            taskCtrl.RefreshShown();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenTaskAchievenmentUI, null);
            Shot("tasks");
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.CloseTaskAchievenmentUI, null);

            main.OpenUI(null);
            achievementCtrl.AddAchievementSubCount(NM_AchievementUICtrl.MergeFruit, 9, 1);
            achievementCtrl.AddAchievementCount(NM_AchievementUICtrl.ClickDrop, 60);
            Step(10);
            // With the 10 frames before it and the 90 inside Shot, the picture falls about 1.7
            // seconds after the completion, within the three seconds an unclaimed banner stays.
            Shot("achievement-banner");
            // Closes the banner by hand so that it does not cover the lobby in the next picture.
            achievementCtrl.CloseTopUI();
            Shot("main-achievement");

            achievementCtrl.OpenUI(null);
            Step(30);
            achievementCtrl.ReceiveAchievement(NM_AchievementUICtrl.MergeFruit, 9);
            Shot("achievements");
            // One entry has been claimed, so the bar reads one part of the whole: with 50 entries
            // it would be 2 percent.
            Assert.Equal(NM_AchievementUICtrl.PercentText(100f / achievements.TotalCount), achievementCtrl.ListView!.Bar!.text2.text);
        }
        finally
        {
            // Runs after a failed assertion too, and takes the ctrls down before the modules that
            // hold their models.
            foreach (var ctrl in ctrls)
            {
                ctrl.Dispose();
            }

            modules.Dispose();
        }
    }
}
