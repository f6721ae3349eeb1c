namespace FruitMerge.Client.Debug.Console;

/// <summary>The console's window registry and its drawing switch.</summary>
public sealed class DebuggerModule
{
    public const string WindowInvalid = "Debugger window is invalid.";

    /// <summary>Runs before the other framework modules.</summary>
    public int Priority => -1;

    public DebuggerWindowGroup DebuggerWindowRoot { get; } = new();

    /// <summary>Whether the windows are updated and the console drawn.</summary>
    public bool ActiveWindow { get; set; }

    public void RegisterDebuggerWindow(string? path, DebuggerWindow? window, params object[] args)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new ArgumentException(DebuggerWindowGroup.PathInvalid, nameof(path));
        }

        if (window is null)
        {
            throw new ArgumentNullException(nameof(window), WindowInvalid);
        }

        DebuggerWindowRoot.RegisterDebuggerWindow(path, window);
        window.Initialize(args);
    }

    public bool UnregisterDebuggerWindow(string? path) => DebuggerWindowRoot.UnregisterDebuggerWindow(path);

    public DebuggerWindow? GetDebuggerWindow(string? path) => DebuggerWindowRoot.GetDebuggerWindow(path);

    public bool SelectDebuggerWindow(string? path) => DebuggerWindowRoot.SelectDebuggerWindow(path);

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (ActiveWindow)
        {
            DebuggerWindowRoot.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }

    public void Shutdown()
    {
        ActiveWindow = false;
        DebuggerWindowRoot.Shutdown();
    }
}
