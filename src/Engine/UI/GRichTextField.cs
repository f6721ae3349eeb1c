/*
 * Turns marked-up text into runs, the runs into pieces placed on lines, and draws those pieces.
 * Setting the text just marks the runs stale; parsing and layout wait until a size is read,
 * EnsureSizeCorrect is called or the field is drawn. EnsureSizeCorrect is the gate: it parses,
 * compares a key of the layout's inputs with the last one, and rebuilds pieces, lines and measured
 * size when they differ. Draw relies on that state, so it goes through the gate first.
 */
using System.Numerics;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Text with markup (see <see cref="UBBParser"/>): coloured, sized and bold stretches and inline pictures given by
/// "ui://" address. Lines break at "\n"; on a line the pieces stand on one bottom line. Text from the server or
/// the player is put in with <see cref="UBBParser.Escape"/>.
/// </summary>
public class GRichTextField : GTextField
{
    private readonly List<Piece> _pieces = [];
    private readonly List<Line> _lines = [];
    private List<RichTextRun> _runs = [];
    /// <summary>
    /// Starts true because a field with no text has no markup to parse, and the empty run list
    /// already fits it.
    /// </summary>
    private bool _parsed = true;
    /// <summary>
    /// True while the layout and the resize after it run, so a call that comes back in from SetSize
    /// returns at once instead of recursing.
    /// </summary>
    private bool _measuring;
    private float _width;
    private float _height;
    /// <summary>
    /// Inputs of the last layout; Draw also takes its font from here, so text is drawn with the
    /// font it was measured in.
    /// </summary>
    private LayoutKey _laidOut;
    private bool _missingPictures;
    private bool _warned;

    public override string? text
    {
        get => base.text;
        set
        {
            var before = base.text;
            base.text = value;
            // Compared after the base setter has run, so what was really stored decides; setting
            // an equal text keeps the runs and the layout.
            if (!ReferenceEquals(before, base.text) && before != base.text)
            {
                _parsed = false;
            }
        }
    }

    /// <summary>The runs the markup gives, as last parsed.</summary>
    public IReadOnlyList<RichTextRun> runs
    {
        get
        {
            Parse();
            return _runs;
        }
    }

    public override float textWidth
    {
        get
        {
            EnsureSizeCorrect();
            return _width;
        }
    }

    public override float textHeight
    {
        get
        {
            EnsureSizeCorrect();
            return _height;
        }
    }

    protected internal override void EnsureSizeCorrect()
    {
        if (_measuring)
        {
            return;
        }

        Parse();
        var key = new LayoutKey(base.text, ResolveFont(), fontSize, letterSpacing, autoSize);
        // Colour and alignment are not in the key because Draw reads them afresh. A missing
        // picture forces a new layout on every call, so it appears once its package is loaded.
        if (key == _laidOut && !_missingPictures)
        {
            return;
        }

        _measuring = true;
        try
        {
            _laidOut = key;
            Layout(key.Font);
            switch (autoSize)
            {
                case AutoSizeType.Both:
                    // Rounded up so a fraction is not cut off: a measured width of 40.2 gives 41.
                    SetSize(MathF.Ceiling(_width), MathF.Ceiling(_height));
                    break;
                case AutoSizeType.Height:
                    SetSize(RawWidth, MathF.Ceiling(_height));
                    break;
            }
        }
        finally
        {
            _measuring = false;
        }
    }

    protected internal override void Draw(IDrawContext ctx, in Matrix3x2 world, float alpha, bool grayed)
    {
        EnsureSizeCorrect();
        if (_pieces.Count == 0)
        {
            return;
        }

        var f = _laidOut.Font;
        var s = UIDraw.ScaleOf(world).Y;
        var rotation = UIDraw.RotationOf(world);
        // With a height of 100 and text 60 high, the middle starts at 20 and the bottom at 40;
        // text taller than the field gives a negative offset and sticks out at the top.
        var top = verticalAlign switch
        {
            VertAlignType.Middle => (RawHeight - _height) / 2f,
            VertAlignType.Bottom => RawHeight - _height,
            _ => 0f,
        };
        foreach (var line in _lines)
        {
            var left = align switch
            {
                AlignType.Center => (RawWidth - line.Width) / 2f,
                AlignType.Right => RawWidth - line.Width,
                _ => 0f,
            };
            for (var i = line.First; i < line.First + line.Count; i++)
            {
                var p = _pieces[i];
                var y = top + line.Top + line.Height - p.Height;
                if (p.Picture is { } pic)
                {
                    if (pic.texture is { } tex)
                    {
                        var tint = grayed ? UIDraw.GrayTint(Color.White) : Color.White;
                        UIDraw.Texture(ctx, world, new Rect(left + p.X, y, p.Width, p.Height), tex, pic.SourceRect, tint with { A = alpha });
                    }

                    continue;
                }

                // Without a font the words are skipped, but pictures on the same lines are still
                // drawn.
                if (f is null)
                {
                    continue;
                }

                var fill = UIDraw.Apply(p.Run.Color ?? color, alpha, grayed);
                var at = Vector2.Transform(new Vector2(left + p.X, y), world);
                ctx.DrawText(f, p.Text, at, p.Height * s, letterSpacing * s, fill, rotation);
                if (p.Run.Bold)
                {
                    // no bold face is registered, so the stroke is thickened by a second pass one pixel over
                    ctx.DrawText(f, p.Text, at + Vector2.TransformNormal(new Vector2(MathF.Max(1f, s) / s, 0f), world), p.Height * s, letterSpacing * s, fill, rotation);
                }
            }
        }
    }

    private void Parse()
    {
        if (_parsed)
        {
            return;
        }

        _parsed = true;
        _runs = UBBParser.Parse(base.text);
        // Dropping the key makes the next check lay out the new runs.
        _laidOut = default;
        _warned = false;
    }

    private void Layout(Font? f)
    {
        _pieces.Clear();
        _lines.Clear();
        _missingPictures = false;
        var line = new Line(0, 0, 0f, 0f, 0f);
        var x = 0f;
        var y = 0f;
        _width = 0f;

        // Closes the current line and starts the next at the current piece count. A line with no
        // height, as when there are no runs, takes fontSize, so empty text still measures one line
        // high.
        void EndLine()
        {
            var h = line.Height > 0f ? line.Height : fontSize;
            _lines.Add(line with { Count = _pieces.Count - line.First, Width = x, Top = y, Height = h });
            _width = MathF.Max(_width, x);
            y += h;
            x = 0f;
            line = new Line(_pieces.Count, 0, 0f, 0f, 0f);
        }

        foreach (var run in _runs)
        {
            if (run.ImageUrl is { } url)
            {
                var item = UIPackage.GetItemByURL(url);
                if (item is not { type: PackageItemType.Image })
                {
                    // the package may come later; until then the picture takes no room
                    _missingPictures = true;
                    if (!_warned)
                    {
                        _warned = true;
                        Logging.EngineLog.Error($"[GRichTextField]{this}: picture {url} is not an image of a loaded package");
                    }

                    continue;
                }

                item.EnsureSize();
                var shown = run.ImageSize(new Vector2(item.width, item.height));
                _pieces.Add(new Piece(run, string.Empty, item, x, shown.X, shown.Y));
                x += shown.X;
                line = line with { Height = MathF.Max(line.Height, shown.Y) };
                continue;
            }

            var size = run.Size ?? fontSize;
            // A run's first part continues the current line and each later one starts a new line:
            // "a\n\nb" gives three, the middle one without pieces but as high as the run's size.
            var parts = run.Text.Split('\n');
            for (var k = 0; k < parts.Length; k++)
            {
                if (k > 0)
                {
                    EndLine();
                }

                var part = parts[k];
                line = line with { Height = MathF.Max(line.Height, size) };
                if (part.Length == 0)
                {
                    continue;
                }

                // Bold text gets one unit more, room for the second pass in Draw.
                var w = TextMeasure.Measure(f, part, size, letterSpacing).X + (run.Bold ? 1f : 0f);
                _pieces.Add(new Piece(run, part, null, x, w, size));
                x += w;
            }
        }

        EndLine();
        _height = y;
    }

    /// <summary>
    /// X counts from the line's left edge, before alignment; Picture is null for text.
    /// </summary>
    private readonly record struct Piece(RichTextRun Run, string Text, PackageItem? Picture, float X, float Width, float Height);

    private readonly record struct Line(int First, int Count, float Width, float Top, float Height);

    private readonly record struct LayoutKey(string? Text, Font? Font, float Size, float Spacing, AutoSizeType AutoSize);
}
