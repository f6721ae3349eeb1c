/*
 * Renders three feature screens through a Raylib window and saves one PNG per test. Each test
 * creates its ctrl and models and passes Shoot a callback; Shoot builds the backend, runtime,
 * tables and UI, runs the callback with a frame stepper, then takes the picture. Module Init calls
 * sit inside the callback so that they run after that set-up. The one assertion is that the
 * screenshot was saved; how it looks is left to a person.
 */
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Data;
using FruitMerge.Client.Features.Activity;
using FruitMerge.Client.Features.CollectionWare;
using FruitMerge.Client.Features.Draw;
using FruitMerge.Client.Features.Scratch;
using FruitMerge.Client.Features.Turntable;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Reward;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Features;

/// <summary>
/// The card draw, the collection and a scratch board in a real window, saved as pictures for people to look at
/// (copied into FRUITMERGE_SCREEN_DIR when that is set).
/// </summary>
public sealed class FeatureScreenShotTests(ITestOutputHelper output)
{
    /// <summary>
    /// The callback receives the stepper, so each test decides how many frames pass between its
    /// actions. With DISPLAY unset or empty the method returns before anything is built and the
    /// test passes without a picture. The using declarations dispose the runtime before the
    /// backend, in reverse order.
    /// </summary>
    private void Shoot(string name, Action<Action<int>> show)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // The GUID gives each run a data folder of its own, so runs do not share files; the
        // picture is written there too.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-feature-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(540, 960, "FruitMerge " + name, withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        RandomUtil.Source = new SystemRandomSource(5);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        CollectionVOModel.Instance.Init();
        ScratchCondVOModel.Instance.Init();
        HumanVOModel.Instance.Init();
        Engine.UI.ShippedFonts.Register(runtime.Content);
        Client.UI.Packages.PackageBinders.BindAll();
        var ui = UIMgr.Instance!;
        ui.Init();
        ui.StartUp();
        ui.LoadUIPackage("A000_common");
        var cameraObject = new SceneObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(1f, 0.86f, 0.6f, 1f);
        // Advances by a fixed 1/60 s per frame whatever the real speed, so step(180) is three
        // seconds of engine time and step(30) half a second.
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        show(Step);
        var path = Path.Combine(folder, name + ".png");
        // The answer comes through a callback, so one more frame is stepped after the request.
        // Assert.True fails on null as well as on false, so an answer that never came fails the
        // test too.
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

    [Fact]
    public void The_card_draw_after_two_cards()
    {
        var ctrl = new DrawUICtrl();
        Shoot("card-draw", step =>
        {
            ctrl.Init();
            RewardFlowUtil.VideoShower = static (_, answer) => answer(true);
            // Keeps the payload of the latest reward post so that the loop below can claim it. A
            // payload of another type turns it back to null, and the claim is then skipped.
            TurntableRewardData? shown = null;
            UICtrlDispatcher.Instance.AddListener(UICtrlMsg.OpenAnimatedRewardUI, p => shown = p as TurntableRewardData);
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenDrawUI, new TurntableSequenceData
            {
                mode = TurntableSequenceMode.Sequence,
                chances = 3,
                results =
                [
                    new() { kind = 1, rewardData = new() { kind = 5, value = 1.5f } },
                    new() { kind = 5, rewardData = new() { kind = 13 } },
                    new() { kind = 1, rewardData = new() { kind = 5, value = 3f } },
                    new() { kind = 4 },
                ],
            });
            step(180);
            // Clicks the third card and then the first. The 40 frames, about 0.67 s, let a click
            // play out before its reward is claimed, and the claim gets two frames before the next
            // click.
            foreach (var i in new[] { 2, 0 })
            {
                ctrl.View!.Cards[i].FireClick();
                step(40);
                shown?.onClaim?.Invoke(Vector3.Zero);
                step(2);
            }

            step(30);
        });
        // Also reached after a skipped Shoot, when the ctrl never ran Init, so Dispose has to cope
        // with that state. The same holds for the other two tests.
        ctrl.Dispose();
    }

    [Fact]
    public void The_collection_with_some_wares()
    {
        var ctrl = new CollectionWareUICtrl();
        var model = new CollectionWareModel();
        Shoot("collection", step =>
        {
            ModuleMgr.Instance.RegisterModel(ModelNames.CollectionWareModel, model);
            model.Init();
            ctrl.Init();
            // Filled before the open message, and cleared first so that these eight ids are the
            // only entries when the screen opens.
            var wares = PreferencesMgr.Instance.GetCollectRess();
            wares.Clear();
            foreach (var id in new[] { 1, 2, 3, 5, 8, 13, 21, 34 })
            {
                wares[id] = 1;
            }

            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenCollectionWareUI, null);
            step(30);
        });
        ctrl.Dispose();
        model.Dispose();
    }

    [Fact]
    public void A_scratch_board_half_wiped()
    {
        var ctrl = new ScratchUICtrl();
        var activity = new CommonActivityModel();
        var model = new ScratchModel();
        Shoot("scratch-board", step =>
        {
            // The models are registered and initialised before the ctrl, so they are in place when
            // it starts and when the open message arrives. Disposal below goes the other way
            // round.
            ModuleMgr.Instance.RegisterModel(ModelNames.CommonActivityModel, activity);
            activity.Init();
            ModuleMgr.Instance.RegisterModel(ModelNames.ScratchModel, model);
            model.Init();
            ctrl.Init();
            UICtrlDispatcher.Instance.Dispatch(UICtrlMsg.OpenScratchUI, new MagnificationMsgData(1));
            step(20);
            var view = ctrl.View!;
            // The stroke needs a brush camera with a target texture; without one it is skipped and
            // the picture is still taken.
            if (view.BrushCamera?.TargetTexture is { } texture)
            {
                // a stroke across the upper cells, as a finger would leave it
                var draw = texture.Begin();
                for (var x = 0; x < texture.Width; x += 4)
                {
                    // The centres follow a sine wave of 20 pixels around 42 % of the height, with
                    // a full wave about every 126 pixels. Circles of radius 26 placed 4 pixels
                    // apart overlap, so they join into one unbroken band.
                    draw.DrawCircle(new Vector2(x, texture.Height * 0.42f + (MathF.Sin(x * 0.05f) * 20f)), 26f, Color.White);
                }

                texture.End();
            }

            step(20);
        });
        ctrl.Dispose();
        model.Dispose();
        activity.Dispose();
    }
}
