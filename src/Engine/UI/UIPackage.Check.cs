/*
 * Validates a parsed package description and answers with a list of sentences, empty when nothing
 * was found. Check is the way in: it goes over the items once to gather ids and names, then again
 * to check each by its type, so an item may refer to one that comes later. A component leads on to
 * its controllers, its children and, per child, the gears and looks. One problem list is handed
 * down and added to, with a growing "where" label that tells each message its place. Component and
 * object kinds are looked up in UIObjectFactory, so custom kinds must be registered before a
 * package using them is checked.
 */
using System.Text.RegularExpressions;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>The checks a description passes before its package is added: every problem is named, none is fixed up.</summary>
public sealed partial class UIPackage
{
    /// <summary>
    /// The match is exact and case-sensitive, so "Image" gives null just as a missing type does.
    /// The first pass in Check reports that null; in the second pass it fits no case, so the item
    /// is not reported again.
    /// </summary>
    private static PackageItemType? ParseItemType(string? type) => type switch
    {
        "image" => PackageItemType.Image,
        "font" => PackageItemType.Font,
        "component" => PackageItemType.Component,
        _ => null,
    };

    private static List<string> Check(PackageDesc desc)
    {
        var problems = new List<string>();
        if (string.IsNullOrEmpty(desc.name) || !SafeName().IsMatch(desc.name))
        {
            problems.Add($"name \"{desc.name}\" must be letters, digits, '_' or '-'");
        }

        if (desc.id is null || !PackageId().IsMatch(desc.id))
        {
            problems.Add($"id \"{desc.id}\" must be 8 lower-case letters or digits");
        }

        foreach (var d in desc.dependencies ?? [])
        {
            if (d is null || d.id is null || !PackageId().IsMatch(d.id) || string.IsNullOrEmpty(d.name) || !SafeName().IsMatch(d.name))
            {
                problems.Add($"dependency {d?.name}/{d?.id} needs a package name and an 8-character id");
            }
        }

        // Missing lists count as empty here and in the checks below, so a package without items
        // passes.
        var items = desc.items ?? [];
        var ids = new Dictionary<string, ItemDesc>(StringComparer.Ordinal);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (item is null)
            {
                problems.Add("an item is null");
                continue;
            }

            // An id of the wrong form is not put into ids, so anything that refers to that item is
            // reported as well. When an id is used twice, the first item keeps it and later
            // references are checked against that one.
            if (item.id is null || !ItemId().IsMatch(item.id))
            {
                problems.Add($"item \"{item.name}\": id \"{item.id}\" must be 1 to 16 lower-case letters or digits");
            }
            else if (!ids.TryAdd(item.id, item))
            {
                problems.Add($"item id {item.id} is used twice");
            }

            // Items may go without a name. Only names that are given must differ, and case counts:
            // "Play" and "play" are two names.
            if (!string.IsNullOrEmpty(item.name) && !names.Add(item.name))
            {
                problems.Add($"item name {item.name} is used twice");
            }

            if (ParseItemType(item.type) is null)
            {
                problems.Add($"item {item.id}: type \"{item.type}\" is not image, font or component");
            }
        }

        // This pass needs ids to be complete. Merged with the loop above, it would refuse a
        // picture listed before its atlas, or a child whose src comes later in the list.
        foreach (var item in items)
        {
            if (item is null)
            {
                continue;
            }

            var where = $"item {item.id} ({item.name})";
            switch (ParseItemType(item.type))
            {
                case PackageItemType.Image:
                    CheckImage(item, where, ids, problems);
                    break;
                case PackageItemType.Font:
                    // SafePath lets dots and slashes through after the first character, so
                    // "a/../b.ttf" fits the pattern; the separate test for ".." is what refuses
                    // it.
                    if (item.file is null || !SafePath().IsMatch(item.file) || item.file.Contains(".."))
                    {
                        problems.Add($"{where}: font file \"{item.file}\" must be a clean content path");
                    }

                    break;
                case PackageItemType.Component:
                    CheckComponent(item, where, ids, problems);
                    break;
            }
        }

        return problems;
    }

    /// <summary>
    /// A picture is either a region of an atlas or a file of its own. With an atlas set, the item's
    /// own file is not looked at; the atlas must then be an image item of this package that has a
    /// file.
    /// </summary>
    private static void CheckImage(ItemDesc item, string where, Dictionary<string, ItemDesc> ids, List<string> problems)
    {
        if (item.atlas is not null)
        {
            if (!ids.TryGetValue(item.atlas, out var atlas) || atlas.type != "image" || atlas.file is null)
            {
                problems.Add($"{where}: atlas {item.atlas} is not an image item with a file");
            }

            // The length pattern has to come first: r is only set once it matches, and r[2] and
            // r[3] rely on four entries. The offsets may be 0 but the width and height may not: 0,
            // 0, 32, 32 passes, while 0, 0, 0, 32 is reported. The region is not compared with the
            // atlas picture's real size.
            if (item.rect is not { Length: 4 } r || r.Any(v => !float.IsFinite(v) || v < 0f) || r[2] <= 0f || r[3] <= 0f)
            {
                problems.Add($"{where}: an atlas item needs a rect of x, y, width, height");
            }
        }
        else if (item.file is null || !SafePath().IsMatch(item.file) || item.file.Contains(".."))
        {
            problems.Add($"{where}: picture file \"{item.file}\" must be a clean file name");
        }

        // Leaving scale9 out is fine, and so are insets of 0. Only the count and the sign are
        // checked, not whether the insets fit inside the picture.
        if (item.scale9 is { } g && (g.Length != 4 || g.Any(v => !float.IsFinite(v) || v < 0f)))
        {
            problems.Add($"{where}: scale9 must be four insets (left, top, right, bottom), none negative");
        }
    }

    private static void CheckComponent(ItemDesc item, string where, Dictionary<string, ItemDesc> ids, List<string> problems)
    {
        // The same default is used by UIObjectFactory.NewObject when it makes the object, so the
        // two must change together; otherwise a kind accepted here could fail to be made there.
        var kind = item.kind ?? "component";
        if (!UIObjectFactory.HasComponentKind(kind))
        {
            problems.Add($"{where}: component kind \"{kind}\" is not known");
        }

        // The length pattern also refuses a missing size, so a component must state one. A width
        // or height of 0 is allowed.
        if (item.size is not { Length: 2 } size || !DescParse.IsPair(size) || size[0] < 0f || size[1] < 0f)
        {
            problems.Add($"{where}: size must be a width and a height");
        }

        if (!DescParse.IsPair(item.pivot))
        {
            problems.Add($"{where}: pivot must be two numbers");
        }

        // Collected before the children because their gears name controllers and pages. A
        // controller with faulty pages still goes in, so gears that use it are not also reported
        // as naming an unknown controller.
        var controllers = new Dictionary<string, ControllerDesc>(StringComparer.Ordinal);
        foreach (var c in item.controllers ?? [])
        {
            if (c is null || string.IsNullOrEmpty(c.name))
            {
                problems.Add($"{where}: a controller has no name");
                continue;
            }

            if (!controllers.TryAdd(c.name, c))
            {
                problems.Add($"{where}: controller {c.name} is there twice");
            }

            // The starting page is checked only when the pages themselves are sound, since its
            // range comes from their count: with 3 pages, 0 to 2 pass and 3 is reported. Page
            // names are compared by case.
            if (c.pages is not { Count: > 0 } pages || pages.Any(string.IsNullOrEmpty) || pages.Distinct().Count() != pages.Count)
            {
                problems.Add($"{where}: controller {c.name} needs pages with distinct names");
            }
            else if (c.selected is { } s && (s < 0 || s >= pages.Count))
            {
                problems.Add($"{where}: controller {c.name} starts on page {s}, which it does not have");
            }
        }

        var children = item.children ?? [];
        // Filled before any child is checked, so a child may name a sibling that comes after it.
        // Unnamed children stay out and cannot be referred to; where two share a name, the first
        // stands for it.
        var childNames = new Dictionary<string, ChildDesc>(StringComparer.Ordinal);
        foreach (var child in children)
        {
            if (child?.name is { Length: > 0 } n)
            {
                childNames.TryAdd(n, child);
            }
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is null)
            {
                problems.Add($"{where}: child {i} is null");
                continue;
            }

            // The label carries the index as well as the name, because a child may have no name to
            // find it by.
            CheckChild(child, $"{where} child {i} ({child.name})", item, ids, controllers, childNames, problems);
        }

        if (item.mask is not null && !childNames.ContainsKey(item.mask))
        {
            problems.Add($"{where}: mask {item.mask} is not a child");
        }

        CheckWidget(item, where, ids, problems);

        TransitionDescReader.Check(item, where, childNames.Keys, problems);
    }

    /// <summary>
    /// Checks one child against its component. The siblings dictionary holds the child itself too
    /// if it is named, which is why the relation check has to rule out its own name.
    /// </summary>
    private static void CheckChild(
        ChildDesc child,
        string where,
        ItemDesc owner,
        Dictionary<string, ItemDesc> ids,
        Dictionary<string, ControllerDesc> controllers,
        Dictionary<string, ChildDesc> siblings,
        List<string> problems)
    {
        if (child.src is not null)
        {
            // Only a src without a pkg can be looked up, as ids holds this package's items alone;
            // one that names a package passes without a lookup. Fonts are refused because only
            // images and components can be placed as children.
            if (child.pkg is null)
            {
                if (!ids.TryGetValue(child.src, out var src) || (src.type != "image" && src.type != "component"))
                {
                    problems.Add($"{where}: src {child.src} is not an image or component of this package");
                }
                else if (ReferenceEquals(src, owner))
                {
                    problems.Add($"{where}: a component cannot contain itself");
                }
            }
        }
        else if (child.kind is null || !UIObjectFactory.HasObjectKind(child.kind))
        {
            problems.Add($"{where}: kind \"{child.kind}\" is not known (images and components need a src)");
        }

        foreach (var (label, pair) in new[] { ("xy", child.xy), ("size", child.size), ("pivot", child.pivot), ("scale", child.scale) })
        {
            if (!DescParse.IsPair(pair))
            {
                problems.Add($"{where}: {label} must be two numbers");
            }
        }

        // Kept apart from the loop above because xy and scale may be negative while a size may
        // not. A NaN passes these comparisons.
        if (child.size is { Length: 2 } sz && (sz[0] < 0f || sz[1] < 0f))
        {
            problems.Add($"{where}: size cannot be negative");
        }

        // The IsFinite test is needed because NaN is neither below 0 nor above 1, so the range
        // tests alone would let it through. The same guard stands before the other range tests.
        if (child.alpha is { } a && (!float.IsFinite(a) || a < 0f || a > 1f))
        {
            problems.Add($"{where}: alpha must be 0 to 1");
        }

        if (child.rotation is { } rot && !float.IsFinite(rot))
        {
            problems.Add($"{where}: rotation must be a number");
        }

        if (child.group is not null && (!siblings.TryGetValue(child.group, out var g) || g.kind != "group"))
        {
            problems.Add($"{where}: group {child.group} is not a sibling group");
        }

        foreach (var r in child.relations ?? [])
        {
            if (r is null)
            {
                continue;
            }

            // An empty target is accepted without a lookup. A named one must be another child of
            // the same component.
            if (!string.IsNullOrEmpty(r.target) && (!siblings.ContainsKey(r.target) || r.target == child.name))
            {
                problems.Add($"{where}: relation target {r.target} is not a sibling");
            }

            foreach (var t in r.types ?? [])
            {
                if (t is null || !DescParse.TryEnum<RelationType>(t, out _))
                {
                    problems.Add($"{where}: relation type \"{t}\" is not known");
                }
            }
        }

        CheckGears(child.gears, where, controllers, problems);
        CheckLooks(child, where, problems);
        CheckWidgetChild(child, where, ids, controllers, problems);
    }

    private static void CheckGears(GearsDesc? gears, string where, Dictionary<string, ControllerDesc> controllers, List<string> problems)
    {
        // Display is handled apart from the other gears because it lists pages only and has no
        // value per page for CheckPaged to go through.
        if (gears?.display is { } d)
        {
            if (d.controller is null || !controllers.TryGetValue(d.controller, out var c))
            {
                problems.Add($"{where}: display look names controller \"{d.controller}\", which the component does not have");
            }
            else
            {
                foreach (var p in d.pages ?? [])
                {
                    if (c.pages is null || !c.pages.Contains(p))
                    {
                        problems.Add($"{where}: controller {c.name} has no page \"{p}\"");
                    }
                }
            }
        }

        // The display check copes with null through its "?.", but the lines below read members of
        // gears directly and would throw.
        if (gears is null)
        {
            return;
        }

        if (gears.xy is { } x)
        {
            CheckPaged(where, "position", x.controller, x.values, x.tween, controllers, problems, static v =>
                v is { Length: 2 } && DescParse.IsPair(v) ? null : "must be two numbers");
        }

        // The arguments are worked out even when the look is absent, so "present" tells CheckPaged
        // to skip it; without that, an absent look would be reported as naming an unknown
        // controller. Two or four numbers are accepted, and only the first two must not be
        // negative: 100, 50, -1, 1 passes, but 100, -50 does not.
        CheckPaged(where, "size", gears.size?.controller, gears.size?.values, gears.size?.tween, controllers, problems, static v =>
            v is { Length: 2 or 4 } && v.All(float.IsFinite) && v[0] >= 0f && v[1] >= 0f ? null : "must be a width and a height (and two scales), none negative",
            present: gears.size is not null);
        CheckPaged(where, "look", gears.look?.controller, gears.look?.values, gears.look?.tween, controllers, problems, static v =>
            v.alpha is { } a && (!float.IsFinite(a) || a < 0f || a > 1f) ? "alpha must be 0 to 1"
            : v.rotation is { } r && !float.IsFinite(r) ? "rotation must be a number"
            : null,
            present: gears.look is not null);
        CheckPaged(where, "colour", gears.color?.controller, gears.color?.values, gears.color?.tween, controllers, problems, static v =>
            v is not null && DescParse.TryColor(v) ? null : $"\"{v}\" is not a colour (#RRGGBB or #RRGGBBAA)",
            present: gears.color is not null);
        // A value without a frame passes, because null does not match "< 0". The null argument
        // means there is no tween to check.
        CheckPaged(where, "animation", gears.animation?.controller, gears.animation?.values, null, controllers, problems, static v =>
            v.frame is < 0 ? "frame cannot be negative" : null,
            present: gears.animation is not null);
        // Any text or icon will do, yet CheckPaged still checks the controller and the pages and
        // reports a null value.
        CheckPaged(where, "text", gears.text?.controller, gears.text?.values, null, controllers, problems, static _ => null, present: gears.text is not null);
        CheckPaged(where, "icon", gears.icon?.controller, gears.icon?.values, null, controllers, problems, static _ => null, present: gears.icon is not null);
        CheckPaged(where, "font size", gears.fontSize?.controller, gears.fontSize?.values, null, controllers, problems, static v =>
            float.IsFinite(v) && v > 0f ? null : "must be above 0",
            present: gears.fontSize is not null);
    }

    /// <summary>A look with values by page: its controller and pages exist, each value passes <paramref name="check"/> (null: fine), its blend is sound.</summary>
    private static void CheckPaged<T>(
        string where,
        string look,
        string? controller,
        Dictionary<string, T>? values,
        GearTweenDesc? tween,
        Dictionary<string, ControllerDesc> controllers,
        List<string> problems,
        Func<T, string?> check,
        bool present = true)
    {
        if (!present)
        {
            return;
        }

        // Stops at an unknown controller: with no page list to compare with, each value would only
        // repeat the same mistake.
        if (controller is null || !controllers.TryGetValue(controller, out var c))
        {
            problems.Add($"{where}: {look} look names controller \"{controller}\", which the component does not have");
            return;
        }

        foreach (var (p, v) in values ?? [])
        {
            if (c.pages is null || !c.pages.Contains(p))
            {
                problems.Add($"{where}: controller {c.name} has no page \"{p}\"");
            }

            // Nulls are caught before check runs, so the checks passed in may read members of a
            // value freely. What check returns is the end of a sentence, as in "the size for page
            // up must be ...", and has to be worded to fit. A value under an unknown page is
            // checked all the same.
            var problem = v is null ? "is missing" : check(v);
            if (problem is not null)
            {
                problems.Add($"{where}: the {look} for page {p} {problem}");
            }
        }

        // Each part of a tween may be left out and is checked only when given. A duration or delay
        // of 0 is allowed.
        if (tween is not null)
        {
            if (tween.duration is { } d && (!float.IsFinite(d) || d < 0f))
            {
                problems.Add($"{where}: the {look} look's tween duration must be 0 or more seconds");
            }

            if (tween.delay is { } dl && (!float.IsFinite(dl) || dl < 0f))
            {
                problems.Add($"{where}: the {look} look's tween delay must be 0 or more seconds");
            }

            if (tween.ease is not null && !DescParse.TryEnum<Tween.Ease>(tween.ease, out _))
            {
                problems.Add($"{where}: the {look} look's ease \"{tween.ease}\" is not one of {string.Join(", ", System.Enum.GetNames<Tween.Ease>())}");
            }
        }
    }

    /// <summary>
    /// Goes through whichever look sections the child has, without asking whether they suit its
    /// kind. The local functions share where and problems, so each check below needs only the text
    /// and its label.
    /// </summary>
    private static void CheckLooks(ChildDesc child, string where, List<string> problems)
    {
        void Color(string? text, string label)
        {
            if (!DescParse.TryColor(text))
            {
                problems.Add($"{where}: {label} \"{text}\" is not a colour (#RRGGBB or #RRGGBBAA)");
            }
        }

        // A missing text passes and so leaves the choice open. Inside this method the name Enum
        // means this function, so the type is written as System.Enum.
        void Enum<T>(string? text, string label)
            where T : struct, System.Enum
        {
            if (text is not null && !DescParse.TryEnum<T>(text, out _))
            {
                problems.Add($"{where}: {label} \"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
            }
        }

        if (child.graph is { } g)
        {
            Color(g.fill, "fill");
            Color(g.line, "line");
            Enum<GraphShape>(g.shape, "shape");
        }

        if (child.image is { } i)
        {
            Color(i.color, "color");
            Enum<FillMethod>(i.fillMethod, "fillMethod");
            if (i.fillAmount is { } fa && (!float.IsFinite(fa) || fa < 0f || fa > 1f))
            {
                problems.Add($"{where}: fillAmount must be 0 to 1");
            }
        }

        if (child.text is { } t)
        {
            Color(t.color, "color");
            Color(t.strokeColor, "strokeColor");
            Color(t.shadowColor, "shadowColor");
            if (!DescParse.IsPair(t.shadowOffset))
            {
                problems.Add($"{where}: shadowOffset must be two numbers");
            }

            Enum<AlignType>(t.align, "align");
            Enum<VertAlignType>(t.valign, "valign");
            Enum<AutoSizeType>(t.autoSize, "autoSize");
            if (t.fontSize is { } fs && (!float.IsFinite(fs) || fs <= 0f))
            {
                problems.Add($"{where}: fontSize must be above 0");
            }
        }

        if (child.input is { } inp)
        {
            CheckInput(inp, where, problems);
        }

        if (child.loader is { } l)
        {
            Color(l.color, "color");
            Enum<FillType>(l.fill, "fill");
            Enum<AlignType>(l.align, "align");
            Enum<VertAlignType>(l.valign, "valign");
        }
    }

    /// <summary>
    /// The messages in Check spell out this pattern and the two after it in words, so change both
    /// together.
    /// </summary>
    [GeneratedRegex("^[a-z0-9]{8}$")]
    private static partial Regex PackageId();

    [GeneratedRegex("^[a-z0-9]{1,16}$")]
    private static partial Regex ItemId();

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex SafeName();

    /// <summary>
    /// The first character cannot be a dot or a slash: "fonts/a.ttf" fits, "/a.ttf" and "./a.ttf"
    /// do not. Backslashes, colons and spaces never fit. Callers must test for ".." themselves.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_][A-Za-z0-9._/-]*$")]
    private static partial Regex SafePath();
}
