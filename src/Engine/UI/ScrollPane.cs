using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The scrolling of a list: a position within its content, moved by code (at once or animated), by dragging the
/// list or by the mouse wheel. A drag that moves past <see cref="UIConfig.touchDragSensitivity"/> cancels the
/// click of the touch, so the item under it is not clicked. A drag let go while moving glides on and slows down
/// (<see cref="inertia"/>); past an edge the content follows the drag with resistance and springs back when let go
/// (<see cref="bouncebackEffect"/>); in page mode a drag comes to rest on a whole page, the next one when flung.
/// All of this runs on the engine's unscaled clock, so a paused game still scrolls. <see cref="onScroll"/> reports
/// every move, <see cref="onScrollEnd"/> the end of a drag, a glide, a wheel step or an animation.
/// </summary>
public sealed class ScrollPane
{
    private const float AnimationSeconds = 0.3f;

    // the release speed is the motion of about the last frame at 60 frames a second
    private const float VelocityWindowSeconds = 1f / 60f;
    private const float MinFlingSpeed = 50f;
    private const float MaxFlingSpeed = 8000f;
    private const float StopSpeed = 10f;
    private const float PageFlingSpeed = 300f;

    // a critically damped spring pulls overscrolled content back to the edge
    private const float SpringStiffness = 200f;
    private const float RubberBand = 0.55f;
    private const float MaxStepSeconds = 1f / 120f;

    private readonly GList _owner;
    private readonly Func<Vector2> _tweenGet;
    private readonly Action<Vector2> _tweenSet;
    private readonly Action _tweenDone;
    private readonly Action _tick;
    private float _posX;
    private float _posY;
    private float _contentWidth;
    private float _contentHeight;
    private bool _touching;
    private bool _dragged;
    private bool _stoppedMotion;
    private Vector2 _touchStart;
    private Vector2 _posAtTouch;
    private Vector2 _velocity;
    private Vector2 _lastSamplePos;
    private double _lastSampleTime;
    private Vector2 _aniEnd;
    private EngineRuntime? _ticking;
    private ValueTweener<Vector2>? _tween;
    private EventListener? _onScroll;
    private EventListener? _onScrollEnd;

    internal ScrollPane(GList owner)
    {
        _owner = owner;
        _tweenGet = () => new Vector2(_posX, _posY);
        _tweenSet = v =>
        {
            if (_owner.isDisposed)
            {
                StopAnimation();
                return;
            }

            SetPosRaw(v.X, v.Y);
        };
        _tweenDone = () =>
        {
            _tween = null;
            Settle();
        };
        _tick = Tick;
    }

    public GList owner => _owner;

    public ScrollType scrollType { get; set; } = ScrollType.Vertical;

    /// <summary>Dragging the list scrolls it.</summary>
    public bool touchEffect { get; set; } = true;

    /// <summary>A drag comes to rest on a whole page (the view's size).</summary>
    public bool pageMode { get; set; }

    /// <summary>Selected to the current page whenever a scroll settles in page mode.</summary>
    public Controller? pageController { get; set; }

    /// <summary>Pixels that <see cref="ScrollUp"/> and its kin move per step.</summary>
    public float scrollStep { get; set; } = 25f;

    /// <summary>A drag let go while moving glides on.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>Share of the glide's speed kept per 1/60 second (below 1).</summary>
    public float decelerationRate { get; set; } = 0.967f;

    /// <summary>Dragged or flung past an edge, the content goes on a little and springs back.</summary>
    public bool bouncebackEffect { get; set; } = true;

    /// <summary>The mouse wheel over the list scrolls it.</summary>
    public bool mouseWheelEnabled { get; set; } = true;

    /// <summary>Pixels one wheel notch moves (a whole page in page mode).</summary>
    public float mouseWheelStep { get; set; } = 50f;

    public EventListener onScroll => _onScroll ??= new EventListener(this, "onScroll");

    public EventListener onScrollEnd => _onScrollEnd ??= new EventListener(this, "onScrollEnd");

    public float viewWidth => _owner.width;

    public float viewHeight => _owner.height;

    public float contentWidth => _contentWidth;

    public float contentHeight => _contentHeight;

    public float posX
    {
        get => _posX;
        set => SetPosX(value, false);
    }

    public float posY
    {
        get => _posY;
        set => SetPosY(value, false);
    }

    /// <summary>0 at the left end, 1 at the right end (also while past an edge).</summary>
    public float percX
    {
        get => OverlapX > 0f ? Math.Clamp(_posX / OverlapX, 0f, 1f) : 0f;
        set => SetPercX(value, false);
    }

    public float percY
    {
        get => OverlapY > 0f ? Math.Clamp(_posY / OverlapY, 0f, 1f) : 0f;
        set => SetPercY(value, false);
    }

    /// <summary>The content glides, springs back or animates now.</summary>
    public bool isMoving => _ticking is not null || IsAnimating;

    public bool isBottomMost => _posY >= OverlapY - 0.5f;

    public bool isRightMost => _posX >= OverlapX - 0.5f;

    /// <summary>A drag is moving the content now.</summary>
    public bool isDragging => _touching && _dragged;

    public int currentPageX
    {
        get => viewWidth > 0f ? (int)MathF.Round(_posX / viewWidth) : 0;
        set => SetPosX(value * viewWidth, false);
    }

    public int currentPageY
    {
        get => viewHeight > 0f ? (int)MathF.Round(_posY / viewHeight) : 0;
        set => SetPosY(value * viewHeight, false);
    }

    internal float OverlapX => MathF.Max(0f, _contentWidth - viewWidth);

    internal float OverlapY => MathF.Max(0f, _contentHeight - viewHeight);

    internal bool IsAnimating => _tween is { IsActive: true, IsComplete: false };

    /// <summary>Where the position is going: an animation's end, or the position itself.</summary>
    private Vector2 Target => IsAnimating ? _aniEnd : new Vector2(_posX, _posY);

    public void SetPosX(float value, bool ani) => ScrollTo(value, Target.Y, ani);

    public void SetPosY(float value, bool ani) => ScrollTo(Target.X, value, ani);

    public void SetCurrentPageX(int page, bool ani) => SetPosX(page * viewWidth, ani);

    public void SetCurrentPageY(int page, bool ani) => SetPosY(page * viewHeight, ani);

    public void SetPercX(float value, bool ani) => SetPosX(OverlapX * Math.Clamp(value, 0f, 1f), ani);

    public void SetPercY(float value, bool ani) => SetPosY(OverlapY * Math.Clamp(value, 0f, 1f), ani);

    public void ScrollTop(bool ani = false) => SetPosY(0f, ani);

    public void ScrollBottom(bool ani = false) => SetPosY(OverlapY, ani);

    public void ScrollLeft(bool ani = false) => SetPosX(0f, ani);

    public void ScrollRight(bool ani = false) => SetPosX(OverlapX, ani);

    /// <summary>Scrolls up by <paramref name="ratio"/> × <see cref="scrollStep"/> pixels (from where an animation is going).</summary>
    public void ScrollUp(float ratio = 1f, bool ani = false) => SetPosY(Target.Y - (scrollStep * ratio), ani);

    public void ScrollDown(float ratio = 1f, bool ani = false) => SetPosY(Target.Y + (scrollStep * ratio), ani);

    public void ScrollToLeft(float ratio = 1f, bool ani = false) => SetPosX(Target.X - (scrollStep * ratio), ani);

    public void ScrollToRight(float ratio = 1f, bool ani = false) => SetPosX(Target.X + (scrollStep * ratio), ani);

    /// <summary>
    /// Scrolls the least that brings the rectangle (in content space) into view; with <paramref name="setFirst"/>
    /// the rectangle goes to the top (left) edge.
    /// </summary>
    public void ScrollToView(Rect rect, bool ani = false, bool setFirst = false)
    {
        var at = Target;
        var x = at.X;
        var y = at.Y;
        if (scrollType != ScrollType.Horizontal)
        {
            if (setFirst || rect.Y < y || rect.Height >= viewHeight)
            {
                y = rect.Y;
            }
            else if (rect.Bottom > y + viewHeight)
            {
                y = rect.Bottom - viewHeight;
            }
        }

        if (scrollType != ScrollType.Vertical)
        {
            if (setFirst || rect.X < x || rect.Width >= viewWidth)
            {
                x = rect.X;
            }
            else if (rect.Right > x + viewWidth)
            {
                x = rect.Right - viewWidth;
            }
        }

        ScrollTo(x, y, ani);
    }

    /// <summary>Brings a child of the list into view.</summary>
    public void ScrollToView(GObject obj, bool ani = false, bool setFirst = false)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!ReferenceEquals(obj.parent, _owner))
        {
            return;
        }

        ScrollToView(new Rect(obj.x + _posX, obj.y + _posY, obj.width, obj.height), ani, setFirst);
    }

    /// <summary>Whether any part of the child shows in the view.</summary>
    public bool IsChildInView(GObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.x + obj.width > 0f && obj.x < viewWidth && obj.y + obj.height > 0f && obj.y < viewHeight;
    }

    /// <summary>The current drag stops moving the content; the touch goes on.</summary>
    public void CancelDragging()
    {
        _touching = false;
        _dragged = false;
    }

    /// <summary>Stops a glide, spring or animation where the content is (brought inside its edges).</summary>
    public void StopMotion()
    {
        var was = isMoving;
        StopAnimation();
        StopTicking();
        _velocity = Vector2.Zero;
        SetPos(_posX, _posY);
        if (was)
        {
            Settle();
        }
    }

    /// <summary>One wheel movement (positive away from the user scrolls towards the start); false when the list cannot scroll that way.</summary>
    internal bool OnMouseWheel(float delta)
    {
        if (!mouseWheelEnabled || scrollType == ScrollType.None || delta == 0f || !float.IsFinite(delta) || _touching)
        {
            return false;
        }

        var horizontal = scrollType == ScrollType.Horizontal;
        var at = Target;
        var pos = horizontal ? at.X : at.Y;
        var max = horizontal ? OverlapX : OverlapY;
        if ((delta > 0f && pos <= 0f) || (delta < 0f && pos >= max))
        {
            return false;
        }

        StopTicking();
        _velocity = Vector2.Zero;
        if (pageMode)
        {
            var page = horizontal ? viewWidth : viewHeight;
            var index = page > 0f ? MathF.Round(pos / page) - MathF.Sign(delta) : 0f;
            var end = Math.Clamp(index * page, 0f, max);
            ScrollTo(horizontal ? end : at.X, horizontal ? at.Y : end, ani: true);
            return true;
        }

        var next = pos - (delta * mouseWheelStep);
        StopAnimation();
        SetPos(horizontal ? next : _posX, horizontal ? _posY : next);
        Settle();
        return true;
    }

    internal void SetContentSize(float w, float h)
    {
        _contentWidth = MathF.Max(0f, w);
        _contentHeight = MathF.Max(0f, h);
        if (!IsAnimating && _ticking is null && !_touching)
        {
            SetPos(_posX, _posY);
        }
    }

    /// <summary>Moves the position by a whole loop period, without a scroll event: the content looks the same.</summary>
    internal void Shift(float dx, float dy)
    {
        _posX += dx;
        _posY += dy;
        _posAtTouch += new Vector2(dx, dy);
    }

    internal void OnTouchBegin(EventContext ctx)
    {
        if (!touchEffect || scrollType == ScrollType.None)
        {
            return;
        }

        // a touch that stops a moving list only stops it
        if (_ticking is not null && _velocity.LengthSquared() > MinFlingSpeed * MinFlingSpeed)
        {
            Stage.instOrNull?.CancelClick();
        }

        _stoppedMotion = isMoving;

        StopAnimation();
        StopTicking();
        ctx.CaptureTouch();
        _touching = true;
        _dragged = false;
        _touchStart = ctx.inputEvent.position;
        _posAtTouch = new Vector2(Unrubber(_posX, OverlapX, viewWidth), Unrubber(_posY, OverlapY, viewHeight));
        _velocity = Vector2.Zero;
        _lastSamplePos = _owner.GlobalToLocal(_touchStart);
        _lastSampleTime = Now();
    }

    internal void OnTouchMove(EventContext ctx)
    {
        if (!_touching)
        {
            return;
        }

        var local = _owner.GlobalToLocal(ctx.inputEvent.position);
        Sample(local);
        var delta = local - _owner.GlobalToLocal(_touchStart);
        if (scrollType == ScrollType.Vertical)
        {
            delta.X = 0f;
        }
        else if (scrollType == ScrollType.Horizontal)
        {
            delta.Y = 0f;
        }

        if (!_dragged)
        {
            if (MathF.Abs(delta.X) <= UIConfig.touchDragSensitivity && MathF.Abs(delta.Y) <= UIConfig.touchDragSensitivity)
            {
                return;
            }

            // a scroll is no click on what the touch began on
            _dragged = true;
            Stage.instOrNull?.CancelClick();
        }

        var x = _posAtTouch.X - delta.X;
        var y = _posAtTouch.Y - delta.Y;
        if (bouncebackEffect)
        {
            SetPosRaw(Rubber(x, OverlapX, viewWidth), Rubber(y, OverlapY, viewHeight));
        }
        else
        {
            SetPos(x, y);
        }
    }

    internal void OnTouchEnd(EventContext ctx)
    {
        if (!_touching)
        {
            return;
        }

        _touching = false;
        if (!_dragged)
        {
            // a tap on moving content: it was stopped, or springs back from past an edge
            if (OutOfRange(_posX, OverlapX) || OutOfRange(_posY, OverlapY))
            {
                StartTicking();
            }
            else if (_stoppedMotion)
            {
                Settle();
            }

            _stoppedMotion = false;
            return;
        }

        _stoppedMotion = false;

        _dragged = false;
        Sample(_owner.GlobalToLocal(ctx.inputEvent.position));

        var v = _velocity;
        if (scrollType == ScrollType.Vertical)
        {
            v.X = 0f;
        }
        else if (scrollType == ScrollType.Horizontal)
        {
            v.Y = 0f;
        }

        // the content moves against the finger
        v = -v;
        if (!inertia || v.LengthSquared() < MinFlingSpeed * MinFlingSpeed)
        {
            v = Vector2.Zero;
        }
        else if (v.Length() > MaxFlingSpeed)
        {
            v = Vector2.Normalize(v) * MaxFlingSpeed;
        }

        if (pageMode)
        {
            var end = new Vector2(PageEnd(_posX, v.X, viewWidth, OverlapX), PageEnd(_posY, v.Y, viewHeight, OverlapY));
            if (end != new Vector2(_posX, _posY))
            {
                ScrollTo(end.X, end.Y, ani: true);
                return;
            }

            Settle();
            return;
        }

        _velocity = v;
        if (v != Vector2.Zero || OutOfRange(_posX, OverlapX) || OutOfRange(_posY, OverlapY))
        {
            StartTicking();
            return;
        }

        Settle();
    }

    internal void UpdatePageController()
    {
        if (pageController is not { pageCount: > 0 } c)
        {
            return;
        }

        var page = scrollType == ScrollType.Horizontal ? currentPageX : currentPageY;
        page = Math.Clamp(page, 0, c.pageCount - 1);
        if (c.selectedIndex != page)
        {
            c.selectedIndex = page;
        }
    }

    private static bool OutOfRange(float pos, float max) => pos < 0f || pos > max;

    /// <summary>Where a page-mode drag comes to rest: the nearest page, or the next one the fling points at.</summary>
    private static float PageEnd(float pos, float velocity, float page, float max)
    {
        if (page <= 0f)
        {
            return Math.Clamp(pos, 0f, max);
        }

        var at = pos / page;
        var index = MathF.Abs(velocity) < PageFlingSpeed ? MathF.Round(at)
            : velocity > 0f ? MathF.Floor(at + 0.001f) + 1f
            : MathF.Ceiling(at - 0.001f) - 1f;
        return Math.Clamp(index * page, 0f, max);
    }

    /// <summary>A position dragged past an edge shows a shrinking part of the distance, never more than the view.</summary>
    private static float Rubber(float pos, float max, float view)
    {
        var dim = MathF.Max(view, 1f);
        if (pos < 0f)
        {
            return -RubberDistance(-pos, dim);
        }

        return pos > max ? max + RubberDistance(pos - max, dim) : pos;
    }

    private static float RubberDistance(float d, float dim) => (1f - (1f / ((d * RubberBand / dim) + 1f))) * dim;

    /// <summary>The drag position that <see cref="Rubber"/> shows as <paramref name="pos"/>, so a touch on bouncing content picks it up where it is.</summary>
    private static float Unrubber(float pos, float max, float view)
    {
        var dim = MathF.Max(view, 1f);
        float Inverse(float r) => r >= dim * 0.999f ? dim * 1000f : ((1f / (1f - (r / dim))) - 1f) * dim / RubberBand;
        if (pos < 0f)
        {
            return -Inverse(-pos);
        }

        return pos > max ? max + Inverse(pos - max) : pos;
    }

    private static double Now() => EngineRuntime.HasCurrent ? EngineRuntime.Current.Clock.UnscaledTimeAsDouble : 0d;

    /// <summary>Folds the pointer's motion since the last sample into the velocity, weighted by the time it took.</summary>
    private void Sample(Vector2 local)
    {
        var now = Now();
        var dt = (float)(now - _lastSampleTime);
        if (dt <= 0f)
        {
            // a second event in the same frame adds its motion to the frame's sample
            _lastSamplePos = local;
            return;
        }

        var speed = (local - _lastSamplePos) / dt;
        var w = MathF.Min(1f, dt / VelocityWindowSeconds);
        _velocity += (speed - _velocity) * w;
        _lastSamplePos = local;
        _lastSampleTime = now;
    }

    private void StartTicking()
    {
        if (_ticking is not null || !EngineRuntime.HasCurrent)
        {
            if (_ticking is null)
            {
                // no clock to glide on: come to rest at once
                _velocity = Vector2.Zero;
                SetPos(_posX, _posY);
                Settle();
            }

            return;
        }

        _ticking = EngineRuntime.Current;
        _ticking.Updated += _tick;
    }

    private void StopTicking()
    {
        if (_ticking is { } r)
        {
            r.Updated -= _tick;
            _ticking = null;
        }
    }

    private void Tick()
    {
        if (_ticking is not { } r || _owner.isDisposed)
        {
            StopTicking();
            return;
        }

        var dt = r.Clock.UnscaledDeltaTime;
        var x = _posX;
        var y = _posY;
        var vx = _velocity.X;
        var vy = _velocity.Y;
        var moving = false;
        while (dt > 0f)
        {
            var h = MathF.Min(dt, MaxStepSeconds);
            dt -= h;
            moving = StepAxis(ref x, ref vx, OverlapX, h);
            moving |= StepAxis(ref y, ref vy, OverlapY, h);
        }

        _velocity = new Vector2(vx, vy);
        SetPosRaw(x, y);
        if (!moving)
        {
            StopTicking();
            _velocity = Vector2.Zero;
            Settle();
        }
    }

    /// <summary>One small step of a glide along one axis; false once that axis rests inside its edges.</summary>
    private bool StepAxis(ref float pos, ref float v, float max, float h)
    {
        if (OutOfRange(pos, max))
        {
            var edge = pos < 0f ? 0f : max;
            var over = pos - edge;
            var a = (-SpringStiffness * over) - (2f * MathF.Sqrt(SpringStiffness) * v);
            v += a * h;
            pos += v * h;
            if ((pos - edge) * over <= 0f || (MathF.Abs(pos - edge) < 0.5f && MathF.Abs(v) < StopSpeed * 4f))
            {
                pos = edge;
                v = 0f;
                return false;
            }

            return true;
        }

        if (v == 0f)
        {
            return false;
        }

        pos += v * h;
        v *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 0.9999f), h * 60f);
        if (OutOfRange(pos, max) && !bouncebackEffect)
        {
            pos = Math.Clamp(pos, 0f, max);
            v = 0f;
            return false;
        }

        if (MathF.Abs(v) < StopSpeed && !OutOfRange(pos, max))
        {
            v = 0f;
            return false;
        }

        return true;
    }

    private void Settle()
    {
        _owner.ScrollSettled();
        _onScrollEnd?.Call();
    }

    private void ScrollTo(float x, float y, bool ani)
    {
        StopAnimation();
        StopTicking();
        _velocity = Vector2.Zero;
        if (!ani || !EngineRuntime.HasCurrent)
        {
            SetPos(x, y);
            return;
        }

        var end = new Vector2(
            float.IsFinite(x) ? Math.Clamp(x, 0f, OverlapX) : _posX,
            float.IsFinite(y) ? Math.Clamp(y, 0f, OverlapY) : _posY);
        if (end == new Vector2(_posX, _posY))
        {
            return;
        }

        _aniEnd = end;
        _tween = EngineRuntime.Current.Tweens.To(_tweenGet, _tweenSet, end, AnimationSeconds)
            .SetTarget(this)
            .SetIgnoreTimeScale()
            .OnComplete(_tweenDone);
    }

    private void StopAnimation()
    {
        if (_tween is { IsActive: true } t)
        {
            t.Kill();
        }

        _tween = null;
    }

    private void SetPos(float x, float y)
    {
        x = float.IsFinite(x) ? Math.Clamp(x, 0f, OverlapX) : 0f;
        y = float.IsFinite(y) ? Math.Clamp(y, 0f, OverlapY) : 0f;
        MoveTo(x, y);
    }

    /// <summary>Sets a position that may lie past an edge, by at most a view.</summary>
    private void SetPosRaw(float x, float y)
    {
        x = float.IsFinite(x) ? Math.Clamp(x, -viewWidth, OverlapX + viewWidth) : 0f;
        y = float.IsFinite(y) ? Math.Clamp(y, -viewHeight, OverlapY + viewHeight) : 0f;
        MoveTo(x, y);
    }

    private void MoveTo(float x, float y)
    {
        if (x == _posX && y == _posY)
        {
            return;
        }

        var dx = x - _posX;
        var dy = y - _posY;
        _posX = x;
        _posY = y;
        _owner.OnScrolled(dx, dy);
        _onScroll?.Call();
    }
}
