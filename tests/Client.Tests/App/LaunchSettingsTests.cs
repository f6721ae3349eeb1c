/*
 * Launches the client through AppRun and checks what its settings files lead to: duplicate JSON
 * keys are logged while the launch still reaches ConnectLogin, the shipped build settings give the
 * channel a working cipher, and log masking holds during a run and after it. The duplicate-key
 * test works on a copy of the content under a unique temp folder, which Dispose deletes, so the
 * shipped files stay unchanged.
 */
using FruitMerge.Client.Framework;
using FruitMerge.Client.Platform;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.App;

public sealed class LaunchSettingsTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => AppRun.DeleteFolder(_content);

    [Fact]
    public void A_key_given_twice_in_the_build_settings_or_the_app_information_is_logged_and_the_launch_goes_on()
    {
        // File.Copy without an overwrite flag throws on an existing target, so the copy has to run
        // before the two broken files are written.
        CopyContent();
        File.WriteAllText(Path.Combine(_content, "Settings", "build.json"), """{ "packageName": "com.a", "packageName": "com.b" }""");
        Directory.CreateDirectory(Path.Combine(_content, "Preset", "VersionMgr"));
        File.WriteAllText(Path.Combine(_content, "Preset", "VersionMgr", "AppInfo.json"), """{ "AppVersion": "1.0.1", "AppVersion": "1.0.2" }""");
        using var run = new AppRun(contentRoot: _content);

        run.Start();
        run.StepThenUntil(120, () => AppFacade.GetAppState() == AppState.ConnectLogin);

        Assert.Single(run.Log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[AppSetting]Settings/build is not a JSON object", StringComparison.Ordinal));
        Assert.Single(run.Log.Lines, l => l.Kind == LogKind.Error && l.Message.StartsWith("[AppInfo]AppInfo preset is not readable", StringComparison.Ordinal));
        Assert.Equal(AppState.ConnectLogin, AppFacade.GetAppState());
        // Neither com.a nor com.b gets through: the refused file leaves the package name at its
        // built-in value.
        Assert.Equal("com.fruitmerge.game", AppSetting.PackageName);
    }

    [Fact]
    public void The_shipped_build_settings_give_the_channel_its_cipher_and_log_lines_are_masked()
    {
        using var run = new AppRun();

        run.Start();
        run.Host.Step(10);
        var channel = Channel.current!;
        var text = channel.EncryptString("prefs", "{\"coins\":12}", string.Empty);
        LogUtil.Log("[Test]login token=abcdefgh12345");

        Assert.NotEqual(string.Empty, text);
        Assert.Equal("{\"coins\":12}", channel.DecryptString("prefs", text, string.Empty));
        // Two characters of the token stay and the rest becomes three stars.
        Assert.Contains(run.Log.Lines, l => l.Message == "[Test]login token=ab***");
    }

    [Fact]
    public void Lines_logged_after_the_run_has_ended_are_still_masked()
    {
        using (var run = new AppRun())
        {
            run.Start();
            run.Host.Step(2);
        }

        // The run and its log are gone by now, so a new recorder catches the line.
        using var log = new RecordedLog();
        LogUtil.Log("[Test]late job password=hunter2");

        var line = Assert.Single(log.Lines, l => l.Message.StartsWith("[Test]late job", StringComparison.Ordinal));
        Assert.DoesNotContain("hunter2", line.Message, StringComparison.Ordinal);
    }

    private void CopyContent()
    {
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            // The relative path keeps the folder tree, so Settings/build.json lands under Settings
            // in the copy too.
            var target = Path.Combine(_content, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
