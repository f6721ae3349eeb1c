using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Rendering;

/// <summary>
/// Draws text at the object's position: each line placed by <see cref="Alignment"/>, the block centred
/// vertically. Sizes are world units, times the object's vertical scale; rotation is not applied.
/// Without a font the runtime's <see cref="DefaultFont"/> is used, and without that nothing is drawn.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private string _text = string.Empty;
    private string[] _lines = [];
    private bool _warnedNoFont;

    /// <summary>The font of text renderers without one, for the current runtime.</summary>
    public static Font? DefaultFont
    {
        get => EngineRuntime.HasCurrent ? EngineRuntime.Current.Renderer.DefaultFont : null;
        set => EngineRuntime.Current.Renderer.DefaultFont = value;
    }

    public Font? Font { get; set; }

    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, _text))
            {
                return;
            }

            _text = value;

            // split once here rather than every frame
            _lines = value.Length == 0 ? [] : value.Split('\n');
        }
    }

    /// <summary>Line height in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>Extra space between characters, in world units.</summary>
    public float Spacing { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    protected internal override void Draw(IDrawContext ctx, in ScreenMapping view)
    {
        if (_lines.Length == 0)
        {
            return;
        }

        var font = Font ?? EngineRuntime.Current.Renderer.DefaultFont;
        if (font is null || font.IsDestroyed)
        {
            if (!_warnedNoFont)
            {
                _warnedNoFont = true;
                EngineLog.Warning($"[TextRenderer]{Name} has no font and there is no default font; its text is not drawn");
            }

            return;
        }

        var scaleY = MathF.Abs(Transform.LossyScale.Y);
        var size = view.ToPixels(Size * scaleY);
        if (size <= 0f)
        {
            return;
        }

        var spacing = view.ToPixels(Spacing * scaleY);
        var at = view.WorldToScreen(Transform.Position);
        var y = at.Y - (_lines.Length * size / 2f);
        foreach (var line in _lines)
        {
            if (line.Length > 0)
            {
                var width = ctx.MeasureText(font, line, size, spacing).X;
                var x = Alignment switch
                {
                    TextAlignment.Center => at.X - (width / 2f),
                    TextAlignment.Right => at.X - width,
                    _ => at.X,
                };
                ctx.DrawText(font, line, new Vector2(x, y), size, spacing, Color);
            }

            y += size;
        }
    }
}
