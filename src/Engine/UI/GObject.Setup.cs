/*
 * Copies a child's description onto the object in two passes. SetupBeforeAdd applies the values
 * that stand alone; SetupAfterAdd looks up siblings and controllers by name in the owner, so those
 * must exist by then. Paged looks go through SetupGear, which finds the controller, turns page
 * names into indexes and converts each value with the caller's lambda. Some of those lambdas fill
 * gaps from the object's present values, so the first pass has to come before the second.
 */
using System.Numerics;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>Applying the settings of a package description to a freshly made object.</summary>
public partial class GObject
{
    /// <summary>Builds the object from its own package item (an image's size, a component's children).</summary>
    internal virtual void ConstructFromResource()
    {
    }

    /// <summary>The settings the parent's description gives this child, before its siblings' relations and looks.</summary>
    protected internal virtual void SetupBeforeAdd(ChildDesc desc)
    {
        ArgumentNullException.ThrowIfNull(desc);
        name = desc.name ?? string.Empty;
        if (desc.size is { Length: 2 } s)
        {
            // Ignoring the pivot keeps the resize from shifting the position. Without a two-number
            // size the object keeps the one it has.
            SetSize(s[0], s[1], ignorePivot: true);
            initWidth = s[0];
            initHeight = s[1];
        }

        if (desc.pivot is { Length: 2 } p)
        {
            SetPivot(p[0], p[1], desc.anchor ?? false);
        }
        else if (desc.anchor is { } anchor)
        {
            // An anchor flag without a pivot changes only how the position is read and keeps the
            // present pivot.
            SetPivot(_pivotX, _pivotY, anchor);
        }

        // The anchor flag set above decides what this point means: with x 200, width 100 and pivot
        // 0.5, the unscaled left edge lies at 150 when anchored and at 200 when not.
        var at = DescParse.Pair(desc.xy, Vector2.Zero);
        SetXY(at.X, at.Y);
        var sc = DescParse.Pair(desc.scale, Vector2.One);
        SetScale(sc.X, sc.Y);
        // Omitted settings are written as defaults, replacing whatever the object held before.
        rotation = desc.rotation ?? 0f;
        alpha = desc.alpha ?? 1f;
        visible = desc.visible ?? true;
        touchable = desc.touchable ?? true;
        grayed = desc.grayed ?? false;
        draggable = desc.draggable ?? false;
    }

    /// <summary>Settings that name siblings or controllers: group, relations, looks and sorting order.</summary>
    internal virtual void SetupAfterAdd(ChildDesc desc, GComponent owner)
    {
        if (!string.IsNullOrEmpty(desc.group))
        {
            // A sibling that is missing or not a GGroup leaves the object without a group.
            group = owner.GetChild(desc.group) as GGroup;
        }

        if (desc.relations is { } relationsDesc)
        {
            foreach (var r in relationsDesc)
            {
                // An empty target name means the parent itself. A name that finds nothing, or
                // finds this object, is skipped.
                var target = string.IsNullOrEmpty(r.target) ? owner : owner.GetChild(r.target);
                if (target is null || ReferenceEquals(target, this))
                {
                    continue;
                }

                foreach (var t in r.types ?? [])
                {
                    if (DescParse.TryEnum<RelationType>(t, out var type))
                    {
                        AddRelation(target, type, r.percent ?? false);
                    }
                }
            }
        }

        // The controller is looked up before gearDisplay is touched, since reading that property
        // creates the look.
        if (desc.gears?.display is { } gd && owner.GetController(gd.controller ?? string.Empty) is { } dc)
        {
            gearDisplay.controller = dc;
            gearDisplay.SetPages(PageIndexes(dc, gd.pages));
        }

        if (desc.gears is { } gears)
        {
            SetupGears(gears, owner);
        }

        // Null, zero and negative orders leave the property alone; a positive one goes through the
        // setter, which tells the parent.
        if (desc.sortingOrder is > 0 and var order)
        {
            sortingOrder = order;
        }
    }

    private void SetupGears(GearsDesc gears, GComponent owner)
    {
        if (gears.xy is { } gx)
        {
            SetupGear(gearXY, owner, gx.controller, gx.values, gx.tween, static (_, v) => new Vector2(v[0], v[1]));
        }

        if (gears.size is { } gs)
        {
            // Four numbers give size and scale; otherwise the object's current scale fills in, so
            // [100, 50] on an unscaled object becomes (100, 50, 1, 1).
            SetupGear(gearSize, owner, gs.controller, gs.values, gs.tween, static (o, v) =>
                new Vector4(v[0], v[1], v.Length == 4 ? v[2] : o.scaleX, v.Length == 4 ? v[3] : o.scaleY));
        }

        if (gears.look is { } gl)
        {
            // Each omitted part takes the object's current value, so a page that names only alpha
            // keeps the described rotation.
            SetupGear(gearLook, owner, gl.controller, gl.values, gl.tween, static (o, v) =>
                new GearLookValue(v.alpha ?? o.alpha, v.rotation ?? o.rotation, v.grayed ?? o.grayed, v.touchable ?? o.touchable));
        }

        // Fits comes second so that an unsuitable object is reported only when its description
        // asks for this look.
        if (gears.color is { } gc && Fits(GearColor.Applies(this), "colour"))
        {
            SetupGear(gearColor, owner, gc.controller, gc.values, gc.tween, static (_, v) => DescParse.Color(v, Color.White));
        }

        if (gears.animation is { } ga && Fits(GearAnimation.Applies(this), "animation"))
        {
            SetupGear(gearAnimation, owner, ga.controller, ga.values, null, static (o, v) =>
            {
                // The cast throws for any other type, so GearAnimation.Applies must admit movie
                // clips only.
                var clip = (GMovieClip)o;
                return new GearAnimationValue(v.playing ?? clip.playing, v.frame ?? clip.frame);
            });
        }

        if (gears.text is { } gt)
        {
            SetupGear(gearText, owner, gt.controller, gt.values, null, static (_, v) => v);
        }

        if (gears.icon is { } gi)
        {
            SetupGear(gearIcon, owner, gi.controller, gi.values, null, static (_, v) => v);
        }

        if (gears.fontSize is { } gf && Fits(GearFontSize.Applies(this), "font size"))
        {
            SetupGear(gearFontSize, owner, gf.controller, gf.values, null, static (_, v) => v);
        }
    }

    /// <summary>
    /// Returns its argument unchanged and logs on false, which lets callers use it directly as a
    /// condition.
    /// </summary>
    private bool Fits(bool applies, string look)
    {
        if (!applies)
        {
            EngineLog.Error($"[UI]{this} has no {look} for a {look} look to set; the look is left out");
        }

        return applies;
    }

    private void SetupGear<T, TDesc>(
        PagedGear<T> gear,
        GComponent owner,
        string? controllerName,
        Dictionary<string, TDesc>? values,
        GearTweenDesc? tween,
        Func<GObject, TDesc, T> convert)
    {
        // Without its controller the look gets no values and no tween settings.
        if (owner.GetController(controllerName ?? string.Empty) is not { } c)
        {
            return;
        }

        gear.controller = c;
        foreach (var (page, v) in values ?? [])
        {
            var i = c.GetPageIndex(page);
            // Unknown pages and null values are passed over, leaving the gear without a value set
            // here for that page.
            if (i >= 0 && v is not null)
            {
                gear.SetValue(i, convert(this, v));
            }
        }

        // Without a tween description the gear's own blend settings stay; with one, omitted fields
        // mean 0.3 for the time and 0 for the delay.
        if (tween is not null)
        {
            gear.tween = true;
            gear.tweenTime = tween.duration ?? 0.3f;
            gear.delay = tween.delay ?? 0f;
            gear.easeType = DescParse.Enum(tween.ease, gear.easeType);
        }
    }

    /// <summary>
    /// Keeps the order of the names: for pages a, b, c the list [c, a] gives [2, 0]. Unknown names
    /// are logged and left out, and a null list gives an empty result.
    /// </summary>
    private static List<int> PageIndexes(Controller c, List<string>? pages)
    {
        var list = new List<int>();
        foreach (var p in pages ?? [])
        {
            var i = c.GetPageIndex(p);
            if (i >= 0)
            {
                list.Add(i);
            }
            else
            {
                EngineLog.Error($"[UI]controller {c.name} has no page \"{p}\"");
            }
        }

        return list;
    }
}
