/*
 * Turns JSON text into an AnimationClip, logging each entry it refuses and going on with the rest.
 * Load and Parse both end in Read, which first gathers curves, step tracks and events into lists,
 * then settles the length from them, and only then builds the clip, because a clip's length is
 * fixed in its constructor. ReadCurve is a second way in, for a lone curve, and shares ReadKeys
 * with the clip path. Null is returned only when the text is not valid JSON or its root is not an
 * object.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Reads our own clip description (a JSON file under content, e.g. "Anim/Fruit_Pop"):
/// <code>
/// { "name": "Pop", "length": 0.5, "loop": false,
///   "curves": [ { "path": "", "property": "scale.x", "interpolation": "linear", "keys": [ [0, 1], [0.5, 1.2] ] },
///               { "path": "glow", "property": "alpha", "keys": [ { "time": 0, "value": 1, "in": 0, "out": -2 } ] } ],
///   "sprites": [ { "path": "", "keys": [ [0, "UI/Sample/coin"], [0.25, "UI/Sample/panel"] ] } ],
///   "active": [ { "path": "glow", "keys": [ [0, true], [0.4, false] ] } ],
///   "events": [ { "time": 0.25, "function": "OnPop", "float": 0, "int": 0, "string": "" } ] }
/// </code>
/// The name defaults to the file's, the length to the last key or event. Properties: "position.x|y|z", "rotation"
/// ("rotation.z", "euler.z"; degrees), "scale.x|y|z", "color.r|g|b|a" ("alpha"). Interpolation of [time, value]
/// keys: "linear" (default), "smooth" (flat tangents) or "step"; keys given as objects carry their own tangents.
/// Bad entries are logged and left out; the rest of the clip still loads.
/// </summary>
public static class AnimationClipReader
{
    /// <summary>
    /// Keyed by the TextAsset instance, not by path or text. The table holds its keys weakly, so an
    /// entry does not keep its asset alive and can go once the asset is collected.
    /// </summary>
    private static readonly ConditionalWeakTable<TextAsset, AnimationClip> Parsed = [];

    /// <summary>
    /// Names are matched by exact case, so "Alpha" is unknown. Several names may share one
    /// property; the error in ReadCurves lists these keys, so a name added here shows up there too.
    /// </summary>
    private static readonly Dictionary<string, ClipProperty> Properties = new(StringComparer.Ordinal)
    {
        ["position.x"] = ClipProperty.PositionX,
        ["position.y"] = ClipProperty.PositionY,
        ["position.z"] = ClipProperty.PositionZ,
        ["rotation"] = ClipProperty.Rotation,
        ["rotation.z"] = ClipProperty.Rotation,
        ["euler.z"] = ClipProperty.Rotation,
        ["scale.x"] = ClipProperty.ScaleX,
        ["scale.y"] = ClipProperty.ScaleY,
        ["scale.z"] = ClipProperty.ScaleZ,
        ["color.r"] = ClipProperty.ColorR,
        ["color.g"] = ClipProperty.ColorG,
        ["color.b"] = ClipProperty.ColorB,
        ["color.a"] = ClipProperty.ColorA,
        ["alpha"] = ClipProperty.ColorA,
    };

    /// <summary>The clip at the content path, or null (logged) when it is missing or not a clip.</summary>
    public static AnimationClip? Load(string path) => ParsedContent.Load(Parsed, path, static (name, json, source) => Parse(name, json, source));

    /// <summary>The clip in <paramref name="json"/> (named <paramref name="name"/> unless it names itself), or null
    /// (logged) when it is not one.</summary>
    public static AnimationClip? Parse(string name, string json, string? source = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        // Used only to say in log lines where the text came from; it never becomes the clip's
        // name.
        var where = source ?? name;
        try
        {
            // The document is disposed on return, and its elements are unusable after that. Read
            // must therefore copy all it needs into strings, numbers and lists, and let no
            // JsonElement into the clip.
            using var doc = JsonDocument.Parse(json, AnimatorJson.Options);
            return Read(doc.RootElement, name, where);
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[Animator]{where}: not valid JSON: {ex.Message}");
            return null;
        }
    }

    /// <summary>A curve written as a clip's curves are (<c>{ "interpolation": "smooth", "keys": [[0, 0], [1, 1]] }</c>),
    /// for other assets that hold one; bad keys are logged and left out.</summary>
    public static AnimationCurve ReadCurve(JsonElement curve, string where)
    {
        // Unlike ReadCurves, this does not check the interpolation name: an unknown one reaches
        // the last branch of ReadKeys and counts as linear, with no log line. With no usable key
        // the result is a curve made from an empty list.
        ArgumentNullException.ThrowIfNull(where);
        var interpolation = curve.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(curve, "interpolation") ?? "linear" : "linear";
        return new AnimationCurve([.. ReadKeys(curve, where, interpolation)]);
    }

    internal static AnimationClip? Read(JsonElement root, string name, string where)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[Animator]{where}: the clip is not a JSON object");
            return null;
        }

        // An empty "name" counts as absent, so the caller's name stays.
        name = AnimatorJson.ReadString(root, "name") is { Length: > 0 } own ? own : name;
        var curves = ReadCurves(root, where);
        // An empty path is refused like a value that is not a string, so a sprite key always holds
        // some text.
        var sprites = ReadSteps(root, "sprites", where, static (JsonElement v, out string s) =>
        {
            s = v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : string.Empty;
            return s.Length > 0;
        });
        // Only the JSON literals true and false pass; 1 or "true" makes the key a bad one, which
        // ReadSteps logs and drops.
        var active = ReadSteps(root, "active", where, static (JsonElement v, out bool b) =>
        {
            b = v.ValueKind == JsonValueKind.True;
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False;
        });
        var events = ReadEvents(root, where);

        // The latest time among all keys and events, starting from 0. With a curve ending at 0.5
        // and an event at 0.7 it is 0.7, and that becomes the length when the file gives none.
        var last = 0f;
        foreach (var c in curves)
        {
            last = Math.Max(last, c.Curve.Length > 0 ? c.Curve.Keys[^1].Time : 0f);
        }

        foreach (var t in sprites)
        {
            last = Math.Max(last, t.Keys.Count > 0 ? t.Keys[^1].Time : 0f);
        }

        foreach (var t in active)
        {
            last = Math.Max(last, t.Keys.Count > 0 ? t.Keys[^1].Time : 0f);
        }

        foreach (var e in events)
        {
            last = Math.Max(last, e.Time);
        }

        // A given length wins even when it is shorter than the last key: the keys beyond it stay
        // in the clip, and only events are moved.
        var length = AnimatorJson.ReadFloat(root, "length", last, where);
        // Zero is let through, as it means a pose that does not move.
        if (length < 0f)
        {
            EngineLog.Error($"[Animator]{where}: length {length.ToString(CultureInfo.InvariantCulture)} is negative; {last.ToString(CultureInfo.InvariantCulture)} is used");
            length = last;
        }

        var clip = new AnimationClip(name, length, AnimatorJson.ReadBool(root, "loop", false, where));
        clip.Curves.AddRange(curves);
        clip.Sprites.AddRange(sprites);
        clip.Active.AddRange(active);
        foreach (var e in events)
        {
            // This only reports; the move itself is done by the clamp in AddEvent, so an event at
            // 0.8 in a clip of 0.5 lands on 0.5. It can happen only when the file gives a length,
            // since a derived one already covers the events. AddEvent also sorts, so file order
            // matters only between events at equal times.
            if (e.Time > clip.Length)
            {
                EngineLog.Error($"[Animator]{where}: event {e.FunctionName} at {e.Time.ToString(CultureInfo.InvariantCulture)} s lies past the clip's end; moved to it");
            }

            clip.AddEvent(e);
        }

        return clip;
    }

    private static List<ClipCurve> ReadCurves(JsonElement root, string where)
    {
        var curves = new List<ClipCurve>();
        foreach (var c in AnimatorJson.Array(root, "curves", where))
        {
            if (c.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Animator]{where}: a curve that is not an object is left out");
                continue;
            }

            var path = AnimatorJson.ReadString(c, "path") ?? string.Empty;
            var prop = AnimatorJson.ReadString(c, "property") ?? string.Empty;
            // A missing "property" was read as an empty string and is refused here as well.
            if (!Properties.TryGetValue(prop, out var property))
            {
                EngineLog.Error($"[Animator]{where}: curve on \"{path}\" animates \"{prop}\", which is not one of {string.Join(", ", Properties.Keys)}; it is left out");
                continue;
            }

            var interpolation = AnimatorJson.ReadString(c, "interpolation") ?? "linear";
            // A bad interpolation costs only a log line, not the curve, because its times and
            // values are still usable.
            if (interpolation is not ("linear" or "smooth" or "step"))
            {
                EngineLog.Error($"[Animator]{where}: curve {prop} on \"{path}\" has interpolation \"{interpolation}\", not linear, smooth or step; linear is used");
                interpolation = "linear";
            }

            var keys = ReadKeys(c, $"{where} curve {prop} on \"{path}\"", interpolation);
            // Also reached when keys were listed but each was refused, so a curve that enters the
            // clip has at least one key.
            if (keys.Count == 0)
            {
                EngineLog.Error($"[Animator]{where}: curve {prop} on \"{path}\" has no keys; it is left out");
                continue;
            }

            curves.Add(new ClipCurve(path, property, new AnimationCurve([.. keys])));
        }

        return curves;
    }

    /// <summary>
    /// Collects the usable keys first and works out tangents in a second pass, because a linear
    /// tangent needs the neighbours on both sides in time order.
    /// </summary>
    private static List<Keyframe> ReadKeys(JsonElement curve, string where, string interpolation)
    {
        // (time, value, explicit tangents or null)
        var raw = new List<(float T, float V, (float In, float Out)? Tangents)>();
        foreach (var k in AnimatorJson.Array(curve, "keys", where))
        {
            // The kind and the count are tested before indexing, which would throw on another kind
            // or a short array. Exactly two numbers are needed: [0, 1, 2] is refused.
            if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() == 2
                && AnimatorJson.TryFloat(k[0], out var t) && AnimatorJson.TryFloat(k[1], out var v))
            {
                raw.Add((t, v, null));
            }
            else if (k.ValueKind == JsonValueKind.Object && k.TryGetProperty("time", out var te) && AnimatorJson.TryFloat(te, out t)
                && k.TryGetProperty("value", out var ve) && AnimatorJson.TryFloat(ve, out v))
            {
                // One of "in" and "out" is enough to make both explicit, the absent one being 0:
                // "out": -2 alone gives (0, -2). With neither, the key follows the curve's
                // interpolation as an array key does.
                raw.Add((t, v, k.TryGetProperty("in", out _) || k.TryGetProperty("out", out _)
                    ? (AnimatorJson.ReadFloat(k, "in", 0f, where), AnimatorJson.ReadFloat(k, "out", 0f, where))
                    : null));
            }
            else
            {
                EngineLog.Error($"[Animator]{where}: a key that is neither [time, value] nor {{ \"time\", \"value\" }} is left out");
            }
        }

        // Keys may stand in the file in any order. Sorting also puts equal times side by side, so
        // comparing with the previous entry finds each repeat: of three keys at 0.5, two are
        // dropped.
        raw.Sort((a, b) => a.T.CompareTo(b.T));
        var keys = new List<Keyframe>(raw.Count);
        for (var i = 0; i < raw.Count; i++)
        {
            var (t, v, tangents) = raw[i];
            if (i > 0 && raw[i - 1].T == t)
            {
                EngineLog.Error($"[Animator]{where}: a second key at {t.ToString(CultureInfo.InvariantCulture)} s is left out");
                continue;
            }

            float tin, tout;
            // Tangents written on a key win over the interpolation, so one curve can mix both
            // kinds of key.
            if (tangents is { } given)
            {
                (tin, tout) = given;
            }
            else if (interpolation == "step")
            {
                (tin, tout) = (float.PositiveInfinity, float.PositiveInfinity);
            }
            else if (interpolation == "smooth")
            {
                (tin, tout) = (0f, 0f);
            }
            else
            {
                // the slope of each side's segment: Hermite between two keys with them is a straight line
                tin = i > 0 ? Slope(raw[i - 1].T, raw[i - 1].V, t, v) : 0f;
                // The last key has no segment after it and gets 0, as the first does before it.
                // For keys (0, 0), (1, 2), (3, 2) the middle one gets 2 in and 0 out.
                tout = i + 1 < raw.Count ? Slope(t, v, raw[i + 1].T, raw[i + 1].V) : 0f;
            }

            keys.Add(new Keyframe(t, v, tin, tout));
        }

        return keys;
    }

    /// <summary>
    /// Value change per second: from (0, 1) to (0.5, 1.2) it is 0.2 / 0.5 = 0.4. The test keeps
    /// equal times from dividing by zero.
    /// </summary>
    private static float Slope(float t0, float v0, float t1, float v1) => t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;

    /// <summary>
    /// Returns whether the value is acceptable; the result counts only when it is true.
    /// </summary>
    private delegate bool ValueReader<T>(JsonElement value, out T result);

    /// <summary>
    /// Shared by sprites and active flags, which differ only in the value reader passed in.
    /// </summary>
    private static List<ClipStepTrack<T>> ReadSteps<T>(JsonElement root, string property, string where, ValueReader<T> read)
    {
        var tracks = new List<ClipStepTrack<T>>();
        foreach (var s in AnimatorJson.Array(root, property, where))
        {
            if (s.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Animator]{where}: an entry of \"{property}\" that is not an object is left out");
                continue;
            }

            var path = AnimatorJson.ReadString(s, "path") ?? string.Empty;
            var keys = new List<(float, T)>();
            foreach (var k in AnimatorJson.Array(s, "keys", $"{where} {property} on \"{path}\""))
            {
                // The reader runs last, so it sees only the second item of a well-formed pair; a
                // value it refuses is logged as a bad key.
                if (k.ValueKind == JsonValueKind.Array && k.GetArrayLength() == 2 && AnimatorJson.TryFloat(k[0], out var t) && read(k[1], out var v))
                {
                    keys.Add((t, v));
                }
                else
                {
                    EngineLog.Error($"[Animator]{where}: a key of {property} on \"{path}\" is not [time, value]; it is left out");
                }
            }

            if (keys.Count == 0)
            {
                EngineLog.Error($"[Animator]{where}: {property} on \"{path}\" has no keys; it is left out");
                continue;
            }

            // Keys go over in file order; this method neither sorts them nor looks for equal
            // times.
            tracks.Add(new ClipStepTrack<T>(path, keys));
        }

        return tracks;
    }

    private static List<AnimationEvent> ReadEvents(JsonElement root, string where)
    {
        var events = new List<AnimationEvent>();
        foreach (var e in AnimatorJson.Array(root, "events", where))
        {
            // An entry that is not an object yields null here, so the check below refuses it
            // together with a missing or empty name.
            var function = e.ValueKind == JsonValueKind.Object ? AnimatorJson.ReadString(e, "function") : null;
            if (string.IsNullOrEmpty(function))
            {
                EngineLog.Error($"[Animator]{where}: an event without a function name is left out");
                continue;
            }

            var time = AnimatorJson.ReadFloat(e, "time", 0f, where);
            // Only the start can be checked here, as the clip's length is not known until the
            // events have been read.
            if (time < 0f)
            {
                EngineLog.Error($"[Animator]{where}: event {function} at {time.ToString(CultureInfo.InvariantCulture)} s is before the clip's start; moved to it");
                time = 0f;
            }

            // The "int" value is read as a float and the cast cuts off its fraction, so 2.9
            // becomes 2.
            events.Add(new AnimationEvent
            {
                Time = time,
                FunctionName = function,
                FloatParameter = AnimatorJson.ReadFloat(e, "float", 0f, where),
                IntParameter = (int)AnimatorJson.ReadFloat(e, "int", 0f, where),
                StringParameter = AnimatorJson.ReadString(e, "string") ?? string.Empty,
            });
        }

        return events;
    }
}
