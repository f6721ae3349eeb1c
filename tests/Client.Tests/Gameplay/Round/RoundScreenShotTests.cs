/*
 * Boots the client in a real window, plays until the pile ends the game, and saves pictures of
 * three screens. Settings, config tables, fonts and UI packages are set up first, then the play
 * model, the field host and the screen controllers, and only then are the messages that start a
 * game dispatched. The local functions Step and Shot advance the engine by fixed frames and take a
 * picture. The loops have frame limits, so a game that does not end fails the test instead of
 * hanging it.
 */
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Gameplay.GameOver;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.Gameplay.StageTask;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Gameplay.Round;

/// <summary>
/// A game played to its end in a real window: the game-over screen over the pile, then the stage banner after
/// continue, saved as pictures for people to look at (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class RoundScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void A_game_played_to_its_end_draws_the_game_over_screen_continue_draws_the_stage_banner_and_the_number_slot_rolls()
    {
        // Without a display the test returns early and counts as passed; the output line is the
        // sign that nothing was drawn.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A new folder for each run keeps settings saved by an earlier run out of this one. The
        // pictures are written there too.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-round-" + Guid.NewGuid().ToString("N"));
        // Using declarations are disposed in reverse order, so the runtime goes before the backend
        // it runs on.
        using var backend = new RaylibBackend(540, 960, "FruitMerge round", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        GameLayers.Register();
        // A fixed seed repeats the same random sequence from run to run.
        RandomUtil.Source = new SystemRandomSource(5);
        AppSetting.Load();
        BuildStamp.Apply();
        // Comes after BuildStamp.Apply and makes the two config versions equal.
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        MergeRewardVOModel.Instance.Init();
        FruitsBornVOModel.Instance.Init();
        CommonVOModel.Instance.Init();
        LevelRewardVOModel.Instance.Init();
        LevelTaskVOModel.Instance.Init();
        ScheduleVOModel.Instance.Init();
        RewardTypeVOModel.Instance.Init();
        PreferencesMgr.Instance.SetCurScore(0);
        PreferencesMgr.Instance.SetMaxScore(1280);
        PreferencesMgr.Instance.SetStage(2);
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");

        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(100f, 100f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f, 1f);

        var model = new PlayModel { IsGiftsSwitchOn = static () => false };
        ModuleMgr.Instance.RegisterModel(ModelNames.PlayModel, model);
        model.Init();
        // The host has to listen before the first message is dispatched, as the field it hands out
        // below comes from handling those messages.
        var fields = new PlayFieldHost();
        fields.Listen();
        var screen = new PlayUICtrl();
        var gameOver = new GameOverUICtrl();
        var banner = new StageTaskUICtrl();
        var slot = new FruitMerge.Client.Gameplay.NumSlot.NumSlotUICtrl();
        screen.Init();
        slot.Init();
        gameOver.Init();
        banner.Init();
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        // The request only queues the picture; the following frame produces it and calls back. The
        // result starts as null, so a callback that never comes fails the assertion just as a
        // failed save does.
        string Shot(string name)
        {
            var path = Path.Combine(folder, name);
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, name), overwrite: true);
            }

            output.WriteLine(path);
            return path;
        }

        try
        {
            var dispatcher = UICtrlDispatcher.Instance;
            dispatcher.Dispatch(UICtrlMsg.PlayFromMain, null);
            dispatcher.Dispatch(UICtrlMsg.OpenPlayUI, null);
            dispatcher.Dispatch(UICtrlMsg.StartPlay, PreferencesMgr.Instance.GetStage());
            // Read after the start messages, as there is no field before they are handled.
            var field = fields.Field ?? throw new InvalidOperationException("no field");
            Step(2);

            // drops along the left wall pile up past the line
            for (var i = 0; i < 200 && gameOver.View is null; i++)
            {
                // Waits up to 60 frames for the spawner to hold a frozen fruit, and stops early
                // when the game has ended. After that the drop is tried anyway.
                for (var wait = 0; wait < 60 && field.Spawner!.newFruit is not { isFrozen: true } && gameOver.View is null; wait++)
                {
                    Step(1);
                }

                // The x value cycles through 40, 70 and 100, so drop 4 lands at 70. Staying near
                // one wall makes the pile grow high quickly.
                field.DragX(40f + ((i % 3) * 30f), 540f);
                field.Press();
                // One frame passes between press and release, so the two are not handled in the
                // same frame.
                Step(1);
                field.Release();
                Step(12);
            }

            // After the last drop the game may need time to notice its end: 1200 frames are 20
            // seconds of game time.
            for (var wait = 0; wait < 1200 && gameOver.View is null; wait++)
            {
                Step(1);
            }

            var view = gameOver.View ?? throw new InvalidOperationException("the game did not end");
            Step(60);
            Shot("game-over-played.png");
            Assert.Equal("Score " + PlayRecord.CurScore.ToString(System.Globalization.CultureInfo.InvariantCulture), view.View!.text6.text);

            view.OnContinueClick();
            // 45 frames are 0.75 s, early enough for the banner to be still open.
            Step(45);
            Assert.NotNull(banner.View);
            Shot("stage-task-played.png");

            dispatcher.Dispatch(UICtrlMsg.OpenNumSlotUI, 7);
            Step(5);
            dispatcher.Dispatch(UICtrlMsg.NumSlotStart, 1250);
            Step(150);
            // 1250 has four digits, so four of the five wheels are visible after the 2.5 s roll.
            Assert.Equal([true, true, true, true, false], slot.View!.Wheels.Select(w => w.list!.visible));
            Shot("num-slot.png");
        }
        finally
        {
            // This runs before the using declarations dispose the runtime, so the controllers and
            // the field are taken down while the engine still exists, even when an assertion
            // failed.
            slot.Dispose();
            banner.Dispose();
            gameOver.Dispose();
            screen.Dispose();
            fields.Forget();
            fields.DestroyField();
            model.Dispose();
        }
    }
}
