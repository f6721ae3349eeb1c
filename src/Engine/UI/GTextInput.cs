using System.Numerics;
using System.Text.RegularExpressions;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Text the player types. A press focuses it (<see cref="Stage.focus"/>); while focused it takes the typed
/// characters at its caret, Backspace and Delete, Left, Right, Home and End, Ctrl+V pastes the clipboard's text,
/// and Enter submits. With <see cref="singleLine"/> off Enter starts a new line instead, Up and Down move the caret
/// between lines and Home and End go to the ends of the caret's line. Typed and pasted characters must match
/// <see cref="restrict"/> and fit in <see cref="maxLength"/> (a paste keeps what does, and drops line breaks from a
/// single line); text set by code is taken as it is. Each edit the player makes fires <see cref="onChanged"/>.
/// </summary>
public class GTextInput : GTextField
{
    private const float BlinkSeconds = 0.5f;
    private static readonly TimeSpan RestrictTimeout = TimeSpan.FromMilliseconds(50);

    private string? _restrict;
    private Regex? _restrictRegex;
    private int _caret;
    private readonly TextSlices _slices = new();
    private readonly TextSlices _lines = new();
    private int _maxLength;
    private bool _password;
    private string? _display;
    private float _blinkFrom;
    private EventListener? _onChanged;
    private EventListener? _onSubmit;
    private EventListener? _onFocusIn;
    private EventListener? _onFocusOut;

    public GTextInput()
    {
        autoSize = AutoSizeType.None;
    }

    /// <summary>Each edit the player makes (not text set by code).</summary>
    public EventListener onChanged => _onChanged ??= new EventListener(this, "onChanged");

    /// <summary>Enter was pressed while focused.</summary>
    public EventListener onSubmit => _onSubmit ??= new EventListener(this, "onSubmit");

    public EventListener onFocusIn => _onFocusIn ??= new EventListener(this, "onFocusIn");

    public EventListener onFocusOut => _onFocusOut ??= new EventListener(this, "onFocusOut");

    public override string? text
    {
        get => base.text;
        set
        {
            base.text = value;
            _display = null;
            _caret = Math.Min(_caret, base.text!.Length);
        }
    }

    /// <summary>Shown, in <see cref="promptColor"/>, while the input is empty.</summary>
    public string? promptText { get; set; }

    public Color promptColor { get; set; } = new(0.6f, 0.6f, 0.6f);

    /// <summary>A pattern each typed character must match ("[0-9]", "[A-Za-z0-9@._-]"); null or empty for any.</summary>
    public string? restrict
    {
        get => _restrict;
        set
        {
            _restrict = string.IsNullOrEmpty(value) ? null : value;
            _restrictRegex = null;
            if (_restrict is null)
            {
                return;
            }

            try
            {
                _restrictRegex = new Regex("^(?:" + _restrict + ")$", RegexOptions.CultureInvariant, RestrictTimeout);
            }
            catch (ArgumentException ex)
            {
                EngineLog.Error($"[GTextInput]{this}: restrict \"{_restrict}\" is not a pattern ({ex.Message}); typing is not restricted");
            }
        }
    }

    /// <summary>Most characters the player can type in; 0 for no limit.</summary>
    public int maxLength
    {
        get => _maxLength;
        set => _maxLength = Math.Max(0, value);
    }

    /// <summary>Shows a '*' for every character.</summary>
    public bool displayAsPassword
    {
        get => _password;
        set
        {
            _password = value;
            _display = null;
        }
    }

    /// <summary>The kind of on-screen keyboard a device would show; the desktop's keyboard types whatever it is.</summary>
    public int keyboardType { get; set; }

    /// <summary>Off: the input cannot be focused or typed into.</summary>
    public bool editable { get; set; } = true;

    /// <summary>Off: Enter starts a new line and the text shows on as many lines as it has.</summary>
    public bool singleLine { get; set; } = true;

    /// <summary>Where typed text goes, 0 (before the first character) to the text's length.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, base.text!.Length);
    }

    public bool focused => Stage.instOrNull?.focus == this;

    /// <summary>Gives this input the keys.</summary>
    public void RequestFocus()
    {
        if (Stage.instOrNull is { } stage)
        {
            stage.focus = this;
        }
    }

    internal void HandleFocusChanged(bool gained)
    {
        ResetBlink();
        (gained ? _onFocusIn : _onFocusOut)?.Call();
    }

    /// <summary>The frame's keys and typed characters, while focused.</summary>
    internal void HandleKeys(InputState input)
    {
        if (!editable || isDisposed)
        {
            return;
        }

        var t = base.text!;
        if (input.IsKeyPressed(Key.Backspace) && _caret > 0)
        {
            var n = _caret >= 2 && char.IsSurrogatePair(t[_caret - 2], t[_caret - 1]) ? 2 : 1;
            Edit(t.Remove(_caret - n, n), _caret - n);
        }

        t = base.text!;
        if (input.IsKeyPressed(Key.Delete) && _caret < t.Length)
        {
            var n = _caret + 1 < t.Length && char.IsSurrogatePair(t[_caret], t[_caret + 1]) ? 2 : 1;
            Edit(t.Remove(_caret, n), _caret);
        }

        if (input.IsKeyPressed(Key.LeftArrow))
        {
            MoveCaret(-1);
        }

        if (input.IsKeyPressed(Key.RightArrow))
        {
            MoveCaret(1);
        }

        if (input.IsKeyPressed(Key.Home))
        {
            caretPosition = singleLine ? 0 : LineStart(base.text!, _caret);
            ResetBlink();
        }

        if (input.IsKeyPressed(Key.End))
        {
            caretPosition = singleLine ? base.text!.Length : LineEnd(base.text!, _caret);
            ResetBlink();
        }

        if (!singleLine && input.IsKeyPressed(Key.UpArrow))
        {
            MoveCaretLine(-1);
        }

        if (!singleLine && input.IsKeyPressed(Key.DownArrow))
        {
            MoveCaretLine(1);
        }

        if (input.IsKeyPressed(Key.V) && (input.IsKeyHeld(Key.LeftControl) || input.IsKeyHeld(Key.RightControl)))
        {
            Paste(Clipboard.GetText());
        }

        var typed = input.TypedText;
        for (var i = 0; i < typed.Length && !isDisposed; i++)
        {
            var ch = typed[i];
            if (char.IsHighSurrogate(ch) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                TryType(typed.Substring(i, 2));
                i++;
            }
            else if (!char.IsControl(ch) && !char.IsSurrogate(ch))
            {
                TryType(ch.ToString());
            }
        }

        if (input.IsKeyPressed(Key.Return) && !isDisposed)
        {
            if (singleLine)
            {
                _onSubmit?.Call();
            }
            else
            {
                InsertFiltered("\n");
            }
        }
    }

    /// <summary>Puts text at the caret as typing would: what <see cref="restrict"/> refuses or <see cref="maxLength"/> has no room for is left out.</summary>
    public void InsertText(string? chars)
    {
        if (!string.IsNullOrEmpty(chars) && !isDisposed)
        {
            InsertFiltered(chars);
        }
    }

    private void Paste(string pasted)
    {
        if (pasted.Length == 0)
        {
            return;
        }

        var normal = pasted.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');
        InsertFiltered(singleLine ? normal.Replace("\n", string.Empty, StringComparison.Ordinal) : normal);
    }

    /// <summary>Inserts the characters that pass, as one edit.</summary>
    private void InsertFiltered(string chars)
    {
        var t = base.text!;
        var room = _maxLength > 0 ? _maxLength - CodePoints(t) : int.MaxValue;
        var kept = new System.Text.StringBuilder(chars.Length);
        for (var i = 0; i < chars.Length && room > 0; i++)
        {
            var ch = chars[i];
            string one;
            if (char.IsHighSurrogate(ch) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
            {
                one = chars.Substring(i, 2);
                i++;
            }
            else if (ch == '\n' ? !singleLine : !char.IsControl(ch) && !char.IsSurrogate(ch))
            {
                one = ch.ToString();
            }
            else
            {
                continue;
            }

            // a line break is no typed character, so the pattern does not judge it
            if (ch != '\n' && !Allowed(one))
            {
                continue;
            }

            kept.Append(one);
            room--;
        }

        if (kept.Length > 0)
        {
            Edit(t.Insert(_caret, kept.ToString()), _caret + kept.Length);
        }
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        var f = ResolveFont();
        if (f is null)
        {
            return;
        }

        var t = base.text!;
        var showPrompt = t.Length == 0 && !string.IsNullOrEmpty(promptText);
        var shown = showPrompt ? promptText! : Display();
        if (!singleLine && !_password)
        {
            DrawLines(ctx, world, alpha, grayed, f, shown, showPrompt);
            return;
        }

        var s = UIDraw.ScaleOf(world).Y;
        var size = fontSize * s;
        var spacing = letterSpacing * s;
        var isFocused = focused;

        // the text slides left so the caret stays inside the box
        var caretX = isFocused && !showPrompt ? Width(f, _slices.Get(shown, 0, DisplayCaret())) : 0f;
        var scroll = MathF.Max(0f, caretX - RawWidth + 2f);
        var lineWidth = shown.Length == 0 ? 0f : Width(f, shown);
        var left = scroll > 0f ? -scroll : align switch
        {
            AlignType.Center => (RawWidth - lineWidth) / 2f,
            AlignType.Right => RawWidth - lineWidth,
            _ => 0f,
        };
        var top = verticalAlign switch
        {
            VertAlignType.Middle => (RawHeight - fontSize) / 2f,
            VertAlignType.Bottom => RawHeight - fontSize,
            _ => 0f,
        };

        ctx.PushClip(UIDraw.Bounds(world, new Rect(0, 0, RawWidth, RawHeight)));
        try
        {
            if (shown.Length > 0)
            {
                var fill = UIDraw.Apply(showPrompt ? promptColor : color, alpha, grayed);
                ctx.DrawText(f, shown, Vector2.Transform(new Vector2(left, top), world), size, spacing, fill);
            }

            if (isFocused && CaretShown())
            {
                UIDraw.FillRect(ctx, world, new Rect(left + caretX, top, MathF.Max(1f, 2f / MathF.Max(s, 0.01f)), fontSize), UIDraw.Apply(color, alpha, grayed));
            }
        }
        finally
        {
            ctx.PopClip();
        }
    }

    /// <summary>Several lines: the view slides so the caret's line and place stay inside the box.</summary>
    private void DrawLines(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed, Font f, string shown, bool showPrompt)
    {
        var s = UIDraw.ScaleOf(world).Y;
        var size = fontSize * s;
        var spacing = letterSpacing * s;
        var isFocused = focused;
        var lineCount = 1;
        foreach (var ch in shown)
        {
            if (ch == '\n')
            {
                lineCount++;
            }
        }

        var caret = showPrompt ? 0 : _caret;
        var caretStart = LineStart(shown, caret);
        var caretLine = 0;
        for (var i = 0; i < caretStart; i++)
        {
            if (shown[i] == '\n')
            {
                caretLine++;
            }
        }

        var caretX = isFocused && !showPrompt ? Width(f, _slices.Get(shown, caretStart, caret)) : 0f;
        var scrollX = MathF.Max(0f, caretX - RawWidth + 2f);
        var height = lineCount * fontSize;
        var scrollY = MathF.Max(0f, ((caretLine + 1) * fontSize) - RawHeight);
        var top = scrollY > 0f ? -scrollY : verticalAlign switch
        {
            VertAlignType.Middle => (RawHeight - height) / 2f,
            VertAlignType.Bottom => RawHeight - height,
            _ => 0f,
        };

        var fill = UIDraw.Apply(showPrompt ? promptColor : color, alpha, grayed);
        ctx.PushClip(UIDraw.Bounds(world, new Rect(0, 0, RawWidth, RawHeight)));
        try
        {
            var start = 0;
            for (var line = 0; line < lineCount; line++)
            {
                var end = LineEnd(shown, start);
                var y = top + (line * fontSize);
                var lineText = _lines.Get(shown, start, end, line);
                var w = end > start ? Width(f, lineText) : 0f;
                var left = line == caretLine && scrollX > 0f ? -scrollX : align switch
                {
                    AlignType.Center => (RawWidth - w) / 2f,
                    AlignType.Right => RawWidth - w,
                    _ => 0f,
                };
                if (end > start && y + fontSize > 0f && y < RawHeight)
                {
                    ctx.DrawText(f, lineText, Vector2.Transform(new Vector2(left, y), world), size, spacing, fill);
                }

                if (line == caretLine && isFocused && CaretShown())
                {
                    UIDraw.FillRect(ctx, world, new Rect(left + caretX, y, MathF.Max(1f, 2f / MathF.Max(s, 0.01f)), fontSize), UIDraw.Apply(color, alpha, grayed));
                }

                start = end + 1;
            }
        }
        finally
        {
            ctx.PopClip();
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        if (desc.text?.autoSize is null)
        {
            autoSize = AutoSizeType.None;
        }

        if (desc.input is { } d)
        {
            promptText = d.prompt;
            promptColor = DescParse.Color(d.promptColor, promptColor);
            restrict = d.restrict;
            maxLength = d.maxLength ?? 0;
            displayAsPassword = d.password ?? false;
            keyboardType = d.keyboardType ?? 0;
            editable = d.editable ?? true;
            singleLine = d.singleLine ?? true;
        }
    }

    private void TryType(string chars)
    {
        var t = base.text!;
        // counted in characters as the caret steps them, so an emoji is one
        if (_maxLength > 0 && CodePoints(t) + CodePoints(chars) > _maxLength)
        {
            return;
        }

        if (!Allowed(chars))
        {
            return;
        }

        Edit(t.Insert(_caret, chars), _caret + chars.Length);
    }

    private bool Allowed(string chars)
    {
        if (_restrictRegex is not { } re)
        {
            return true;
        }

        try
        {
            return re.IsMatch(chars);
        }
        catch (RegexMatchTimeoutException)
        {
            EngineLog.Error($"[GTextInput]{this}: restrict \"{_restrict}\" took too long on a character; it was not typed");
            return false;
        }
    }

    private static int LineStart(string t, int at) => at <= 0 ? 0 : t.LastIndexOf('\n', at - 1) + 1;

    private static int LineEnd(string t, int at)
    {
        var end = t.IndexOf('\n', at);
        return end < 0 ? t.Length : end;
    }

    /// <summary>The caret to the line above or below, at the place nearest to where it stands across.</summary>
    private void MoveCaretLine(int direction)
    {
        var t = base.text!;
        var start = LineStart(t, _caret);
        int target;
        if (direction < 0)
        {
            if (start == 0)
            {
                caretPosition = 0;
                ResetBlink();
                return;
            }

            target = LineStart(t, start - 1);
        }
        else
        {
            var end = LineEnd(t, _caret);
            if (end >= t.Length)
            {
                caretPosition = t.Length;
                ResetBlink();
                return;
            }

            target = end + 1;
        }

        var f = ResolveFont();
        var across = Width(f, t[start.._caret]);
        var targetEnd = LineEnd(t, target);
        var best = target;
        var bestGap = float.MaxValue;
        for (var c = target; c <= targetEnd; c++)
        {
            if (c > target && c < t.Length && char.IsLowSurrogate(t[c]))
            {
                continue;
            }

            var gap = MathF.Abs(Width(f, t[target..c]) - across);
            if (gap < bestGap)
            {
                bestGap = gap;
                best = c;
            }
        }

        caretPosition = best;
        ResetBlink();
    }

    private void Edit(string newText, int newCaret)
    {
        text = newText;
        caretPosition = newCaret;
        ResetBlink();
        _onChanged?.Call();
    }

    private void MoveCaret(int direction)
    {
        var t = base.text!;
        var c = _caret + direction;
        if (c > 0 && c < t.Length && char.IsSurrogatePair(t[c - 1], t[c]))
        {
            c += direction;
        }

        caretPosition = c;
        ResetBlink();
    }

    private string Display()
    {
        var t = base.text!;
        return _password ? _display ??= new string('*', CodePoints(t)) : t;
    }

    /// <summary>Where the caret sits in <see cref="Display"/>: one star stands for a whole surrogate pair.</summary>
    private int DisplayCaret() => _password ? CodePoints(base.text.AsSpan(0, _caret)) : _caret;

    private static int CodePoints(ReadOnlySpan<char> s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++, n++)
        {
            if (i + 1 < s.Length && char.IsSurrogatePair(s[i], s[i + 1]))
            {
                i++;
            }
        }

        return n;
    }

    private float Width(Font? f, string s) => s.Length == 0 ? 0f : TextMeasure.Measure(f, s, fontSize, letterSpacing).X;

    private void ResetBlink() => _blinkFrom = EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.UnscaledTime : 0f;

    // on for half a second after each edit or move, then blinking
    private bool CaretShown()
    {
        if (!EngineRuntime.HasCurrent)
        {
            return true;
        }

        var since = EngineRuntime.Current.Clock.UnscaledTime - _blinkFrom;
        return since < 0f || ((int)(since / BlinkSeconds) % 2) == 0;
    }
}
