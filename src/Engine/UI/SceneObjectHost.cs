using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// What a UI object needs to host a scene object: while hosted, the object's renderers (and those of the objects
/// below it, added later ones included) are left out by the cameras and drawn by the UI object instead, in
/// sorting order, with the subtree's world origin on the UI object's top-left and y up.
/// </summary>
internal sealed class SceneObjectHost
{
    private readonly List<Renderer> _renderers = [];
    private readonly HostedDrawContext _ctx = new();
    private SceneObject? _obj;
    private RenderRegistry? _registry;

    /// <summary>The hosted object, or null (none, or destroyed since).</summary>
    public SceneObject? Object => _obj is { IsDestroyed: false } o ? o : null;

    /// <summary>Design pixels per world unit of the hosted subtree.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>Hosts <paramref name="obj"/> (taking it from another host that has it), letting the previous one go.</summary>
    public void Set(SceneObject? obj)
    {
        if (ReferenceEquals(obj, _obj))
        {
            return;
        }

        Release();
        if (obj is null)
        {
            return;
        }

        if (obj.IsDestroyed)
        {
            EngineLog.Error($"[SceneObjectHost]cannot host {obj.Name}: it is destroyed");
            return;
        }

        var registry = EngineRuntime.Current.Renderer.Registry;
        if (registry.HostOf(obj) is SceneObjectHost other)
        {
            other.Release();
        }

        registry.Host(obj, this);
        _registry = registry;
        _obj = obj;
    }

    /// <summary>Gives the hosted object back to the cameras; returns it (null when there was none alive).</summary>
    public SceneObject? Release()
    {
        var obj = _obj;
        if (obj is not null)
        {
            _registry?.Unhost(obj, this);
        }

        _obj = null;
        _registry = null;
        _renderers.Clear();
        return obj is { IsDestroyed: false } ? obj : null;
    }

    /// <summary>Releases the object and, when <paramref name="destroy"/>, destroys it; it leaves the world at once.</summary>
    public void Dispose(bool destroy)
    {
        var obj = Release();
        if (destroy && obj is not null)
        {
            // destroying waits for the frame's end; switched off now, the world never draws it meanwhile
            obj.SetActive(false);
            EngineObject.Destroy(obj);
        }
    }

    /// <summary>Draws the hosted renderers; <paramref name="world"/> maps the UI object's space to the stage.</summary>
    public void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var obj = _obj;
        if (obj is null)
        {
            return;
        }

        if (obj.IsDestroyed)
        {
            Release();
            return;
        }

        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        _renderers.Clear();
        obj.GetComponentsInChildren(_renderers);
        _renderers.Sort(RenderRegistry.ByDrawOrder);

        // the subtree's world origin on the UI object's top-left: the view centre is half the design area away
        var ppu = PixelsPerUnit;
        var view = new ScreenMapping(new Vector2(DisplayFit.DesignWidth / 2f / ppu, -DisplayFit.DesignHeight / 2f / ppu), ppu);
        _ctx.Begin(ctx, world, alpha, grayed);
        try
        {
            foreach (var r in _renderers)
            {
                // a part of the subtree hosted by another UI object is drawn there
                if (!r.IsActiveAndEnabled || !ReferenceEquals(_registry?.HostedRootOf(r), obj))
                {
                    continue;
                }

                try
                {
                    r.DrawBlended(_ctx, view);
                }
                catch (Exception ex)
                {
                    EngineLog.Exception(ex, r);
                }
            }
        }
        finally
        {
            _ctx.End();
            _renderers.Clear();
        }
    }
}
