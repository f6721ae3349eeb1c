/*
 * Keeps an owner placed and sized relative to a target by applying each change of the target as a
 * difference. The constructor adds the item to the target's RelationDependents and records the
 * target's bounds as the baseline. OnTargetChanged compares the current bounds with that baseline,
 * runs the stored relations over a local copy of the owner's edges and size, stores the new
 * baseline, then writes the result to the owner. Detach takes the item out of the target's list
 * again.
 */
namespace FruitMerge.Engine.UI;

/// <summary>
/// The relation types of one object to one target, with the target's last place and size: a change of the
/// target is applied as the difference from them.
/// </summary>
internal sealed class RelationItem
{
    private readonly List<(RelationType Type, bool Percent)> _defs = [];
    private float _tx;
    private float _ty;
    private float _tw;
    private float _th;

    public RelationItem(GObject owner, GObject target)
    {
        this.owner = owner;
        this.target = target;
        (target.RelationDependents ??= []).Add(this);
        // Without this baseline the first change would be measured from a zero-sized target at
        // 0,0.
        Remember();
    }

    public GObject owner { get; }

    public GObject target { get; }

    public bool isEmpty => _defs.Count == 0;

    /// <summary>The owner lives in the target's space: only the target's size matters.</summary>
    private bool TargetIsParent => ReferenceEquals(owner.parent, target);

    /// <summary>
    /// Holds at most one entry per type: adding a type again replaces its percent flag and keeps
    /// its place in the order. Size is stored as Width and Height, so Remove splits it the same
    /// way.
    /// </summary>
    public void Add(RelationType type, bool percent)
    {
        if (type == RelationType.Size)
        {
            Add(RelationType.Width, percent);
            Add(RelationType.Height, percent);
            return;
        }

        for (var i = 0; i < _defs.Count; i++)
        {
            if (_defs[i].Type == type)
            {
                _defs[i] = (type, percent);
                return;
            }
        }

        _defs.Add((type, percent));
    }

    public void Remove(RelationType type)
    {
        if (type == RelationType.Size)
        {
            Remove(RelationType.Width);
            Remove(RelationType.Height);
            return;
        }

        _defs.RemoveAll(d => d.Type == type);
    }

    public void Detach() => target.RelationDependents?.Remove(this);

    public void OnTargetChanged()
    {
        if (owner.isDisposed)
        {
            return;
        }

        // With the parent as target, old and new start are both 0, so moving the parent alone
        // gives no difference and returns below.
        var parentTarget = TargetIsParent;
        var nx = parentTarget ? 0f : target.xMin;
        var ny = parentTarget ? 0f : target.yMin;
        var nw = target.RawWidth;
        var nh = target.RawHeight;
        var ox = parentTarget ? 0f : _tx;
        var oy = parentTarget ? 0f : _ty;
        if (nx == ox && ny == oy && nw == _tw && nh == _th)
        {
            return;
        }

        var left = owner.xMin;
        var top = owner.yMin;
        var w = owner.RawWidth;
        var h = owner.RawHeight;
        // Relations run in the order they were added, each working on the edges and size left by
        // the one before.
        foreach (var (type, percent) in _defs)
        {
            Apply(type, percent, ref left, ref w, ox, _tw, nx, nw, ref top, ref h, oy, _th, ny, nh);
        }

        // Stored before the owner is touched, so if resizing or moving it leads back here with the
        // target unchanged, the call returns early.
        _tx = nx;
        _ty = ny;
        _tw = nw;
        _th = nh;

        if (w != owner.RawWidth || h != owner.RawHeight)
        {
            owner.SetSize(w, h, ignorePivot: true);
        }

        // The relations work on the left and top edges, but with pivotAsAnchor the position is the
        // pivot: left 100, width 50 and pivotX 0.5 give x 125. The width is read after SetSize, so
        // it is the one the owner really has.
        var x = owner.pivotAsAnchor ? left + (owner.RawWidth * owner.pivotX) : left;
        var y = owner.pivotAsAnchor ? top + (owner.RawHeight * owner.pivotY) : top;
        owner.SetXY(x, y);
    }

    private static void Apply(
        RelationType type,
        bool percent,
        ref float left,
        ref float w,
        float ox,
        float ow,
        float nx,
        float nw,
        ref float top,
        ref float h,
        float oy,
        float oh,
        float ny,
        float nh)
    {
        switch (type)
        {
            case RelationType.Left_Left:
            case RelationType.Left_Center:
            case RelationType.Left_Right:
                // Moves the owner without resizing it; the Left, Center and Right groups differ in
                // which point of the owner is measured, which matters only for percent.
                left += Shift(left, Edge(type, ox, ow), Edge(type, nx, nw), ox, ow, nx, nw, percent);
                break;
            case RelationType.Center_Center:
                left += Shift(left + (w / 2f), ox + (ow / 2f), nx + (nw / 2f), ox, ow, nx, nw, percent);
                break;
            case RelationType.Right_Left:
            case RelationType.Right_Center:
            case RelationType.Right_Right:
                left += Shift(left + w, Edge(type, ox, ow), Edge(type, nx, nw), ox, ow, nx, nw, percent);
                break;
            case RelationType.Top_Top:
            case RelationType.Top_Middle:
            case RelationType.Top_Bottom:
                top += Shift(top, Edge(type, oy, oh), Edge(type, ny, nh), oy, oh, ny, nh, percent);
                break;
            case RelationType.Middle_Middle:
                top += Shift(top + (h / 2f), oy + (oh / 2f), ny + (nh / 2f), oy, oh, ny, nh, percent);
                break;
            case RelationType.Bottom_Top:
            case RelationType.Bottom_Middle:
            case RelationType.Bottom_Bottom:
                top += Shift(top + h, Edge(type, oy, oh), Edge(type, ny, nh), oy, oh, ny, nh, percent);
                break;
            case RelationType.Width:
                // For a target going from 200 to 300 wide, an owner of 100 becomes 150 with
                // percent and 200 without. An old width of 0 cannot be divided by, so the plain
                // difference is used.
                w = percent && ow > 0f ? w * nw / ow : w + (nw - ow);
                break;
            case RelationType.Height:
                h = percent && oh > 0f ? h * nh / oh : h + (nh - oh);
                break;
            case RelationType.LeftExt_Left:
            case RelationType.LeftExt_Right:
            {
                // The left edge moves and the width gives way, so the right edge stays: left 10,
                // width 100 and a shift of 20 give left 30, width 80.
                var d = Shift(left, Edge(type, ox, ow), Edge(type, nx, nw), ox, ow, nx, nw, percent);
                left += d;
                w -= d;
                break;
            }

            case RelationType.RightExt_Left:
            case RelationType.RightExt_Right:
                // Only the width changes, so the left edge stays where it is.
                w += Shift(left + w, Edge(type, ox, ow), Edge(type, nx, nw), ox, ow, nx, nw, percent);
                break;
            case RelationType.TopExt_Top:
            case RelationType.TopExt_Bottom:
            {
                var d = Shift(top, Edge(type, oy, oh), Edge(type, ny, nh), oy, oh, ny, nh, percent);
                top += d;
                h -= d;
                break;
            }

            case RelationType.BottomExt_Top:
            case RelationType.BottomExt_Bottom:
                h += Shift(top + h, Edge(type, oy, oh), Edge(type, ny, nh), oy, oh, ny, nh, percent);
                break;
        }

        // Clamped after each relation, so a later one starts from 0 and not from a negative size.
        w = MathF.Max(0f, w);
        h = MathF.Max(0f, h);
    }

    /// <summary>How far the owner's edge at <paramref name="at"/> moves: with the target's edge, or keeping its share of the target's span.</summary>
    private static float Shift(float at, float oldEdge, float newEdge, float oldStart, float oldSpan, float newStart, float newSpan, bool percent)
    {
        if (percent && oldSpan > 0f)
        {
            // Percent uses the owner's own point and ignores the named edge: a point at 100 in a
            // span growing from 200 to 300, both starting at 0, lands on 150 and returns 50.
            return newStart + ((at - oldStart) * newSpan / oldSpan) - at;
        }

        return newEdge - oldEdge;
    }

    /// <summary>The target's edge a relation type names after its underscore.</summary>
    private static float Edge(RelationType type, float start, float span) => type switch
    {
        RelationType.Left_Left or RelationType.Right_Left or RelationType.LeftExt_Left or RelationType.RightExt_Left
            or RelationType.Top_Top or RelationType.Bottom_Top or RelationType.TopExt_Top or RelationType.BottomExt_Top => start,
        RelationType.Left_Center or RelationType.Right_Center or RelationType.Top_Middle or RelationType.Bottom_Middle => start + (span / 2f),
        _ => start + span,
    };

    private void Remember()
    {
        _tx = target.xMin;
        _ty = target.yMin;
        _tw = target.RawWidth;
        _th = target.RawHeight;
    }
}
