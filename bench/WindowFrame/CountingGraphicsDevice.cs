/*
 * Stands in for a graphics device and exposes a counting context as its frame context, leaving the
 * rest to the wrapped device.
 */
using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>The window backend's device with its frame context counted.</summary>
public sealed class CountingGraphicsDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    /// <summary>
    /// Wraps the context that the inner device offers at construction, so one counter serves all
    /// frames until it is reset.
    /// </summary>
    public CountingDrawContext Counter { get; } = new(inner.Context);

    public GraphicsDeviceKind Kind => inner.Kind;

    public int ScreenWidth => inner.ScreenWidth;

    public int ScreenHeight => inner.ScreenHeight;

    public float RenderScale
    {
        get => inner.RenderScale;
        set => inner.RenderScale = value;
    }

    public IDrawContext Context => Counter;

    public void BeginFrame(Color barColor) => inner.BeginFrame(barColor);

    public void EndFrame() => inner.EndFrame();

    public IGpuTexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba) => inner.CreateTexture(width, height, rgba);

    public IGpuRenderTexture CreateRenderTexture(int width, int height) => inner.CreateRenderTexture(width, height);

    /// <summary>
    /// Hands out the inner device's context directly, so draws into render textures are not part of
    /// the counts.
    /// </summary>
    public IDrawContext BeginRenderTexture(IGpuRenderTexture target, Vector2 scale) => inner.BeginRenderTexture(target, scale);

    public void EndRenderTexture() => inner.EndRenderTexture();

    public IGpuFont CreateFont(byte[] ttf, string name) => inner.CreateFont(ttf, name);

    public void RequestScreenshot(string path, Action<bool> done) => inner.RequestScreenshot(path, done);

    /// <summary>
    /// Disposes the wrapped device; the counter holds nothing that needs releasing.
    /// </summary>
    public void Dispose() => inner.Dispose();
}
