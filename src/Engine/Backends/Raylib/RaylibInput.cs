using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// The mouse as the main touch (window pixels mapped to design pixels), the touch points the window reports, the
/// wheel, the keyboard and typed text.
/// </summary>
public sealed class RaylibInput : IInputDevice
{
    private readonly List<System.Numerics.Vector2> _touches = [];
    private bool _wasFocused = true;

    public void Poll(InputState state, DisplayFit fit, double now)
    {
        ArgumentNullException.ThrowIfNull(state);

        var focused = Rl.IsWindowFocused();
        if (!focused && _wasFocused)
        {
            // releases happening elsewhere never reach us: let go of everything now
            state.ReleaseAll();
        }

        _wasFocused = focused;

        var position = fit.ScreenToDesign(Rl.GetMousePosition());
        state.MovePointer(position);
        if (Rl.IsMouseButtonPressed(MouseButton.Left))
        {
            state.PressPointer(position, now);
        }

        if (Rl.IsMouseButtonReleased(MouseButton.Left))
        {
            state.ReleasePointer(position);
        }

        // a change the events missed (pressed outside the window, focus back while held): follow the button
        var down = Rl.IsMouseButtonDown(MouseButton.Left);
        if (down && !state.PointerHeld && focused)
        {
            state.PressPointer(position, now);
        }
        else if (!down && state.PointerHeld)
        {
            state.ReleasePointer(position);
        }

        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0f)
        {
            state.AddScroll(wheel);
        }

        _touches.Clear();
        var touchCount = focused ? Rl.GetTouchPointCount() : 0;
        for (var i = 0; i < touchCount; i++)
        {
            _touches.Add(fit.ScreenToDesign(Rl.GetTouchPosition(i)));
        }

        state.SetTouches(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_touches));

        foreach (var (key, rk) in RaylibKeyMap.All)
        {
            if (Rl.IsKeyPressed(rk))
            {
                state.PressKey(key);
            }

            if (Rl.IsKeyReleased(rk) || (state.IsKeyHeld(key) && !Rl.IsKeyDown(rk)))
            {
                state.ReleaseKey(key);
            }
        }

        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (c is < 0x20 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF))
            {
                continue;
            }

            foreach (var ch in char.ConvertFromUtf32(c))
            {
                state.Type(ch);
            }
        }
    }
}
