using System.Numerics;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.TestSupport;

/// <summary>
/// A UI test bench: a stage on a headless host (or on any runtime, for screenshots on a real screen), ways to
/// open a component, touch it, step frames, and read what the last frame drew. Disposing it clears the toolkit's
/// registries (packages, classes, fonts, settings), so the next test starts clean.
/// </summary>
public sealed class UiHarness : IDisposable
{
    private readonly HeadlessHost? _host;
    private readonly bool _ownsHost;
    private readonly Action<int> _step;

    /// <summary>On a headless host: a fresh one unless one is given.</summary>
    public UiHarness(HeadlessHost? host = null)
    {
        _ownsHost = host is null;
        _host = host ?? new HeadlessHost();
        Runtime = _host.Runtime;
        _step = _host.Step;
        Stage = Stage.Instantiate(Runtime);
    }

    /// <summary>On any runtime; <paramref name="step"/> runs that many frames. Touches need the headless host.</summary>
    public UiHarness(EngineRuntime runtime, Action<int> step)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(step);
        Runtime = runtime;
        _step = step;
        Stage = Stage.Instantiate(runtime);
    }

    public EngineRuntime Runtime { get; }

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("this harness runs on another backend");

    public Stage Stage { get; }

    public GRoot Root => Stage.root;

    /// <summary>What the last frame drew (headless only).</summary>
    public IReadOnlyList<DrawCommand> Commands => Host.Graphics.Commands;

    /// <summary>The texts the last frame drew, in drawing order.</summary>
    public IEnumerable<string> DrawnTexts => Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text ?? string.Empty);

    /// <summary>Adds a package from the content folder ("UI/Sample"); throws when it cannot be added.</summary>
    public UIPackage AddPackage(string path) =>
        UIPackage.AddPackage(path, Runtime.Content) ?? throw new InvalidOperationException($"package {path} could not be added (see the log)");

    /// <summary>Registers a font of the content folder under <paramref name="alias"/> and makes it the default.</summary>
    public Font RegisterFont(string alias, string contentPath = "Fonts/OpenSans-Regular")
    {
        var font = Runtime.Content.Load<Font>(contentPath);
        FontManager.RegisterFont(font, alias);
        if (string.IsNullOrEmpty(UIConfig.defaultFont))
        {
            UIConfig.defaultFont = alias;
        }

        return font;
    }

    /// <summary>Makes the component, puts it on the root (sized to it when <paramref name="fullScreen"/>) and runs a frame.</summary>
    public T Open<T>(string packageName, string componentName, bool fullScreen = false)
        where T : GObject
    {
        var obj = UIPackage.CreateObject(packageName, componentName)
            ?? throw new InvalidOperationException($"{packageName}/{componentName} could not be made (see the log)");
        Root.AddChild(obj);
        if (fullScreen)
        {
            obj.SetSize(Root.width, Root.height);
        }

        Step();
        return (T)obj;
    }

    public GComponent Open(string packageName, string componentName, bool fullScreen = false) =>
        Open<GComponent>(packageName, componentName, fullScreen);

    public void Step(int frames = 1) => _step(frames);

    /// <summary>Press and release at a stage point in one frame.</summary>
    public void Click(Vector2 at)
    {
        Host.Input.Click(at);
        Step();
    }

    public void Click(float x, float y) => Click(new Vector2(x, y));

    /// <summary>Clicks the centre of the object.</summary>
    public void Click(GObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Click(target.LocalToGlobal(new Vector2(target.width / 2f, target.height / 2f)));
    }

    public void Press(Vector2 at)
    {
        Host.Input.PressPointer(at);
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        Host.Input.MovePointer(at);
        Step();
    }

    public void Release(Vector2 at)
    {
        Host.Input.ReleasePointer(at);
        Step();
    }

    /// <summary>Saves the next frame as PNG and runs it; true when it was written.</summary>
    public bool SaveScreenshot(string path)
    {
        bool? saved = null;
        Runtime.Backend.Graphics.RequestScreenshot(path, ok => saved = ok);
        Step();
        return saved == true;
    }

    public void Dispose()
    {
        Stage.Dispose();
        UIToolkit.Reset();
        if (_ownsHost)
        {
            _host!.Dispose();
        }
    }
}
