using FruitMerge.Client.App;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Storage;

namespace FruitMerge.Client.Tests.App;

/// <summary>
/// The client started the way the desktop starts it: a headless engine loads "0_Main" and the launcher runs. Disposing
/// quits the run, which disposes modules and managers and, as every run's end does, puts its static state back.
/// </summary>
public sealed class AppRun : IDisposable
{
    private const int WorkerWaitMilliseconds = 10000;

    private readonly string? _ownedFolder;

    public AppRun(string? dataFolder = null, HeadlessBackend? backend = null, string? contentRoot = null)
    {
        if (dataFolder is null)
        {
            _ownedFolder = NewDataFolder();
            dataFolder = _ownedFolder;
        }

        DataFolder = dataFolder;
        Log = new RecordedLog();
        var options = new EngineOptions
        {
            DataFolder = dataFolder,
            EntryAssemblies = [typeof(ProjectApplication).Assembly],
        };
        Host = new HeadlessHost(contentRoot is null ? options : new EngineOptions
        {
            ContentRoot = contentRoot,
            DataFolder = options.DataFolder,
            EntryAssemblies = options.EntryAssemblies,
        }, backend: backend);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public RecordedLog Log { get; }

    public SettingsStore Settings => Host.Runtime.Settings;

    public ProjectApplication App => ProjectApplication.Current ?? throw new InvalidOperationException("the application has not started");

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "fruitmerge-app-" + Guid.NewGuid().ToString("N"));

    /// <summary>Makes the ctrl registered as "LoginCtrl" a double that answers the login step.</summary>
    public static FakeLoginCtrl AnswerLogin(bool answer = true)
    {
        var login = new FakeLoginCtrl { Answer = answer };
        AppSetting.PostRegistrationHook += login.Register;
        return login;
    }

    public void Start() => Host.Runtime.Start("0_Main");

    /// <summary>
    /// Steps until the line is logged <paramref name="times"/> times. Past <paramref name="maxFrames"/> it goes on for
    /// a few seconds of real time, since loads on workers (the permanent shaders) finish in real time, which a busy
    /// machine stretches; false when the line still has not come.
    /// </summary>
    public bool StepUntilLogged(string line, int times = 1, int maxFrames = 600) =>
        Host.StepUntil(() => Count(line) >= times, maxFrames) || StepWhileWaiting(() => Count(line) >= times);

    /// <summary>Steps <paramref name="frames"/> frames, then on (for a few seconds of real time at most) until the condition holds.</summary>
    public bool StepThenUntil(int frames, Func<bool> condition)
    {
        Host.Step(frames);
        return condition() || StepWhileWaiting(condition);
    }

    private bool StepWhileWaiting(Func<bool> condition) =>
        SpinWait.SpinUntil(() =>
        {
            Host.Step();
            return condition();
        }, WorkerWaitMilliseconds);

    public int Count(string line) => Log.Lines.Count(l => l.Message == line);

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            Log.Dispose();
            if (_ownedFolder is not null)
            {
                DeleteFolder(_ownedFolder);
            }
        }
    }

    public static void DeleteFolder(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // a leftover temp folder is harmless
        }
    }
}
