using System.Numerics;
using System.Text;

namespace FruitMerge.Engine.Input;

/// <summary>
/// The input of the current frame, filled by the backend before any callback runs.
/// The pointer is the main touch: positions are design pixels (top-left origin, y down). Where the window reports
/// several touch points, <see cref="TouchCount"/> and <see cref="GetTouchPosition"/> see all of them.
/// </summary>
public sealed class InputState
{
    private const float DoubleClickSeconds = 0.3f;
    private const float DoubleClickPixels = 12f;

    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly StringBuilder _typed = new();
    private readonly List<Vector2> _touches = [];
    private double _lastPressTime = double.NegativeInfinity;
    private Vector2 _lastPressPosition;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement of the pointer since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>Went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>1 for a single press, 2 for a double press, and so on; kept until the next press.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float Scroll { get; private set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public string TypedText => _typed.ToString();

    /// <summary>The back key (Escape on the desktop) went down this frame.</summary>
    public bool BackPressed => _down.Contains(Key.Escape);

    /// <summary>Touches down now: the touch points the window reports, or the pointer as one touch.</summary>
    public int TouchCount => Math.Max(_touches.Count, PointerHeld || PointerReleased ? 1 : 0);

    /// <summary>Where touch <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1) is; touch 0 without touch points is the pointer.</summary>
    public Vector2 GetTouchPosition(int index)
    {
        if (index >= 0 && index < _touches.Count)
        {
            return _touches[index];
        }

        if (index == 0 && TouchCount > 0)
        {
            return PointerPosition;
        }

        throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches");
    }

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool IsKeyPressed(Key key) => _down.Contains(key);

    public bool IsKeyReleased(Key key) => _up.Contains(key);

    /// <summary>The one touch as a phase, for code written against touches.</summary>
    public TouchPhase PointerPhase =>
        PointerPressed ? TouchPhase.Began
        : PointerReleased ? TouchPhase.Ended
        : PointerHeld ? (PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved)
        : TouchPhase.None;

    /// <summary>Starts a new frame: clears what lasted one frame. Called by the engine.</summary>
    public void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        PointerDelta = Vector2.Zero;
        Scroll = 0f;
        _down.Clear();
        _up.Clear();
        _typed.Clear();
    }

    public void MovePointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    public void PressPointer(Vector2 position, double now)
    {
        MovePointer(position);
        if (PointerHeld)
        {
            return;
        }

        PointerHeld = true;
        PointerPressed = true;
        var near = Vector2.Distance(position, _lastPressPosition) <= DoubleClickPixels;
        ClickCount = near && now - _lastPressTime <= DoubleClickSeconds ? ClickCount + 1 : 1;
        _lastPressTime = now;
        _lastPressPosition = position;
    }

    public void ReleasePointer(Vector2 position)
    {
        MovePointer(position);
        if (!PointerHeld)
        {
            return;
        }

        PointerHeld = false;
        PointerReleased = true;
    }

    public void AddScroll(float amount) => Scroll += amount;

    /// <summary>The touch points down now; they stay until set again (an empty list: none).</summary>
    public void SetTouches(ReadOnlySpan<Vector2> positions)
    {
        _touches.Clear();
        _touches.AddRange(positions);
    }

    public void PressKey(Key key)
    {
        if (_held.Add(key))
        {
            _down.Add(key);
        }
    }

    public void ReleaseKey(Key key)
    {
        if (_held.Remove(key))
        {
            _up.Add(key);
        }
    }

    public void Type(char c) => _typed.Append(c);

    /// <summary>Lets go of everything held (focus lost), reporting the releases this frame.</summary>
    public void ReleaseAll()
    {
        foreach (var k in _held)
        {
            _up.Add(k);
        }

        _held.Clear();
        _touches.Clear();
        if (PointerHeld)
        {
            PointerHeld = false;
            PointerReleased = true;
        }
    }
}
