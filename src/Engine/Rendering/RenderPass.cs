using System.Numerics;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws one frame: each enabled camera by depth clears as its flags say and draws the renderers it sees in
/// sorting order (but not those a UI object hosts), on screen or into its target texture; an overlay tied to a
/// camera follows it, the other overlays come after every camera, by order. Without a camera on screen
/// the design area is cleared to the background. Nothing is allocated per frame once the lists have grown.
/// </summary>
internal sealed class RenderPass
{
    private static readonly Comparison<Camera> ByDepth = static (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.RegistrySequence.CompareTo(b.RegistrySequence);
    };

    private readonly List<Camera> _cameraWalk = [];
    private readonly List<IRenderOverlay> _overlayWalk = [];
    private readonly List<bool> _overlayDrawn = [];
    private Texture2D? _whitePixel;

    public RenderRegistry Registry { get; } = new();

    /// <summary>The font of text renderers that have none.</summary>
    public Font? DefaultFont { get; set; }

    /// <summary>A 1 × 1 white texture, for filling shapes the draw context has no call for (rotated rectangles).</summary>
    public Texture2D WhitePixel => _whitePixel ??= new Texture2D("WhitePixel", 1, 1, [255, 255, 255, 255]);

    /// <param name="screenOnly">Leaves out the cameras that draw into textures (already drawn this frame, and one
    /// texture is drawn into at a time): for drawing the screen's picture into a texture.</param>
    public void Render(IDrawContext ctx, Color background, bool screenOnly = false)
    {
        // walk copies: a camera or overlay switched off while drawing must not shift the lists being walked
        _cameraWalk.Clear();
        _cameraWalk.AddRange(Registry.Cameras);
        _cameraWalk.Sort(ByDepth);

        // the design area is always cleared once, so an earlier frame never shows through
        var first = FirstOnScreen(_cameraWalk);
        if (first is null || first.ClearFlags != CameraClearFlags.SolidColor)
        {
            ctx.Clear(background);
        }

        _overlayWalk.Clear();
        Registry.GetSortedOverlays(_overlayWalk);
        _overlayDrawn.Clear();
        foreach (var _ in _overlayWalk)
        {
            _overlayDrawn.Add(false);
        }

        if (_cameraWalk.Count > 0)
        {
            var renderers = Registry.SortedRenderers();
            foreach (var camera in _cameraWalk)
            {
                if (!camera.IsActiveAndEnabled)
                {
                    continue;
                }

                if (camera.TargetTexture is { } target)
                {
                    if (screenOnly)
                    {
                        continue;
                    }

                    try
                    {
                        DrawIntoTexture(camera, target, renderers);
                    }
                    catch (Exception ex)
                    {
                        EngineLog.Exception(ex, camera);
                    }
                }
                else
                {
                    DrawCamera(ctx, camera, renderers);
                    DrawOverlays(ctx, camera);
                }
            }
        }

        _cameraWalk.Clear();
        DrawOverlays(ctx, null);
        _overlayWalk.Clear();
    }

    /// <summary>The overlays tied to <paramref name="camera"/>, or with null every one not drawn yet.</summary>
    private void DrawOverlays(IDrawContext ctx, Camera? camera)
    {
        for (var i = 0; i < _overlayWalk.Count; i++)
        {
            var overlay = _overlayWalk[i];
            if (_overlayDrawn[i] || (camera is not null && !ReferenceEquals(overlay.DrawsAfter, camera)))
            {
                continue;
            }

            _overlayDrawn[i] = true;
            try
            {
                overlay.DrawOverlay(ctx);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, overlay);
            }
        }
    }

    private static Camera? FirstOnScreen(List<Camera> cameras)
    {
        foreach (var c in cameras)
        {
            if (c.TargetTexture is null)
            {
                return c;
            }
        }

        return null;
    }

    private void DrawIntoTexture(Camera camera, RenderTexture target, List<Renderer> renderers)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (target.IsDrawing)
        {
            EngineLog.Error($"[RenderPass]camera {camera.Name} draws into {target.Name}, which code is drawing into; skipped this frame");
            return;
        }

        var scale = new Vector2(target.Width / (float)DisplayFit.DesignWidth, target.Height / (float)DisplayFit.DesignHeight);
        var ctx = target.Begin(scale);
        try
        {
            DrawCamera(ctx, camera, renderers);
        }
        finally
        {
            target.End();
        }
    }

    private void DrawCamera(IDrawContext ctx, Camera camera, List<Renderer> renderers)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            ctx.Clear(camera.BackgroundColor);
        }

        var view = camera.Mapping;
        var mask = camera.CullingMask;
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || (mask & (1 << r.SceneObject.Layer)) == 0 || Registry.HostedRootOf(r) is not null)
            {
                continue;
            }

            try
            {
                r.DrawBlended(ctx, view);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, r);
            }
        }

        // what draws after the camera (the UI, the next camera) starts from the usual blending
        ctx.BlendMode = BlendMode.Alpha;
    }
}
