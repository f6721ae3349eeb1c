/*
 * Checks the UI side at the level of the whole application: start-up, scene switches, and the
 * registration of fonts and packages, language choice, colours and flag addresses. Two tests run
 * the real application through AppRun, while others build only a bench or a headless host. Much of
 * the state sits behind static members or shared instances, so tests that set it up by hand take
 * it down in a finally block.
 */
using FruitMerge.Client.App.Scenes;
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Scenes;
using FruitMerge.Client.Tests.App;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.UI;
using FruitMerge.Client.UI.Consts;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Tests.UI;

public sealed class UIStartUpTests
{
    [Fact]
    public void The_application_start_up_prepares_the_toolkit_the_layers_the_fonts_and_the_cameras()
    {
        using var run = new AppRun();
        run.Start();
        // A few frames are run so that the work start-up spreads over frames is done before the
        // state is read.
        run.Host.Step(5);

        var messages = run.Log.Lines.Select(l => l.Message).ToList();
        var init = messages.IndexOf("[UIMgr]InitUIMgr");
        Assert.True(init >= 0);
        // The search begins at the index of the init line, so the resolution has to be logged
        // after it. A missing line gives -1, and the indexer then throws, which fails the test
        // too.
        Assert.Equal("[UIMgr]StandardResolution: (720, 1280)", messages[messages.FindIndex(init, m => m.StartsWith("[UIMgr]StandardResolution", StringComparison.Ordinal))]);

        var ui = UIMgr.Instance!;
        Assert.Same(ui, IUIMgr.Current);
        Assert.True(ui.IsStartUp);
        Assert.Equal(UILayerNames.All, ui.GetGRootAllUI().Select(o => o.name));
        // There are eleven layers, and each one's sorting order equals its place in the list, 0 to
        // 10, so later names are drawn above earlier ones.
        Assert.Equal(Enumerable.Range(0, 11), ui.GetGRootAllUI().Select(o => o.sortingOrder));
        Assert.Equal(["UI/A000_common", "UI/A001_common_newMakeup"], ui.CommonPackagePaths);

        // the last three managers of the list are the UI side's
        var managers = GlobalMgr.Instance.Managers;
        // Compares the tail of the list in order, so a manager added after these three makes the
        // test fail.
        Assert.Equal([CameraMgr.Instance, AudioMgr.Instance, (IManager)ui], managers.Skip(managers.Count - 3));

        Assert.Equal("baloo", UIConfig.defaultFont);
        Assert.True(UIConfig.enhancedTextOutline);
        Assert.False(UIConfig.bringWindowToFrontOnClick);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), UIConfig.modalLayerColor);
        Assert.All(new[] { "baloo", "framd", "comic", "Impact" }, f => Assert.NotNull(ui.GetFont(f)));
        Assert.NotNull(FontManager.fallbackFont);
        Assert.Equal(6, ResMgr.Instance.GetPermanentAssets().Count);
        Assert.Contains("atlas/common.bytes", AssetBundleMgr.Instance.ResidentBundles);

        var frame = SceneObject.Find(RootRegistry.LumenFrame)!.Transform;
        // The four roots must hang directly under the frame object, not merely exist somewhere in
        // the scene.
        foreach (var root in new[] { RootRegistry.UI, RootRegistry.UICache, RootRegistry.Camera, RootRegistry.WorldSpace })
        {
            Assert.Same(frame, RootRegistry.Get(root)!.Transform.Parent);
        }

        var cameras = CameraMgr.Instance;
        Assert.Equal(Camera.MainCameraTag, cameras.MainCameraObject!.Tag);
        Assert.Equal(new System.Numerics.Vector3(100f, 100f, 0f), cameras.MainCameraRoot!.Position);
        Assert.Same(cameras.StageCamera, StageCamera.main!.cachedCamera);
        Assert.Equal(10f, cameras.StageCamera!.Depth);
        Assert.Equal(CameraMgr.FarPosition, cameras.StageCamera.Transform.Position);
        Assert.Equal(UIColors.Parse("#ff4348"), UIColors.Red);
    }

    [Fact]
    public void A_scene_switch_closes_the_views_that_ask_for_it_and_leaves_the_others()
    {
        using var run = new AppRun();
        run.Start();
        run.Host.Step(5);
        var steps = new List<string>();
        var ctrl = new TestViewCtrl();
        // The views are built without Make, so the controllers' View stays null and their CloseUI
        // would do nothing. The view can therefore only be closed through the view itself or the
        // manager.
        var closing = new TestView(ctrl, steps, "Closing", "com_fx", i => i.CloseOnSceneSwitch = true);
        var staying = new TestView(new TestViewCtrl(), steps, "Staying", "com_list", null);
        closing.Open(null);
        staying.Open(null);

        // No close animation is asked for, so the marked view is fully closed when the call
        // returns and no frame has to be stepped.
        SceneMgr.Instance.SwitchScene(SceneNames.Lobby);

        Assert.True(closing.IsClosed);
        Assert.False(staying.IsClosed);
        Assert.True(UIMgr.Instance!.IsExistUI("Staying"));
    }

    [Fact]
    public void Font_and_package_registration_keep_one_entry_each_and_skip_what_is_missing()
    {
        using var log = new RecordedLog();
        // The manager is initialised but not started, so opening a view at this stage must leave
        // no open view behind.
        var bench = new UIBench(startUp: false);
        try
        {
            var ui = bench.Mgr;
            bench.View("Early").Open(null);
            Assert.Equal(0, ui.GetExistDynamicUICount());

            // The bench has registered "Sample" already, so this makes three registrations of one
            // name, and a single path must remain.
            ui.RegisterCommonPackages(["Sample", "Sample"]);
            Assert.Equal(["UI/Sample"], ui.CommonPackagePaths);

            // The default font's name is kept even though no such font can be loaded; only GetFont
            // shows that it is missing.
            ui.RegisterDefaultFont("nope_default");
            ui.RegisterFont("nope", "framd");
            Assert.Equal("nope_default", ui.DefaultFontName);
            Assert.Null(ui.GetFont("nope"));
            Assert.Null(ui.GetFont("nope_default"));
            Assert.NotNull(ui.GetFont("framd"));

            // A mapped name is an alias: "body" returns the very object of "framd". Mapping
            // "ghost" to a font that is missing yields no font.
            ui.RegisterMapFont("body", "framd");
            ui.RegisterReplaceFont("title", "comic");
            Assert.Same(ui.GetFont("framd"), ui.GetFont("body"));
            Assert.NotNull(ui.GetFont("title"));
            ui.RegisterMapFont("ghost", "nope");
            Assert.Null(ui.GetFont("ghost"));

            // translations are off in this game: nothing of them is read
            Assert.Null(ui.CurrentLanguage);
        }
        finally
        {
            CameraMgr.Instance.Dispose();
            bench.Dispose();
        }
    }

    /// <summary>
    /// A null list or text means that the file is not written. The device asks for "de" in each
    /// row, but only the third has both a list naming it and its text file; the others fall back to
    /// "en", and the unreadable list also logs one error.
    /// </summary>
    [Theory]
    [InlineData(null, null, "en")]
    [InlineData("[\"en\", \"de\"]", null, "en")]
    [InlineData("[\"en\", \"de\"]", "<strings/>", "de")]
    [InlineData("not a list", null, "en")]
    public void With_translations_on_the_language_is_the_device_pick_only_when_its_file_is_there(string? list, string? texts, string expected)
    {
        // A fresh folder name for each run keeps one row's files from being seen by another, since
        // the rows differ exactly in which files exist.
        var content = Path.Combine(Path.GetTempPath(), "fruitmerge-ui-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(content, "Data", "MultiLanguage");
        Directory.CreateDirectory(folder);
        if (list is not null)
        {
            File.WriteAllText(Path.Combine(folder, "#MultiLanguageInfo.json"), list);
        }

        if (texts is not null)
        {
            File.WriteAllText(Path.Combine(folder, "de.txt"), texts);
        }

        using var log = new RecordedLog();
        // a data folder of its own: the user's one may be held by another run
        var data = AppRun.NewDataFolder();
        using var host = new Engine.Backends.Headless.HeadlessHost(new Engine.Hosting.EngineOptions { ContentRoot = content, DataFolder = data });
        try
        {
            // The switch and the channel are both set before Init, because Init is where the
            // language is chosen.
            AppConst.IsMultiLanguage = true;
            FruitMerge.Client.Platform.Channel.Init(new GermanChannel());
            UIMgr.Instance!.Init();
            Assert.Equal(expected, UIMgr.Instance.CurrentLanguage);
            Assert.Equal(list == "not a list" ? 1 : 0, log.Count(LogKind.Error));
        }
        finally
        {
            CameraMgr.Instance.Dispose();
            // The host is disposed here, ahead of the using, so that it has let go of the folders
            // before they are deleted. The using disposes it a second time at the end of the
            // method.
            host.Dispose();
            AppRun.DeleteFolder(content);
            AppRun.DeleteFolder(data);
        }
    }

    [Fact]
    public void Colours_parse_six_digits_as_opaque_and_a_bad_text_is_logged_as_white()
    {
        using var log = new RecordedLog();
        UIColors.Init();

        // The alpha is written as 128 / 255, about 0.502, because an eight-bit channel cannot hold
        // exactly one half.
        Assert.Equal(new Color(1f, 1f, 1f, 128 / 255f), UIColors.HalfWhite);
        Assert.Equal(1f, UIColors.Green.A);
        // A bad text must not throw: the caller gets a usable colour, and the mistake shows only
        // in the log.
        Assert.Equal(Color.White, UIColors.Parse("nope"));
        Assert.Single(log.Lines, l => l.Kind == LogKind.Error && l.Message == "[ColorConst]Parse Html String Fairly: nope");
    }

    [Theory]
    [InlineData("US", "ui://cmmn0000us01")]
    [InlineData("FR", "ui://cmmn0000df01")]
    [InlineData(null, "ui://cmmn0000df01")]
    public void A_country_flag_is_the_lower_case_item_of_the_common_packages_else_the_default(string? code, string url)
    {
        using var host = new Engine.Backends.Headless.HeadlessHost();
        try
        {
            UIPackage.AddPackageFromText(
                """{ "name": "A000_common", "id": "cmmn0000", "items": [ { "id": "us01", "name": "nation_us", "type": "component", "size": [10, 10] }, { "id": "df01", "name": "nation_default", "type": "component", "size": [10, 10] } ] }""",
                "UI/A000_common",
                host.Runtime.Content);

            Assert.Equal(url, CommonUIAssets.Instance.GetNationItemURL(code));
            // The fallback belongs to the flag lookup alone; the general lookup returns null for
            // an unknown name.
            Assert.Null(CommonUIAssets.Instance.GetCommonItemURL("nation_xx"));
        }
        finally
        {
            // Packages are registered globally, so they are removed to keep them out of later
            // tests.
            UIPackage.RemoveAllPackages();
        }
    }

    /// <summary>
    /// Stands for a device set to German, which makes the language choice independent of the
    /// machine that runs the test.
    /// </summary>
    private sealed class GermanChannel : FruitMerge.Client.Platform.BaseChannel
    {
        public override string GetLang() => "de";
    }
}
