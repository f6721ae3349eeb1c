using System.Numerics;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Plain text in one font, size and colour, with an outline, a shadow, alignment and auto size. Lines break at "\n"
/// only. The font is a registered name or alias, or a "ui://" font item; without one the default font is used.
/// Text turns with the object. Text that does not fit a box of fixed size is cut at the box, or drawn smaller
/// until it fits with <see cref="AutoSizeType.Shrink"/>.
/// </summary>
public class GTextField : GObject
{
    private string _text = string.Empty;
    private string? _font;
    private float _fontSize = 24f;
    private float _letterSpacing;
    private AutoSizeType _autoSize = AutoSizeType.Both;
    private string[] _lines = [string.Empty];
    private float[] _lineWidths = [0f];
    private float _textWidth;
    private float _textHeight;
    private bool _dirty = true;
    private bool _measuring;
    private Font? _measuredWith;
    private float _drawSize = 24f;

    public override string? text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text)
            {
                return;
            }

            _text = value;
            // list rows reset their titles as they scroll in: a one-line text reuses its arrays
            if (value.Contains('\n'))
            {
                _lines = value.Split('\n');
            }
            else
            {
                if (_lines.Length != 1)
                {
                    _lines = new string[1];
                }

                _lines[0] = value;
            }

            if (_lineWidths.Length != _lines.Length)
            {
                _lineWidths = new float[_lines.Length];
            }
            _dirty = true;
        }
    }

    public string? font
    {
        get => _font;
        set
        {
            _font = value;
            _dirty = true;
        }
    }

    /// <summary>Line height in pixels.</summary>
    public float fontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = float.IsFinite(value) && value > 0f ? value : 1f;
            _dirty = true;
        }
    }

    public float letterSpacing
    {
        get => _letterSpacing;
        set
        {
            _letterSpacing = float.IsFinite(value) ? value : 0f;
            _dirty = true;
        }
    }

    public Color color { get; set; } = Color.Black;

    public AlignType align { get; set; }

    public VertAlignType verticalAlign { get; set; }

    public AutoSizeType autoSize
    {
        get => _autoSize;
        set
        {
            _autoSize = value;
            _dirty = true;
        }
    }

    /// <summary>Outline width in pixels; 0 for none.</summary>
    public float stroke { get; set; }

    public Color strokeColor { get; set; } = Color.Black;

    /// <summary>Offset of the shadow in local pixels; none when zero or when <see cref="shadowColor"/> is clear.</summary>
    public Vector2 shadowOffset { get; set; }

    public Color shadowColor { get; set; } = Color.Black;

    /// <summary>Line height the text is drawn at: <see cref="fontSize"/>, or less when it shrinks to fit.</summary>
    public float drawnFontSize
    {
        get
        {
            EnsureSizeCorrect();
            return _drawSize;
        }
    }

    /// <summary>Width of the longest line as drawn.</summary>
    public virtual float textWidth
    {
        get
        {
            EnsureSizeCorrect();
            return _textWidth;
        }
    }

    public virtual float textHeight
    {
        get
        {
            EnsureSizeCorrect();
            return _textHeight;
        }
    }

    /// <summary>The font the text is drawn with now, or null when neither its font nor the default is registered.</summary>
    public Font? ResolveFont() => FontManager.GetFont(_font) ?? FontManager.GetFont(UIConfig.defaultFont);

    protected internal override void EnsureSizeCorrect()
    {
        if (_measuring)
        {
            return;
        }

        var f = ResolveFont();
        if (!_dirty && ReferenceEquals(f, _measuredWith))
        {
            return;
        }

        _measuring = true;
        try
        {
            _dirty = false;
            _measuredWith = f;
            Measure(f, _fontSize, _letterSpacing);
            switch (_autoSize)
            {
                case AutoSizeType.Both:
                    SetSize(MathF.Ceiling(_textWidth), MathF.Ceiling(_textHeight));
                    break;
                case AutoSizeType.Height:
                    SetSize(RawWidth, MathF.Ceiling(_textHeight));
                    break;
                case AutoSizeType.Shrink:
                    ShrinkToFit(f);
                    break;
            }
        }
        finally
        {
            _measuring = false;
        }
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();
        if (_autoSize == AutoSizeType.Shrink)
        {
            _dirty = true;
        }
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        if (_text.Length == 0)
        {
            return;
        }

        var f = ResolveFont();
        if (f is null)
        {
            return;
        }

        EnsureSizeCorrect();
        var s = UIDraw.ScaleOf(world).Y;
        var lineHeight = _drawSize;
        var size = lineHeight * s;
        var spacing = _letterSpacing * (_drawSize / _fontSize) * s;
        var rotation = UIDraw.RotationOf(world);
        var top = verticalAlign switch
        {
            VertAlignType.Middle => (RawHeight - _textHeight) / 2f,
            VertAlignType.Bottom => RawHeight - _textHeight,
            _ => 0f,
        };
        var fill = UIDraw.Apply(color, alpha, grayed);
        var outline = UIDraw.Apply(strokeColor, alpha, grayed);
        var shadow = UIDraw.Apply(shadowColor, alpha, grayed);
        var shadowAt = shadowOffset != Vector2.Zero && shadow.A > 0f ? Vector2.TransformNormal(shadowOffset, world) : Vector2.Zero;

        // a box of fixed size cuts what overflows it; a turned box has no upright clip, so it is left whole
        var clip = _autoSize is AutoSizeType.None or AutoSizeType.Height
            && (_textWidth > RawWidth + 0.5f || _textHeight > RawHeight + 0.5f)
            && UIDraw.IsAxisAligned(world);
        if (clip)
        {
            ctx.PushClip(UIDraw.Bounds(world, new Rect(0f, 0f, RawWidth, RawHeight)));
        }

        for (var i = 0; i < _lines.Length; i++)
        {
            var line = _lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var left = align switch
            {
                AlignType.Center => (RawWidth - _lineWidths[i]) / 2f,
                AlignType.Right => RawWidth - _lineWidths[i],
                _ => 0f,
            };
            var at = Vector2.Transform(new Vector2(left, top + (i * lineHeight)), world);
            if (shadowAt != Vector2.Zero)
            {
                ctx.DrawText(f, line, at + shadowAt, size, spacing, shadow, rotation);
            }

            if (stroke > 0f && outline.A > 0f)
            {
                var d = stroke * s;
                ctx.DrawText(f, line, at + new Vector2(-d, 0f), size, spacing, outline, rotation);
                ctx.DrawText(f, line, at + new Vector2(d, 0f), size, spacing, outline, rotation);
                ctx.DrawText(f, line, at + new Vector2(0f, -d), size, spacing, outline, rotation);
                ctx.DrawText(f, line, at + new Vector2(0f, d), size, spacing, outline, rotation);
                if (UIConfig.enhancedTextOutline)
                {
                    ctx.DrawText(f, line, at + new Vector2(-d, -d), size, spacing, outline, rotation);
                    ctx.DrawText(f, line, at + new Vector2(d, -d), size, spacing, outline, rotation);
                    ctx.DrawText(f, line, at + new Vector2(-d, d), size, spacing, outline, rotation);
                    ctx.DrawText(f, line, at + new Vector2(d, d), size, spacing, outline, rotation);
                }
            }

            ctx.DrawText(f, line, at, size, spacing, fill, rotation);
        }

        if (clip)
        {
            ctx.PopClip();
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        var d = desc.text;
        if (d is not null)
        {
            // the size of the description wins over the measured one when the text does not size itself
            autoSize = DescParse.Enum(d.autoSize, desc.size is null ? AutoSizeType.Both : AutoSizeType.None);
            font = d.font;
            fontSize = d.fontSize ?? 24f;
            letterSpacing = d.letterSpacing ?? 0f;
            color = DescParse.Color(d.color, Color.Black);
            align = DescParse.Enum(d.align, AlignType.Left);
            verticalAlign = DescParse.Enum(d.valign, VertAlignType.Top);
            stroke = d.stroke ?? 0f;
            strokeColor = DescParse.Color(d.strokeColor, Color.Black);
            shadowColor = DescParse.Color(d.shadowColor, Color.Black);
            shadowOffset = DescParse.Pair(d.shadowOffset, Vector2.Zero);
            text = d.text;
        }
        else if (desc.size is not null)
        {
            autoSize = AutoSizeType.None;
        }

        base.SetupBeforeAdd(desc);
    }

    private void Measure(Font? f, float size, float spacing)
    {
        var widest = 0f;
        for (var i = 0; i < _lines.Length; i++)
        {
            var w = _lines[i].Length == 0 ? 0f : TextMeasure.Measure(f, _lines[i], size, spacing).X;
            _lineWidths[i] = w;
            widest = MathF.Max(widest, w);
        }

        _drawSize = size;
        _textWidth = widest;
        _textHeight = _lines.Length * size;
    }

    private void ShrinkToFit(Font? f)
    {
        var w = RawWidth;
        var h = RawHeight;
        if (w <= 0f || h <= 0f || (_textWidth <= w && _textHeight <= h))
        {
            return;
        }

        // width is nearly proportional to the size (the spacing is scaled along), so a few steps settle it
        var size = _fontSize;
        for (var step = 0; step < 4 && (_textWidth > w || _textHeight > h); step++)
        {
            var factor = MathF.Min(_textWidth > 0f ? w / _textWidth : 1f, h / _textHeight);
            size = MathF.Max(1f, size * MathF.Min(factor, 0.99f));
            Measure(f, size, _letterSpacing * (size / _fontSize));
            if (size <= 1f)
            {
                break;
            }
        }
    }
}
