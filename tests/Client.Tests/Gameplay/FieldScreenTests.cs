/*
 * Plays a scripted game in a real window, takes a screenshot and counts the strong colours in it.
 * The set-up must run in order: backend and runtime first, then settings and tables, then the
 * camera and the play field, which is stepped by hand at 60 frames a second. The test needs a
 * display and a writable temporary folder.
 */
using System.Numerics;
using FruitMerge.Client.Config.Tables;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Gameplay.Field;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Backends.Raylib;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using StbImageSharp;
using Xunit.Abstractions;

namespace FruitMerge.Client.Tests.Gameplay;

/// <summary>
/// A settled pile in a real window, saved as a picture for people to look at (copied into FRUITMERGE_SCREEN_DIR when
/// that is set). Checked loosely: the pile shows several fruit colours inside the container.
/// </summary>
public sealed class FieldScreenTests(ITestOutputHelper output)
{
    [Fact]
    public void A_settled_pile_draws_in_the_window()
    {
        // Without a display the test returns early and counts as passed; only the output line
        // tells that nothing was drawn.
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
        {
            output.WriteLine("no display: skipped");
            return;
        }

        // A new name for each run keeps the engine's data and the picture apart from those of
        // earlier runs.
        var folder = Path.Combine(Path.GetTempPath(), "fruitmerge-field-" + Guid.NewGuid().ToString("N"));
        using var backend = new RaylibBackend(450, 800, "FruitMerge field", withAudio: false);
        using var runtime = new EngineRuntime(backend, new EngineOptions { DataFolder = folder });
        GameLayers.Register();
        RandomUtil.Source = new SystemRandomSource(11);
        AppSetting.Load();
        BuildStamp.Apply();
        AppConst.ServerConfigVersion = AppConst.ConfigBuildStamp;
        MergeRewardVOModel.Instance.Init();
        FruitsBornVOModel.Instance.Init();
        CommonVOModel.Instance.Init();

        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(100f, 100f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.55f, 0.8f, 0.95f, 1f);

        using var field = PlayField.Create() ?? throw new InvalidOperationException("no field");
        void Step(int n)
        {
            for (var i = 0; i < n; i++)
            {
                runtime.Step(1f / 60f);
            }
        }

        Step(2);
        for (var i = 0; i < 36; i++)
        {
            // Waits at most 60 frames for a fruit held at the spawner, then carries on either way.
            for (var wait = 0; wait < 60 && field.Spawner!.newFruit is not { isFrozen: true }; wait++)
            {
                Step(1);
            }

            Step(5);
            // Gives 60 to 660 on the 720-pixel design width, so drops spread over the container
            // without reaching the screen's edge.
            field.DragX(360f + (MathF.Sin(i * 1.7f) * 300f));
            field.Press();
            Step(1);
            field.Release();
            Step(20);
        }

        // Four seconds for the pile to settle before the picture is taken.
        Step(240);
        var path = Path.Combine(folder, "play-field.png");
        // Stays null until the callback reports, and null fails the assertion below just as false
        // does. The request is made before the step because that frame carries it out.
        bool? saved = null;
        backend.Graphics.RequestScreenshot(path, ok => saved = ok);
        Step(1);
        Assert.True(saved);
        output.WriteLine($"play field: {path}");
        if (Environment.GetEnvironmentVariable("FRUITMERGE_SCREEN_DIR") is { Length: > 0 } keep)
        {
            Directory.CreateDirectory(keep);
            File.Copy(path, Path.Combine(keep, "play-field.png"), overwrite: true);
        }

        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var hues = new HashSet<int>();
        // Four bytes make a pixel, so a stride of 28 reads every seventh pixel and always starts
        // at its red byte.
        for (var i = 0; i < image.Data.Length; i += 4 * 7)
        {
            int r = image.Data[i], g = image.Data[i + 1], b = image.Data[i + 2];
            var max = Math.Max(r, Math.Max(g, b));
            var min = Math.Min(r, Math.Min(g, b));
            // Greys, white and pale tones have channels close together and are left out.
            if (max - min > 90)
            {
                // Each channel is cut to 0..3 and packed into one number from 0 to 63: (230, 120,
                // 40) gives 3·16 + 1·4 + 0 = 52. Similar shades therefore count once.
                hues.Add(((r / 64) * 16) + ((g / 64) * 4) + (b / 64));
            }
        }

        Assert.True(hues.Count >= 5, $"{hues.Count} saturated colour groups on screen");
    }
}
