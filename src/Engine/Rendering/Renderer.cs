using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Something a camera draws. While active and enabled it is in the runtime's render registry; each camera whose
/// culling mask holds the object's layer draws it, in order of <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then the order renderers were enabled in.
/// </summary>
public abstract partial class Renderer : Component
{
    private RenderRegistry? _registry;
    private int _sortingLayer = SortingLayers.Default;
    private int _sortingOrder;

    /// <summary>Lower layers draw first; see <see cref="SortingLayers"/> for the named ones.</summary>
    public int SortingLayer
    {
        get => _sortingLayer;
        set
        {
            if (_sortingLayer != value)
            {
                _sortingLayer = value;
                _registry?.MarkOrderChanged();
            }
        }
    }

    /// <summary>The layer by name; an unknown name is logged and leaves the layer as it was.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayer);
        set
        {
            if (SortingLayers.TryGetValue(value, out var layer))
            {
                SortingLayer = layer;
            }
            else
            {
                EngineLog.Error($"[Renderer]no sorting layer named {value} on {Name}; keeping {SortingLayerName}");
            }
        }
    }

    /// <summary>Within a layer, lower orders draw first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                _registry?.MarkOrderChanged();
            }
        }
    }

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Ties in sorting go by this: the order of enabling.</summary>
    internal long RegistrySequence { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    /// <summary>Draws in design pixels; <paramref name="view"/> maps world positions and lengths.</summary>
    protected internal abstract void Draw(IDrawContext ctx, in ScreenMapping view);

    // sealed: a subclass that forgot the base call would silently never be drawn
    protected internal sealed override void OnEnable()
    {
        _registry = EngineRuntime.Current.Renderer.Registry;
        _registry.Add(this);
    }

    protected internal sealed override void OnDisable()
    {
        _registry?.Remove(this);
        _registry = null;
    }
}
