using System.Numerics;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>
/// The scrolling of a list: a position within its content, moved by code (at once or animated) or by dragging
/// the list. A drag that moves past <see cref="UIConfig.touchDragSensitivity"/> cancels the click of the touch, so
/// the item under it is not clicked. <see cref="onScroll"/> reports every move, <see cref="onScrollEnd"/> the end
/// of a drag or an animation; in page mode a drag comes to rest on a whole page.
/// </summary>
public sealed class ScrollPane
{
    private const float AnimationSeconds = 0.3f;

    private readonly GList _owner;
    private readonly Func<Vector2> _tweenGet;
    private readonly Action<Vector2> _tweenSet;
    private readonly Action _tweenDone;
    private float _posX;
    private float _posY;
    private float _contentWidth;
    private float _contentHeight;
    private bool _touching;
    private bool _dragged;
    private Vector2 _touchStart;
    private Vector2 _posAtTouch;
    private ValueTweener<Vector2>? _tween;
    private EventListener? _onScroll;
    private EventListener? _onScrollEnd;

    internal ScrollPane(GList owner)
    {
        _owner = owner;
        _tweenGet = () => new Vector2(_posX, _posY);
        _tweenSet = v => SetPos(v.X, v.Y);
        _tweenDone = () =>
        {
            _tween = null;
            _owner.ScrollSettled();
            _onScrollEnd?.Call();
        };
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

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float percX
    {
        get => OverlapX > 0f ? _posX / OverlapX : 0f;
        set => SetPercX(value, false);
    }

    public float percY
    {
        get => OverlapY > 0f ? _posY / OverlapY : 0f;
        set => SetPercY(value, false);
    }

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

    public void SetPosX(float value, bool ani) => ScrollTo(value, _posY, ani);

    public void SetPosY(float value, bool ani) => ScrollTo(_posX, value, ani);

    public void SetPercX(float value, bool ani) => SetPosX(OverlapX * Math.Clamp(value, 0f, 1f), ani);

    public void SetPercY(float value, bool ani) => SetPosY(OverlapY * Math.Clamp(value, 0f, 1f), ani);

    public void ScrollTop(bool ani = false) => SetPosY(0f, ani);

    public void ScrollBottom(bool ani = false) => SetPosY(OverlapY, ani);

    public void ScrollLeft(bool ani = false) => SetPosX(0f, ani);

    public void ScrollRight(bool ani = false) => SetPosX(OverlapX, ani);

    /// <summary>Scrolls up by <paramref name="ratio"/> × <see cref="scrollStep"/> pixels.</summary>
    public void ScrollUp(float ratio = 1f, bool ani = false) => SetPosY(_posY - (scrollStep * ratio), ani);

    public void ScrollDown(float ratio = 1f, bool ani = false) => SetPosY(_posY + (scrollStep * ratio), ani);

    public void ScrollToLeft(float ratio = 1f, bool ani = false) => SetPosX(_posX - (scrollStep * ratio), ani);

    public void ScrollToRight(float ratio = 1f, bool ani = false) => SetPosX(_posX + (scrollStep * ratio), ani);

    /// <summary>
    /// Scrolls the least that brings the rectangle (in content space) into view; with <paramref name="setFirst"/>
    /// the rectangle goes to the top (left) edge.
    /// </summary>
    public void ScrollToView(Rect rect, bool ani = false, bool setFirst = false)
    {
        var x = _posX;
        var y = _posY;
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

    internal void SetContentSize(float w, float h)
    {
        _contentWidth = MathF.Max(0f, w);
        _contentHeight = MathF.Max(0f, h);
        if (!IsAnimating)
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

        StopAnimation();
        ctx.CaptureTouch();
        _touching = true;
        _dragged = false;
        _touchStart = ctx.inputEvent.position;
        _posAtTouch = new Vector2(_posX, _posY);
    }

    internal void OnTouchMove(EventContext ctx)
    {
        if (!_touching)
        {
            return;
        }

        var delta = _owner.GlobalToLocal(ctx.inputEvent.position) - _owner.GlobalToLocal(_touchStart);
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

        SetPos(_posAtTouch.X - delta.X, _posAtTouch.Y - delta.Y);
    }

    internal void OnTouchEnd()
    {
        if (!_touching)
        {
            return;
        }

        _touching = false;
        if (!_dragged)
        {
            return;
        }

        _dragged = false;
        if (pageMode)
        {
            var x = viewWidth > 0f ? MathF.Round(_posX / viewWidth) * viewWidth : _posX;
            var y = viewHeight > 0f ? MathF.Round(_posY / viewHeight) * viewHeight : _posY;
            if (x != _posX || y != _posY)
            {
                ScrollTo(x, y, ani: true);
                return;
            }
        }

        _owner.ScrollSettled();
        _onScrollEnd?.Call();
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

    private void ScrollTo(float x, float y, bool ani)
    {
        StopAnimation();
        if (!ani || !EngineRuntime.HasCurrent)
        {
            SetPos(x, y);
            return;
        }

        var end = new Vector2(Math.Clamp(x, 0f, OverlapX), Math.Clamp(y, 0f, OverlapY));
        if (end == new Vector2(_posX, _posY))
        {
            return;
        }

        _tween = EngineRuntime.Current.Tweens.To(_tweenGet, _tweenSet, end, AnimationSeconds)
            .SetTarget(this)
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
