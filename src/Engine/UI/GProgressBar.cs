using System.Globalization;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Shows a value between <see cref="min"/> and <see cref="max"/>: the child "bar" is stretched to it (or filled,
/// for an image with a fill method) and the child "title" shows it as <see cref="titleType"/> says.
/// <see cref="TweenValue"/> moves the value over time on the engine's tweens.
/// </summary>
public class GProgressBar : GComponent
{
    private readonly Func<double> _tweenGet;
    private readonly Action<double> _tweenSet;
    private double _min;
    private double _max = 100;
    private double _value;
    private ProgressTitleType _titleType;
    private GObject? _titleObject;
    private GObject? _bar;
    private float _barMaxWidth;
    private float _barMaxHeight;
    private float _barStartX;
    private float _barStartY;
    private ValueTweener<double>? _tween;

    public GProgressBar()
    {
        _tweenGet = () => _value;
        _tweenSet = v => Show(v);
    }

    public double min
    {
        get => _min;
        set
        {
            _min = double.IsFinite(value) ? value : 0;
            Update(_value);
        }
    }

    public double max
    {
        get => _max;
        set
        {
            _max = double.IsFinite(value) ? value : 100;
            Update(_value);
        }
    }

    /// <summary>The value; setting it stops a running <see cref="TweenValue"/>.</summary>
    public double value
    {
        get => _value;
        set
        {
            StopTween();
            Show(value);
        }
    }

    public ProgressTitleType titleType
    {
        get => _titleType;
        set
        {
            _titleType = value;
            Update(_value);
        }
    }

    /// <summary>The bar grows from the right (or bottom).</summary>
    public bool reverse { get; set; }

    /// <summary>A value tween is running.</summary>
    public bool isTweening => _tween is { IsActive: true, IsComplete: false };

    /// <summary>
    /// Moves the value from where it is to <paramref name="target"/> over <paramref name="duration"/> seconds of game
    /// time (the tween engine's default ease). The tween is returned so a caller can add a completion; setting
    /// <see cref="value"/> or a new tween stops it.
    /// </summary>
    public ValueTweener<double> TweenValue(double target, float duration)
    {
        StopTween();
        if (!double.IsFinite(target))
        {
            EngineLog.Error($"[UI]{this}: cannot tween to {target}");
            target = _value;
        }

        var tween = EngineRuntime.Current.Tweens.To(_tweenGet, _tweenSet, target, MathF.Max(0f, duration)).SetTarget(this);
        _tween = tween;
        return tween;
    }

    /// <summary>Shows the value without changing it (bar and title follow a tween here).</summary>
    public virtual void Update(double newValue)
    {
        var range = _max - _min;
        var percent = range > 0 ? Math.Clamp((newValue - _min) / range, 0, 1) : 0;
        if (_titleObject is not null)
        {
            _titleObject.text = _titleType switch
            {
                ProgressTitleType.ValueAndMax => Round(newValue) + "/" + Round(_max),
                ProgressTitleType.Value => Round(newValue),
                ProgressTitleType.Max => Round(_max),
                _ => Math.Round(percent * 100).ToString(CultureInfo.InvariantCulture) + "%",
            };
        }

        if (_bar is null)
        {
            return;
        }

        var p = (float)percent;
        if (_bar is GImage { fillMethod: not FillMethod.None } image)
        {
            image.fillAmount = p;
            return;
        }

        if (_bar.name == "bar_v")
        {
            var h = MathF.Round(_barMaxHeight * p);
            _bar.SetSize(_bar.width, h, ignorePivot: true);
            _bar.SetXY(_bar.x, reverse ? _barStartY + _barMaxHeight - h : _barStartY);
        }
        else
        {
            var w = MathF.Round(_barMaxWidth * p);
            _bar.SetSize(w, _bar.height, ignorePivot: true);
            _bar.SetXY(reverse ? _barStartX + _barMaxWidth - w : _barStartX, _bar.y);
        }
    }

    public override void Dispose()
    {
        StopTween();
        base.Dispose();
    }

    protected override void ConstructExtension(ItemDesc desc)
    {
        base.ConstructExtension(desc);
        _titleObject = GetChild("title");
        _bar = GetChild("bar") ?? GetChild("bar_v");
        if (_bar is not null)
        {
            _barMaxWidth = _bar.width;
            _barMaxHeight = _bar.height;
            _barStartX = _bar.x;
            _barStartY = _bar.y;
        }

        ApplySettings(desc.progressBar ?? desc.slider);
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        ApplySettings(desc.progressBar);
    }

    protected override void HandleSizeChanged()
    {
        base.HandleSizeChanged();

        // the bar's full length follows the component, as its relation to it does
        if (_bar is not null && initWidth > 0f && initHeight > 0f)
        {
            _barMaxWidth = MathF.Max(0f, width - (initWidth - BarFullWidth()));
            _barMaxHeight = MathF.Max(0f, height - (initHeight - BarFullHeight()));
            Update(_value);
        }
    }

    /// <summary>Shows and keeps the value (a tween's step or a set).</summary>
    protected void Show(double v)
    {
        if (!double.IsFinite(v))
        {
            return;
        }

        _value = v;
        Update(v);
    }

    private void ApplySettings(ProgressBarDesc? d)
    {
        if (d is null)
        {
            Update(_value);
            return;
        }

        _min = d.min ?? _min;
        _max = d.max ?? _max;
        _titleType = DescParse.Enum(d.titleType, _titleType);
        reverse = d.reverse ?? reverse;
        Show(d.value ?? _value);
    }

    private float BarFullWidth() => _bar?.initWidth > 0f ? _bar.initWidth : _barMaxWidth;

    private float BarFullHeight() => _bar?.initHeight > 0f ? _bar.initHeight : _barMaxHeight;

    private void StopTween()
    {
        if (_tween is { IsActive: true } t)
        {
            t.Kill();
        }

        _tween = null;
    }

    private static string Round(double v) => Math.Round(v).ToString(CultureInfo.InvariantCulture);
}
