/*
 * Starts a headless engine for one test and puts the asset managers, which are process-wide
 * singletons, back to a fresh state before and after it. Tests reach the managers through Res,
 * advance time with Step and query the log with Logged.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Tests.Util;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>
/// A headless run whose resources come from a <see cref="FakeResourcesBackend"/>, or, given a content folder, from
/// the engine's content store. Records the log; leaves no managers behind.
/// </summary>
public sealed class AssetTestHost : IDisposable
{
    /// <summary>
    /// Set only when a content root is given; it then names a folder unique to this host, deleted
    /// in Dispose.
    /// </summary>
    private readonly string? _dataFolder;

    public AssetTestHost(string? contentRoot = null)
    {
        if (contentRoot is null)
        {
            Host = new HeadlessHost();
        }
        else
        {
            _dataFolder = Path.Combine(Path.GetTempPath(), "fruitmerge-data-" + Guid.NewGuid().ToString("N"));
            Host = new HeadlessHost(new EngineOptions { ContentRoot = contentRoot, DataFolder = _dataFolder });
        }

        // Clears what an earlier test may have left in the singletons.
        ResetManagers();
        if (contentRoot is null)
        {
            ResourcesLoader.Instance!.Backend = Fake;
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Serves loads only when no content root was given; otherwise it is never installed.
    /// </summary>
    public FakeResourcesBackend Fake { get; } = new();

    public RecordedLog Log { get; } = new();

    public ResMgr Res => ResMgr.Instance;

    /// <summary>How many log lines contain <paramref name="fragment"/>.</summary>
    public int Logged(string fragment) => Log.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Log.Dispose();
        // Done while the host still exists; the data folder goes last, after the host has stopped
        // using it.
        ResetManagers();
        Host.Dispose();
        if (_dataFolder is not null && Directory.Exists(_dataFolder))
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }

    private static void ResetManagers()
    {
        ResMgr.Instance.Dispose();
        LoadPipelineMgr.Instance.Dispose();
        ShaderMgr.Instance.Dispose();
        AppDispatcher.Instance.Dispose();
    }
}
