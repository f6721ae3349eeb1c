using System.Numerics;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Tests.Backends;

/// <summary>
/// Another backend seen through, except that queued pointer moves (design pixels) replace its input for one frame
/// each: the window library cannot press its own mouse button. It leaves the backend it wraps open.
/// </summary>
internal sealed class ScriptedPointerBackend(IBackend inner) : IBackend, IInputDevice
{
    private readonly Queue<(Vector2 At, bool Held)> _pointer = new();

    public string Name => inner.Name;

    public IGraphicsDevice Graphics => inner.Graphics;

    public IInputDevice Input => this;

    public IAudioDevice Audio => inner.Audio;

    public IClipboard Clipboard => inner.Clipboard;

    public IRealClock RealClock => inner.RealClock;

    public bool CloseRequested => inner.CloseRequested;

    public bool IsFocused => inner.IsFocused;

    public bool IsPaused => inner.IsPaused;

    /// <summary>Whether queued frames are still to come.</summary>
    public bool Scripted => _pointer.Count > 0;

    /// <summary>A frame with the pointer at <paramref name="at"/>, held down or let go.</summary>
    public void Queue(Vector2 at, bool held) => _pointer.Enqueue((at, held));

    public void Poll(InputState state, DisplayFit fit, double now)
    {
        if (!_pointer.TryDequeue(out var frame))
        {
            inner.Input.Poll(state, fit, now);
            return;
        }

        if (frame.Held)
        {
            state.PressPointer(frame.At, now);
        }
        else
        {
            state.ReleasePointer(frame.At);
        }
    }

    public void ApplyFrameSettings(int targetFrameRate, int vSyncCount) => inner.ApplyFrameSettings(targetFrameRate, vSyncCount);

    public void SetWindow(string title, int width, int height) => inner.SetWindow(title, width, height);

    public void Dispose()
    {
    }
}
