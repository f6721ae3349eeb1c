using System.Numerics;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// What a backend draws with. The engine calls <see cref="BeginFrame"/>, draws through <see cref="Context"/>,
/// then <see cref="EndFrame"/>, once per frame on the main thread.
/// </summary>
public interface IGraphicsDevice : IDisposable
{
    GraphicsDeviceKind Kind { get; }

    /// <summary>Window (or virtual screen) size in pixels.</summary>
    int ScreenWidth { get; }

    int ScreenHeight { get; }

    /// <summary>Fraction of the design resolution that is really rendered (1 = full; 0.9 for the reduced mode).</summary>
    float RenderScale { get; set; }

    IDrawContext Context { get; }

    /// <summary>Starts a frame: letterbox bars in <paramref name="barColor"/>.</summary>
    void BeginFrame(Color barColor);

    void EndFrame();

    /// <summary>Makes a texture from tightly packed RGBA pixels (row 0 at the top).</summary>
    IGpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Makes a render texture's copy, transparent. Main thread only, inside or outside a frame.</summary>
    IGpuRenderTexture CreateRenderTexture(int width, int height);

    /// <summary>
    /// Sends drawing to <paramref name="target"/> until <see cref="EndRenderTexture"/>: the context's coordinates
    /// times <paramref name="scale"/> are the target's pixels (top-left origin). One target at a time, inside or
    /// outside a frame; the frame's drawing goes on where it was afterwards.
    /// </summary>
    IDrawContext BeginRenderTexture(IGpuRenderTexture target, Vector2 scale);

    void EndRenderTexture();

    /// <summary>Makes a font from TrueType bytes.</summary>
    IGpuFont CreateFont(byte[] ttf, string name);

    /// <summary>Saves the next finished frame (the whole window, bars included) as PNG; reports success.</summary>
    void RequestScreenshot(string path, Action<bool> done);
}
