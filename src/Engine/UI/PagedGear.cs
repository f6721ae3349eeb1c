using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A look that takes one value per page of its controller; pages without a value of their own share the default
/// (the owner's look when the controller was set). The value the owner shows when its page is left is kept for
/// that page, so a change made by code lasts until the page comes back. Kinds that can blend two values
/// (<see cref="CanTween"/>) move to the new page's value over <see cref="tweenTime"/> seconds when
/// <see cref="tween"/> is on and the owner is on the stage, on the unscaled clock.
/// </summary>
public abstract class PagedGear<T> : GearBase
{
    private readonly Dictionary<int, T> _values = [];
    private readonly Action<float> _tweenStep;
    private readonly Action _tweenDone;
    private T _default = default!;
    private T _tweenFrom = default!;
    private T _tweenTo = default!;
    private int _page = -1;
    private bool _applying;
    private Tweener? _tweener;

    protected PagedGear(GObject owner)
        : base(owner)
    {
        _tweenStep = TweenStep;
        _tweenDone = () => _tweener = null;
    }

    /// <summary>A page change blends to the new value (kinds that can blend only).</summary>
    public bool tween { get; set; }

    public float tweenTime { get; set; } = 0.3f;

    public float delay { get; set; }

    public Ease easeType { get; set; } = Ease.OutQuad;

    /// <summary>A blend to the page's value is running.</summary>
    public bool isTweening => _tweener is { IsActive: true, IsComplete: false };

    /// <summary>Whether the kind blends between values; the others switch at once.</summary>
    protected virtual bool CanTween => false;

    /// <summary>Keeps the owner's changes through <see cref="UpdateState"/> calls instead of reading them when a page is left.</summary>
    protected virtual bool HasChangeHook => false;

    public void SetValue(int pageIndex, T value) => _values[pageIndex] = value;

    public void SetDefault(T value) => _default = value;

    public T GetValue(int pageIndex) => _values.TryGetValue(pageIndex, out var v) ? v : _default;

    public override void Apply()
    {
        var c = controller;
        if (c is null || c.selectedIndex < 0 || owner.isDisposed)
        {
            return;
        }

        var page = c.selectedIndex;
        if (page != _page)
        {
            if (_page >= 0 && !HasChangeHook && !isTweening)
            {
                Keep(_page, Read());
            }

            _page = page;
        }

        StopTween();
        var v = GetValue(page);
        if (tween && CanTween && tweenTime > 0f && owner.onStage && EngineRuntime.HasCurrent)
        {
            var from = Read();
            if (!EqualityComparer<T>.Default.Equals(from, v))
            {
                _tweenFrom = from;
                _tweenTo = v;
                _tweener = EngineRuntime.Current.Tweens.To(0f, 1f, tweenTime, _tweenStep)
                    .SetEase(easeType)
                    .SetDelay(MathF.Max(0f, delay))
                    .SetIgnoreTimeScale()
                    .SetTarget(owner)
                    .OnComplete(_tweenDone);
                return;
            }
        }

        WriteGuarded(v);
    }

    public override void UpdateState()
    {
        if (_applying || controller is null || controller.selectedIndex < 0)
        {
            return;
        }

        Keep(controller.selectedIndex, Read());
    }

    public override void Stop() => StopTween();

    /// <summary>Stops a running blend where it is.</summary>
    public void StopTween()
    {
        if (_tweener is { IsActive: true } t)
        {
            t.Kill();
        }

        _tweener = null;
    }

    /// <summary>The owner's current value of this look.</summary>
    protected abstract T Read();

    /// <summary>Shows the value on the owner.</summary>
    protected abstract void Write(T value);

    /// <summary>The blend of two values at <paramref name="t"/> (0 to 1), for kinds that blend.</summary>
    protected virtual T Lerp(T from, T to, float t) => t < 1f ? from : to;

    protected override void Init()
    {
        StopTween();
        _values.Clear();
        _default = Read();
        _page = -1;
    }

    private void Keep(int page, T value)
    {
        if (_values.ContainsKey(page))
        {
            _values[page] = value;
        }
        else
        {
            _default = value;
        }
    }

    private void TweenStep(float t)
    {
        if (owner.isDisposed)
        {
            StopTween();
            return;
        }

        WriteGuarded(Lerp(_tweenFrom, _tweenTo, t));
    }

    private void WriteGuarded(T value)
    {
        _applying = true;
        try
        {
            Write(value);
        }
        finally
        {
            _applying = false;
        }
    }
}
