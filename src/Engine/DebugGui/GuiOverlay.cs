using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.DebugGui;

/// <summary>
/// Draws the immediate-mode GUI over everything else: every added handler runs once per drawn frame with the frame's
/// <see cref="Gui"/>, in the order added. The overlay joins the current engine with the first handler; a run's end
/// forgets every handler, so the next run starts with none.
/// </summary>
public sealed class GuiOverlay : IRenderOverlay
{
    /// <summary>Above the UI stage and every other overlay.</summary>
    public const int OverlayOrder = 100000;

    private static readonly List<Action<Gui>> Handlers = [];
    private static readonly List<Action<Gui>> Walk = [];
    private static GuiOverlay? _installed;
    private static EngineRuntime? _runtime;

    private readonly Gui _gui = new();

    static GuiOverlay() => EngineRuntime.RunEnded += Reset;

    private GuiOverlay()
    {
    }

    public int Order => OverlayOrder;

    /// <summary>The GUI of the installed overlay; none before the first handler of a run.</summary>
    public static Gui? Current => _installed?._gui;

    public static void Add(Action<Gui> onGui)
    {
        ArgumentNullException.ThrowIfNull(onGui);
        if (!Handlers.Contains(onGui))
        {
            Handlers.Add(onGui);
        }

        if (EngineRuntime.HasCurrent && !ReferenceEquals(_runtime, EngineRuntime.Current))
        {
            _installed = new GuiOverlay();
            _runtime = EngineRuntime.Current;
            _runtime.AddOverlay(_installed);
        }
    }

    public static bool Remove(Action<Gui> onGui) => Handlers.Remove(onGui);

    public void DrawOverlay(IDrawContext ctx)
    {
        if (Handlers.Count == 0 || _runtime is null)
        {
            return;
        }

        Walk.Clear();
        Walk.AddRange(Handlers);
        _gui.BeginFrame(ctx, _runtime.Input);
        foreach (var handler in Walk)
        {
            try
            {
                _gui.BeginHandler();
                handler(_gui);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                Logging.EngineLog.Exception(ex);
            }
            finally
            {
                _gui.EndHandler();
            }
        }

        _gui.EndFrame();
    }

    private static void Reset()
    {
        Handlers.Clear();
        _installed = null;
        _runtime = null;
    }
}
