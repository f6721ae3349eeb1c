/*
 * Wraps a backend so that the engine draws through a counting graphics device, while input, audio,
 * clock and window calls go straight to the wrapped one. Disposing the wrapper disposes the inner
 * backend, so the caller hands over ownership.
 */
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.WindowFrame.Bench;

/// <summary>A backend whose drawing is counted; everything else is the inner backend's.</summary>
public sealed class CountingBackend(IBackend inner) : IBackend
{
    /// <summary>
    /// Built once, so the device the engine draws with and the counter that is read afterwards
    /// share the same tallies.
    /// </summary>
    private readonly CountingGraphicsDevice _graphics = new(inner.Graphics);

    public CountingDrawContext Counter => _graphics.Counter;

    public string Name => inner.Name;

    public IGraphicsDevice Graphics => _graphics;

    public IInputDevice Input => inner.Input;

    public IAudioDevice Audio => inner.Audio;

    public IClipboard Clipboard => inner.Clipboard;

    public IRealClock RealClock => inner.RealClock;

    public bool CloseRequested => inner.CloseRequested;

    public bool IsFocused => inner.IsFocused;

    public bool IsPaused => inner.IsPaused;

    public void ApplyFrameSettings(int targetFrameRate, int vSyncCount) => inner.ApplyFrameSettings(targetFrameRate, vSyncCount);

    public void SetWindow(string title, int width, int height) => inner.SetWindow(title, width, height);

    public void Dispose() => inner.Dispose();
}
