/*
 * Plays 24 drops in a real window and saves a picture of the play screen over the field. It builds
 * by hand what the game needs, in order: runtime, settings, config tables, UI manager, camera,
 * play model, field host and screen. The usual messages then start a game, a scripted pointer
 * drops the fruits, and the score text is compared with the field's score.
 */
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Gameplay.Play;
using FruitMerge.Client.UI;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Gameplay;

/// <summary>
/// The play screen over a played field in a real window, saved as a picture for people to look at (copied into
/// FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class PlayScreenShotTests(ITestOutputHelper output)
{
    [Fact]
    public void The_play_screen_draws_over_a_played_field()
    {
        // Without a display no window can be opened, so the test returns early and counts as
        // passed.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A new GUID gives each run its own folder, which serves both as the engine's data folder
        // and as the place for the picture.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-play-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge play", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        GameLayers.Register();
        // A fixed seed makes the random draws repeat from run to run.
        RandomUtil.Source = new SystemRandomSource(11);
        AppSetting.Load();
        BuildStamp.Apply();
        // Makes the server's config version equal to the built-in one before the tables are
        // initialised.
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        MergeRewardVOModel.Instance.Init();
        FruitsBornVOModel.Instance.Init();
        CommonVOModel.Instance.Init();
        LevelRewardVOModel.Instance.Init();
        LevelTaskVOModel.Instance.Init();
        ScheduleVOModel.Instance.Init();
        RewardTypeVOModel.Instance.Init();
        PreferencesMgr.Instance.SetCurScore(0);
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

        var model = new PlayModel { IsGiftsSwitchOn = static () => true };
        ModuleMgr.Instance.RegisterModel(ModelNames.PlayModel, model);
        model.Init();
        var fields = new PlayFieldHost();
        // The host has to listen before the messages below are sent, since they are what makes it
        // create the field.
        fields.Listen();
        var screen = new PlayUICtrl();
        screen.Init();
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        try
        {
            var dispatcher = UICtrlDispatcher.Instance;
            dispatcher.Dispatch(UICtrlMsg.PlayFromMain, null);
            dispatcher.Dispatch(UICtrlMsg.OpenPlayUI, null);
            dispatcher.Dispatch(UICtrlMsg.StartPlay, PreferencesMgr.Instance.GetStage());
            var field = fields.Field ?? throw new InvalidOperationException("no field");
            Step(2);
            for (var i = 0; i < 24; i++)
            {
                // Waits at most 60 frames for a frozen fruit, so a spawner that gets stuck cannot
                // hang the test.
                for (var wait = 0; wait < 60 && field.Spawner!.newFruit is not { isFrozen: true }; wait++)
                {
                    Step(1);
                }

                // A drop is refused until the fruit has been frozen for more than 0.06 s; 5 frames
                // are about 0.083 s.
                Step(5);
                // The sine spreads the drops between x 50 and 490 of a 540 wide screen, starting
                // at 270 in the middle.
                field.DragX(270f + (MathF.Sin(i * 1.7f) * 220f), 540f);
                field.Press();
                Step(1);
                field.Release();
                Step(20);
            }

            // Four seconds without input let the pile settle and late merges finish before the
            // picture is taken.
            Step(240);
            var path = Path.Combine(folder, "play-screen.png");
            // Starts as null so that a callback that never ran fails the assertion just as a
            // failed save does. The request needs the step below to be carried out.
            bool? saved = null;
            backend.Graphics.RequestScreenshot(path, ok => saved = ok);
            Step(1);
            Assert.True(saved);
            output.WriteLine($"play screen: {path}, score {field.Score}");
            Assert.Equal(field.Score.ToString(System.Globalization.CultureInfo.InvariantCulture), screen.View!.View!.text5.text);
            if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
            {
                Directory.CreateDirectory(keep);
                File.Copy(path, Path.Combine(keep, "play-screen.png"), overwrite: true);
            }
        }
        finally
        {
            // The screen, field and model are torn down while the runtime is still alive; the
            // using declarations dispose the runtime and then the window after this block.
            screen.Dispose();
            fields.Forget();
            fields.DestroyField();
            model.Dispose();
        }
    }
}
