using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// The cameras, renderers and overlays of one runtime. Components join on enable and leave on disable; the
/// render pass reads them once per frame. Renderers are kept sorted only when something changed.
/// </summary>
internal sealed class RenderRegistry
{
    /// <summary>Sorting layer, then order, then the order renderers joined in: the order they draw in.</summary>
    internal static readonly Comparison<Renderer> ByDrawOrder = static (a, b) =>
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.RegistrySequence.CompareTo(b.RegistrySequence);
    };

    private static readonly Comparison<(IRenderOverlay Overlay, long Sequence)> ByOverlayOrder = static (a, b) =>
    {
        var c = a.Overlay.Order.CompareTo(b.Overlay.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Renderer> _sorted = [];
    private readonly List<(IRenderOverlay Overlay, long Sequence)> _overlays = [];
    private readonly Dictionary<SceneObject, object> _hostedRoots = [];
    private long _nextSequence;
    private bool _orderChanged;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public List<Camera> Cameras => _cameras;

    public int RendererCount => _renderers.Count;

    public int OverlayCount => _overlays.Count;

    public void Add(Camera camera)
    {
        camera.RegistrySequence = ++_nextSequence;
        _cameras.Add(camera);
    }

    public void Remove(Camera camera) => _cameras.Remove(camera);

    public Camera? FindMainCamera()
    {
        foreach (var c in _cameras)
        {
            if (c.SceneObject.Tag == Camera.MainCameraTag)
            {
                return c;
            }
        }

        return _cameras.Count > 0 ? _cameras[0] : null;
    }

    public void Add(Renderer renderer)
    {
        renderer.RegistrySequence = ++_nextSequence;
        renderer.RegistryIndex = _renderers.Count;
        _renderers.Add(renderer);
        _orderChanged = true;
    }

    public void Remove(Renderer renderer)
    {
        var i = renderer.RegistryIndex;
        if (i < 0 || i >= _renderers.Count || !ReferenceEquals(_renderers[i], renderer))
        {
            i = _renderers.IndexOf(renderer);
            if (i < 0)
            {
                return;
            }
        }

        // order lives in the sorted list, so the registry itself can fill the hole with its last entry
        var last = _renderers.Count - 1;
        if (i != last)
        {
            _renderers[i] = _renderers[last];
            _renderers[i].RegistryIndex = i;
        }

        _renderers.RemoveAt(last);
        renderer.RegistryIndex = -1;
        _orderChanged = true;
    }

    public void MarkOrderChanged() => _orderChanged = true;

    /// <summary>Renderers in draw order. Changes made while the list is walked show from the next call.</summary>
    public List<Renderer> SortedRenderers()
    {
        if (_orderChanged)
        {
            _orderChanged = false;
            _sorted.Clear();
            _sorted.AddRange(_renderers);
            _sorted.Sort(ByDrawOrder);
        }

        return _sorted;
    }

    /// <summary>The renderers of the object and below it are drawn by <paramref name="host"/>, not by the cameras.</summary>
    public void Host(SceneObject root, object host) => _hostedRoots[root] = host;

    /// <summary>Gives the object back to the cameras unless another host took it since.</summary>
    public void Unhost(SceneObject root, object host)
    {
        if (_hostedRoots.TryGetValue(root, out var h) && ReferenceEquals(h, host))
        {
            _hostedRoots.Remove(root);
        }
    }

    public object? HostOf(SceneObject root) => _hostedRoots.GetValueOrDefault(root);

    /// <summary>The nearest hosted object at or above the renderer's, or null when the cameras draw it.</summary>
    public SceneObject? HostedRootOf(Renderer renderer)
    {
        if (_hostedRoots.Count == 0)
        {
            return null;
        }

        for (var t = renderer.Transform; t is not null; t = t.Parent)
        {
            if (_hostedRoots.ContainsKey(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public void AddOverlay(IRenderOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        if (IndexOfOverlay(overlay) >= 0)
        {
            EngineLog.Warning($"[RenderPass]overlay {overlay.GetType().Name} is added already");
            return;
        }

        _overlays.Add((overlay, ++_nextSequence));
    }

    public bool RemoveOverlay(IRenderOverlay overlay)
    {
        var i = overlay is null ? -1 : IndexOfOverlay(overlay);
        if (i < 0)
        {
            return false;
        }

        _overlays.RemoveAt(i);
        return true;
    }

    /// <summary>Copies the overlays, in draw order, into <paramref name="results"/>.</summary>
    public void GetSortedOverlays(List<IRenderOverlay> results)
    {
        // an overlay's order may change at any time, so sort every frame; the list is short
        _overlays.Sort(ByOverlayOrder);
        foreach (var e in _overlays)
        {
            results.Add(e.Overlay);
        }
    }

    private int IndexOfOverlay(IRenderOverlay overlay)
    {
        for (var i = 0; i < _overlays.Count; i++)
        {
            if (ReferenceEquals(_overlays[i].Overlay, overlay))
            {
                return i;
            }
        }

        return -1;
    }
}
