using System.Numerics;
using FruitMerge.Engine.Logging;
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
            SetPivot(_pivotX, _pivotY, anchor);
        }

        var at = DescParse.Pair(desc.xy, Vector2.Zero);
        SetXY(at.X, at.Y);
        var sc = DescParse.Pair(desc.scale, Vector2.One);
        SetScale(sc.X, sc.Y);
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
            group = owner.GetChild(desc.group) as GGroup;
        }

        if (desc.relations is { } relationsDesc)
        {
            foreach (var r in relationsDesc)
            {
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

        if (desc.gears?.display is { } gd && owner.GetController(gd.controller ?? string.Empty) is { } dc)
        {
            gearDisplay.controller = dc;
            gearDisplay.SetPages(PageIndexes(dc, gd.pages));
        }

        if (desc.gears?.xy is { } gx && owner.GetController(gx.controller ?? string.Empty) is { } xc)
        {
            gearXY.controller = xc;
            foreach (var (page, v) in gx.values ?? [])
            {
                var i = xc.GetPageIndex(page);
                if (i >= 0 && v is { Length: 2 })
                {
                    gearXY.SetValue(i, new Vector2(v[0], v[1]));
                }
            }
        }

        if (desc.sortingOrder is > 0 and var order)
        {
            sortingOrder = order;
        }
    }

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
