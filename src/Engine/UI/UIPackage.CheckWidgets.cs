/*
 * Validates widget settings before a package is built from its description. CheckWidget covers
 * settings held by a package item, CheckWidgetChild those held by a child placed in a component,
 * and both pass enum texts to CheckEnum. Faults are appended to the shared problems list and
 * checking goes on; nothing is thrown or returned. References are resolved through the ids and
 * controllers maps, so both must be filled before these methods run.
 */
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>The checks of the widget kinds' own settings: buttons, bars, combo boxes, lists and movie clips.</summary>
public sealed partial class UIPackage
{
    private static void CheckWidget(ItemDesc item, string where, Dictionary<string, ItemDesc> ids, List<string> problems)
    {
        if (item.button is { } b)
        {
            CheckEnum<ButtonMode>(b.mode, $"{where}: button mode", problems);
            // An unset scale passes. NaN compares false with 0, so only the IsFinite test catches
            // it; 0.9 passes, 0 is reported.
            if (b.pressScale is { } s && (!float.IsFinite(s) || s <= 0f))
            {
                problems.Add($"{where}: pressScale must be above 0");
            }
        }

        // Progress bar and slider share the same settings, so one loop checks both; either may be
        // null.
        foreach (var bar in new[] { item.progressBar, item.slider })
        {
            if (bar is null)
            {
                continue;
            }

            CheckEnum<ProgressTitleType>(bar.titleType, $"{where}: titleType", problems);
            if ((bar.min is { } mn && !double.IsFinite(mn)) || (bar.max is { } mx && !double.IsFinite(mx)) || (bar.value is { } v && !double.IsFinite(v)))
            {
                problems.Add($"{where}: min, max and value must be numbers");
            }
        }

        if (item.comboBox is { } c)
        {
            if (c.dropdown is not null && (!ids.TryGetValue(c.dropdown, out var d) || d.type != "component"))
            {
                problems.Add($"{where}: drop-down {c.dropdown} is not a component of this package");
            }

            // Fewer values than items is accepted: 2 values for 3 items pass, 3 for 2 are
            // reported. If either list is null, nothing is compared.
            if (c.values is { } values && c.items is { } items && values.Count > items.Count)
            {
                problems.Add($"{where}: the combo box has more values than items");
            }
        }
    }

    private static void CheckWidgetChild(
        ChildDesc child,
        string where,
        Dictionary<string, ItemDesc> ids,
        Dictionary<string, ControllerDesc> controllers,
        List<string> problems)
    {
        // Matches only when a controller is named, so a page without a controller goes unchecked.
        // Once the controller is found, a null page is reported like an unknown one.
        if (child.button is { controller: { } name } b)
        {
            if (!controllers.TryGetValue(name, out var c))
            {
                problems.Add($"{where}: button names controller \"{name}\", which the component does not have");
            }
            else if (b.page is null || c.pages is null || !c.pages.Contains(b.page))
            {
                problems.Add($"{where}: controller {name} has no page \"{b.page}\"");
            }
        }

        if (child.list is { } l)
        {
            CheckEnum<ListLayoutType>(l.layout, $"{where}: list layout", problems);
            CheckEnum<ListSelectionMode>(l.selectionMode, $"{where}: selectionMode", problems);
            CheckEnum<ScrollType>(l.scroll, $"{where}: scroll", problems);
            if (l.defaultItem is { } di && !di.StartsWith(URL_PREFIX, StringComparison.Ordinal)
                && (!ids.TryGetValue(di, out var item) || item.type != "component"))
            {
                problems.Add($"{where}: default item {di} is not a component of this package");
            }

            if (l.numItems is < 0 || l.lineItemCount is < 0)
            {
                problems.Add($"{where}: numItems and lineItemCount cannot be negative");
            }

            // Null or 0 items need no default item; 1 or more do.
            if (l.numItems is > 0 && l.defaultItem is null)
            {
                problems.Add($"{where}: a list that starts with items needs a default item");
            }
        }

        if (child.movieclip is { } m)
        {
            // A null frame is tested first because TryGetValue throws on a null key.
            foreach (var f in m.frames ?? [])
            {
                if (f is null || !ids.TryGetValue(f, out var frame) || frame.type != "image")
                {
                    problems.Add($"{where}: movie clip frame {f} is not an image of this package");
                }
            }

            if (m.interval is { } iv && (!float.IsFinite(iv) || iv <= 0f))
            {
                problems.Add($"{where}: interval must be above 0");
            }

            if (!DescParse.TryColor(m.color))
            {
                problems.Add($"{where}: color \"{m.color}\" is not a colour (#RRGGBB or #RRGGBBAA)");
            }
        }
    }

    /// <summary>
    /// Null means the setting was left out and passes. A rejected text is reported together with
    /// the names T declares.
    /// </summary>
    private static void CheckEnum<T>(string? text, string label, List<string> problems)
        where T : struct, Enum
    {
        if (text is not null && !DescParse.TryEnum<T>(text, out _))
        {
            problems.Add($"{label} \"{text}\" is not one of {string.Join(", ", Enum.GetNames<T>())}");
        }
    }
}
