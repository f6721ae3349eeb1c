/*
 * Turns a JSON description into the `SkeletonData` from which `Skeleton` and `AnimationState` are
 * built. `Load` gets the text from the content store and reuses an earlier result for the same
 * asset; `Parse` does the work and can also be called directly with a string. `Parse` runs the
 * section readers in dependency order: slots are checked against the bones already kept, skins
 * against slots and atlas, animations against bones and slots. The small helpers at the end decide
 * what a missing or mistyped property becomes, and the `where` text passed down tells a log reader
 * which entry is meant.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Reads our own skeleton description (a JSON file under content, e.g. "Spine/merge_effect"). Lengths are world
/// units, angles degrees counter-clockwise, y up; slots draw in the order listed; parents are listed before children.
/// <code>
/// { "size": 1.0, "pixelsPerUnit": 100,
///   "atlas": { "texture": "Spine/buddy", "regions": { "body": [ 0, 0, 64, 64 ] } },
///   "bones": [ { "name": "root" }, { "name": "arm", "parent": "root", "x": 0.2, "y": 0, "rotation": 30,
///                "scaleX": 1, "scaleY": 1, "length": 0.4 } ],
///   "slots": [ { "name": "body", "bone": "root", "attachment": "body", "color": "#FFFFFF" } ],
///   "skins": { "default": { "body": {
///       "body": { "region": "body", "x": 0, "y": 0, "rotation": 0, "scaleX": 1, "scaleY": 1, "width": 0.64, "height": 0.64, "color": "#FFFFFF" },
///       "hit": { "type": "boundingbox", "vertices": [ -0.3, -0.3, 0.3, -0.3, 0, 0.3 ] },
///       "glow": { "color": "#FFFFFF", "scale": 1.0 } } } },
///   "animations": { "Idle": { "duration": 1.0,
///       "events": [ { "name": "pop", "time": 0.5, "int": 0, "float": 0, "string": "", "audio": "" } ],
///       "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0, "curve": [ 0.25, 0, 0.75, 1 ] }, { "time": 0.5, "angle": 40 } ],
///                           "translate": [ { "time": 0, "x": 0, "y": 0, "curve": "stepped" } ],
///                           "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "body": { "attachment": [ { "time": 0.5, "name": null } ],
///                            "color": [ { "time": 0, "color": "#FFFFFF" }, { "time": 1, "color": "#FFFFFF00" } ] } } } } }
/// </code>
/// An attachment with a "region" is a picture of the atlas (its size defaults to the region's pixels over
/// "pixelsPerUnit"); one without is drawn as a ring and rays. Keys add to the setup rotation and position and
/// multiply its scale; a key's "curve" ("linear", the default, "stepped", or Bézier control points) leads to the next.
/// Bad entries are logged and left out; the rest of the description still loads.
/// </summary>
public static class SkeletonDataReader
{
    // the text asset is cached by the content store, so one parse per loaded file
    private static readonly ConditionalWeakTable<TextAsset, SkeletonData> Parsed = [];

    /// <summary>The description at the content path, or null (logged) when it is missing or not a description.</summary>
    public static SkeletonData? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = EngineRuntime.Current.Content.TryLoad<TextAsset>(path);
        if (text is null)
        {
            return null;
        }

        // The key is the asset instance, not the path, so a file that arrives as a new `TextAsset`
        // is parsed anew. Keys are held weakly: this table alone doesn't keep an asset in memory.
        if (Parsed.TryGetValue(text, out var cached))
        {
            return cached;
        }

        // The name is the part after the last slash: "Spine/merge_effect" has it at index 5, so
        // the slice starts at 6 and gives "merge_effect". Without a slash `LastIndexOf` returns
        // −1, the slice starts at 0 and the whole path is the name.
        var data = Parse(path[(path.LastIndexOf('/') + 1)..], text.Text, path);
        // Only a success is stored, so after a failed parse the next `Load` of that path parses
        // and logs again.
        if (data is not null)
        {
            Parsed.AddOrUpdate(text, data);
        }

        return data;
    }

    /// <summary>The description in <paramref name="json"/>, or null (logged) when it is not one.</summary>
    public static SkeletonData? Parse(string name, string json, string? source = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(json);
        var where = source ?? name;
        try
        {
            // The document is disposed when this block ends and its `JsonElement`s die with it.
            // The readers below therefore have to copy out strings, numbers and colours; no
            // element may be kept in the returned data.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Skeleton]{where}: the description is not a JSON object");
                return null;
            }

            var size = ReadFloat(root, "size", 1f, where);
            var ppu = ReadFloat(root, "pixelsPerUnit", 100f, where);
            var atlas = ReadAtlas(root, where);
            var bones = ReadBones(root, where);
            // Needs the finished bone list, since a slot's bone name is checked against it. Moving
            // this or the next two calls up would leave them nothing to check names against.
            var slots = ReadSlots(root, bones, where);
            // The scale is a divisor for picture sizes, so zero or a negative value is replaced by
            // 100 before any attachment sees it.
            var skins = ReadSkins(root, slots, new AttachmentContext(atlas, ppu > 0f ? ppu : 100f), where);
            var animations = ReadAnimations(root, bones, slots, where);
            return new SkeletonData(name, bones, slots, skins, animations, size > 0f ? size : 1f, atlas);
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[Skeleton]{where}: not valid JSON: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Goes through the list once and looks parents up among the bones kept so far. This gives the
    /// order `Skeleton` relies on: its constructor and `UpdateWorldTransform` each make a single
    /// pass and need a parent handled before its children.
    /// </summary>
    private static List<BoneData> ReadBones(JsonElement root, string where)
    {
        var bones = new List<BoneData>();
        foreach (var b in Array(root, "bones", where))
        {
            if (!TryName(b, "bone", where, out var name))
            {
                continue;
            }

            var parent = ReadString(b, "parent");
            // A bone that names itself or a later bone as parent fails this test too, so no cycle
            // can form. It stays in the skeleton as a root, with its own position now measured
            // from the skeleton's origin.
            if (parent is not null && !bones.Exists(x => x.Name == parent))
            {
                EngineLog.Error($"[Skeleton]{where}: bone {name} names parent {parent}, which is not listed before it; made a root");
                parent = null;
            }

            // Parents, slots and timelines refer to bones by name, so a name has to mean one bone.
            // The first entry stays, and children listed after the duplicate still attach to it.
            if (bones.Exists(x => x.Name == name))
            {
                EngineLog.Error($"[Skeleton]{where}: bone {name} is listed twice; the second is left out");
                continue;
            }

            var w = $"{where} bone {name}";
            bones.Add(new BoneData(name, parent, ReadFloat(b, "x", 0f, w), ReadFloat(b, "y", 0f, w), ReadFloat(b, "rotation", 0f, w), ReadFloat(b, "scaleX", 1f, w), ReadFloat(b, "scaleY", 1f, w), ReadFloat(b, "length", 0f, w)));
        }

        return bones;
    }

    /// <summary>
    /// Keeps the listed order, which is the draw order, and the position in this list is also the
    /// index slot timelines store.
    /// </summary>
    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones, string where)
    {
        var slots = new List<SlotData>();
        foreach (var s in Array(root, "slots", where))
        {
            if (!TryName(s, "slot", where, out var name))
            {
                continue;
            }

            if (slots.Exists(x => x.Name == name))
            {
                EngineLog.Error($"[Skeleton]{where}: slot {name} is listed twice; the second is left out");
                continue;
            }

            var bone = ReadString(s, "bone");
            if (bone is not null && !bones.Exists(x => x.Name == bone))
            {
                // The slot itself is kept without a bone; `Skeleton` then places its bounding
                // boxes by the skeleton's scale alone.
                EngineLog.Error($"[Skeleton]{where}: slot {name} is on bone {bone}, which is not listed");
                bone = null;
            }

            slots.Add(new SlotData(name, bone, ReadString(s, "attachment"), ReadColor(s, "color", $"{where} slot {name}")));
        }

        return slots;
    }

    /// <summary>
    /// A description without an atlas is normal and returns null silently, while a malformed one is
    /// logged. With a usable texture path an atlas is returned even if its regions are missing or
    /// rejected, possibly with none at all.
    /// </summary>
    private static SkeletonAtlas? ReadAtlas(JsonElement root, string where)
    {
        if (!root.TryGetProperty("atlas", out var atlas))
        {
            return null;
        }

        if (atlas.ValueKind != JsonValueKind.Object || ReadString(atlas, "texture") is not { Length: > 0 } texture)
        {
            EngineLog.Error($"[Skeleton]{where}: \"atlas\" is not an object with a \"texture\" path; pictures are not drawn");
            return null;
        }

        var regions = new Dictionary<string, Rect>(StringComparer.Ordinal);
        if (atlas.TryGetProperty("regions", out var all) && all.ValueKind == JsonValueKind.Object)
        {
            foreach (var r in all.EnumerateObject())
            {
                // The tests run left to right and each guards the next: `GetArrayLength` throws on
                // anything but an array, and `GetSingle` below throws on anything but a number.
                if (r.Value.ValueKind == JsonValueKind.Array && r.Value.GetArrayLength() == 4 && r.Value.EnumerateArray().All(v => v.ValueKind == JsonValueKind.Number))
                {
                    var v = r.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                    // Width and height must be above zero, while x and y may be zero: [0, 0, 64,
                    // 64] passes, [0, 0, 0, 64] falls through to the log line below.
                    if (v[2] > 0f && v[3] > 0f && v[0] >= 0f && v[1] >= 0f)
                    {
                        regions[r.Name] = new Rect(v[0], v[1], v[2], v[3]);
                        continue;
                    }
                }

                EngineLog.Error($"[Skeleton]{where}: atlas region {r.Name} is not [x, y, width, height] with a positive size; left out");
            }
        }
        else
        {
            EngineLog.Error($"[Skeleton]{where}: the atlas has no \"regions\" object");
        }

        return new SkeletonAtlas(texture, regions);
    }

    /// <summary>
    /// Builds a lookup from skin to slot to attachment, with ordinal, case-sensitive names. A bad
    /// skin, slot or attachment is skipped at its own level, so its siblings still load. A slot
    /// whose attachments were all rejected keeps an empty dictionary, and a skin without usable
    /// slots is still added and can be selected.
    /// </summary>
    private static List<SkinData> ReadSkins(JsonElement root, List<SlotData> slots, AttachmentContext context, string where)
    {
        var skins = new List<SkinData>();
        if (!root.TryGetProperty("skins", out var all))
        {
            return skins;
        }

        if (all.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[Skeleton]{where}: \"skins\" is not an object of skins by name");
            return skins;
        }

        foreach (var skin in all.EnumerateObject())
        {
            if (skin.Value.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Skeleton]{where}: skin {skin.Name} is not an object of slots");
                continue;
            }

            var bySlot = new Dictionary<string, IReadOnlyDictionary<string, AttachmentData>>(StringComparer.Ordinal);
            foreach (var slot in skin.Value.EnumerateObject())
            {
                if (!slots.Exists(x => x.Name == slot.Name))
                {
                    EngineLog.Error($"[Skeleton]{where}: skin {skin.Name} names slot {slot.Name}, which is not listed");
                    continue;
                }

                if (slot.Value.ValueKind != JsonValueKind.Object)
                {
                    EngineLog.Error($"[Skeleton]{where}: skin {skin.Name} slot {slot.Name} is not an object of attachments");
                    continue;
                }

                var attachments = new Dictionary<string, AttachmentData>(StringComparer.Ordinal);
                foreach (var a in slot.Value.EnumerateObject())
                {
                    if (ReadAttachment(a, context, $"{where} skin {skin.Name} slot {slot.Name}") is { } attachment)
                    {
                        // Assigning through the indexer lets a repeated attachment name replace
                        // the earlier one, where `Add` would throw. The slot entry below works the
                        // same way.
                        attachments[a.Name] = attachment;
                    }
                }

                bySlot[slot.Name] = attachments;
            }

            skins.Add(new SkinData(skin.Name, bySlot));
        }

        return skins;
    }

    /// <summary>
    /// Chooses one of three forms: "boundingbox" gives a polygon, a "region" name gives a picture,
    /// and anything else without a region gives the drawn ring and rays. Null means the caller
    /// should leave the entry out, which happens for an unknown type or unusable vertices.
    /// </summary>
    private static AttachmentData? ReadAttachment(JsonProperty a, AttachmentContext context, string where)
    {
        if (a.Value.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[Skeleton]{where}: attachment {a.Name} is not an object; a white one is used");
            return new AttachmentData(a.Name, Color.White);
        }

        var o = a.Value;
        var w = $"{where} attachment {a.Name}";
        var color = ReadColor(o, "color", w);
        var type = ReadString(o, "type");
        if (type == "boundingbox")
        {
            return ReadBoundingBox(a.Name, o, w);
        }

        if (type is not null && type != "region")
        {
            EngineLog.Error($"[Skeleton]{w} has type \"{type}\", which is neither region nor boundingbox; left out");
            return null;
        }

        // This also catches an explicit "type" of "region" without a region name: it becomes a
        // ring and rays, and only this form reads "scale".
        if (ReadString(o, "region") is not { } region)
        {
            return new AttachmentData(a.Name, color, ReadFloat(o, "scale", 1f, w));
        }

        // Zero stays the default size when the atlas or the region can't be found. The attachment
        // is still created, with whatever "width" and "height" the entry gives itself.
        var size = Vector2.Zero;
        if (context.Atlas is null)
        {
            EngineLog.Error($"[Skeleton]{w} names region {region}, but the description has no atlas");
        }
        else if (!context.Atlas.TryGetRegion(region, out var rect))
        {
            EngineLog.Error($"[Skeleton]{w} names region {region}, which the atlas does not have");
        }
        else
        {
            // Converts pixels to world units: a 64 by 64 region at 100 pixels per unit is 0.64 by
            // 0.64. An explicit "width" or "height" below replaces its own axis only.
            size = new Vector2(rect.Width, rect.Height) / context.PixelsPerUnit;
        }

        return new AttachmentData(
            a.Name,
            region,
            color,
            ReadFloat(o, "width", size.X, w),
            ReadFloat(o, "height", size.Y, w),
            ReadFloat(o, "x", 0f, w),
            ReadFloat(o, "y", 0f, w),
            ReadFloat(o, "rotation", 0f, w),
            ReadFloat(o, "scaleX", 1f, w),
            ReadFloat(o, "scaleY", 1f, w));
    }

    private static AttachmentData? ReadBoundingBox(string name, JsonElement o, string where)
    {
        // Six numbers are the three corners of the smallest polygon, and an odd count would leave
        // an x without its y. The kind is tested before the length and each element's kind before
        // `GetSingle`, because both calls throw on the wrong kind.
        if (!o.TryGetProperty("vertices", out var v)
            || v.ValueKind != JsonValueKind.Array
            || v.GetArrayLength() < 6
            || v.GetArrayLength() % 2 != 0
            || !v.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Number && float.IsFinite(e.GetSingle())))
        {
            EngineLog.Error($"[Skeleton]{where}: a bounding box needs \"vertices\" of at least three x, y pairs; left out");
            return null;
        }

        var numbers = v.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        var points = new Vector2[numbers.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Pairs the flat list: [-0.3, -0.3, 0.3, -0.3, 0, 0.3] gives three points, the last
            // from indexes 4 and 5 as (0, 0.3).
            points[i] = new Vector2(numbers[i * 2], numbers[(i * 2) + 1]);
        }

        return new AttachmentData(name, points);
    }

    private static List<AnimationData> ReadAnimations(JsonElement root, List<BoneData> bones, List<SlotData> slots, string where)
    {
        var animations = new List<AnimationData>();
        if (!root.TryGetProperty("animations", out var all))
        {
            // Only a warning, since a skeleton without animations can still be shown in its setup
            // pose.
            EngineLog.Warning($"[Skeleton]{where}: the description has no animations");
            return animations;
        }

        if (all.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[Skeleton]{where}: \"animations\" is not an object of animations by name");
            return animations;
        }

        foreach (var a in all.EnumerateObject())
        {
            // A duration is required and has no default, unlike most numbers here, because event
            // times are clamped to it. Zero is accepted, and then all events of the animation end
            // up at time 0.
            if (a.Value.ValueKind != JsonValueKind.Object
                || !a.Value.TryGetProperty("duration", out var d)
                || d.ValueKind != JsonValueKind.Number
                || !d.TryGetSingle(out var duration)
                || !float.IsFinite(duration)
                || duration < 0f)
            {
                EngineLog.Error($"[Skeleton]{where}: animation {a.Name} has no duration of 0 seconds or more; it is left out");
                continue;
            }

            var events = new List<EventData>();
            foreach (var e in Array(a.Value, "events", $"{where} animation {a.Name}"))
            {
                if (!TryName(e, "event", where, out var name))
                {
                    continue;
                }

                var time = ReadFloat(e, "time", 0f, where);
                // With a duration of 1, an event at 1.5 moves to 1 and one at -0.2 moves to 0.
                // Both limits are inclusive, so an event exactly at the end is left alone, and a
                // missing time counts as 0.
                if (time < 0f || time > duration)
                {
                    EngineLog.Error($"[Skeleton]{where}: event {name} of {a.Name} at {time.ToString(CultureInfo.InvariantCulture)} s lies outside the animation; moved to its nearer end");
                    time = Math.Clamp(time, 0f, duration);
                }

                // "int" is read as a float and cut toward zero, so 2.9 becomes 2. "string" and
                // "audio" stay null when missing.
                events.Add(new EventData(name, time, (int)ReadFloat(e, "int", 0f, where), ReadFloat(e, "float", 0f, where), ReadString(e, "string"), ReadString(e, "audio")));
            }

            // stable: events at one time keep the order the description gives
            var w = $"{where} animation {a.Name}";
            animations.Add(new AnimationData(a.Name, duration, [.. events.OrderBy(e => e.Time)], ReadBoneTimelines(a.Value, bones, w), ReadSlotTimelines(a.Value, slots, w)));
        }

        return animations;
    }

    /// <summary>
    /// Resolves each bone name to its index in `bones` and makes one timeline for each kind of key.
    /// The index stays valid because the same list becomes `SkeletonData.Bones` and `Skeleton`
    /// creates its live bones in that order; sorting or filtering the list afterwards would make
    /// keys move the wrong bones.
    /// </summary>
    private static List<BoneTimeline> ReadBoneTimelines(JsonElement animation, List<BoneData> bones, string where)
    {
        var timelines = new List<BoneTimeline>();
        foreach (var (boneName, keysByKind) in Named(animation, "bones", where))
        {
            var index = bones.FindIndex(b => b.Name == boneName);
            if (index < 0)
            {
                EngineLog.Error($"[Skeleton]{where}: keys for bone {boneName}, which is not listed; left out");
                continue;
            }

            foreach (var (kindName, keys) in Named(keysByKind, null, $"{where} bone {boneName}"))
            {
                BoneTimelineKind kind;
                string xName, yName;
                float fallback;
                switch (kindName)
                {
                    // A rotation has one number, but it is read into both halves of the pair so
                    // that all three kinds share the layout of two values per key.
                    case "rotate":
                        (kind, xName, yName, fallback) = (BoneTimelineKind.Rotate, "angle", "angle", 0f);
                        break;
                    case "translate":
                        (kind, xName, yName, fallback) = (BoneTimelineKind.Translate, "x", "y", 0f);
                        break;
                    // A scale key multiplies the setup scale, so an axis the key leaves out must
                    // default to 1; with 0 the bone would collapse on that axis. The other kinds
                    // add, so their neutral value is 0.
                    case "scale":
                        (kind, xName, yName, fallback) = (BoneTimelineKind.Scale, "x", "y", 1f);
                        break;
                    default:
                        EngineLog.Error($"[Skeleton]{where}: bone {boneName} has keys \"{kindName}\", which are not rotate, translate or scale; left out");
                        continue;
                }

                var w = $"{where} bone {boneName} {kindName}";
                var read = ReadKeys(keys, w);
                // A list without one usable key makes no timeline, so a `BoneTimeline` built here
                // has at least one key.
                if (read.Count == 0)
                {
                    continue;
                }

                // Values are interleaved, with key i at 2i and 2i + 1. Two translate keys (0, 0)
                // and (0.5, 1) give [0, 0, 0.5, 1]; rotate keys of 0 and 40 degrees give [0, 0,
                // 40, 40].
                var values = new float[read.Count * 2];
                for (var i = 0; i < read.Count; i++)
                {
                    values[i * 2] = ReadFloat(read[i].Key, xName, fallback, w);
                    values[(i * 2) + 1] = ReadFloat(read[i].Key, yName, fallback, w);
                }

                // Times, values and curves all come from the same sorted `read` list, so position
                // i means the same key in each. Sorting or filtering one of them alone would break
                // that match.
                timelines.Add(new BoneTimeline(index, kind, [.. read.Select(k => k.Time)], values, [.. read.Select(k => ReadCurve(k.Key, w))]));
            }
        }

        return timelines;
    }

    /// <summary>
    /// Works like the bone reader: names become indexes into `slots`, whose order must not change
    /// afterwards, and each kind of key gets its own timeline.
    /// </summary>
    private static List<SlotTimeline> ReadSlotTimelines(JsonElement animation, List<SlotData> slots, string where)
    {
        var timelines = new List<SlotTimeline>();
        foreach (var (slotName, keysByKind) in Named(animation, "slots", where))
        {
            var index = slots.FindIndex(s => s.Name == slotName);
            if (index < 0)
            {
                EngineLog.Error($"[Skeleton]{where}: keys for slot {slotName}, which is not listed; left out");
                continue;
            }

            foreach (var (kindName, keys) in Named(keysByKind, null, $"{where} slot {slotName}"))
            {
                var w = $"{where} slot {slotName} {kindName}";
                // Turning away other kinds here is what lets the choice below treat everything
                // that isn't "attachment" as colour.
                if (kindName is not ("attachment" or "color"))
                {
                    EngineLog.Error($"[Skeleton]{where}: slot {slotName} has keys \"{kindName}\", which are not attachment or color; left out");
                    continue;
                }

                var read = ReadKeys(keys, w);
                if (read.Count == 0)
                {
                    continue;
                }

                float[] times = [.. read.Select(k => k.Time)];
                // An attachment key whose "name" is null, missing or not a string yields null, the
                // value that empties a slot. Attachment keys take no curve, as a name can't be
                // blended; colour keys read one each, in step with the times.
                timelines.Add(kindName == "attachment"
                    ? SlotTimeline.Attachments(index, times, [.. read.Select(k => ReadString(k.Key, "name"))])
                    : SlotTimeline.Colors(index, times, [.. read.Select(k => ReadColor(k.Key, "color", w))], [.. read.Select(k => ReadCurve(k.Key, w))]));
            }
        }

        return timelines;
    }

    /// <summary>The keys of a list in time order; a key without a time of 0 or more is logged and left out.</summary>
    private static List<(float Time, JsonElement Key)> ReadKeys(JsonElement keys, string where)
    {
        var read = new List<(float Time, JsonElement Key)>();
        if (keys.ValueKind != JsonValueKind.Array)
        {
            EngineLog.Error($"[Skeleton]{where}: the keys are not a list");
            return read;
        }

        foreach (var k in keys.EnumerateArray())
        {
            // `TryGetProperty` throws on anything but an object, so the kind is tested first. A
            // missing time isn't taken as 0, because such a key would silently compete with the
            // real first key.
            if (k.ValueKind != JsonValueKind.Object || !k.TryGetProperty("time", out var t) || t.ValueKind != JsonValueKind.Number || !t.TryGetSingle(out var time) || !float.IsFinite(time) || time < 0f)
            {
                EngineLog.Error($"[Skeleton]{where}: a key without a time of 0 seconds or more is left out");
                continue;
            }

            read.Add((time, k));
        }

        // stable, so keys at one time keep their order and the later one wins from then on
        return [.. read.OrderBy(k => k.Time)];
    }

    /// <summary>
    /// Decides how the key leads to the one after it. No "curve" means linear without a message; an
    /// unknown word, a list of another length or a non-finite number is logged and also becomes
    /// linear, so the key itself is never lost.
    /// </summary>
    private static KeyCurve ReadCurve(JsonElement key, string where)
    {
        if (!key.TryGetProperty("curve", out var c))
        {
            return KeyCurve.Linear;
        }

        if (c.ValueKind == JsonValueKind.String && c.GetString() is "linear" or "stepped")
        {
            return c.GetString() == "stepped" ? KeyCurve.Stepped : KeyCurve.Linear;
        }

        if (c.ValueKind == JsonValueKind.Array && c.GetArrayLength() == 4 && c.EnumerateArray().All(v => v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle())))
        {
            var p = c.EnumerateArray().Select(v => v.GetSingle()).ToArray();
            // The numbers are x1, y1, x2, y2. `KeyCurve.Bezier` clamps the two x values to 0..1
            // and leaves y free to overshoot: [1.5, -0.2, 0.5, 1.2] is stored as (1, -0.2, 0.5,
            // 1.2).
            return KeyCurve.Bezier(p[0], p[1], p[2], p[3]);
        }

        EngineLog.Error($"[Skeleton]{where}: curve {c.GetRawText()} is not \"linear\", \"stepped\" or four numbers; linear is used");
        return KeyCurve.Linear;
    }

    /// <summary>The properties of the object at <paramref name="property"/> (or of <paramref name="obj"/> itself with none).</summary>
    private static IEnumerable<(string Name, JsonElement Value)> Named(JsonElement obj, string? property, string where)
    {
        // When `property` is given, `obj` must already be known to be a JSON object, or
        // `TryGetProperty` throws. Without it `obj` may be of any kind, and the test further down
        // logs a wrong one.
        var target = obj;
        if (property is not null && !obj.TryGetProperty(property, out target))
        {
            return [];
        }

        if (target.ValueKind != JsonValueKind.Object)
        {
            EngineLog.Error($"[Skeleton]{where}: \"{property ?? "keys"}\" is not an object by name");
            return [];
        }

        return [.. target.EnumerateObject().Select(p => (p.Name, p.Value))];
    }

    /// <summary>
    /// A colour that is missing or not a string becomes white without a message; text that can't be
    /// parsed becomes white with one.
    /// </summary>
    private static Color ReadColor(JsonElement obj, string property, string where)
    {
        var hex = ReadString(obj, property);
        if (hex is null)
        {
            return Color.White;
        }

        if (Color.TryParseHex(hex, out var color))
        {
            return color;
        }

        EngineLog.Error($"[Skeleton]{where}: colour \"{hex}\" is not #RRGGBB or #RRGGBBAA; white is used");
        return Color.White;
    }

    /// <summary>
    /// A missing list counts as empty and isn't logged, since the lists are optional; a value of
    /// another kind is logged and also counts as empty. `obj` must be a JSON object.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement obj, string property, string where)
    {
        if (!obj.TryGetProperty(property, out var list))
        {
            return [];
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            EngineLog.Error($"[Skeleton]{where}: \"{property}\" is not a list");
            return [];
        }

        return list.EnumerateArray().ToList();
    }

    /// <summary>
    /// An entry that isn't an object, has no "name", or has an empty or non-string one ends up as
    /// an empty string and fails the one length test. `what` only fills in the log message.
    /// </summary>
    private static bool TryName(JsonElement e, string what, string where, out string name)
    {
        name = e.ValueKind == JsonValueKind.Object ? ReadString(e, "name") ?? string.Empty : string.Empty;
        if (name.Length == 0)
        {
            EngineLog.Error($"[Skeleton]{where}: a {what} without a name is left out");
            return false;
        }

        return true;
    }

    /// <summary>
    /// A value of the wrong kind is treated as missing and not logged here, so a caller that needs
    /// the string has to report it. An empty string is returned as it is, not as null.
    /// </summary>
    private static string? ReadString(JsonElement obj, string property) =>
        obj.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>
    /// A missing property takes the fallback silently, while a present but unusable one is logged
    /// first. The finite test matters because a number such as 1e39 is too large for a float and
    /// reads as infinity, which would spread through every transform computed from it.
    /// </summary>
    private static float ReadFloat(JsonElement obj, string property, float fallback, string where)
    {
        if (!obj.TryGetProperty(property, out var v))
        {
            return fallback;
        }

        if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f))
        {
            return f;
        }

        // The invariant culture keeps a decimal point in the log whatever the machine's language.
        EngineLog.Error($"[Skeleton]{where}: \"{property}\" is not a number; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    /// <summary>
    /// Carries what attachments need from the top level through the skin reader. `PixelsPerUnit`
    /// must be above zero, which `Parse` ensures, because picture sizes are divided by it; a null
    /// `Atlas` means no region can be resolved.
    /// </summary>
    private readonly record struct AttachmentContext(SkeletonAtlas? Atlas, float PixelsPerUnit);
}
