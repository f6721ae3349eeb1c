using System.Numerics;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.DebugGui;

/// <summary>
/// An immediate-mode GUI for debug tools: each control is drawn and answers the pointer in the same call, once per
/// frame. Controls are laid out top to bottom (or left to right inside <see cref="BeginHorizontal"/>) in GUI units:
/// the GUI screen is <see cref="ScreenWidth"/> × <see cref="ScreenHeight"/> units at a <see cref="Scale"/> of 1,
/// fitted onto the design area, so a phone-sized layout keeps its proportions. Windows move by their title strip and
/// size themselves to what they held the frame before.
/// </summary>
public sealed partial class Gui
{
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;
    public const float LineHeight = 22f;
    public const float FontSize = 16f;
    public const float Padding = 4f;
    public const float TitleHeight = 22f;

    private const float DesignPerUnit = 720f / ScreenWidth;

    private readonly List<Group> _groups = [];
    private readonly Dictionary<int, Vector2> _sizes = [];
    private readonly Dictionary<int, Vector2> _lastSizes = [];
    private IDrawContext? _ctx;
    private InputState? _input;
    private Font? _font;
    private int _nextId;
    private int _activeId;
    private int _focusId;
    private int _dragWindow = -1;
    private bool _pressSeen;

    public static Color TextColor { get; } = Color.White;

    public static Color BoxColor { get; } = new(0.1f, 0.1f, 0.12f, 0.85f);

    public static Color ControlColor { get; } = new(0.3f, 0.3f, 0.34f, 1f);

    public static Color HotColor { get; } = new(0.42f, 0.42f, 0.48f, 1f);

    public static Color OnColor { get; } = new(0.25f, 0.45f, 0.75f, 1f);

    /// <summary>Uniform scale of what is drawn next, as a GUI matrix would apply.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>The font of the labels; the UI default font, else the shipped plain font.</summary>
    public Font? Font
    {
        get => _font ??= ResolveFont();
        set => _font = value;
    }

    internal void BeginFrame(IDrawContext ctx, InputState input)
    {
        _ctx = ctx;
        _input = input;
        _nextId = 0;
        _lastSizes.Clear();
        foreach (var kv in _sizes)
        {
            _lastSizes[kv.Key] = kv.Value;
        }

        _sizes.Clear();
        if (!input.PointerHeld && !input.PointerReleased)
        {
            _activeId = 0;
            _dragWindow = -1;
        }

        _pressSeen = false;
    }

    internal void BeginHandler()
    {
        Scale = 1f;
        _groups.Clear();
        _groups.Add(new Group(0, Vector2.Zero, false, float.MaxValue));
    }

    internal void EndHandler() => _groups.Clear();

    internal void EndFrame()
    {
        if (_input is { PointerPressed: true } && !_pressSeen)
        {
            _focusId = 0;
        }

        _ctx = null;
    }

    /// <summary>The pointer in GUI units.</summary>
    public Vector2 Pointer => (_input?.PointerPosition ?? Vector2.Zero) / (DesignPerUnit * Scale);

    // ---- layout ----

    public void BeginHorizontal() => Push(true, 0);

    public void EndHorizontal() => Pop();

    public void BeginVertical() => Push(false, 0);

    public void EndVertical() => Pop();

    /// <summary>A box: a vertical group on a darker background.</summary>
    public void BeginBox()
    {
        var id = NextId();
        var at = Peek().Cursor;
        if (_lastSizes.TryGetValue(id, out var size))
        {
            FillRect(new Rect(at.X, at.Y, Math.Max(size.X, Peek().Available), size.Y), BoxColor);
        }

        Push(false, id, Padding);
    }

    public void EndBox() => Pop();

    public void Space(float units)
    {
        var g = Peek();
        Advance(g, g.Horizontal ? new Vector2(units, 0) : new Vector2(0, units));
    }

    /// <summary>Nothing in this layout grows: kept so a row reads as it is meant.</summary>
    public void FlexibleSpace() => Space(Padding * 2);

    /// <summary>Places the next control of <paramref name="width"/> (0: what it needs) and <paramref name="height"/>.</summary>
    public Rect Layout(float width, float height)
    {
        var g = Peek();
        var rect = new Rect(g.Cursor.X, g.Cursor.Y, width, height);
        Advance(g, new Vector2(width + (g.Horizontal ? Padding : 0), height + (g.Horizontal ? 0 : Padding)));
        return rect;
    }

    // ---- controls ----

    public void Label(string text, float width = 0, float height = 0)
    {
        var shown = RichText.Strip(text, out var color, out var size);
        var fontSize = size ?? FontSize;
        var measured = Measure(shown, fontSize);
        var rect = Layout(width > 0 ? width : measured.X, height > 0 ? height : Math.Max(LineHeight, measured.Y));
        DrawText(shown, rect.Position + new Vector2(0, 2), fontSize, color ?? TextColor, rect);
    }

    /// <summary>A label at a fixed place, outside the layout.</summary>
    public void LabelAt(Rect rect, string text, Color? color = null, float fontSize = FontSize)
    {
        var shown = RichText.Strip(text, out var tagColor, out var size);
        DrawText(shown, rect.Position, size ?? fontSize, color ?? tagColor ?? TextColor, rect);
    }

    public bool Button(string text, float width = 0, float height = LineHeight)
    {
        var rect = ControlRect(text, width, height);
        return ButtonAt(rect, text);
    }

    /// <summary>True on the release of a press that began on the button, with the pointer still on it.</summary>
    public bool ButtonAt(Rect rect, string text)
    {
        var id = NextId();
        var hot = Hit(rect);
        if (hot && _input!.PointerPressed)
        {
            _activeId = id;
            _pressSeen = true;
        }

        var pressed = _activeId == id && _input!.PointerHeld;
        FillRect(rect, pressed ? OnColor : hot ? HotColor : ControlColor);
        CenteredText(text, rect);
        return _activeId == id && _input!.PointerReleased && hot;
    }

    /// <summary>True every frame while held.</summary>
    public bool RepeatButton(string text, float width = 0, float height = LineHeight)
    {
        var rect = ControlRect(text, width, height);
        var id = NextId();
        var hot = Hit(rect);
        if (hot && _input!.PointerPressed)
        {
            _activeId = id;
            _pressSeen = true;
        }

        var held = _activeId == id && _input!.PointerHeld && hot;
        FillRect(rect, held ? OnColor : hot ? HotColor : ControlColor);
        CenteredText(text, rect);
        return held;
    }

    public bool Toggle(bool value, string text, float width = 0, float height = LineHeight)
    {
        var shown = RichText.Strip(text, out _, out var size);
        var measured = Measure(shown, size ?? FontSize);
        var rect = Layout(width > 0 ? width : measured.X + height + Padding, Math.Max(height, measured.Y + 4));
        if (ButtonLike(rect))
        {
            value = !value;
        }

        var box = new Rect(rect.X, rect.Y + 3, height - 6, height - 6);
        FillRect(box, ControlColor);
        if (value)
        {
            FillRect(new Rect(box.X + 3, box.Y + 3, box.Width - 6, box.Height - 6), OnColor);
        }

        LabelAt(new Rect(rect.X + height, rect.Y + 2, rect.Width - height, rect.Height), text);
        return value;
    }

    /// <summary>A row of tabs; returns the chosen index.</summary>
    public int Toolbar(int selected, IReadOnlyList<string> labels, float height, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(labels);
        if (labels.Count == 0)
        {
            return selected;
        }

        var g = Peek();
        var width = Math.Min(maxWidth, g.Available);
        var cell = width / labels.Count;
        var row = Layout(width, height);
        for (var i = 0; i < labels.Count; i++)
        {
            var rect = new Rect(row.X + (i * cell), row.Y, cell - 2, height);
            var id = NextId();
            var hot = Hit(rect);
            if (hot && _input!.PointerPressed)
            {
                _activeId = id;
                _pressSeen = true;
            }

            if (_activeId == id && _input!.PointerReleased && hot)
            {
                selected = i;
            }

            FillRect(rect, i == selected ? OnColor : hot ? HotColor : ControlColor);
            CenteredText(labels[i], rect);
        }

        return selected;
    }

    /// <summary>A grid of choices, <paramref name="perRow"/> to a row; returns the chosen index.</summary>
    public int SelectionGrid(int selected, IReadOnlyList<string> labels, int perRow)
    {
        ArgumentNullException.ThrowIfNull(labels);
        perRow = Math.Max(1, perRow);
        for (var start = 0; start < labels.Count; start += perRow)
        {
            var row = labels.Skip(start).Take(perRow).ToArray();
            var local = selected - start;
            var picked = Toolbar(local >= 0 && local < row.Length ? local : -1, row, LineHeight, Peek().Available);
            if (picked >= 0 && picked != local)
            {
                selected = start + picked;
            }
        }

        return selected;
    }

    public float HorizontalSlider(float value, float min, float max, float width = 0)
    {
        var g = Peek();
        var rect = Layout(width > 0 ? width : Math.Min(200, g.Available), LineHeight);
        var id = NextId();
        if (Hit(rect) && _input!.PointerPressed)
        {
            _activeId = id;
            _pressSeen = true;
        }

        if (_activeId == id && _input!.PointerHeld && rect.Width > 0)
        {
            var t = Math.Clamp((Pointer.X - rect.X) / rect.Width, 0f, 1f);
            value = min + ((max - min) * t);
        }

        var span = max - min;
        var shown = span > 0 ? Math.Clamp((value - min) / span, 0f, 1f) : 0f;
        FillRect(new Rect(rect.X, rect.Y + (rect.Height / 2) - 2, rect.Width, 4), ControlColor);
        FillRect(new Rect(rect.X + (shown * (rect.Width - 10)), rect.Y + 2, 10, rect.Height - 4), HotColor);
        return value;
    }

    private bool ButtonLike(Rect rect)
    {
        var id = NextId();
        var hot = Hit(rect);
        if (hot && _input!.PointerPressed)
        {
            _activeId = id;
            _pressSeen = true;
        }

        return _activeId == id && _input!.PointerReleased && hot;
    }

    private Rect ControlRect(string text, float width, float height)
    {
        if (width <= 0)
        {
            var shown = RichText.Strip(text, out _, out var size);
            width = Measure(shown, size ?? FontSize).X + (Padding * 4);
        }

        return Layout(width, height);
    }
}
