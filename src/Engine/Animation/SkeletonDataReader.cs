using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Animation;

/// <summary>
/// Reads our own skeleton description (a JSON file under content, e.g. "Spine/merge_effect"):
/// <code>
/// { "size": 1.0,
///   "bones": [ { "name": "root" }, { "name": "ray", "parent": "root" } ],
///   "slots": [ { "name": "glow", "bone": "root", "attachment": "glow" } ],
///   "skins": { "default": { "glow": { "glow": { "color": "#FFFFFF", "scale": 1.0 } } } },
///   "animations": { "Idle": { "duration": 1.0,
///                   "events": [ { "name": "pop", "time": 0.5, "int": 0, "float": 0, "string": "", "audio": "" } ] } } }
/// </code>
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

        if (Parsed.TryGetValue(text, out var cached))
        {
            return cached;
        }

        var data = Parse(path[(path.LastIndexOf('/') + 1)..], text.Text, path);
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
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineLog.Error($"[Skeleton]{where}: the description is not a JSON object");
                return null;
            }

            var size = ReadFloat(root, "size", 1f, where);
            var bones = ReadBones(root, where);
            var slots = ReadSlots(root, bones, where);
            var skins = ReadSkins(root, slots, where);
            var animations = ReadAnimations(root, where);
            return new SkeletonData(name, bones, slots, skins, animations, size > 0f ? size : 1f);
        }
        catch (JsonException ex)
        {
            EngineLog.Error($"[Skeleton]{where}: not valid JSON: {ex.Message}");
            return null;
        }
    }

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
            if (parent is not null && !bones.Exists(x => x.Name == parent))
            {
                EngineLog.Error($"[Skeleton]{where}: bone {name} names parent {parent}, which is not listed before it; made a root");
                parent = null;
            }

            if (bones.Exists(x => x.Name == name))
            {
                EngineLog.Error($"[Skeleton]{where}: bone {name} is listed twice; the second is left out");
                continue;
            }

            bones.Add(new BoneData(name, parent));
        }

        return bones;
    }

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
                EngineLog.Error($"[Skeleton]{where}: slot {name} is on bone {bone}, which is not listed");
                bone = null;
            }

            slots.Add(new SlotData(name, bone, ReadString(s, "attachment")));
        }

        return slots;
    }

    private static List<SkinData> ReadSkins(JsonElement root, List<SlotData> slots, string where)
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
                    attachments[a.Name] = ReadAttachment(a, $"{where} skin {skin.Name} slot {slot.Name}");
                }

                bySlot[slot.Name] = attachments;
            }

            skins.Add(new SkinData(skin.Name, bySlot));
        }

        return skins;
    }

    private static AttachmentData ReadAttachment(JsonProperty a, string where)
    {
        var color = Color.White;
        var scale = 1f;
        if (a.Value.ValueKind == JsonValueKind.Object)
        {
            var hex = ReadString(a.Value, "color");
            if (hex is not null && !Color.TryParseHex(hex, out color))
            {
                EngineLog.Error($"[Skeleton]{where}: attachment {a.Name} has colour \"{hex}\", which is not #RRGGBB or #RRGGBBAA; white is used");
                color = Color.White;
            }

            scale = ReadFloat(a.Value, "scale", 1f, where);
        }
        else
        {
            EngineLog.Error($"[Skeleton]{where}: attachment {a.Name} is not an object; a white one is used");
        }

        return new AttachmentData(a.Name, color, scale);
    }

    private static List<AnimationData> ReadAnimations(JsonElement root, string where)
    {
        var animations = new List<AnimationData>();
        if (!root.TryGetProperty("animations", out var all))
        {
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
                if (time < 0f || time > duration)
                {
                    EngineLog.Error($"[Skeleton]{where}: event {name} of {a.Name} at {time.ToString(CultureInfo.InvariantCulture)} s lies outside the animation; moved to its nearer end");
                    time = Math.Clamp(time, 0f, duration);
                }

                events.Add(new EventData(name, time, (int)ReadFloat(e, "int", 0f, where), ReadFloat(e, "float", 0f, where), ReadString(e, "string"), ReadString(e, "audio")));
            }

            // stable: events at one time keep the order the description gives
            animations.Add(new AnimationData(a.Name, duration, [.. events.OrderBy(e => e.Time)]));
        }

        return animations;
    }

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

    private static string? ReadString(JsonElement obj, string property) =>
        obj.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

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

        EngineLog.Error($"[Skeleton]{where}: \"{property}\" is not a number; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }
}
