using System.Numerics;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Backends.Headless;

/// <summary>Input a test scripts: events queued now reach the game in the next frame, in order. Positions are design pixels.</summary>
public sealed class HeadlessInput : IInputDevice
{
    private readonly Queue<Action<InputState, double>> _events = new();

    public void MovePointer(Vector2 position) => _events.Enqueue((s, _) => s.MovePointer(position));

    public void PressPointer(Vector2 position) => _events.Enqueue((s, now) => s.PressPointer(position, now));

    public void ReleasePointer(Vector2 position) => _events.Enqueue((s, _) => s.ReleasePointer(position));

    /// <summary>Press and release in the same frame.</summary>
    public void Click(Vector2 position)
    {
        PressPointer(position);
        ReleasePointer(position);
    }

    public void PressKey(Key key) => _events.Enqueue((s, _) => s.PressKey(key));

    public void ReleaseKey(Key key) => _events.Enqueue((s, _) => s.ReleaseKey(key));

    /// <summary>Press and release in the same frame.</summary>
    public void TapKey(Key key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void Type(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _events.Enqueue((s, _) =>
        {
            foreach (var c in text)
            {
                s.Type(c);
            }
        });
    }

    public void Scroll(float amount) => _events.Enqueue((s, _) => s.AddScroll(amount));

    /// <summary>The touch points down from the next frame on, until set again (none: no points).</summary>
    public void SetTouches(params Vector2[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        var copy = (Vector2[])positions.Clone();
        _events.Enqueue((s, _) => s.SetTouches(copy));
    }

    public void Poll(InputState state, DisplayFit fit, double now)
    {
        while (_events.TryDequeue(out var e))
        {
            e(state, now);
        }
    }
}
