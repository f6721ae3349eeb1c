using System.Numerics;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A UI object whose content is a scene object and everything below it (sprites, shapes, meshes, skeletons,
/// particles: any renderer). The content draws where the holder stands among its siblings, through the holder's
/// position, scale and rotation, inside its parents' clips and faded with their alpha; the cameras leave it out
/// until it is released. The subtree's world origin sits on the holder's top-left, world y up, at
/// <see cref="pixelsPerUnit"/> pixels per world unit. Disposing the holder destroys its content unless
/// <see cref="destroyOnDispose"/> is false.
/// </summary>
public class GSceneObjectHolder : GObject
{
    private readonly SceneObjectHost _host = new();

    /// <summary>The hosted object, or null.</summary>
    public SceneObject? sceneObject => _host.Object;

    /// <summary>Design pixels per world unit of the content: 100 by default, the size it has under a default camera.
    /// A value that is not a positive number is logged and ignored.</summary>
    public float pixelsPerUnit
    {
        get => _host.PixelsPerUnit;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                EngineLog.Error($"[GSceneObjectHolder]pixels per unit of {name} must be a positive number, not {value}; keeping {_host.PixelsPerUnit}");
                return;
            }

            _host.PixelsPerUnit = value;
        }
    }

    public bool destroyOnDispose { get; set; } = true;

    /// <summary>Hosts the object (taken from any other holder); the previous content goes back to the world.</summary>
    public void SetSceneObject(SceneObject? obj) => _host.Set(obj);

    /// <summary>Gives the content back to the world and returns it.</summary>
    public SceneObject? ReleaseSceneObject() => _host.Release();

    public override void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        _host.Dispose(destroyOnDispose);
        base.Dispose();
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed) =>
        _host.Draw(ctx, world, alpha, grayed);
}
