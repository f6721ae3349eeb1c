/*
 * Keeps a grip child at the moving end of a progress bar and turns drags of that grip into values.
 * Construction looks up the children and hooks the grip's touch events. A touch begin stores the
 * start point and start fraction, and each move computes the value afresh from those two. Update
 * places the grip from the bar's current geometry.
 */
using System.Numerics;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// A progress bar whose value the player drags with the child "grip" (which follows the bar's end).
/// <see cref="onChanged"/> reports the changes a drag makes.
/// </summary>
public class GSlider : GProgressBar
{
    private readonly EventCallback1 _onGripBegin;
    private readonly EventCallback1 _onGripMove;
    private GObject? _grip;
    private GObject? _bar;
    private bool _dragging;
    private Vector2 _dragStart;
    private double _dragStartPercent;
    private EventListener? _onChanged;

    public GSlider()
    {
        _onGripBegin = OnGripTouchBegin;
        _onGripMove = OnGripTouchMove;
    }

    /// <summary>Values a drag lands on are whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    public EventListener onChanged => _onChanged ??= new EventListener(this, "onChanged");

    public override void Update(double newValue)
    {
        // Runs first because the grip is placed from the bar's position and size as they stand
        // afterwards.
        base.Update(newValue);
        if (_grip is null || _bar is null)
        {
            return;
        }

        if (_bar.name == "bar_v")
        {
            _grip.SetXY(_grip.x, _bar.y + (reverse ? 0f : _bar.height) - (_grip.height / 2f));
        }
        else
        {
            _grip.SetXY(_bar.x + (reverse ? 0f : _bar.width) - (_grip.width / 2f), _grip.y);
        }
    }

    protected override void ConstructExtension(ItemDesc desc)
    {
        _grip = GetChild("grip");
        _bar = GetChild("bar") ?? GetChild("bar_v");
        base.ConstructExtension(desc);
        if (_grip is not null)
        {
            _grip.onTouchBegin.Add(_onGripBegin);
            _grip.onTouchMove.Add(_onGripMove);
        }
    }

    private void OnGripTouchBegin(EventContext ctx)
    {
        ctx.CaptureTouch();
        ctx.StopPropagation();
        _dragging = true;
        _dragStart = GlobalToLocal(ctx.inputEvent.position);
        // An empty or inverted range starts at fraction 0, which avoids dividing by zero.
        var range = max - min;
        _dragStartPercent = range > 0 ? (value - min) / range : 0;
    }

    private void OnGripTouchMove(EventContext ctx)
    {
        // Once the stage no longer monitors the grip, the drag ends and later moves are ignored
        // until a new touch begin.
        if (!_dragging || !(Stage.instOrNull?.IsTouchMonitoring(_grip!) ?? false))
        {
            _dragging = false;
            return;
        }

        var p = GlobalToLocal(ctx.inputEvent.position) - _dragStart;
        var vertical = _bar?.name == "bar_v";
        var length = vertical ? initHeight : initWidth;
        if (_bar is not null)
        {
            // Uses the initial length, since the current one shifts with the value and would
            // change the drag's scale midway.
            length = vertical ? _bar.initHeight : _bar.initWidth;
        }

        if (length <= 0f)
        {
            return;
        }

        // With length 200, range 0 to 10 and start fraction 0.5, moving 50 gives 0.75, so 7.5;
        // reversed it gives 2.5.
        var delta = (vertical ? p.Y : p.X) / length * (reverse ? -1 : 1);
        var percent = Math.Clamp(_dragStartPercent + delta, 0, 1);
        var v = min + ((max - min) * percent);
        if (wholeNumbers)
        {
            // Midpoints go to the even number: 7.5 becomes 8, 2.5 becomes 2.
            v = Math.Round(v);
        }

        // Moves that land on the current value raise no event; listeners run after the new value
        // is set.
        if (v != value)
        {
            value = v;
            _onChanged?.Call();
        }
    }
}
