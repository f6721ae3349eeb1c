/*
 * Builds a ParticleEffect from JSON, starting with a default effect and overwriting one property
 * for each field that converts cleanly. Text enters through Read and template nodes through
 * FromTemplate; both end in FromObject, which passes each top-level field to Apply. Nested objects
 * go through ReadFields, which hands their fields to ApplyEmission, ApplyShape or a small lambda.
 * The converters below them report a wrong shape by throwing, and the loops in FromObject and
 * ReadFields catch that for a single field, log it and go on. The class keeps no state between
 * calls, but effect paths, textures and sprites are looked up through EngineRuntime.Current.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Engine.Animation;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Particles;

/// <summary>
/// Reads a <see cref="ParticleEffect"/> from JSON. Every field is optional and names match in any case:
/// <code>
/// {
///   "duration": 1, "loop": true, "playOnAwake": true, "maxParticles": 200,
///   "startLifetime": [0.6, 1.2], "startSpeed": 3, "startSize": [0.2, 0.4], "startRotation": [0, 360],
///   "rotationSpeed": [-90, 90], "startColor": ["#FFE070", "#FF9040"], "gravity": [0, -4],
///   "space": "World", "unscaledTime": false, "seed": 7,
///   "emission": { "rate": 20, "rateOverTime": [[0, 1], [1, 0]],
///                 "bursts": [ { "time": 0, "count": 30, "cycles": 2, "interval": 0.2 } ] },
///   "shape": { "kind": "Cone", "radius": 0.2, "angle": 30, "arc": 360, "size": [1, 1], "length": 1 },
///   "sizeOverLifetime": [[0, 0.5], [0.2, 1], [1, 0]], "speedOverLifetime": [[0, 1], [1, 0.2]],
///   "velocityOverLifetime": { "x": 0, "y": [[0, 0], [1, 2]] },
///   "colorOverLifetime": [[0, "#FFFFFF"], [1, "#FFFFFF00"]],
///   "blend": "Additive", "texture": "Effects/spark", "sprite": "Effects/atlas/star"
/// }
/// </code>
/// A range is a number or [min, max]; a colour "#RRGGBB[AA]" or [r, g, b(, a)] in 0..1, and a colour range one
/// colour or two. A curve is a number (constant) or keys [time, value] (straight between them) or
/// { "time", "value", "in", "out" } (with tangents). Gradient keys are [time, colour]. A field that is unknown or
/// of the wrong shape is logged and left at its default; the rest of the effect still loads.
/// </summary>
public static class ParticleEffectReader
{
    /// <summary>
    /// Lets effect files carry comments and a comma after the last item, which the parser otherwise
    /// rejects. It applies to text parsed by Read; a node given to FromTemplate has been parsed
    /// already.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The effect in <paramref name="json"/>, or null (logged with <paramref name="source"/>) when it is not a JSON object.</summary>
    public static ParticleEffect? Read(string json, string source)
    {
        // Null text is a mistake of the caller and throws, while bad content is logged and gives
        // null.
        ArgumentNullException.ThrowIfNull(json);
        JsonNode? root;
        try
        {
            // Empty text throws a JsonException and ends in the catch below. The text null parses
            // without error to a null root, which the object check then turns away.
            root = JsonNode.Parse(json, documentOptions: DocumentOptions);
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[Particles]bad effect {source}: {ex.Message}");
            return null;
        }

        if (root is not JsonObject obj)
        {
            EngineLog.Error($"[Particles]bad effect {source}: expected an object");
            return null;
        }

        return FromObject(obj, source);
    }

    /// <summary>An effect given in a template: inline as an object, or as the content path of an effect file.</summary>
    internal static ParticleEffect? FromTemplate(JsonNode node, string source)
    {
        // Inline settings need no content lookup, so their messages carry the template's source.
        if (node is JsonObject obj)
        {
            return FromObject(obj, source);
        }

        if (node is JsonValue v && v.TryGetValue<string>(out var path))
        {
            var text = EngineRuntime.Current.Content.TryLoad<TextAsset>(path);
            if (text is null)
            {
                EngineLog.Error($"[Particles]no effect at {path} for {source}");
                return null;
            }

            // The path takes the place of the template's source, so later messages name the effect
            // file itself. Read accepts an object only, so a file that holds just another path is
            // not followed.
            return Read(text.Text, path);
        }

        EngineLog.Error($"[Particles]{source}: an effect is an object or a content path, not {node.ToJsonString()}");
        return null;
    }

    /// <summary>
    /// Gives an effect whatever the fields hold: a field that fails costs only itself. Fields are
    /// applied in the order of the object, so of two names that differ only in case the later one
    /// wins.
    /// </summary>
    internal static ParticleEffect FromObject(JsonObject obj, string source)
    {
        var fx = new ParticleEffect();
        foreach (var (key, value) in obj)
        {
            var at = $"{source}: {key}";
            try
            {
                if (!Apply(fx, key.ToLowerInvariant(), value, at))
                {
                    EngineLog.Error($"[Particles]{source}: unknown field \"{key}\" left out");
                }
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or JsonException or OverflowException)
            {
                // Converters run before the property is assigned, so a throw leaves the property
                // as it was. Exceptions outside the filter go up to the caller and end the load.
                EngineLog.Error($"[Particles]{at}: {ex.Message}; the default is kept");
            }
        }

        return fx;
    }

    /// <summary>
    /// Expects the key in lower case, as the labels are. False means only that the name is unknown;
    /// a bad value throws instead.
    /// </summary>
    private static bool Apply(ParticleEffect fx, string key, JsonNode? value, string at)
    {
        switch (key)
        {
            case "duration":
                fx.Duration = Number(value);
                return true;
            case "loop":
                fx.Loop = Get<bool>(value);
                return true;
            case "playonawake":
                fx.PlayOnAwake = Get<bool>(value);
                return true;
            case "maxparticles":
                // A negative limit becomes 0, which gives a pool without room for particles. A
                // fraction such as 1.5 in the text does not fit an int and is refused by Get.
                fx.MaxParticles = Math.Max(0, Get<int>(value));
                return true;
            case "startlifetime":
                fx.StartLifetime = Range(value);
                return true;
            case "startspeed":
                fx.StartSpeed = Range(value);
                return true;
            case "startsize":
                fx.StartSize = Range(value);
                return true;
            case "startrotation":
                fx.StartRotation = Range(value);
                return true;
            case "rotationspeed":
                fx.RotationSpeed = Range(value);
                return true;
            case "startcolor":
                fx.StartColor = Colors(value);
                return true;
            case "gravity":
                fx.Gravity = Vector(value);
                return true;
            case "space":
                fx.Space = Enum<ParticleSpace>(value);
                return true;
            case "unscaledtime":
                fx.UseUnscaledTime = Get<bool>(value);
                return true;
            case "seed":
                // An explicit null is a valid value here and asks for different particles each
                // play; the other fields of this switch refuse null.
                fx.Seed = value is null ? null : Get<int>(value);
                return true;
            case "emission":
                // Bad fields inside the object are logged by ReadFields itself, so this case
                // returns true even when some of them failed. Only a value that is not an object
                // throws from here.
                ReadFields(value, at, (k, v, where) => ApplyEmission(fx, k, v, where));
                return true;
            case "shape":
                // Writes into the shape the new effect already has, so { "kind": "Circle" } keeps
                // the radius of 0.5 and the arc of 360.
                ReadFields(value, at, (k, v, _) => ApplyShape(fx.Shape, k, v));
                return true;
            case "sizeoverlifetime":
                fx.SizeOverLifetime = Curve(value);
                return true;
            case "speedoverlifetime":
                fx.SpeedOverLifetime = Curve(value);
                return true;
            case "velocityoverlifetime":
                // Each axis stands alone: one that is left out or fails stays null, and the system
                // then adds nothing along it.
                ReadFields(value, at, (k, v, _) =>
                {
                    switch (k)
                    {
                        case "x":
                            fx.VelocityOverLifetimeX = Curve(v);
                            return true;
                        case "y":
                            fx.VelocityOverLifetimeY = Curve(v);
                            return true;
                        default:
                            return false;
                    }
                });
                return true;
            case "coloroverlifetime":
                fx.ColorOverLifetime = Gradient(value);
                return true;
            case "blend":
                fx.Blend = Enum<BlendMode>(value);
                return true;
            case "texture":
                // A missing asset gives null instead of throwing. When both pictures load,
                // ParticleSystem draws the texture and leaves the sprite aside.
                fx.Texture = Asset<Texture2D>(value, at);
                return true;
            case "sprite":
                fx.Sprite = Asset<Sprite>(value, at);
                return true;
            default:
                return false;
        }
    }

    private static bool ApplyEmission(ParticleEffect fx, string key, JsonNode? value, string at)
    {
        switch (key)
        {
            case "rate":
                fx.EmissionRate = Number(value);
                return true;
            case "rateovertime":
                fx.EmissionRateOverTime = Curve(value);
                return true;
            case "bursts":
                // Bursts are gathered first and assigned at the end. An entry that is not an
                // object throws out of the loop, and the effect then keeps its default bursts
                // rather than half a list.
                var bursts = new List<ParticleBurst>();
                foreach (var b in Array(value))
                {
                    // These locals are the values of a burst whose fields are missing or bad. They
                    // are declared inside the loop so that one burst's values do not leak into the
                    // next. With a count of 0 the burst spawns nothing.
                    var time = 0f;
                    var count = 0;
                    var cycles = 1;
                    var interval = 0f;
                    ReadFields(b, $"{at} burst", (k, v, _) =>
                    {
                        switch (k)
                        {
                            case "time":
                                time = Number(v);
                                return true;
                            case "count":
                                count = Math.Max(0, Get<int>(v));
                                return true;
                            case "cycles":
                                // At least one firing, the same floor ParticleSystem applies to
                                // bursts set from code. The time is not clamped: a negative one is
                                // due in the first step of a cycle.
                                cycles = Math.Max(1, Get<int>(v));
                                return true;
                            case "interval":
                                interval = Math.Max(0f, Number(v));
                                return true;
                            default:
                                return false;
                        }
                    });
                    bursts.Add(new ParticleBurst(time, count, cycles, interval));
                }

                fx.Bursts = [.. bursts];
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Values are stored as given, negative ones included; ParticleShape.Sample brings them into
    /// range each time it uses them.
    /// </summary>
    private static bool ApplyShape(ParticleShape shape, string key, JsonNode? value)
    {
        switch (key)
        {
            case "kind":
                shape.Kind = Enum<EmissionShapeKind>(value);
                return true;
            case "radius":
                shape.Radius = Number(value);
                return true;
            case "arc":
                shape.Arc = Number(value);
                return true;
            case "angle":
                shape.Angle = Number(value);
                return true;
            case "size":
                shape.Size = Vector(value);
                return true;
            case "length":
                shape.Length = Number(value);
                return true;
            default:
                return false;
        }
    }

    // each field of a nested object on its own: one bad field does not take its neighbours with it
    private static void ReadFields(JsonNode? value, string at, Func<string, JsonNode?, string, bool> apply)
    {
        // Thrown outside the loop's try, so it reaches the caller's catch and is logged against
        // the parent field, for example "shape", instead of a field inside it.
        if (value is not JsonObject obj)
        {
            throw new FormatException("expected an object");
        }

        foreach (var (key, v) in obj)
        {
            try
            {
                if (!apply(key.ToLowerInvariant(), v, at))
                {
                    EngineLog.Error($"[Particles]{at}: unknown field \"{key}\" left out");
                }
            }
            catch (Exception ex) when (ex is FormatException or InvalidOperationException or JsonException or OverflowException)
            {
                EngineLog.Error($"[Particles]{at}.{key}: {ex.Message}; the default is kept");
            }
        }
    }

    /// <summary>
    /// Reads a value only when its JSON type fits, without conversion: the string "5" is no number.
    /// The message uses the .NET type name, so a word in place of a float gives "expected Single".
    /// </summary>
    private static T Get<T>(JsonNode? value)
    {
        if (value is JsonValue v && v.TryGetValue<T>(out var result) && result is not null)
        {
            return result;
        }

        throw new FormatException($"expected {typeof(T).Name}, got {value?.ToJsonString() ?? "null"}");
    }

    private static float Number(JsonNode? value)
    {
        var f = Get<float>(value);
        // A JSON number too large for a float, such as 1e60, can be read as infinity. Stopping it
        // here keeps infinities out of ages, positions and curve slopes.
        return float.IsFinite(f) ? f : throw new FormatException("expected a finite number");
    }

    private static JsonArray Array(JsonNode? value) => value as JsonArray ?? throw new FormatException("expected an array");

    /// <summary>
    /// Inside this class the name hides System.Enum, as Array hides System.Array, which is why the
    /// body writes out System.Enum.
    /// </summary>
    private static T Enum<T>(JsonNode? value)
        where T : struct, Enum
    {
        var text = Get<string>(value);
        // TryParse also takes digits, so "7" would give an EmissionShapeKind that has no name.
        // IsDefined turns that away, while "1" passes as Circle.
        return System.Enum.TryParse<T>(text, ignoreCase: true, out var e) && System.Enum.IsDefined(e)
            ? e
            : throw new FormatException($"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<T>())}");
    }

    /// <summary>
    /// A single number becomes a range with equal ends through FloatRange's conversion: 3 gives (3,
    /// 3). The order of two numbers is not checked, and [3, 1] works because At only interpolates.
    /// </summary>
    private static FloatRange Range(JsonNode? value)
    {
        if (value is JsonArray a)
        {
            return a.Count == 2 ? new FloatRange(Number(a[0]), Number(a[1])) : throw new FormatException("a range is a number or [min, max]");
        }

        return Number(value);
    }

    private static Vector2 Vector(JsonNode? value)
    {
        var a = Array(value);
        return a.Count == 2 ? new Vector2(Number(a[0]), Number(a[1])) : throw new FormatException("expected [x, y]");
    }

    /// <summary>
    /// A string is taken as hex only and anything else must be an array, so a bare number fails in
    /// Array. With three items the alpha is 1, fully opaque.
    /// </summary>
    private static Color OneColor(JsonNode? value)
    {
        if (value is JsonValue v && v.TryGetValue<string>(out var hex))
        {
            return Color.TryParseHex(hex, out var c) ? c : throw new FormatException($"\"{hex}\" is not a colour");
        }

        var a = Array(value);
        if (a.Count is < 3 or > 4)
        {
            throw new FormatException("a colour is \"#RRGGBB[AA]\" or [r, g, b(, a)]");
        }

        return new Color(Number(a[0]), Number(a[1]), Number(a[2]), a.Count > 3 ? Number(a[3]) : 1f);
    }

    // two colours are told from one [r, g, b] colour by their items not being numbers
    private static ColorRange Colors(JsonNode? value)
    {
        // The number test sends [0.5, 1] on to OneColor, whose message explains the colour forms.
        // Taken as a pair, its items would each fail with a less useful "expected an array".
        if (value is JsonArray { Count: 2 } pair && !(pair[0] is JsonValue first && first.TryGetValue<double>(out _)))
        {
            return new ColorRange(OneColor(pair[0]), OneColor(pair[1]));
        }

        // One colour becomes a range with equal ends, which ColorRange.At returns without mixing.
        return OneColor(value);
    }

    /// <summary>
    /// Any bad key throws and drops the whole curve, so the field keeps its default instead of a
    /// curve with a gap.
    /// </summary>
    private static AnimationCurve Curve(JsonNode? value)
    {
        if (value is JsonValue)
        {
            var c = Number(value);
            return new AnimationCurve(new Keyframe(0f, c));
        }

        // A null tangent means it is still to be worked out from the neighbouring keys, as for
        // [time, value]. Object keys never store null: a tangent left out there is 0, which is
        // flat.
        var raw = new List<(float Time, float Value, float? In, float? Out)>();
        foreach (var k in Array(value))
        {
            switch (k)
            {
                case JsonArray { Count: 2 } pair:
                    raw.Add((Number(pair[0]), Number(pair[1]), null, null));
                    break;
                case JsonObject o:
                    raw.Add((Number(o["time"]), Number(o["value"]), o["in"] is { } i ? Number(i) : 0f, o["out"] is { } u ? Number(u) : 0f));
                    break;
                default:
                    throw new FormatException("a curve key is [time, value] or { \"time\", \"value\", \"in\", \"out\" }");
            }
        }

        // The slopes below look at neighbours by index, so the keys must be in time order first,
        // whatever order the JSON has.
        raw.Sort((x, y) => x.Time.CompareTo(y.Time));
        var keys = new Keyframe[raw.Count];
        for (var n = 0; n < raw.Count; n++)
        {
            var (t, v, tin, tout) = raw[n];

            // the slope of each side's segment: Hermite between two keys with them is a straight line
            var inSlope = n > 0 ? Slope(raw[n - 1].Time, raw[n - 1].Value, t, v) : 0f;
            // For [[0, 0.5], [0.2, 1], [1, 0]] the middle key gets 0.5 / 0.2 = 2.5 coming in and
            // -1 / 0.8 = -1.25 going out. The outer sides of the first and last key have no
            // segment and get 0.
            var outSlope = n + 1 < raw.Count ? Slope(t, v, raw[n + 1].Time, raw[n + 1].Value) : 0f;
            keys[n] = new Keyframe(t, v, tin ?? inSlope, tout ?? outSlope);
        }

        var curve = new AnimationCurve(keys);
        // A curve that holds another number of keys than it was given is taken as a sign of two
        // sharing a time. Times are printed with the invariant culture, so a decimal comma cannot
        // be confused with the separator.
        if (curve.Length != keys.Length)
        {
            throw new FormatException($"two keys at the same time (of {string.Join(", ", raw.Select(r => r.Time.ToString(CultureInfo.InvariantCulture)))})");
        }

        return curve;
    }

    /// <summary>
    /// Equal times give 0 instead of a division by zero, so the infinity or NaN never reaches a
    /// keyframe.
    /// </summary>
    private static float Slope(float t0, float v0, float t1, float v1) => t1 > t0 ? (v1 - v0) / (t1 - t0) : 0f;

    /// <summary>
    /// One bad key drops the whole gradient. Keys are handed on in the order of the JSON; unlike in
    /// Curve, nothing is sorted here.
    /// </summary>
    private static ColorGradient Gradient(JsonNode? value)
    {
        var keys = new List<ColorKey>();
        foreach (var k in Array(value))
        {
            if (k is not JsonArray { Count: 2 } pair)
            {
                throw new FormatException("a gradient key is [time, colour]");
            }

            keys.Add(new ColorKey(Number(pair[0]), OneColor(pair[1])));
        }

        return new ColorGradient([.. keys]);
    }

    /// <summary>
    /// A value that is not a string throws and is logged as a bad field; a path that finds nothing
    /// is logged here and returns null, so loading goes on.
    /// </summary>
    private static T? Asset<T>(JsonNode? value, string at)
        where T : EngineObject
    {
        var path = Get<string>(value);
        var asset = EngineRuntime.Current.Content.TryLoad<T>(path);
        if (asset is null)
        {
            EngineLog.Error($"[Particles]{at}: no {typeof(T).Name} at {path}; the soft dot is drawn");
        }

        return asset;
    }
}
