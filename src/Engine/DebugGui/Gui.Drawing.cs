/*
 * Supplies the drawing, hit testing and layout groups that the GUI's controls are built on.
 * Controls work in GUI units, and ToDesign converts to design units just before a draw call.
 * Groups form a stack: Push opens one at its parent's cursor, controls move the cursor through
 * Advance, and Pop records the size and advances the parent. Drawing needs the context set by
 * BeginFrame, and layout needs the root group set by BeginHandler.
 */
using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI;

namespace FruitMerge.Engine.DebugGui;

public sealed partial class Gui
{
    private const string PlainFontPath = "Fonts/OpenSans-Regular";

    /// <summary>Width and height of the text in GUI units.</summary>
    public Vector2 Measure(string text, float fontSize = FontSize)
    {
        // Design units per GUI unit, 2/3 at a Scale of 1. Text is measured at its drawn size and
        // divided back, and the check for f above 0 protects that division.
        var f = DesignPerUnit * Scale;
        if (_ctx is not null && Font is { } font && f > 0)
        {
            return _ctx.MeasureText(font, text, fontSize * f, 0) / f;
        }

        // no font: a fair guess keeps the layout usable
        var lines = text.Split('\n');
        // For "abcd\nab" at size 16 this gives 35.2 by 32.
        return new Vector2(lines.Max(l => l.Length) * fontSize * 0.55f, lines.Length * fontSize);
    }

    private void FillRect(Rect rect, Color color) => _ctx?.DrawRect(ToDesign(rect), color);

    private void DrawText(string text, Vector2 position, float fontSize, Color color, Rect bounds)
    {
        if (_ctx is null || string.IsNullOrEmpty(text) || Font is not { } font)
        {
            return;
        }

        var f = DesignPerUnit * Scale;
        // Pushed on the context only, not on _clips, so hit testing is unaffected.
        _ctx.PushClip(ToDesign(_clips.Count > 0 ? _clips[^1].Intersect(Grow(bounds)) : Grow(bounds)));
        _ctx.DrawText(font, text, position * f, fontSize * f, 0, color);
        _ctx.PopClip();
    }

    private void CenteredText(string text, Rect rect)
    {
        var shown = RichText.Strip(text, out var color, out var size);
        var fontSize = size ?? FontSize;
        var m = Measure(shown, fontSize);
        // Text larger than the rectangle starts at its left or top edge instead of at a negative
        // offset.
        var at = new Vector2(rect.X + Math.Max(0, (rect.Width - m.X) / 2), rect.Y + Math.Max(0, (rect.Height - m.Y) / 2));
        DrawText(shown, at, fontSize, color ?? TextColor, rect);
    }

    private Rect ToDesign(Rect r)
    {
        var f = DesignPerUnit * Scale;
        return new Rect(r.X * f, r.Y * f, r.Width * f, r.Height * f);
    }

    // text may reach a little past its control (descenders), never into the next one
    private static Rect Grow(Rect r) => new(r.X, r.Y - 2, r.Width + 2, r.Height + 4);

    private bool Hit(Rect rect)
    {
        var p = Pointer;
        // The clip test keeps controls scrolled out of view from reacting. A true result also
        // guarantees _input is set, which callers rely on.
        return _input is not null && rect.Contains(p) && (_clips.Count == 0 || _clips[^1].Contains(p));
    }

    /// <summary>
    /// Numbering restarts each frame, so a control keeps its press, focus or size only if the same
    /// calls precede it. Ids start at 1, leaving 0 for none.
    /// </summary>
    private int NextId() => ++_nextId;

    private Group Peek() => _groups.Count > 0 ? _groups[^1] : throw new InvalidOperationException("the GUI is drawn only inside a GUI handler");

    private void Push(bool horizontal, int id, float inset = 0)
    {
        var parent = Peek();
        // The inset comes off both sides: 200 units with inset 4 leave 192.
        _groups.Add(new Group(id, parent.Cursor + new Vector2(inset, inset), horizontal, parent.Available - (inset * 2)) { Inset = inset });
    }

    private void Pop()
    {
        // The root group stays, so a surplus End call does nothing.
        if (_groups.Count <= 1)
        {
            return;
        }

        var g = _groups[^1];
        _groups.RemoveAt(_groups.Count - 1);
        // Content of 100 by 50 with inset 4 is recorded as 108 by 58.
        var size = Vector2.Max(Vector2.Zero, g.Max - g.Origin) + new Vector2(g.Inset * 2, g.Inset * 2);
        if (g.Id != 0)
        {
            _sizes[g.Id] = size;
        }

        var parent = Peek();
        var start = g.Origin - new Vector2(g.Inset, g.Inset);
        if (start != parent.Cursor)
        {
            // a scroll view's group starts off its place: the view itself was already laid out
            return;
        }

        // The gap is added only along the parent's direction.
        Advance(parent, new Vector2(size.X + (parent.Horizontal ? Padding : 0), size.Y + (parent.Horizontal ? 0 : Padding)));
    }

    private static void Advance(Group g, Vector2 size)
    {
        g.Max = Vector2.Max(g.Max, g.Cursor + size);
        g.Cursor = g.Horizontal ? g.Cursor with { X = g.Cursor.X + size.X } : g.Cursor with { Y = g.Cursor.Y + size.Y };
    }

    /// <summary>
    /// Null is not kept by the Font getter, so the lookup is retried on the next read.
    /// </summary>
    private static Font? ResolveFont()
    {
        if (FontManager.GetFont("framd") is { } plain)
        {
            return plain;
        }

        if (FontManager.GetFont(UIConfig.defaultFont) is { } ui)
        {
            return ui;
        }

        return EngineRuntime.HasCurrent ? EngineRuntime.Current.Content.TryLoad<Font>(PlainFontPath) : null;
    }

    private sealed class Group(int id, Vector2 origin, bool horizontal, float width)
    {
        public int Id { get; } = id;

        public Vector2 Origin { get; } = origin;

        public bool Horizontal { get; } = horizontal;

        public float Width { get; } = width;

        public float Inset { get; init; }

        public Vector2 Cursor { get; set; } = origin;

        public Vector2 Max { get; set; } = origin;

        /// <summary>
        /// Shrinks as a horizontal group fills; in a vertical group the cursor's X stays put.
        /// </summary>
        public float Available => Math.Max(0, Width - (Cursor.X - Origin.X));
    }
}
