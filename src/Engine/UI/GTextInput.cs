using System.Numerics;
using System.Text.RegularExpressions;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Input;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// One line of text the player types. A press focuses it (<see cref="Stage.focus"/>); while focused it takes the
/// typed characters at its caret, Backspace and Delete, Left, Right, Home and End, and Enter submits.
/// Typed characters must match <see cref="restrict"/> and fit in <see cref="maxLength"/>; text set by code is
/// taken as it is. Each edit the player makes fires <see cref="onChanged"/>.
/// </summary>
public class GTextInput : GTextField
{
    private const float BlinkSeconds = 0.5f;
    private static readonly TimeSpan RestrictTimeout = TimeSpan.FromMilliseconds(50);

    private string? _restrict;
    private Regex? _restrictRegex;
    private int _caret;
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
            caretPosition = 0;
            ResetBlink();
        }

        if (input.IsKeyPressed(Key.End))
        {
            caretPosition = base.text!.Length;
            ResetBlink();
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
            _onSubmit?.Call();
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
        var s = UIDraw.ScaleOf(world).Y;
        var size = fontSize * s;
        var spacing = letterSpacing * s;
        var isFocused = focused;

        // the text slides left so the caret stays inside the box
        var caretX = isFocused && !showPrompt ? Width(f, shown[..DisplayCaret()]) : 0f;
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

        if (_restrictRegex is { } re)
        {
            try
            {
                if (!re.IsMatch(chars))
                {
                    return;
                }
            }
            catch (RegexMatchTimeoutException)
            {
                EngineLog.Error($"[GTextInput]{this}: restrict \"{_restrict}\" took too long on a character; it was not typed");
                return;
            }
        }

        Edit(t.Insert(_caret, chars), _caret + chars.Length);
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

    private float Width(Font f, string s) => s.Length == 0 ? 0f : TextMeasure.Measure(f, s, fontSize, letterSpacing).X;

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
