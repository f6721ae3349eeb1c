using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.DebugGui;

public sealed partial class Gui
{
    private const float DefaultScrollHeight = 300f;
    private const float ScrollStep = LineHeight * 3;

    private readonly List<Rect> _clips = [];
    private int _windowId = -1;
    private Rect _windowRect;
    private Vector2 _dragFrom;

    /// <summary>
    /// A window at <paramref name="rect"/> holding what <paramref name="content"/> lays out (it gets the id), at
    /// least as large as <paramref name="rect"/> and otherwise as large as its content was the frame before.
    /// Returns where the window is now: moved when its drag strip is being dragged.
    /// </summary>
    public Rect Window(int id, Rect rect, string title, Action<int> content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var key = WindowKey(id);
        var size = _lastSizes.TryGetValue(key, out var last) ? last : Vector2.Zero;
        // never wider or taller than the screen left of it, whatever the content asks
        var room = new Vector2((ScreenWidth / Scale) - rect.X, (ScreenHeight / Scale) - rect.Y);
        var shown = new Rect(
            rect.X,
            rect.Y,
            Math.Max(1, Math.Min(Math.Max(rect.Width, size.X), room.X)),
            Math.Max(1, Math.Min(Math.Max(rect.Height, size.Y + TitleHeight), room.Y)));
        FillRect(shown, BoxColor);
        FillRect(new Rect(shown.X, shown.Y, shown.Width, TitleHeight), ControlColor);
        CenteredText(title, new Rect(shown.X, shown.Y, shown.Width, TitleHeight));
        if (Hit(shown) && _input!.PointerPressed)
        {
            // a press on a window stays with it
            _pressSeen = true;
        }

        var outerWindow = _windowId;
        var outerRect = _windowRect;
        _windowId = id;
        _windowRect = shown;
        _groups.Add(new Group(key, new Vector2(shown.X + Padding, shown.Y + TitleHeight + Padding), false, shown.Width - (Padding * 2)));
        PushClip(shown);
        try
        {
            content(id);
        }
        finally
        {
            while (_groups.Count > 0 && _groups[^1].Id != key)
            {
                _groups.RemoveAt(_groups.Count - 1);
            }

            if (_groups.Count > 0)
            {
                var g = _groups[^1];
                _groups.RemoveAt(_groups.Count - 1);
                _sizes[key] = g.Max - g.Origin + new Vector2(Padding * 2, Padding * 2);
            }

            PopClip();
            _windowId = outerWindow;
            _windowRect = outerRect;
        }

        if (_dragWindow == id && _input!.PointerHeld)
        {
            var delta = Pointer - _dragFrom;
            _dragFrom = Pointer;
            rect = rect with { X = rect.X + delta.X, Y = rect.Y + delta.Y };
        }

        return rect;
    }

    /// <summary>Inside a window: a press in <paramref name="strip"/> (window units, clipped to the window) drags it.</summary>
    public void DragWindow(Rect strip)
    {
        if (_windowId < 0)
        {
            return;
        }

        var width = Math.Min(strip.Width, _windowRect.Width - strip.X);
        var height = Math.Min(strip.Height, _windowRect.Height - strip.Y);
        var abs = new Rect(_windowRect.X + strip.X, _windowRect.Y + strip.Y, width, height);
        if (Hit(abs) && _input!.PointerPressed)
        {
            _dragWindow = _windowId;
            _dragFrom = Pointer;
            _pressSeen = true;
        }
    }

    /// <summary>A scroll view <paramref name="height"/> units high (0: a default) showing its content from
    /// <paramref name="position"/>; returns the position clamped to the content, moved by the wheel.</summary>
    public Vector2 BeginScrollView(Vector2 position, float height = 0)
    {
        var id = NextId();
        var g = Peek();
        var view = Layout(g.Available, height > 0 ? height : DefaultScrollHeight);
        var content = _lastSizes.TryGetValue(id, out var s) ? s : Vector2.Zero;
        if (Hit(view) && _input!.Scroll != 0)
        {
            position.Y -= _input.Scroll * ScrollStep;
        }

        position.X = Math.Clamp(position.X, 0, Math.Max(0, content.X - view.Width));
        position.Y = Math.Clamp(position.Y, 0, Math.Max(0, content.Y - view.Height));
        PushClip(view);
        _groups.Add(new Group(id, new Vector2(view.X - position.X, view.Y - position.Y), false, view.Width - 10));
        if (content.Y > view.Height)
        {
            var bar = view.Height * view.Height / content.Y;
            var at = (view.Height - bar) * position.Y / (content.Y - view.Height);
            FillRect(new Rect(view.Right - 6, view.Y + at, 4, bar), HotColor);
        }

        return position;
    }

    public void EndScrollView()
    {
        Pop();
        PopClip();
    }

    /// <summary>An editable line; a press on it gives it the keys, Ctrl+V pastes.</summary>
    public string TextField(string text, float width = 0)
    {
        text ??= string.Empty;
        var rect = Layout(width > 0 ? width : Math.Min(200, Peek().Available), LineHeight);
        var id = NextId();
        if (Hit(rect) && _input!.PointerPressed)
        {
            _focusId = id;
            _pressSeen = true;
        }

        var focused = _focusId == id;
        if (focused)
        {
            text = Edit(text);
        }

        FillRect(rect, focused ? HotColor : ControlColor);
        LabelAt(new Rect(rect.X + Padding, rect.Y + 2, rect.Width - Padding, rect.Height), focused ? text + "|" : text);
        return text;
    }

    private string Edit(string text)
    {
        var input = _input!;
        var ctrl = input.IsKeyHeld(Input.Key.LeftControl) || input.IsKeyHeld(Input.Key.RightControl);
        if (ctrl && input.IsKeyPressed(Input.Key.V))
        {
            text += Input.Clipboard.GetText();
        }
        else if (ctrl && input.IsKeyPressed(Input.Key.C))
        {
            Input.Clipboard.SetText(text);
        }

        foreach (var c in input.TypedText)
        {
            if (!char.IsControl(c))
            {
                text += c;
            }
        }

        if (input.IsKeyPressed(Input.Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        return text;
    }

    private void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips[^1].Intersect(rect) : rect;
        _clips.Add(clip);
        _ctx?.PushClip(ToDesign(clip));
    }

    private void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.RemoveAt(_clips.Count - 1);
            _ctx?.PopClip();
        }
    }

    // windows keep their sizes apart from controls
    private static int WindowKey(int id) => int.MinValue + id;
}
