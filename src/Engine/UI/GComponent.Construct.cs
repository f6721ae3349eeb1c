using FruitMerge.Engine.Logging;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Building a component from its package description, in this order: size, pivot and flags; controllers (on
/// their first pages); children in description order, each built and given its settings; the children's groups,
/// relations and looks; the mask; the kind's own settings (<see cref="ConstructExtension"/>); transitions; the
/// looks of every controller's page; and last <see cref="OnConstruct"/>.
/// </summary>
public partial class GComponent
{
    private const int MaximumNesting = 32;

    [ThreadStatic] private static int _nesting;

    /// <summary>
    /// Runs once, after the children, controllers and transitions of the description exist: bindings take their
    /// members here. A class that overrides it calls the base first.
    /// </summary>
    protected virtual void OnConstruct()
    {
    }

    /// <summary>A kind's own settings from its component description (a button's mode, a list's layout).</summary>
    protected virtual void ConstructExtension(ItemDesc desc)
    {
    }

    internal override void ConstructFromResource()
    {
        var item = packageItem!;
        var desc = item.desc;
        if (_nesting >= MaximumNesting)
        {
            EngineLog.Error($"[UI]{item}: components nest deeper than {MaximumNesting}; does one contain itself?");
            return;
        }

        _nesting++;
        try
        {
            name = item.name;
            initWidth = item.width;
            initHeight = item.height;
            SetSize(item.width, item.height);
            var pivot = DescParse.Pair(desc.pivot, System.Numerics.Vector2.Zero);
            SetPivot(pivot.X, pivot.Y, desc.pivotAsAnchor ?? false);
            opaque = desc.opaque ?? true;
            overflowHidden = desc.overflowHidden ?? false;

            foreach (var cd in desc.controllers ?? [])
            {
                var c = new Controller(cd.name!);
                foreach (var page in cd.pages!)
                {
                    c.AddPage(page);
                }

                c.parent = this;
                _controllers.Add(c);
                c.SetSelectedIndex(cd.selected ?? 0);
            }

            var children = desc.children ?? [];
            foreach (var cd in children)
            {
                var child = CreateChild(item, cd) ?? new GObject();
                _children.Add(child);
                child.parent = this;
                child.SetupBeforeAdd(cd);
            }

            // groups, relations and looks name siblings and controllers, so they wait until all exist
            for (var i = 0; i < children.Count; i++)
            {
                _children[i].SetupAfterAdd(children[i], this);
            }

            if (desc.mask is not null)
            {
                _mask = GetChild(desc.mask);
                reversedMask = desc.reversedMask ?? false;
            }

            ConstructExtension(desc);
            ConstructTransitions(desc);
            foreach (var c in _controllers)
            {
                ApplyController(c);
            }

            OnConstruct();
        }
        finally
        {
            _nesting--;
        }
    }

    protected internal override void SetupBeforeAdd(ChildDesc desc)
    {
        base.SetupBeforeAdd(desc);
        foreach (var (controllerName, page) in desc.pages ?? [])
        {
            var c = GetController(controllerName);
            if (c is null)
            {
                EngineLog.Error($"[UI]{this} has no controller {controllerName} to start on page {page}");
                continue;
            }

            c.selectedPage = page;
        }
    }

    /// <summary>Builds the transitions of the description (the transitions' own file fills this in).</summary>
    partial void ConstructTransitions(ItemDesc desc);

    private static GObject? CreateChild(PackageItem owner, ChildDesc cd)
    {
        if (cd.src is null)
        {
            return UIObjectFactory.NewObject(cd.kind!);
        }

        var pkg = cd.pkg is null ? owner.owner : UIPackage.GetById(cd.pkg) ?? UIPackage.GetByName(cd.pkg);
        var srcItem = pkg?.GetItem(cd.src);
        if (srcItem is null)
        {
            EngineLog.Error($"[UI]{owner}: child {cd.name} names item {cd.src} of package {cd.pkg ?? owner.owner.name}, which is not loaded");
            return null;
        }

        return UIPackage.CreateFromItem(srcItem);
    }
}
