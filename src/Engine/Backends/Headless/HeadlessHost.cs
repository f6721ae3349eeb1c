using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>
/// Runs the engine without a window for tests and tools: each <see cref="Step"/> advances the real clock by the
/// frame time and runs one frame, so a run replays exactly. Without options, content comes from "content" next
/// to the assembly and the data folder is a fresh temporary folder, removed on dispose.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _ownedDataFolder;

    public HeadlessHost(EngineOptions? options = null, float frameSeconds = 1f / 60f, HeadlessBackend? backend = null)
    {
        if (options is null)
        {
            _ownedDataFolder = Path.Combine(Path.GetTempPath(), "fruitmerge-" + Guid.NewGuid().ToString("N"));
            options = new EngineOptions { DataFolder = _ownedDataFolder };
        }

        FrameSeconds = frameSeconds;
        Backend = backend ?? new HeadlessBackend();
        try
        {
            Runtime = new EngineRuntime(Backend, options);
        }
        catch
        {
            // a refused runtime (a data folder another run holds) leaves nothing open behind
            if (backend is null)
            {
                Backend.Dispose();
            }

            DeleteOwnedFolder();
            throw;
        }
    }

    public HeadlessBackend Backend { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>Real seconds each frame lasts.</summary>
    public float FrameSeconds { get; set; }

    public HeadlessInput Input => Backend.InputDevice;

    public HeadlessGraphicsDevice Graphics => Backend.GraphicsDevice;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="FrameSeconds"/> each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Backend.Clock.Advance(FrameSeconds);
            Runtime.Step(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void Dispose()
    {
        try
        {
            Runtime.Dispose();
        }
        finally
        {
            Backend.Dispose();
            DeleteOwnedFolder();
        }
    }

    private void DeleteOwnedFolder()
    {
        if (_ownedDataFolder is null || !Directory.Exists(_ownedDataFolder))
        {
            return;
        }

        try
        {
            Directory.Delete(_ownedDataFolder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // a leftover temp folder is harmless
        }
    }
}
