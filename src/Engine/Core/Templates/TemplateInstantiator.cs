/*
 * Builds a SceneObject tree from an ObjectTemplate in two phases: Build recursively creates
 * objects, attaches components and fills their properties while the tree is inactive, then
 * Instantiate parents the root and switches it on. Property values travel from SetProperty to
 * TryConvert, which turns JSON into the property's type with help from Floats for vectors and
 * colours and LoadAsset for content paths. A failed component or property is skipped and building
 * goes on, so a partly filled tree is a normal result. PropertyCache is the only state kept
 * between calls, and asset properties need a current EngineRuntime.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Core.Templates;

/// <summary>
/// Makes object trees from templates. The tree is built inactive and its components' properties are set before
/// anything wakes. A property a component does not have, or a value of the wrong shape, is logged and skipped.
/// Asset properties (sprites, textures, fonts, clips, text) take a content path.
/// </summary>
internal static class TemplateInstantiator
{
    /// <summary>
    /// Keyed by component type and the name as the template spells it. Misses are stored as null
    /// too, so a wrong name costs one reflection lookup, though SetProperty still logs it on each
    /// use.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), PropertyInfo?> PropertyCache = new();

    /// <summary>
    /// Only the root can get the clone suffix; children keep their template names whatever
    /// cloneName says. With no parent, Build receives a null scene and passes it on to SceneObject.
    /// </summary>
    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent, bool cloneName = true)
    {
        var root = Build(template, parent?.SceneObject.Scene, cloneName);
        if (parent is not null)
        {
            // The template's position, rotation and scale are meant relative to the parent, so the
            // local values are kept and the world place follows from them.
            root.Transform.SetParent(parent, worldPositionStays: false);
        }

        // Activation comes last, when the parent link, the components and the children are in
        // place. Doing it earlier would let components wake with properties still unset.
        root.SetActive(template.Active);
        return root;
    }

    private static SceneObject Build(ObjectTemplate template, Scene? scene, bool cloneName)
    {
        var obj = new SceneObject(cloneName ? template.Name + SceneObject.CloneSuffix : template.Name, active: false, scene)
        {
            Tag = template.Tag,
            Layer = template.Layer,
        };
        obj.Transform.SetLocal(template.Position, template.Rotation, template.Scale);

        foreach (var ct in template.Components)
        {
            // A type name that does not resolve is skipped without a log entry from this method.
            var type = ComponentTypes.Resolve(ct.Type);
            if (type is null)
            {
                continue;
            }

            Component component;
            try
            {
                // An object already owns its Transform, so a Transform entry reuses it, and its
                // properties override what SetLocal wrote above. The object has no parent yet at
                // this point, so a world Position given there is stored as the local position.
                component = type == typeof(Transform) ? obj.Transform : (Component)Activator.CreateInstance(type)!;
            }
            catch (Exception ex) when (ex is MissingMethodException or TargetInvocationException or MemberAccessException)
            {
                EngineLog.Error($"[Template]cannot create {ct.Type} on {template.Name}: {ex.Message}");
                continue;
            }

            if (component is not Transform)
            {
                // Attached before its properties are set, so a setter that reaches for the owning
                // object finds it.
                obj.AttachComponent(component);
            }

            foreach (var (key, value) in ct.Properties)
            {
                SetProperty(component, key, value, template.Name);
            }
        }

        foreach (var childTemplate in template.Children)
        {
            // Uses obj.Scene rather than the scene argument, which may be null, so that the child
            // is created in the scene its parent really landed in.
            var child = Build(childTemplate, obj.Scene, cloneName: false);
            child.Transform.SetParent(obj.Transform, worldPositionStays: false);
            // Sets the child's own flag while the parent is still inactive; the tree goes live
            // only through SetActive in Instantiate.
            child.SetActiveSelfSilently(childTemplate.Active);
        }

        return obj;
    }

    private static void SetProperty(Component component, string name, JsonNode? value, string objectName)
    {
        var type = component.GetType();
        var property = PropertyCache.GetOrAdd((type, name), static key =>
        {
            // An exact match is tried first, so names differing only in case resolve to the one
            // spelled as in the template; the case-insensitive search is a fallback.
            var p = key.Item1.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public)
                ?? key.Item1.GetProperty(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase);
            // A property without a public setter is treated like a missing one.
            return p is { CanWrite: true, SetMethod.IsPublic: true } ? p : null;
        });
        if (property is null)
        {
            EngineLog.Error($"[Template]{type.Name} on {objectName} has no settable property {name}");
            return;
        }

        if (!TryConvert(value, property.PropertyType, out var converted))
        {
            EngineLog.Error($"[Template]{type.Name}.{name} on {objectName}: cannot use {value?.ToJsonString() ?? "null"} as {property.PropertyType.Name}");
            return;
        }

        try
        {
            property.SetValue(component, converted);
        }
        catch (TargetInvocationException ex)
        {
            EngineLog.Error($"[Template]{type.Name}.{name} on {objectName} refused its value: {ex.InnerException?.Message ?? ex.Message}");
        }
    }

    /// <summary>
    /// Returns false for a value that does not fit, mostly by letting the JSON accessors throw and
    /// catching that below. True with a null result means null is a legal value for the target, so
    /// callers must test the return value and not the result.
    /// </summary>
    internal static bool TryConvert(JsonNode? node, Type target, out object? result)
    {
        result = null;
        try
        {
            var underlying = Nullable.GetUnderlyingType(target);
            if (node is null)
            {
                // JSON null suits reference types and nullable value types: it is accepted for
                // float? and refused for float.
                return !target.IsValueType || underlying is not null;
            }

            target = underlying ?? target;
            if (target == typeof(string))
            {
                result = node.GetValue<string>();
                return true;
            }

            if (target == typeof(bool))
            {
                result = node.GetValue<bool>();
                return true;
            }

            if (target == typeof(int))
            {
                // A number that is no whole int, such as 1.5, makes GetValue throw, which ends as
                // false rather than being rounded.
                result = node.GetValue<int>();
                return true;
            }

            if (target == typeof(float))
            {
                result = node.GetValue<float>();
                return true;
            }

            if (target == typeof(double))
            {
                result = node.GetValue<double>();
                return true;
            }

            if (target.IsEnum)
            {
                if (node is JsonValue v && v.TryGetValue<string>(out var text))
                {
                    // TryParse also accepts digits in a string, so IsDefined is needed to refuse a
                    // string like "99" when no member has that value.
                    if (Enum.TryParse(target, text, ignoreCase: false, out var e) && Enum.IsDefined(target, e))
                    {
                        result = e;
                        return true;
                    }

                    return false;
                }

                // A JSON number is converted directly, without the IsDefined test that strings go
                // through.
                result = Enum.ToObject(target, node.GetValue<int>());
                return true;
            }

            if (target == typeof(Vector2))
            {
                var a = Floats(node, 2, 2);
                result = new Vector2(a[0], a[1]);
                return true;
            }

            if (target == typeof(Vector3))
            {
                var a = Floats(node, 2, 3);
                // Two numbers are enough: [3, 4] becomes (3, 4, 0).
                result = new Vector3(a[0], a[1], a.Length > 2 ? a[2] : 0f);
                return true;
            }

            if (target == typeof(Color))
            {
                if (node is JsonValue hex && hex.TryGetValue<string>(out var s))
                {
                    var ok = Color.TryParseHex(s, out var c);
                    result = c;
                    return ok;
                }

                var f = Floats(node, 3, 4);
                // Three numbers give an opaque colour: [1, 0.5, 0] gets alpha 1.
                result = new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
                return true;
            }

            if (target == typeof(Particles.ParticleEffect))
            {
                result = Particles.ParticleEffectReader.FromTemplate(node, "a template");
                return result is not null;
            }

            if (typeof(EngineObject).IsAssignableFrom(target))
            {
                // The node must be a string holding the content path. A missing asset is logged by
                // LoadAsset and then again by SetProperty, which sees the false.
                result = LoadAsset(node.GetValue<string>(), target);
                return result is not null;
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException or JsonException or OverflowException or ArgumentException)
        {
            return false;
        }

        // Reached by target types with no branch above, such as long or a list.
        return false;
    }

    /// <summary>
    /// Compares exact types because TryLoad needs its type argument at compile time. A new asset
    /// type needs its own line here; until then it yields null and the error below.
    /// </summary>
    private static object? LoadAsset(string path, Type type)
    {
        var content = EngineRuntime.Current.Content;
        object? asset = type == typeof(Sprite) ? content.TryLoad<Sprite>(path)
            : type == typeof(Texture2D) ? content.TryLoad<Texture2D>(path)
            : type == typeof(Font) ? content.TryLoad<Font>(path)
            : type == typeof(AudioClip) ? content.TryLoad<AudioClip>(path)
            : type == typeof(TextAsset) ? content.TryLoad<TextAsset>(path)
            : null;
        if (asset is null)
        {
            EngineLog.Error($"[Template]no {type.Name} at {path}");
        }

        return asset;
    }

    /// <summary>
    /// Accepts min to max numbers, both included. The FormatException it throws is caught in
    /// TryConvert and becomes false.
    /// </summary>
    private static float[] Floats(JsonNode node, int min, int max)
    {
        if (node is not JsonArray array || array.Count < min || array.Count > max)
        {
            throw new FormatException($"expected {min} to {max} numbers");
        }

        var result = new float[array.Count];
        for (var i = 0; i < array.Count; i++)
        {
            // A JSON null inside an array appears as a null node, which would otherwise have no
            // number to give.
            result[i] = array[i]?.GetValue<float>() ?? throw new FormatException("null number");
        }

        return result;
    }
}
