/*
 * Turns one component entry into the JSON item of a bound component, with its final width and
 * height. Build drives it: AssignRoles gives each child index a slot and a role, Flow measures and
 * rows the slots, Place moves them to their final spots, and ChildJson writes each one out. The
 * steps share the slot list and must run in that order, since each reads what the one before left
 * in the slots. Per-component hints from the owner, looked up by full name, override the defaults
 * at nearly each step. Slots are added and moved in place, so one instance serves one Build call.
 */
namespace FruitMerge.Tools.UIBindGen;

/// <summary>
/// Lays out one bound component: index 0 is its background unless it is bound to something else; a view gets
/// a caption in its first free index and a panel behind its content; a bar's index 1 and its first text are its
/// bar and its title; the other bound children flow in rows in index order, each row on its middle line; the
/// remaining free indexes hold empty placeholders. A view too tall for the screen gives its lists less height,
/// then drops its caption.
/// </summary>
internal sealed class ComponentLayout(PackageOutputs owner, ComponentEntry c)
{
    /// <summary>
    /// A slot's position in this list equals its Index, and the children are written in this order.
    /// Code here reads _slots[index] directly, so a slot may change its role but must not be
    /// removed or moved.
    /// </summary>
    private readonly List<Slot> _slots = [];
    private readonly ViewMode _mode = owner.ModeOf(c);
    /// <summary>
    /// FitView turns this on and NaturalSize reads it: lists become 160 high instead of 320. It
    /// stays on for the later Flow runs.
    /// </summary>
    private bool _shortLists;
    /// <summary>
    /// Also turned on by FitView: texts in a view then ask for at most 280 of width instead of a
    /// whole row.
    /// </summary>
    private bool _narrowTexts;

    private bool IsView => _mode != ViewMode.None;

    private bool IsButton => c.Base == "button";

    private bool IsBar => c.Base == "progress bar";

    /// <summary>
    /// A row width from the hints wins. Without one, a view uses the screen between its side
    /// margins and other components use 600.
    /// </summary>
    private float MaxRowWidth => owner.Hints.RowWidths.TryGetValue(c.FullName, out var row) ? row
        : IsView ? Look.ScreenWidth - (2 * Look.ScreenMargin) : 600f;

    // a view's content between the screen margins, inside its panel's padding
    private static float ViewRoom => Look.ScreenHeight - (2 * Look.ScreenMargin) - 48f;

    /// <summary>
    /// Roles come first because Flow picks slots by role. The content size from Flow then decides
    /// the component's size, which Place needs to centre content and stretch backgrounds. JSON
    /// comes last, when names and positions are final.
    /// </summary>
    public PackageOutputs.Built Build()
    {
        AssignRoles();
        var (contentW, contentH) = Flow();
        if (IsView && contentH > ViewRoom)
        {
            (contentW, contentH) = FitView();
        }

        float w, h;
        if (IsView)
        {
            (w, h) = (Look.ScreenWidth, Look.ScreenHeight);
        }
        else
        {
            // These are minimum sizes; content plus a margin on both sides can only enlarge them.
            // A bar with nothing flowing is 400 by 48 unless the two margins alone are larger.
            var (minW, minH) = IsButton ? (Look.ButtonWidth, Look.ButtonHeight) : IsBar ? (400f, 48f) : (Look.ButtonHeight, Look.ButtonHeight);
            w = MathF.Max(minW, contentW + (2 * Look.Margin));
            h = MathF.Max(minH, contentH + (2 * Look.Margin));
        }

        // A fixed size replaces the computed one for views too, even when it is smaller than the
        // content. The rows are already laid out by now and are not wrapped again to suit it.
        if (owner.Hints.Sizes.TryGetValue(c.FullName, out var fixedSize))
        {
            (w, h) = fixedSize;
        }

        Place(w, h, contentH);
        var head = new Json().Add("id", c.ItemId).Add("name", c.Name).Add("type", "component")
            .Add("kind", IsButton ? "button" : IsBar ? "progressBar" : null)
            .Add("size", new[] { w, h })
            .Add("opaque", IsView ? false : null);
        if (owner.Hints.Holes.TryGetValue(c.FullName, out var hole))
        {
            // The mask refers to its child by name, so this must read the slot after AssignRoles
            // has applied the renames.
            head.Add("mask", _slots[hole].Name).Add("reversedMask", true);
        }

        // a cover over the whole screen does not shrink when pressed
        if (IsButton && (w < Look.ScreenWidth || h < Look.ScreenHeight))
        {
            head.Add("button", new Json().Add("pressScale", 0.95f));
        }

        if (IsBar)
        {
            head.Add("progressBar", new Json().Add("max", 100).Add("value", 50));
        }

        var controllers = Controllers();
        if (controllers.Count > 0)
        {
            head.Add("controllers", controllers);
        }

        // Slot order becomes child order here, which is what keeps each bound member at its own
        // index.
        var children = _slots.Select(s => Gears(s, ChildJson(s))).ToList();
        // Written transitions from the hints replace the generated ones as a whole. Otherwise one
        // is made for each index from 0 to the highest bound one, gaps included: a single
        // transition bound at index 2 gives t0, t1 and t2.
        var transitions = owner.Hints.TransitionTexts.TryGetValue(c.FullName, out var written) ? written
            : c.Transitions.Any() ? Enumerable.Range(0, c.Transitions.Max(t => t.Index) + 1).Select(i => TransitionJson(i).ToString()).ToList()
            : [];
        return new PackageOutputs.Built(PackageOutputs.Item(head, children.Select(j => j.ToString()).ToList(), transitions), w, h);
    }

    private void AssignRoles()
    {
        // Two children with the same index make ToDictionary throw, so an index belongs to one
        // member at most.
        var bound = c.Children.ToDictionary(m => m.Index);
        // One more than the highest bound index, so that gaps get slots too: children at 1 and 4
        // give five slots, with 0, 2 and 3 free. There is at least one slot for the background,
        // and a bar has at least two.
        var count = Math.Max(bound.Count == 0 ? 1 : bound.Keys.Max() + 1, IsBar ? 2 : 1);

        // free indexes that the layout gives words or an icon hold decoration: a text or a picture
        var deco = new Dictionary<int, ChildKind>();
        // Pictures are read after texts, so an index named in both maps ends up as a picture.
        foreach (var (map, word) in new[] { (owner.Hints.Texts, "text"), (owner.Hints.ChildIcons, "image") })
        {
            foreach (var i in map.GetValueOrDefault(c.FullName)?.Keys.AsEnumerable() ?? [])
            {
                // a button's free index past its children is its title's, unless it holds a picture
                if (i > 0 && !bound.ContainsKey(i) && !(IsBar && i == 1) && (!IsButton || word == "image" || i < bound.Keys.DefaultIfEmpty(0).Max()))
                {
                    // The type name "decoration" is a marker, not a toolkit type; IsPicture,
                    // NaturalSize and ChildJson test for it. For a button with children at 1 and
                    // 3, a text hint at 2 becomes decoration, while one at 4 does not.
                    deco[i] = new ChildKind(word, "decoration");
                }
            }
        }

        // Decoration can lie beyond the last bound child: with children up to 3 and a picture at 5
        // there are six slots, and index 4 is one more free index.
        count = Math.Max(count, deco.Count == 0 ? 0 : deco.Keys.Max() + 1);
        // bars along the top and views whose caption is "-" go without one
        var captionFree = _mode is ViewMode.Popup or ViewMode.Full && owner.Hints.Captions.GetValueOrDefault(c.FullName) != "-";
        // Holds the slots that take part in the rows, so that the button rules at the end can
        // judge the content without the background, placeholders or fixed pieces.
        var flowed = new List<Slot>();

        // a view whose index 0 is bound puts its panel in the first free index before its other children, if there is one
        var panelIndex = -1;
        if (IsView && bound.TryGetValue(0, out var first) && first.Child!.Word is "graph" or "image")
        {
            // With no other bound child the search runs up to the slot count.
            var firstOther = bound.Keys.Where(i => i > 0).DefaultIfEmpty(count).Min();
            // Only the gap between index 0 and the next bound child is searched, so the panel is
            // drawn before the other bound children. Children at 0 and 3 put it at 1; children at
            // 0 and 1 leave no gap and give -1, which matches no slot.
            panelIndex = Enumerable.Range(1, Math.Max(0, firstOther - 1)).Where(i => !bound.ContainsKey(i)).DefaultIfEmpty(-1).First();
        }

        // The first matching branch below decides the role, so their order matters: background and
        // bar parts are claimed before the panel, and the panel before the caption.
        for (var i = 0; i < count; i++)
        {
            var m = bound.GetValueOrDefault(i);
            var kind = m?.Child ?? deco.GetValueOrDefault(i);
            var slot = new Slot(i, m?.Name ?? $"deco{i}", kind);
            // Decoration is settled before the role branches, so a caption, panel or placeholder
            // cannot take its index.
            if (m is null && kind is not null)
            {
                slot.Role = Role.Flow;
                flowed.Add(slot);
                _slots.Add(slot);
                continue;
            }

            if (owner.Hints.Instances.TryGetValue(c.FullName, out var inst) && inst.TryGetValue(i, out var other))
            {
                // The child stands for a whole other component, whose size and item id are used in
                // place of those of its own kind.
                slot.Instance = owner.Component(other);
            }

            // A bound index 0 of another kind, such as a text, falls through and flows like the
            // other children. A null Kind later tells a free background from a bound one.
            if (i == 0 && (m is null || kind!.Word is "graph" or "image"))
            {
                slot.Role = Role.Background;
                slot.Name = m?.Name ?? "bg";
            }
            else if (IsBar && i == 1 && (m is null || kind!.Word is "graph" or "image"))
            {
                slot.Role = Role.Bar;
                // The name is set even when a member is bound here, so the part is called "bar"
                // whatever the member's name is. The title below is treated the same way.
                slot.Name = "bar";
            }
            else if (IsBar && kind?.Word == "text" && !_slots.Any(s => s.Role == Role.Title))
            {
                slot.Role = Role.Title;
                slot.Name = "title";
            }
            else if (i == panelIndex)
            {
                slot.Role = Role.Panel;
                slot.Name = "panel";
            }
            else if (m is null && captionFree)
            {
                slot.Role = Role.Caption;
                slot.Name = "caption";
                // Clearing the flag limits the view to one caption; later free indexes become
                // placeholders.
                captionFree = false;
            }
            else if (m is null)
            {
                // The empty slot is kept because dropping it would shift the index of each child
                // after it.
                slot.Role = Role.Placeholder;
            }
            else if (kind!.Word == "group")
            {
                slot.Role = Role.Group;
            }
            else
            {
                slot.Role = Role.Flow;
                flowed.Add(slot);
            }

            _slots.Add(slot);
        }

        // Only flowing slots become fixed. Places given for a caption or a button title are
        // applied later, in Place.
        if (owner.Hints.Places.TryGetValue(c.FullName, out var places))
        {
            foreach (var (index, _) in places)
            {
                if (index < _slots.Count && _slots[index].Role == Role.Flow)
                {
                    _slots[index].Role = Role.Fixed;
                    flowed.Remove(_slots[index]);
                }
            }
        }

        // Renaming comes after the roles, so a name from the hints also wins over "bg", "bar",
        // "title" and the like.
        if (owner.Hints.ChildNames.TryGetValue(c.FullName, out var names))
        {
            foreach (var (index, name) in names)
            {
                if (index < _slots.Count)
                {
                    _slots[index].Name = name;
                }
            }
        }

        // a button whose only content is one text shows it across the whole button
        if (IsButton && flowed.Count == 1 && flowed[0].Kind!.Word == "text")
        {
            // The slot stays in flowed, and because it is a text the next rule does not add a
            // second title.
            flowed[0].Role = Role.ButtonTitle;
        }

        // a plain button with nothing to show but pictures gets a title after them, where the toolkit's title goes
        if (IsButton && flowed.All(IsPicture) && !bound.ContainsKey(0) && !_slots.Any(s => s.Role == Role.Fixed && !IsPicture(s)))
        {
            // All is true for an empty list, so a button with no children qualifies too: its
            // background is slot 0 and the title becomes slot 1. Using the count as the index
            // keeps position and Index equal. The null Kind marks a title with no member behind
            // it.
            _slots.Add(new Slot(_slots.Count, "title", null) { Role = Role.ButtonTitle });
        }
    }

    /// <summary>
    /// Only decoration pictures count. A bound image is real content and keeps the added title
    /// away.
    /// </summary>
    private static bool IsPicture(Slot s) => s.Kind is { Word: "image", TypeName: "decoration" };

    // rows of the flowing children from (0, 0); the caption, when there is one, is the first row
    private (float W, float H) Flow()
    {
        // Flow may run several times, as FitView does, because it sets position, size and scale
        // afresh. It must not run after Place, which adds offsets to these values.
        var maxW = MaxRowWidth;
        float x = 0f, y = 0f, rowH = 0f, widest = 0f;
        var caption = _slots.FirstOrDefault(s => s.Role == Role.Caption);
        if (caption is not null)
        {
            caption.Set(0f, 0f, maxW, Look.CaptionHeight);
            y = Look.CaptionHeight + Look.Gap;
            widest = maxW;
        }

        // the pieces of a row stand on its middle line
        var row = new List<Slot>();
        // a view centres its rows
        void EndRow()
        {
            // The row's right edge gives the free space: with 1000 to fill and an edge at 600, the
            // pieces move right by 200. The count test is needed because Max throws on an empty
            // row, and the last EndRow call runs even when nothing flows.
            var shift = IsView && row.Count > 0 ? (maxW - row.Max(r => r.X + r.W)) / 2f : 0f;
            foreach (var r in row)
            {
                // A piece 56 high in a row 88 high moves down by 16.
                r.Y += (rowH - r.H) / 2f;
                r.X += shift;
            }

            row.Clear();
        }

        var order = owner.Hints.Orders.GetValueOrDefault(c.FullName) ?? [];
        // Indexes in the order hint come first, in its order; the rest follow by index. With the
        // order 3, 1 the keys are 0 for slot 3, 1 for slot 1, 4 for slot 2 and 6 for slot 4.
        foreach (var s in _slots.Where(s => s.Role == Role.Flow).OrderBy(s => order.IndexOf(s.Index) is var o && o >= 0 ? o : order.Count + s.Index))
        {
            s.Scale = 1f;
            var (w, h) = NaturalSize(s, maxW);
            if (w > maxW)
            {
                // Width and height shrink by the same factor: 800 by 400 in a width of 600 gets
                // scale 0.75 and becomes 600 by 300.
                s.Scale = maxW / w;
                (w, h) = (maxW, h * s.Scale);
            }

            // The test on x stops the first piece of a row from wrapping, which would leave an
            // empty row behind.
            if (x > 0f && x + w > maxW)
            {
                EndRow();
                y += rowH + Look.Gap;
                x = 0f;
                rowH = 0f;
            }

            s.Set(x, y, w, h);
            row.Add(s);
            x += w + Look.Gap;
            rowH = MathF.Max(rowH, h);
            // x already includes the gap after this piece, so it is taken off again to measure the
            // row's true width.
            widest = MathF.Max(widest, x - Look.Gap);
        }

        EndRow();
        return (widest, y + rowH);
    }

    // lists scroll, so a crowded view gives them less height first; then it goes without its caption
    private (float W, float H) FitView()
    {
        // Each step stays in force for the next, and Flow runs again after each to measure the
        // result. The last result is returned even if it is still taller than ViewRoom.
        _shortLists = true;
        var fitted = Flow();
        if (fitted.H > ViewRoom && _slots.FirstOrDefault(s => s.Role == Role.Caption) is { } caption)
        {
            // The slot stays as a placeholder so the indexes after it hold; Flow no longer finds a
            // caption and starts its rows at the top.
            caption.Role = Role.Placeholder;
            caption.Name = $"deco{caption.Index}";
            fitted = Flow();
        }

        // then its texts share rows with the other pieces
        if (fitted.H > ViewRoom)
        {
            _narrowTexts = true;
            fitted = Flow();
        }

        return fitted;
    }

    /// <summary>
    /// Gives null both when the component has no entry in the map and when the entry lacks this
    /// index.
    /// </summary>
    private string? Hint(Dictionary<string, Dictionary<int, string>> map, int index) => map.GetValueOrDefault(c.FullName)?.GetValueOrDefault(index);

    /// <summary>
    /// Called for flowing and fixed slots only, which have a Kind. An instance or a class takes the
    /// size of the component it shows; the other kinds have set sizes, limited in part by the row
    /// width.
    /// </summary>
    private (float W, float H) NaturalSize(Slot s, float maxW)
    {
        if (s.Instance is not null)
        {
            return owner.SizeOf(s.Instance);
        }

        var k = s.Kind!;
        if (k.IsClass)
        {
            return owner.ClassSize(k.Word);
        }

        // Decoration must be matched before plain text. A font size hint raises the height to 1.45
        // times the font, rounded up: 30 gives 43.5, so 44, unless TextHeight is larger. For a
        // button with an icon, the words "-" select the icon button and anything else the tile;
        // ChildJson makes the same choice, so change both together.
        return k.Word switch
        {
            "text" when k.TypeName == "decoration" => (maxW, MathF.Max(Look.TextHeight, MathF.Ceiling((Hint(owner.Hints.FontSizes, s.Index) is { } ds ? float.Parse(ds, System.Globalization.CultureInfo.InvariantCulture) : Look.ButtonSize) * 1.45f))),
            "text" => (IsView && !_narrowTexts ? maxW : MathF.Min(280f, maxW), MathF.Max(Look.TextHeight, MathF.Ceiling((Hint(owner.Hints.FontSizes, s.Index) is { } fs ? float.Parse(fs, System.Globalization.CultureInfo.InvariantCulture) : 0f) * 1.45f))),
            "rich text" => (MathF.Min(560f, maxW), 2 * Look.TextHeight),
            "input text" => (MathF.Min(560f, maxW), 88f),
            "list" => (MathF.Min(560f, maxW), _shortLists ? 160f : IsView ? 320f : 240f),
            "button" when Hint(owner.Hints.ChildIcons, s.Index) is not null => Hint(owner.Hints.Texts, s.Index) == "-" ? PackageOutputs.IconButtonSize : PackageOutputs.TileButtonSize,
            "button" => (MathF.Min(Look.ButtonWidth, maxW), Look.ButtonHeight),
            "progress bar" => (MathF.Min(400f, maxW), 48f),
            "label" => (MathF.Min(Look.ButtonWidth, maxW), 56f),
            "component" => (160f, Look.ButtonHeight),
            "graph" => (32f, 32f),
            _ => (Look.IconSize, Look.IconSize),
        };
    }

    // moves the flow into the component and sizes the pieces that cover it
    private void Place(float w, float h, float contentH)
    {
        float x0 = Look.Margin, y0 = Look.Margin;
        if (IsView)
        {
            x0 = Look.ScreenMargin;
            // A popup is centred by its content height, but starts no higher than the screen
            // margin: content 400 high in a height of 1000 starts at 300.
            y0 = _mode switch
            {
                ViewMode.Top => Look.ScreenMargin,
                ViewMode.Full => 120f,
                _ => MathF.Max(Look.ScreenMargin, (h - contentH) / 2f),
            };
        }

        foreach (var s in _slots.Where(s => s.Role is Role.Flow or Role.Caption))
        {
            // This adds to the positions Flow left, so Place must run once, after the last Flow.
            s.X += x0;
            s.Y += y0;
        }

        foreach (var s in _slots.Where(s => s.Role == Role.Caption))
        {
            if (owner.Hints.Places.GetValueOrDefault(c.FullName)?.TryGetValue(s.Index, out var at) == true)
            {
                // A place from the hints is in the component's own coordinates and replaces the
                // shifted position. A width or height of 0 keeps the one from Flow.
                s.Set(at.X, at.Y, at.W > 0f ? at.W : s.W, at.H > 0f ? at.H : s.H);
            }
        }

        foreach (var s in _slots.Where(s => s.Role == Role.Fixed))
        {
            var (fw, fh) = NaturalSize(s, MaxRowWidth);
            // The entry exists because AssignRoles makes a slot fixed only from this same table.
            var (fx, fy, pw, ph) = owner.Hints.Places[c.FullName][s.Index];
            s.Set(fx, fy, pw > 0f ? pw : fw, ph > 0f ? ph : fh);
        }

        // A popup's panel reaches 24 above and 24 below the content, the 48 that ViewRoom sets
        // aside. A full view's panel covers everything.
        var panel = _mode == ViewMode.Full
            ? (0f, 0f, w, h)
            : (Look.Margin, y0 - 24f, w - (2 * Look.Margin), contentH + 48f);
        foreach (var s in _slots)
        {
            switch (s.Role)
            {
                // A view's free index 0 serves as its panel. A bound one covers the whole screen
                // through the later background case, with the panel in a slot of its own if there
                // was a gap for it.
                case Role.Background when IsView && s.Kind is null:
                case Role.Panel:
                    s.Set(panel.Item1, panel.Item2, panel.Item3, panel.Item4);
                    break;
                case Role.ButtonTitle when owner.Hints.Places.GetValueOrDefault(c.FullName)?.TryGetValue(s.Index, out var at) == true:
                    s.Set(at.X, at.Y, at.W > 0f ? at.W : w, at.H > 0f ? at.H : h);
                    break;
                case Role.Background:
                case Role.Title:
                case Role.ButtonTitle:
                    s.Set(0f, 0f, w, h);
                    break;
                case Role.Bar:
                    // The bar is inset by 4 on each side: a component of 400 by 48 holds a bar of
                    // 392 by 40.
                    s.Set(4f, 4f, w - 8f, h - 8f);
                    break;
            }
        }
    }

    private List<Json> Controllers()
    {
        var list = new List<Json>();
        var max = c.Controllers.Any() ? c.Controllers.Max(m => m.Index) : -1;
        var bound = c.Controllers.Select(m => m.Index).ToHashSet();
        // The button's own controller takes the first index no member is bound to: with 0 and 2
        // bound it gets 1, with 0 and 1 bound it gets 2, and with none it gets 0. For other kinds,
        // -1 matches no index.
        var pressSlot = IsButton ? Enumerable.Range(0, max + 1).Where(i => !bound.Contains(i)).DefaultIfEmpty(max + 1).First() : -1;
        for (var i = 0; i <= Math.Max(max, pressSlot); i++)
        {
            // Unbound indexes below the highest one still get a controller, so the bound ones keep
            // their positions.
            list.Add(i == pressSlot
                ? PackageOutputs.ButtonController()
                : new Json().Add("name", owner.Hints.ControllerNames.GetValueOrDefault(c.FullName)?.GetValueOrDefault(i) ?? $"c{i}")
                    .Add("pages", Pages(owner.Hints.ControllerPages.GetValueOrDefault(c.FullName)?.GetValueOrDefault(i))));
        }

        return list;
    }

    /// <summary>
    /// Without a count there are four pages, p0 to p3; a count of "2" gives p0 and p1.
    /// </summary>
    private static string[] Pages(string? count) =>
        Enumerable.Range(0, count is null ? 4 : int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
            .Select(static p => "p" + p.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    // a child shown only on some pages of a bound controller
    private Json Gears(Slot s, Json child)
    {
        // Comparing with true covers both a component without entries and an entry without this
        // index.
        if (owner.Hints.Shows.GetValueOrDefault(c.FullName)?.TryGetValue(s.Index, out var show) != true)
        {
            return child;
        }

        // The gear finds its controller by name, so this fallback must stay the same as the one in
        // Controllers.
        var controller = owner.Hints.ControllerNames.GetValueOrDefault(c.FullName)?.GetValueOrDefault(show.Controller) ?? $"c{show.Controller}";
        var pages = show.Pages.Select(p => "p" + p.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return child.Add("gears", new Json().Add("display", new Json().Add("controller", controller).Add("pages", pages)));
    }

    private Json TransitionJson(int index)
    {
        // Index 0 grows the component from 0.9 to full size; the other indexes fade it in from
        // 0.4.
        var item = index == 0
            ? new Json().Add("time", 0f).Add("type", "Scale").Add("value", new[] { 0.9f, 0.9f }).Add("end", new[] { 1f, 1f })
                .Add("duration", 0.3f).Add("ease", "OutBack")
            : new Json().Add("time", 0f).Add("type", "Alpha").Add("value", new[] { 0.4f }).Add("end", new[] { 1f })
                .Add("duration", 0.3f).Add("ease", "Linear");
        var items = new List<Json> { item };
        if (owner.Hints.EndLabels.GetValueOrDefault(c.FullName)?.GetValueOrDefault(index) is { } label)
        {
            // The label sits at 0.3, the moment the tween above ends.
            items.Add(new Json().Add("time", 0.3f).Add("type", "Label").Add("label", label));
        }

        return new Json().Add("name", $"t{index}").Add("items", items);
    }

    /// <summary>
    /// Works in two stages: the role settles the special slots first, then flowing and fixed slots
    /// are written as an instance, a class or a kind of the tables, in that order.
    /// </summary>
    private Json ChildJson(Slot s)
    {
        var paint = owner.Hints.Colours.GetValueOrDefault(c.FullName)?.GetValueOrDefault(s.Index);
        // a button drawn in a light colour of its own takes ink
        var own = owner.Hints.Colours.GetValueOrDefault(c.FullName)?.GetValueOrDefault(0);
        // Without a colour of its own this is false, so an unpainted button with a background gets
        // white text, while other unpainted components keep ink.
        var light = own is not null && Luminance(own) > 0.45f;
        // and a component drawn in a dark colour of its own takes white
        var onColour = (IsButton && _slots[0].Role == Role.Background && !light)
            || (!IsButton && own is not null && !light && _slots[0].Role == Role.Background);
        var ink = onColour ? Look.OnColour : Look.Ink;
        var size = new Json().Add("types", new[] { "Size" });
        var words = Hint(owner.Hints.Texts, s.Index);
        var fontSize = Hint(owner.Hints.FontSizes, s.Index) is { } fs ? float.Parse(fs, System.Globalization.CultureInfo.InvariantCulture) : (float?)null;
        var icon = Hint(owner.Hints.ChildIcons, s.Index);
        // A colour hint for the slot wins over the given colour, and a font size hint over the
        // given size. The words "-" give an empty text; with no words, the given fallback or else
        // the slot's name is shown.
        Json Text(string kind, float size, string font, string colour, string align, string? shown = null) => new Json().Add("kind", kind).Add("name", s.Name)
            .Add("xy", s.Xy).Add("size", s.Size).Add("touchable", kind == "input" ? null : false)
            .Add("text", PackageOutputs.StyledText(font, fontSize ?? size, paint ?? colour, align).Add("text", kind == "input" ? null : words == "-" ? string.Empty : words ?? shown ?? s.Name).Add("autoSize", "shrink"));
        // The ground picture is drawn without a tint, so a colour hint has no effect on it.
        Json Picture(string colour, string picture = "round") => owner.Shared(c.Package, picture switch
            {
                "panel" => PackageOutputs.PanelPictureId,
                "candy" => PackageOutputs.CandyPictureId,
                "ground" => PackageOutputs.GroundPictureId,
                _ => PackageOutputs.RoundPictureId,
            }).Add("name", s.Name)
            .Add("xy", s.Xy).Add("size", s.Size).Add("image", new Json().Add("color", picture == "ground" ? null : paint ?? colour));
        Json Graph(string colour) => new Json().Add("kind", "graph").Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
            .Add("graph", new Json().Add("fill", paint ?? colour));

        switch (s.Role)
        {
            case Role.Placeholder:
                return new Json().Add("kind", "graph").Add("name", s.Name).Add("touchable", false).Add("graph", new Json().Add("shape", "empty"));
            case Role.Caption:
                return new Json().Add("kind", "text").Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size).Add("touchable", false)
                    .Add("text", PackageOutputs.StyledText(Look.TitleFont, fontSize ?? Look.TitleSize, Look.Ink, "center")
                        .Add("text", owner.Hints.Captions.GetValueOrDefault(c.FullName) ?? Readable(c.Name)).Add("autoSize", "shrink"));
            // Must stand before the general case for a free background, which would otherwise
            // match and ignore the icon.
            case Role.Background when s.Kind is null && icon is not null:
                return owner.Shared(c.Package, PackageOutputs.IconId(icon)).Add("name", s.Name).Add("size", s.Size).Add("relations", new[] { size });
            case Role.Panel:
            case Role.Background when s.Kind is null:
                var colour = IsView ? Look.Paper : IsButton ? Look.Primary : IsBar ? Look.Track : Look.Card;
                var bg = Picture(colour, _mode == ViewMode.Full ? "ground" : IsView ? "panel" : IsButton ? "candy" : "round");
                // The size relation ties the background to the component's size; a view's
                // background gets none.
                return IsView ? bg : bg.Add("relations", new[] { size });
            case Role.Background when s.Kind!.Word == "graph":
                return Graph(IsView ? Look.Dim : IsButton ? Look.Primary : Look.Card).Add("relations", IsView ? null : new[] { size });
            case Role.Background:
                return Picture(IsView ? Look.Paper : IsButton ? Look.Primary : Look.Card, _mode == ViewMode.Full ? "ground" : IsView ? "panel" : IsButton ? "candy" : "round").Add("relations", IsView ? null : new[] { size });
            case Role.Bar when s.Kind?.Word == "graph" || s.Kind is null:
                return Graph(Look.Money);
            case Role.Bar:
                return Picture(Look.Money);
            case Role.Title:
                return Text("text", Look.SmallSize, Look.TitleFont, Look.OnColour, "center");
            case Role.ButtonTitle:
                var titleColour = onColour ? Look.OnColour : Look.Ink;
                // An added title has no member, so it shows the component's readable name and
                // follows the component's size. A bound one falls back to its slot name.
                return s.Kind is null
                    ? Text("text", Look.ButtonSize, Look.TitleFont, titleColour, "center", Readable(c.Name)).Add("relations", new[] { size })
                    : Text("text", Look.ButtonSize, Look.TitleFont, titleColour, "center");
            case Role.Group:
                return new Json().Add("kind", "group").Add("name", s.Name);
        }

        // Instances and classes are written without a size, so they need the scale to shrink. The
        // other kinds write a size that Flow has already reduced.
        var placed = s.Scale < 1f ? new[] { s.Scale, s.Scale } : null;
        if (s.Instance is not null)
        {
            return new Json().Add("src", s.Instance.ItemId).Add("pkg", s.Instance.PackageId).Add("name", s.Name).Add("xy", s.Xy).Add("scale", placed)
                .Add("button", s.Instance.Base == "button" && words is not null ? new Json().Add("title", words) : null);
        }

        var k = s.Kind!;
        if (k.IsClass)
        {
            var target = owner.Component(k.Word);
            // The package is named only when the class lives in another one.
            return new Json().Add("src", target.ItemId).Add("pkg", target.Package == c.Package ? null : target.PackageId)
                .Add("name", s.Name).Add("xy", s.Xy).Add("scale", placed).Add("button", target.Base == "button" && words is not null ? new Json().Add("title", words) : null);
        }

        switch (k.Word)
        {
            // The decoration cases must come before the plain text and image cases, which match
            // the same words.
            case "text" when k.TypeName == "decoration":
                return Text("text", Look.ButtonSize, Hint(owner.Hints.Fonts, s.Index) ?? Look.TitleFont, ink, "center");
            case "image" when k.TypeName == "decoration" && icon is not null:
                return owner.Shared(c.Package, PackageOutputs.IconId(icon)).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size).Add("touchable", false);
            case "text":
                // A text given a width of its own is centred in that box. With no place the
                // default width of 0 makes this false.
                var boxed = owner.Hints.Places.GetValueOrDefault(c.FullName)?.GetValueOrDefault(s.Index).W > 0f;
                return Text("text", Look.BodySize, Hint(owner.Hints.Fonts, s.Index) ?? Look.BodyFont, ink, IsView || boxed ? "center" : "left");
            case "rich text":
                return Text("richtext", Look.BodySize, Look.BodyFont, ink, "left");
            case "input text":
                return Text("input", Look.BodySize, Look.BodyFont, Look.Ink, "left")
                    .Add("input", new Json().Add("prompt", "Enter " + s.Name).Add("promptColor", Look.Prompt));
            case "image" when icon is not null:
                return owner.Shared(c.Package, PackageOutputs.IconId(icon)).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size);
            case "image":
                return Picture(Look.Secondary);
            case "loader":
                return new Json().Add("kind", "loader").Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
                    .Add("loader", icon is not null
                        ? new Json().Add("url", owner.CommonUrl(PackageOutputs.IconId(icon))).Add("fill", "ScaleMatchHeight").Add("align", "center").Add("valign", "middle")
                        : new Json().Add("url", owner.CommonUrl(PackageOutputs.CirclePictureId)).Add("fill", "Scale").Add("color", Look.Secondary));
            case "graph":
                return Graph(Look.Danger).Add("touchable", false);
            case "list":
                var list = new Json().Add("lineGap", Look.Gap);
                if (owner.Hints.ListItems.TryGetValue(c.FullName, out var items) && items.TryGetValue(s.Index, out var item))
                {
                    // The hint names the item without a package, so it is looked up in this
                    // component's package.
                    list.Add("defaultItem", owner.Component(c.Package + "." + item).ItemId);
                }

                return new Json().Add("kind", "list").Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size).Add("list", list);
            case "button" when icon is not null:
                return owner.Shared(c.Package, words == "-" ? PackageOutputs.IconButtonId : PackageOutputs.TileButtonId).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
                    .Add("button", new Json().Add("title", words == "-" ? null : words ?? s.Name).Add("icon", owner.CommonUrl(PackageOutputs.IconId(icon))));
            case "button":
                return owner.Shared(c.Package, PackageOutputs.StyledButtonId(Hint(owner.Hints.Styles, s.Index) ?? "primary")).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
                    .Add("button", new Json().Add("title", words == "-" ? null : words ?? s.Name));
            case "progress bar":
                return owner.Shared(c.Package, PackageOutputs.PlainBarId).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size);
            case "label":
                return owner.Shared(c.Package, PackageOutputs.PlainLabelId).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
                    .Add("label", new Json().Add("title", s.Name));
            // Only a nine-character colour ending in "00" sets alpha to 0: "#ffffff00" does,
            // "#ffffff" does not.
            case "component":
                // a colour with no alpha makes an invisible area that still takes touches
                return owner.Shared(c.Package, PackageOutputs.PlainPanelId).Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size)
                    .Add("alpha", paint is { Length: 9 } && paint.EndsWith("00", StringComparison.Ordinal) ? 0f : null);
            case "movie clip":
                return new Json().Add("kind", "movieclip").Add("name", s.Name).Add("xy", s.Xy).Add("size", s.Size);
            default:
                // A new word in ChildKind.Words needs a case here, or it ends in this exception.
                // NaturalSize gives no such warning, as its default is the icon size.
                throw new ManifestException($"{c.FullName}: no layout for child kind {k.Word}");
        }
    }

    /// <summary>
    /// Relative luminance from 0 for black to 1 for white. Each channel is made linear first, so a
    /// middle grey of 128 gives about 0.22 and counts as dark against the 0.45 limit.
    /// </summary>
    private static float Luminance(string colour)
    {
        var rgb = Pictures.Rgb(colour);
        static float Lin(byte v) => v / 255f <= 0.03928f ? v / 255f / 12.92f : MathF.Pow(((v / 255f) + 0.055f) / 1.055f, 2.4f);
        return (0.2126f * Lin(rgb[0])) + (0.7152f * Lin(rgb[1])) + (0.0722f * Lin(rgb[2]));
    }

    // "com_paypalTrialFriends" reads as "Paypal Trial Friends"
    private static string Readable(string name)
    {
        // Only the part up to the first underscore is dropped; later ones become spaces, so
        // "list_item_row" gives "Item Row".
        var bare = name.Contains('_', StringComparison.Ordinal) ? name[(name.IndexOf('_', StringComparison.Ordinal) + 1)..] : name;
        var sb = new System.Text.StringBuilder();
        foreach (var ch in bare)
        {
            if (ch == '_')
            {
                sb.Append(' ');
                continue;
            }

            // The check for a space avoids a double one after an underscore. Each capital starts a
            // word, so "ABTest" gives "A B Test".
            if (char.IsUpper(ch) && sb.Length > 0 && sb[^1] != ' ')
            {
                sb.Append(' ');
            }

            sb.Append(sb.Length == 0 || sb[^1] == ' ' ? char.ToUpperInvariant(ch) : ch);
        }

        return sb.ToString();
    }

    /// <summary>
    /// Flow and Fixed are the two roles the role switch in ChildJson lets through to the writing by
    /// kind.
    /// </summary>
    private enum Role
    {
        Flow,
        Background,
        Panel,
        Caption,
        Placeholder,
        Group,
        Bar,
        Title,
        ButtonTitle,
        Fixed,
    }

    /// <summary>
    /// One child index on its way through the layout: AssignRoles sets the role, name and instance,
    /// Flow and Place the geometry, and ChildJson reads the result.
    /// </summary>
    private sealed class Slot(int index, string name, ChildKind? kind)
    {
        public int Index { get; } = index;

        public string Name { get; set; } = name;

        public ChildKind? Kind { get; } = kind;

        public ComponentEntry? Instance { get; set; }

        public Role Role { get; set; }

        public float X { get; set; }

        public float Y { get; set; }

        public float W { get; private set; }

        public float H { get; private set; }

        /// <summary>
        /// Below 1 only when Flow had to shrink the piece to the row width; W and H then already
        /// hold the reduced size.
        /// </summary>
        public float Scale { get; set; } = 1f;

        /// <summary>
        /// Null at the origin, so that no position is given there. The test uses the values before
        /// rounding.
        /// </summary>
        public float[]? Xy => X == 0f && Y == 0f ? null : [Round(X), Round(Y)];

        public float[] Size => [Round(W), Round(H)];

        public void Set(float x, float y, float w, float h)
        {
            X = x;
            Y = y;
            W = w;
            H = h;
        }

        private static float Round(float v) => MathF.Round(v, 1);
    }

}
