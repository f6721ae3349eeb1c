using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Tween;

namespace FruitMerge.Engine.UI;

/// <summary>One keyframe of a transition, as built: its target resolved, its start and end values settable by label.</summary>
internal sealed class TransitionItem
{
    public TransitionItem(TransitionActionType type, double time, GObject? target)
    {
        this.type = type;
        this.time = time;
        this.target = target;
    }

    public TransitionActionType type { get; }

    public double time { get; }

    /// <summary>Null when the target child is missing: the item then only marks its time.</summary>
    public GObject? target { get; }

    public string? label { get; set; }

    public double duration { get; set; }

    public Ease ease { get; set; } = Ease.OutQuad;

    public float a { get; set; }

    public float b { get; set; }

    public float endA { get; set; }

    public float endB { get; set; }

    public Color color { get; set; } = Color.White;

    public Color endColor { get; set; } = Color.White;

    public bool visible { get; set; }

    public TransitionHook? hook { get; set; }

    public bool isTween => duration > 0;

    public double endTime => time + duration;

    /// <summary>Puts the value at <paramref name="progress"/> (0 the start, 1 the end) on the target.</summary>
    public void Apply(float progress)
    {
        if (target is not { isDisposed: false } t)
        {
            return;
        }

        var k = isTween ? Easing.Evaluate(ease, progress) : 1f;
        float va, vb;
        if (isTween)
        {
            va = a + ((endA - a) * k);
            vb = b + ((endB - b) * k);
        }
        else
        {
            va = a;
            vb = b;
        }

        switch (type)
        {
            case TransitionActionType.XY:
                t.SetXY(va, vb);
                break;
            case TransitionActionType.Size:
                t.SetSize(va, vb);
                break;
            case TransitionActionType.Scale:
                t.SetScale(va, vb);
                break;
            case TransitionActionType.Rotation:
                t.rotation = va;
                break;
            case TransitionActionType.Alpha:
                t.alpha = va;
                break;
            case TransitionActionType.Color:
                SetColor(t, isTween ? Mix(color, endColor, k) : color);
                break;
            case TransitionActionType.Visible:
                t.visible = visible;
                break;
        }
    }

    /// <summary>Whether the target can take a colour (images, loaders, graphs and texts can).</summary>
    public static bool HasColor(GObject o) => o is GImage or GLoader or GGraph or GTextField;

    private static void SetColor(GObject o, Color c)
    {
        switch (o)
        {
            case GImage i:
                i.color = c;
                break;
            case GLoader l:
                l.color = c;
                break;
            case GGraph g:
                g.color = c;
                break;
            case GTextField f:
                f.color = c;
                break;
        }
    }

    // colours stay in range even where a Back ease overshoots
    private static Color Mix(Color x, Color y, float k) => Color.Lerp(x, y, k);
}
