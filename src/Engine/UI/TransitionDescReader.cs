/*
 * Turns the raw JSON transitions of a component description into TransitionDesc objects, and
 * separately reports what is wrong with them. Get leaves out what cannot be read and keeps its
 * result per ItemDesc in a weak table. Check reads the JSON afresh on each call and adds one
 * message per problem to the caller's list. Both go through TryDeserialize with the same options,
 * so they agree on what is readable. Get does not run the content checks, so its result can hold
 * transitions that Check complains about.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using FruitMerge.Engine.Tween;
using FruitMerge.Engine.UI.Description;

namespace FruitMerge.Engine.UI;

/// <summary>
/// Reads and checks the transitions a component description keeps as raw JSON. A description is read once; the
/// components built from it share what was read.
/// </summary>
internal static class TransitionDescReader
{
    /// <summary>
    /// Disallow makes an unknown property raise a JsonException, so a misspelt field is reported
    /// instead of being silently ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        MaxDepth = 16,
    };

    /// <summary>
    /// Keys are held weakly and compared by reference, so an entry lasts no longer than its
    /// ItemDesc.
    /// </summary>
    private static readonly ConditionalWeakTable<ItemDesc, List<TransitionDesc>> Read = [];

    /// <summary>The transitions of the description; one that cannot be read is left out (the package check has named it).</summary>
    public static List<TransitionDesc> Get(ItemDesc item)
    {
        if (item.transitions is not { Count: > 0 } raw)
        {
            return [];
        }

        // The list is built from the JSON present at the first call and then handed to every later
        // caller, so callers must treat it as read-only.
        return Read.GetValue(item, key =>
        {
            var list = new List<TransitionDesc>(raw.Count);
            foreach (var e in raw)
            {
                if (TryDeserialize(e, out var d, out _))
                {
                    list.Add(d);
                }
            }

            return list;
        });
    }

    /// <summary>
    /// Adds to problems without clearing it. Indices in the messages count from 0, and an
    /// unreadable transition ends only its own checks.
    /// </summary>
    public static void Check(ItemDesc item, string where, ICollection<string> childNames, List<string> problems)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var raw = item.transitions ?? [];
        for (var i = 0; i < raw.Count; i++)
        {
            if (!TryDeserialize(raw[i], out var d, out var error))
            {
                problems.Add($"{where}: transition {i} cannot be read: {error}");
                continue;
            }

            var at = $"{where} transition {i} ({d.name})";
            // Nameless transitions never enter the set, so two of them give two "needs a name"
            // messages and no duplicate. Their items are still checked.
            if (string.IsNullOrEmpty(d.name))
            {
                problems.Add($"{at}: a transition needs a name");
            }
            else if (!names.Add(d.name))
            {
                problems.Add($"{at}: the name is used twice");
            }

            // A fresh set per transition: the same label may appear in two transitions, but not
            // twice in one.
            var labels = new HashSet<string>(StringComparer.Ordinal);
            var items = d.items ?? [];
            for (var k = 0; k < items.Count; k++)
            {
                // A JSON null inside the items array deserializes without error, so it has to be
                // caught here.
                if (items[k] is not { } ti)
                {
                    problems.Add($"{at}: item {k} is null");
                    continue;
                }

                CheckItem(ti, $"{at} item {k}", childNames, labels, problems);
            }
        }
    }

    /// <summary>
    /// With null text the type comes out as XY, the enum's default, so use it only when the result
    /// is true.
    /// </summary>
    public static bool TryParseType(string? text, out TransitionActionType type)
    {
        type = default;
        return text is not null && DescParse.TryEnum(text, out type);
    }

    /// <summary>How many numbers the type's value takes (0 for colours, visibility and labels).</summary>
    public static int ValueCount(TransitionActionType type) => type switch
    {
        TransitionActionType.XY or TransitionActionType.Size or TransitionActionType.Scale => 2,
        TransitionActionType.Rotation or TransitionActionType.Alpha => 1,
        _ => 0,
    };

    /// <summary>
    /// Collects every problem of one item instead of stopping at the first; only an unknown type
    /// ends the checks early.
    /// </summary>
    private static void CheckItem(TransitionItemDesc ti, string at, ICollection<string> childNames, HashSet<string> labels, List<string> problems)
    {
        // Time is required. The finite test is separate because NaN < 0 is false and would
        // otherwise pass.
        if (ti.time is not { } t || !float.IsFinite(t) || t < 0f)
        {
            problems.Add($"{at}: time must be a number of seconds, not negative");
        }

        if (ti.duration is { } dur && (!float.IsFinite(dur) || dur < 0f))
        {
            problems.Add($"{at}: duration must be a number of seconds, not negative");
        }

        if (ti.ease is not null && !DescParse.TryEnum<Ease>(ti.ease, out _))
        {
            problems.Add($"{at}: ease \"{ti.ease}\" is not one of {string.Join(", ", Enum.GetNames<Ease>())}");
        }

        if (ti.target is not null && !childNames.Contains(ti.target))
        {
            problems.Add($"{at}: target {ti.target} is not a child");
        }

        // Applies to an item of any type that carries a label. The empty test runs first, so an
        // empty label is not added to the set.
        if (ti.label is not null && (ti.label.Length == 0 || !labels.Add(ti.label)))
        {
            problems.Add($"{at}: label \"{ti.label}\" is empty or used twice");
        }

        // What the value must look like depends on the type, so nothing further can be checked
        // without one.
        if (!TryParseType(ti.type, out var type))
        {
            problems.Add($"{at}: type \"{ti.type}\" is not one of {string.Join(", ", Enum.GetNames<TransitionActionType>())}");
            return;
        }

        // A missing or zero duration means no tween, and the end value is then not required. An XY
        // item with duration 0.5 needs two numbers in both value and end; without a duration,
        // value alone is enough.
        var tween = ti.duration is > 0f;
        var n = ValueCount(type);
        if (n > 0)
        {
            if (!Numbers(ti.value, n) || (tween && !Numbers(ti.end, n)))
            {
                problems.Add($"{at}: {type} needs {n} number(s) in value{(tween ? " and in end" : string.Empty)}");
            }
        }
        else if (type == TransitionActionType.Color)
        {
            if (ti.color is null || !DescParse.TryColor(ti.color) || (tween && (ti.endColor is null || !DescParse.TryColor(ti.endColor))))
            {
                problems.Add($"{at}: Color needs a colour (#RRGGBB or #RRGGBBAA) in color{(tween ? " and in endColor" : string.Empty)}");
            }
        }
        else if (type == TransitionActionType.Visible && ti.visible is null)
        {
            problems.Add($"{at}: Visible needs visible true or false");
        }
        else if (type == TransitionActionType.Label && ti.label is null)
        {
            problems.Add($"{at}: a Label item needs a label");
        }
    }

    /// <summary>
    /// The length must match exactly: three numbers for an XY item are refused, just like one.
    /// </summary>
    private static bool Numbers(float[]? v, int n) => v is not null && v.Length == n && v.All(float.IsFinite);

    /// <summary>
    /// Turns both failure forms, a JsonException and a JSON null, into false with a reason in
    /// error; on success error is empty.
    /// </summary>
    private static bool TryDeserialize(JsonElement e, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out TransitionDesc? desc, out string error)
    {
        desc = null;
        error = string.Empty;
        try
        {
            desc = e.Deserialize<TransitionDesc>(Options);
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return false;
        }

        if (desc is null)
        {
            error = "it is null";
            return false;
        }

        return true;
    }
}
