/*
 * Turns the JSON text of an animator controller into an AnimatorController. Load goes through
 * ParsedContent with a table keyed by text asset, and Parse does the work on plain text. Parse
 * reads the parameters first and then each layer, because speed parameters and conditions are
 * checked against the parameters already in the controller. A layer is read in two passes, states
 * with their clips and then transitions, whose targets are looked up among the states just added.
 * The helpers share no state beyond the controller and layer passed to them, and a text that grows
 * with each level tells the log where a bad entry sits.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Reads our own controller description (a JSON file under content, e.g. "Anim/Fruit"):
/// <code>
/// { "parameters": [ { "name": "merge", "type": "trigger" }, { "name": "speed", "type": "float", "default": 1 } ],
///   "layers": [ { "name": "Base", "weight": 1, "default": "Idle",
///     "states": [
///       { "name": "Idle", "clip": "Anim/Fruit_Idle", "speed": 1, "speedParameter": "speed", "tag": "calm",
///         "transitions": [ { "to": "Pop", "conditions": [ { "parameter": "merge", "mode": "if" } ], "duration": 0.1 } ] },
///       { "name": "Pop", "clip": { "length": 0.5, "curves": [] },
///         "transitions": [ { "to": "Idle", "exitTime": 1, "duration": 0.25, "fixedDuration": true, "offset": 0 } ] } ],
///     "anyState": [ { "to": "Idle", "conditions": [ { "parameter": "speed", "mode": "less", "threshold": 0.1 } ] } ] } ] }
/// </code>
/// Parameter types: "float", "int", "bool", "trigger". Condition modes: "if", "ifNot" (bools and triggers),
/// "greater", "less" (numbers), "equals", "notEqual" (ints). A clip is a content path or a clip written in place.
/// A transition with "exitTime" waits for it; one with neither conditions nor an exit time is left out.
/// Bad entries are logged and left out; the rest still loads.
/// </summary>
public static class AnimatorControllerReader
{
    /// <summary>
    /// The table holds its keys weakly, so an entry here does not keep its text asset alive and
    /// goes when the asset is collected.
    /// </summary>
    private static readonly ConditionalWeakTable<TextAsset, AnimatorController> Parsed = [];

    /// <summary>The controller at the content path (its clips loaded by path), or null (logged).</summary>
    public static AnimatorController? Load(string path) => ParsedContent.Load(Parsed, path, static (name, json, source) => Parse(name, json, source));

    /// <summary>The controller in <paramref name="json"/>, or null (logged). Clips named by path come from
    /// <paramref name="loadClip"/>, by default the content store.</summary>
    public static AnimatorController? Parse(string name, string json, string? source = null, Func<string, AnimationClip?>? loadClip = null)
    {
        // Null arguments throw, while bad content is logged: the first is a mistake in calling
        // code, the second in a data file.
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        var where = source ?? name;
        loadClip ??= AnimationClipReader.Load;
        // The catch below takes JsonException alone, so another exception, say one thrown by a
        // caller's loadClip, passes through to the caller.
        try
        {
            // The elements read below are views into this document and die with it, so all
            // reading, the second pass over the states included, has to end inside this block.
            using var doc = JsonDocument.Parse(json, AnimatorJson.Options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Animator]{where}: the controller is not a JSON object");
                return null;
            }

            // A non-empty "name" in the file wins over the argument; a missing, empty or
            // non-string one falls back to it.
            var controller = new AnimatorController(AnimatorJson.ReadString(root, "name") is { Length: > 0 } own ? own : name);
            // Must run before the layers: a condition on a parameter not yet added would count as
            // undeclared and cost its transition.
            ReadParameters(root, controller, where);
            foreach (var l in AnimatorJson.Array(root, "layers", where))
            {
                if (ReadLayer(l, controller, where, loadClip) is { } layer)
                {
                    controller.AddLayer(layer);
                }
            }

            // The controller is still returned, so a caller can get a non-null result with no
            // layers to play.
            if (controller.Layers.Count == 0)
            {
                EngineLog.Error($"[Animator]{where}: the controller has no layers");
            }

            return controller;
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[Animator]{where}: not valid JSON: {ex.Message}");
            return null;
        }
    }

    private static void ReadParameters(JsonElement root, AnimatorController controller, string where)
    {
        foreach (var p in AnimatorJson.Array(root, "parameters", where))
        {
            // TryGetProperty throws on an element that is not an object, so the kind is tested
            // first; a bare number in the list then ends up as a nameless parameter and is
            // skipped.
            var name = p.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(p, "name") : null;
            if (string.IsNullOrEmpty(name))
            {
                EngineLog.Error($"[Animator]{where}: a parameter without a name is left out");
                continue;
            }

            var typeName = AnimatorJson.ReadString(p, "type");
            // The match is exact and case-sensitive: "Float" gives null and the parameter is
            // dropped.
            AnimatorControllerParameterType? type = typeName switch
            {
                "float" => AnimatorControllerParameterType.Float,
                "int" => AnimatorControllerParameterType.Int,
                "bool" => AnimatorControllerParameterType.Bool,
                "trigger" => AnimatorControllerParameterType.Trigger,
                _ => null,
            };
            if (type is null)
            {
                EngineLog.Error($"[Animator]{where}: parameter {name} has type \"{typeName}\", not float, int, bool or trigger; it is left out");
                continue;
            }

            // Only the default that fits the type is read. An int default goes through float and
            // is cut towards zero, so 2.9 becomes 2. Bools and triggers share the last arm, so a
            // trigger with "default": true starts out set.
            var parameter = type switch
            {
                AnimatorControllerParameterType.Float => new AnimatorControllerParameter(name, type.Value) { DefaultFloat = AnimatorJson.ReadFloat(p, "default", 0f, where) },
                AnimatorControllerParameterType.Int => new AnimatorControllerParameter(name, type.Value) { DefaultInt = (int)AnimatorJson.ReadFloat(p, "default", 0f, where) },
                _ => new AnimatorControllerParameter(name, type.Value) { DefaultBool = AnimatorJson.ReadBool(p, "default", false, where) },
            };
            // AddParameter compares names and refuses the second, so the first entry keeps its
            // type and default.
            if (!controller.AddParameter(parameter))
            {
                EngineLog.Error($"[Animator]{where}: parameter {name} is listed twice; the second is left out");
            }
        }
    }

    /// <summary>
    /// Builds one layer, or returns null when it has no name. The states must all be in the layer
    /// before any transition or the default state is read, since both are checked against that
    /// list.
    /// </summary>
    private static AnimatorControllerLayer? ReadLayer(JsonElement l, AnimatorController controller, string where, Func<string, AnimationClip?> loadClip)
    {
        var name = l.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(l, "name") : null;
        if (string.IsNullOrEmpty(name))
        {
            EngineLog.Error($"[Animator]{where}: a layer without a name is left out");
            return null;
        }

        var at = $"{where} layer {name}";
        // A weight outside 0 to 1 is clamped without a log line: 1.5 becomes 1 and -0.2 becomes 0.
        var layer = new AnimatorControllerLayer(name) { DefaultWeight = Math.Clamp(AnimatorJson.ReadFloat(l, "weight", 1f, at), 0f, 1f) };
        // Pairs each accepted state with its JSON, so that the second pass skips the entries
        // refused here and need not match names again.
        var pending = new List<(AnimatorState State, JsonElement Json)>();
        foreach (var s in AnimatorJson.Array(l, "states", at))
        {
            var stateName = s.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(s, "name") : null;
            if (string.IsNullOrEmpty(stateName))
            {
                EngineLog.Error($"[Animator]{at}: a state without a name is left out");
                continue;
            }

            // State names must be unique within the layer, since transitions and the default state
            // refer to them by name.
            if (layer.States.Exists(x => x.Name == stateName))
            {
                EngineLog.Error($"[Animator]{at}: state {stateName} is listed twice; the second is left out");
                continue;
            }

            // A value that is not a string reads as null and is treated as absent, without a log
            // line. A name must belong to a float parameter, because playback multiplies the speed
            // by the parameter's float slot.
            var speedParameter = AnimatorJson.ReadString(s, "speedParameter");
            if (speedParameter is not null && !HasParameter(controller, speedParameter, AnimatorControllerParameterType.Float))
            {
                EngineLog.Error($"[Animator]{at}: state {stateName} takes its speed from {speedParameter}, which is no float parameter; it runs at its own speed");
                speedParameter = null;
            }

            // The clip may be null, for none given or one that failed to load. The state is kept
            // all the same, so transitions to it stay valid.
            var state = new AnimatorState(stateName, ReadClip(s, stateName, at, loadClip))
            {
                Speed = AnimatorJson.ReadFloat(s, "speed", 1f, at),
                SpeedParameter = speedParameter,
                Tag = AnimatorJson.ReadString(s, "tag") ?? string.Empty,
            };
            layer.States.Add(state);
            pending.Add((state, s));
        }

        // transitions after all states, so they may lead to states listed later
        foreach (var (state, json) in pending)
        {
            ReadTransitions(json, "transitions", state.Transitions, layer, controller, $"{at} state {state.Name}");
        }

        ReadTransitions(l, "anyState", layer.AnyStateTransitions, layer, controller, $"{at} any state");

        // Null leaves the choice to the layer, which then starts in its first state; an unlisted
        // name is turned into null to get the same result.
        var defaultState = AnimatorJson.ReadString(l, "default");
        if (defaultState is not null && !layer.States.Exists(x => x.Name == defaultState))
        {
            EngineLog.Error($"[Animator]{at}: default state {defaultState} is not listed; the first state is the default");
            defaultState = null;
        }

        layer.DefaultState = defaultState;
        return layer;
    }

    /// <summary>
    /// A string is loaded by path and an object is read in place under the state's name. A missing
    /// "clip" is a valid state without motion and is not logged, but an explicit JSON null reaches
    /// the last arm and is.
    /// </summary>
    private static AnimationClip? ReadClip(JsonElement state, string stateName, string where, Func<string, AnimationClip?> loadClip)
    {
        if (!state.TryGetProperty("clip", out var c))
        {
            return null;
        }

        return c.ValueKind switch
        {
            JsonValueKind.String => loadClip(c.GetString()!),
            JsonValueKind.Object => AnimationClipReader.Read(c, stateName, $"{where} state {stateName}"),
            _ => LogNoClip(where, stateName),
        };
    }

    /// <summary>
    /// A method of its own so that a switch arm can both log and yield null.
    /// </summary>
    private static AnimationClip? LogNoClip(string where, string stateName)
    {
        EngineLog.Error($"[Animator]{where}: state {stateName} has a clip that is neither a path nor a clip; it plays none");
        return null;
    }

    /// <summary>
    /// Serves both a state's own transitions and the layer's any-state list. Entries go into the
    /// list in file order, which playback keeps: the first one that holds is taken.
    /// </summary>
    private static void ReadTransitions(JsonElement owner, string property, List<AnimatorStateTransition> into, AnimatorControllerLayer layer, AnimatorController controller, string where)
    {
        foreach (var t in AnimatorJson.Array(owner, property, where))
        {
            // The target has to be a state of this same layer; a state of another layer is not
            // found and the transition is dropped.
            var to = t.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(t, "to") : null;
            if (to is null || !layer.States.Exists(s => s.Name == to))
            {
                EngineLog.Error($"[Animator]{where}: a transition to \"{to}\", which is no state of the layer, is left out");
                continue;
            }

            var at = $"{where} transition to {to}";
            // Presence alone decides. An "exitTime" that is not a number still makes the
            // transition wait, with the fallback of 1, the end of the clip's first pass.
            var hasExit = t.TryGetProperty("exitTime", out _);
            // A negative duration becomes 0, which playback treats as a cut without a fade. With
            // fixedDuration, the default, the duration is in seconds; without it, it is a fraction
            // of the clip being left.
            var transition = new AnimatorStateTransition(to)
            {
                HasExitTime = hasExit,
                ExitTime = AnimatorJson.ReadFloat(t, "exitTime", 1f, at),
                Duration = Math.Max(0f, AnimatorJson.ReadFloat(t, "duration", 0f, at)),
                HasFixedDuration = AnimatorJson.ReadBool(t, "fixedDuration", true, at),
                Offset = AnimatorJson.ReadFloat(t, "offset", 0f, at),
                CanTransitionToSelf = AnimatorJson.ReadBool(t, "canTransitionToSelf", false, at),
            };

            // One bad condition drops the whole transition. All conditions have to hold, so
            // keeping the rest would let it be taken more easily than the file says. The loop
            // still runs to the end, so each bad condition gets its own log line.
            var ok = true;
            foreach (var c in AnimatorJson.Array(t, "conditions", at))
            {
                if (ReadCondition(c, controller, at) is { } condition)
                {
                    transition.Conditions.Add(condition);
                }
                else
                {
                    ok = false;
                }
            }

            if (!ok)
            {
                EngineLog.Error($"[Animator]{at}: left out for its bad condition");
                continue;
            }

            if (!hasExit && transition.Conditions.Count == 0)
            {
                EngineLog.Error($"[Animator]{at}: has neither conditions nor an exit time, so it would be taken at once every frame; it is left out");
                continue;
            }

            into.Add(transition);
        }
    }

    /// <summary>
    /// Returns null after logging when the parameter is undeclared or the mode does not suit its
    /// type; ReadTransitions then gives up the transition.
    /// </summary>
    private static AnimatorCondition? ReadCondition(JsonElement c, AnimatorController controller, string where)
    {
        var parameter = c.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(c, "parameter") : null;
        var p = parameter is null ? null : FindParameter(controller, parameter);
        if (p is null)
        {
            EngineLog.Error($"[Animator]{where}: a condition names parameter \"{parameter}\", which is not declared");
            return null;
        }

        var modeName = AnimatorJson.ReadString(c, "mode");
        AnimatorConditionMode? mode = modeName switch
        {
            "if" => AnimatorConditionMode.If,
            "ifNot" => AnimatorConditionMode.IfNot,
            "greater" => AnimatorConditionMode.Greater,
            "less" => AnimatorConditionMode.Less,
            "equals" => AnimatorConditionMode.Equals,
            "notEqual" => AnimatorConditionMode.NotEqual,
            _ => null,
        };
        // Pairs modes with parameter types. An "ifNot" passes for a bool but not for a trigger,
        // and "equals" on a float is refused, as playback compares the int slot there. An unknown
        // mode is null and falls to false.
        var fits = mode switch
        {
            AnimatorConditionMode.If => p.Type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.IfNot => p.Type == AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => p.Type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
            AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => p.Type == AnimatorControllerParameterType.Int,
            _ => false,
        };
        if (!fits)
        {
            EngineLog.Error($"[Animator]{where}: mode \"{modeName}\" does not test a {p.Type.ToString().ToLowerInvariant()} parameter ({p.Name})");
            return null;
        }

        // Mode cannot be null here, since a null mode has failed the test above. The threshold is
        // read for "if" and "ifNot" too, though their tests ignore it.
        return new AnimatorCondition(p.Name, mode!.Value, AnimatorJson.ReadFloat(c, "threshold", 0f, where));
    }

    /// <summary>
    /// A linear search by exact name; names are unique in the controller, so the first match is the
    /// only one.
    /// </summary>
    private static AnimatorControllerParameter? FindParameter(AnimatorController controller, string name)
    {
        foreach (var p in controller.Parameters)
        {
            if (p.Name == name)
            {
                return p;
            }
        }

        return null;
    }

    private static bool HasParameter(AnimatorController controller, string name, AnimatorControllerParameterType type) =>
        FindParameter(controller, name) is { } p && p.Type == type;
}
