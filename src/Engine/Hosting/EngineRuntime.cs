using System.Reflection;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Routines;
using FruitMerge.Engine.Storage;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.Hosting;

/// <summary>
/// The engine of one run: clocks, scenes, components, routines, content, stored settings and the backend.
/// One runtime is current at a time; the game reaches it through <see cref="Current"/> and the static facades.
/// <para>One frame (<see cref="Step"/>): clocks; input; finished loads; starts; fixed steps (fixed callbacks,
/// the 2D physics step and its contact callbacks, <see cref="FixedStepped"/>, fixed-step routines); starts; frame callbacks; routines; <see cref="Updated"/>;
/// world pointer events; late-frame callbacks; <see cref="LateUpdated"/>; sound; drawing; end-of-frame routines and callbacks;
/// destruction; a pending scene load; the stored settings when a change has waited long enough.</para>
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    /// <summary>Real seconds from a change of the stored settings to their save, at most one frame later.</summary>
    public const double SettingsSaveWaitSeconds = 0.5;

    private const double MaxSettingsSaveWaitSeconds = 60;

    private static EngineRuntime? _current;
    private static int _liveCount;

    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<EngineObject> _destroyWalk = [];
    private readonly List<(EngineObject Target, double At)> _delayed = [];
    private readonly EngineOptions _options;
    private readonly DataFolderLock _folderLock;
    private readonly Action _stepAudio;
    private readonly Action _draw;
    private readonly Action _processPointer;
    private int _targetFrameRate = -1;
    private int _vSyncCount = 1;
    private bool _quitNotified;
    private bool _startupRun;
    private bool _lastFocused;
    private bool _lastPaused;
    private bool _disposed;
    private double _settingsChangedAt = -1;
    private double _settingsSaveWait = SettingsSaveWaitSeconds;

    /// <summary>Makes the runtime and takes its data folder; <see cref="DataFolderInUseException"/> when another run holds it.</summary>
    public EngineRuntime(IBackend backend, EngineOptions? options = null)
        : this(backend, options, null)
    {
    }

    /// <summary>With <paramref name="folderLock"/> the caller already holds the data folder and hands the hold over.</summary>
    internal EngineRuntime(IBackend backend, EngineOptions? options, DataFolderLock? folderLock)
    {
        ArgumentNullException.ThrowIfNull(backend);
        _options = options ?? new EngineOptions();
        _folderLock = folderLock ?? DataFolderLock.Acquire(_options.DataFolder);
        try
        {
            Core.Templates.EngineComponents.RegisterAll();
            Backend = backend;
            Clock = new Clock(backend.RealClock);
            Input = new InputState();
            EventSystem = new EventSystem(Clock);
            Lifecycle = new Lifecycle();
            Routines = new RoutineScheduler(Clock);
            Tweens = new TweenEngine(Clock);
            Content = new ContentStore(_options.ContentRoot, backend.Graphics);
            Settings = new SettingsStore(Path.Combine(_options.DataFolder, SettingsStore.DefaultFileName));
            Renderer = new RenderPass();
            Physics = new Physics.PhysicsSystem(_options.Physics.Clone());
            _stepAudio = () => Backend.Audio.Update(Clock.UnscaledDeltaTime);
            _draw = Draw;
            _processPointer = () => EventSystem.Process(Input);
            _current = this;
            Scenes = new SceneManager(name => Content.TryLoad<Core.Templates.ObjectTemplate>("Scenes/" + name), () => InFrame);
            EventSystem.WorldHitTest = new Physics.PhysicsHitTest(Physics, () => Scenes.ActiveScene);
            _lastFocused = backend.IsFocused;
            _lastPaused = backend.IsPaused;
            backend.ApplyFrameSettings(_targetFrameRate, _vSyncCount);
            Interlocked.Increment(ref _liveCount);
        }
        catch
        {
            _folderLock.Dispose();
            throw;
        }
    }

    /// <summary>The runtime the game runs in.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("no engine runtime is running");

    /// <summary>True while a runtime exists.</summary>
    public static bool HasCurrent => _current is not null;

    public IBackend Backend { get; }

    public Clock Clock { get; }

    public InputState Input { get; }

    /// <summary>World pointer events: run each frame after <see cref="Updated"/>, so the UI has the pointer first.</summary>
    public EventSystem EventSystem { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Stepped each frame after the frame callbacks and routines, before <see cref="Updated"/>.</summary>
    public TweenEngine Tweens { get; }

    public ContentStore Content { get; }

    public SettingsStore Settings { get; }

    public string DataFolder => _options.DataFolder;

    /// <summary>Inside <see cref="Step"/>.</summary>
    public bool InFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>Keep stepping while the window is not focused.</summary>
    public bool RunInBackground { get; set; } = true;

    /// <summary>Frames per second the host aims at; -1 or 0 for the backend's own pace.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Backend.ApplyFrameSettings(_targetFrameRate, _vSyncCount);
        }
    }

    /// <summary>0 for no vertical sync, 1 or more to wait for it.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set
        {
            _vSyncCount = Math.Max(0, value);
            Backend.ApplyFrameSettings(_targetFrameRate, _vSyncCount);
        }
    }

    /// <summary>The colour of the letterbox bars and of a frame without cameras.</summary>
    public Color BarColor { get; set; } = Color.Black;

    internal Lifecycle Lifecycle { get; }

    internal RenderPass Renderer { get; }

    internal Physics.PhysicsSystem Physics { get; }

    /// <summary>After each fixed step's callbacks and the physics step.</summary>
    public event Action? FixedStepped;

    /// <summary>After the frame callbacks and routines, before the late-frame callbacks (tweens and ticks step here).</summary>
    public event Action? Updated;

    /// <summary>After the late-frame callbacks, before drawing.</summary>
    public event Action? LateUpdated;

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Once, when the application quits.</summary>
    public event Action? Quitting;

    /// <summary>
    /// When the last live runtime has ended, after the engine's own process-wide run state went back to its start:
    /// the game puts its own back here. A throwing handler is logged and the others still run.
    /// </summary>
    public static event Action? RunEnded;

    /// <summary>
    /// Draws what the screen shows (every camera and overlay, design pixels scaled to the texture's size) into
    /// <paramref name="target"/>, as the last frame drew it. Main thread, outside the frame's drawing.
    /// </summary>
    public void RenderFrameInto(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var ctx = target.Begin(new System.Numerics.Vector2(target.Width / (float)DisplayFit.DesignWidth, target.Height / (float)DisplayFit.DesignHeight));
        try
        {
            Renderer.Render(ctx, BarColor, screenOnly: true);
        }
        finally
        {
            target.End();
        }
    }

    /// <summary>Loads the first scene and runs the start-up entries around it.</summary>
    public void Start(string firstScene)
    {
        RunStartupEntries(StartupPoint.BeforeFirstScene);
        Scenes.Load(firstScene);
        RunStartupEntries(StartupPoint.AfterFirstScene);
        _startupRun = true;
    }

    /// <summary>Runs one frame that lasted <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(deltaSeconds);
            Input.BeginFrame();
            var fit = DisplayFit.Compute(Backend.Graphics.ScreenWidth, Backend.Graphics.ScreenHeight);
            try
            {
                Backend.Input.Poll(Input, fit, Clock.UnscaledTimeAsDouble);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, "input");
            }

            EventSystem.SampleUI(Input);
            WatchFocusAndPause();
            Content.Pump();

            Lifecycle.RunStarts();
            while (Clock.TryBeginFixedStep())
            {
                Lifecycle.RunFixedUpdate();
                StepPhysics();
                Raise(FixedStepped);
                Routines.RunFixedStep();
                Clock.EndFixedStep();
            }

            Lifecycle.RunStarts();
            Lifecycle.RunUpdate();
            Routines.RunFramePoint();
            Tweens.Step();
            Raise(Updated);
            Guard(_processPointer);
            Lifecycle.RunLateUpdate();
            Raise(LateUpdated);

            Guard(_stepAudio);
            Guard(_draw);

            Routines.RunEndOfFrame();
            Lifecycle.RunEndOfFrame();
            RunDestroys();
            Scenes.ApplyPendingLoad();
            SaveSettingsWhenDue();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>Draws <paramref name="overlay"/> after the cameras every frame, until removed.</summary>
    public void AddOverlay(IRenderOverlay overlay) => Renderer.Registry.AddOverlay(overlay);

    public bool RemoveOverlay(IRenderOverlay overlay) => Renderer.Registry.RemoveOverlay(overlay);

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Destroys <paramref name="target"/> at the end of the frame once <paramref name="delay"/> scaled seconds have passed.</summary>
    public void QueueDestroy(EngineObject target, float delay)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (delay > 0f)
        {
            _delayed.Add((target, Clock.FrameTimeAsDouble + delay));
            return;
        }

        switch (target)
        {
            case SceneObject o when o.DestroyQueued:
                return;
            case SceneObject o:
                o.DestroyQueued = true;
                break;
            case Component c when c.DestroyQueued:
                return;
            case Component c:
                c.DestroyQueued = true;
                break;
        }

        if (InFrame)
        {
            _destroyQueue.Add(target);
        }
        else
        {
            // outside a frame (start-up, tests between steps) there is no end of frame to wait for
            target.DestroyNow();
        }
    }

    public void NotifyFocus(bool focused)
    {
        _lastFocused = focused;
        Lifecycle.NotifyFocus(focused);
        RaiseValue(FocusChanged, focused);
    }

    /// <summary>Tells the game it was paused or resumed; the stored settings are saved on pause.</summary>
    public void NotifyPause(bool paused)
    {
        _lastPaused = paused;
        Lifecycle.NotifyPause(paused);
        RaiseValue(PauseChanged, paused);
        if (paused)
        {
            Settings.Save();
        }
    }

    /// <summary>Tells the game it quits (once) and saves the stored settings.</summary>
    public void NotifyQuit()
    {
        if (_quitNotified)
        {
            return;
        }

        _quitNotified = true;
        Lifecycle.NotifyQuit();
        Raise(Quitting);
        Settings.Save();
    }

    /// <summary>Ends the run: quit notices, every object destroyed, settings saved.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // the quit and destroy callbacks reach this runtime through Current; another live one is current again after
        var previous = _current;
        _current = this;
        try
        {
            NotifyQuit();
            Routines.StopAll();
            Tweens.KillAll();
            Scenes.DestroyAll();
            Settings.Save();
        }
        finally
        {
            // the folder is free for the next run only once the last save is on disk
            _folderLock.Dispose();
        }

        _disposed = true;
        _current = ReferenceEquals(previous, this) ? null : previous;
        if (Interlocked.Decrement(ref _liveCount) == 0)
        {
            ResetRunStatics();
        }
    }

    // the process-wide state a run sets goes back to its start, so the next run does not see it; a runtime not yet
    // disposed shares it, so it stays while one is; the installed native bridge belongs to the process and stays
    private static void ResetRunStatics()
    {
        Native.NativeBridge.ClearReceivers();
        Native.ExternalUrl.ResetRun();
        Device.DeviceNetwork.ResetRun();
        Layers.ResetRun();
        SortingLayers.ResetRun();
        RenderTexture.ResetRun();
        Raise(RunEnded);
    }

    // changes wait a moment to share one write; a crash loses at most that moment of them
    private void SaveSettingsWhenDue()
    {
        if (!Settings.HasUnsavedChanges)
        {
            _settingsChangedAt = -1;
            return;
        }

        var now = Clock.UnscaledTimeAsDouble;
        if (_settingsChangedAt < 0)
        {
            _settingsChangedAt = now;
            return;
        }

        if (now - _settingsChangedAt < _settingsSaveWait)
        {
            return;
        }

        Settings.Save();
        _settingsChangedAt = -1;

        // a failed write keeps the changes; wait longer each time, so a full disk does not log twice a second
        _settingsSaveWait = Settings.HasUnsavedChanges
            ? Math.Min(_settingsSaveWait * 2, MaxSettingsSaveWaitSeconds)
            : SettingsSaveWaitSeconds;
    }

    private void StepPhysics()
    {
        try
        {
            Physics.Step(Clock.FixedDeltaTime);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, "physics");
        }
    }

    private void Draw()
    {
        var g = Backend.Graphics;
        RenderTexture.EndLeftOpen("the frame began");
        g.BeginFrame(BarColor);
        try
        {
            Renderer.Render(g.Context, BarColor);
            RenderTexture.EndLeftOpen("the frame ended");
        }
        finally
        {
            g.EndFrame();
        }
    }

    private void WatchFocusAndPause()
    {
        if (Backend.IsFocused != _lastFocused)
        {
            NotifyFocus(Backend.IsFocused);
        }

        if (Backend.IsPaused != _lastPaused)
        {
            NotifyPause(Backend.IsPaused);
        }
    }

    private void RunDestroys()
    {
        if (_delayed.Count > 0)
        {
            var now = Clock.FrameTimeAsDouble;
            for (var i = _delayed.Count - 1; i >= 0; i--)
            {
                if (_delayed[i].At <= now + 1e-6)
                {
                    var target = _delayed[i].Target;
                    _delayed.RemoveAt(i);
                    _destroyQueue.Add(target);
                }
            }
        }

        // destroying can queue more destruction (OnDestroy destroying others): run until none is left
        while (_destroyQueue.Count > 0)
        {
            _destroyWalk.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroyWalk)
            {
                Guard(target.DestroyNow);
            }

            _destroyWalk.Clear();
        }
    }

    private void RunStartupEntries(StartupPoint point)
    {
        if (_startupRun)
        {
            return;
        }

        var methods = new List<MethodInfo>();
        foreach (var assembly in _options.EntryAssemblies)
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.GetCustomAttribute<StartupEntryAttribute>() is { } a && a.Point == point)
                    {
                        if (m.GetParameters().Length != 0)
                        {
                            EngineLog.Error($"[EngineRuntime]start-up entry {type.FullName}.{m.Name} must take no parameters");
                            continue;
                        }

                        methods.Add(m);
                    }
                }
            }
        }

        methods.Sort(static (a, b) =>
        {
            var byType = string.CompareOrdinal(a.DeclaringType!.FullName, b.DeclaringType!.FullName);
            return byType != 0 ? byType : string.CompareOrdinal(a.Name, b.Name);
        });
        foreach (var m in methods)
        {
            Guard(() => m.Invoke(null, null));
        }
    }

    private static void Raise(Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        // enumerating instead of GetInvocationList keeps a frame free of allocations
        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            Guard(d);
        }
    }

    private static void RaiseValue(Action<bool>? handlers, bool value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(value);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, null);
            }
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            EngineLog.Exception(ex.InnerException, null);
        }
        catch (Exception ex)
        {
            EngineLog.Exception(ex, null);
        }
    }
}
