/*
 * Duplicates an object tree in two passes. CopyTree first builds the inactive copies and records
 * each original with its copy in a map shared by the whole recursion; Remap then goes over the
 * copied components and swaps references found in that map. The passes cannot be merged, because a
 * field may refer to an object that is copied later. Clone runs both, then sets the parent and
 * finally the active state, which is the point where the copies may wake.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace FruitMerge.Engine.Core;

/// <summary>
/// Copies an object tree. Component fields are copied member by member; fields, arrays and lists that refer to
/// objects or components inside the copied tree are pointed at their copies, so a copy never reaches back into
/// its original. Other reference fields are shared between original and copy.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Reflection runs once per component type; a type's fields do not change while the process
    /// runs, so entries need no refresh.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        // Compares by reference, so an override of Equals in a component cannot merge two entries.
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var scene = parent?.SceneObject.Scene;

        // built inactive so nothing wakes before its references point into the copy
        var root = CopyTree(original, scene, map, copies, isRoot: true);
        foreach (var c in copies)
        {
            Remap(c, map);
        }

        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays);
        }

        // Uses the original's own flag, not its state in the hierarchy: a copy of an active object
        // under an inactive parent is itself set active.
        root.SetActive(original.ActiveSelf);
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Scene? scene, Dictionary<EngineObject, EngineObject> map, List<Component> copies, bool isRoot)
    {
        var name = isRoot ? source.Name + SceneObject.CloneSuffix : source.Name;
        var copy = new SceneObject(name, active: false, scene)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        // The component loop below skips transforms, since the new object already has one, so this
        // entry is what lets fields of type Transform be remapped.
        map[source.Transform] = copy.Transform;

        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Transform || c.IsDestroyed)
            {
                continue;
            }

            var cc = c.CloneBare();
            map[c] = cc;
            copies.Add(cc);
            copy.AttachComponent(cc);
        }

        var children = source.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (child.IsDestroyed)
            {
                continue;
            }

            // Passing the copy's scene down keeps the whole tree in one scene, even when Clone was
            // given no parent.
            var childCopy = CopyTree(child, copy.Scene, map, copies, isRoot: false);
            // The local values were already copied, so they must be kept as they are; preserving
            // the world position would recompute them.
            childCopy.Transform.SetParent(copy.Transform, worldPositionStays: false);
            // Set silently and under a root that is still inactive, so the flag is restored
            // without waking the child.
            childCopy.SetActiveSelfSilently(child.ActiveSelf);
        }

        return copy;
    }

    /// <summary>
    /// Chooses by the value held, not by the declared field type. Null matches no case, and an
    /// object outside the tree has no map entry, so both stay as copied.
    /// </summary>
    private static void Remap(Component copy, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            switch (value)
            {
                case EngineObject e when map.TryGetValue(e, out var mapped):
                    field.SetValue(copy, mapped);
                    break;
                case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                    // Cloned even if no element is mapped, so writing to the copy's array leaves
                    // the original's alone. For example [inside, outside, null] becomes [copy of
                    // inside, outside, null].
                    var newArray = (Array)array.Clone();
                    for (var i = 0; i < newArray.Length; i++)
                    {
                        if (newArray.GetValue(i) is EngineObject item && map.TryGetValue(item, out var m))
                        {
                            newArray.SetValue(m, i);
                        }
                    }

                    field.SetValue(copy, newArray);
                    break;
                case IList list when IsEngineObjectList(list.GetType()):
                    // Filled in the same order, with nulls and outside objects carried over, so
                    // indices still match the original list.
                    var newList = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                    {
                        newList.Add(item is EngineObject eo && map.TryGetValue(eo, out var m) ? m : item);
                    }

                    field.SetValue(copy, newList);
                    break;
            }
        }
    }

    /// <summary>
    /// Accepts exactly List&lt;T&gt; with an engine object type as T. A List&lt;int&gt;, a
    /// dictionary or a class derived from List&lt;T&gt; is not rebuilt and stays shared.
    /// </summary>
    private static bool IsEngineObjectList(Type t) =>
        t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && typeof(EngineObject).IsAssignableFrom(t.GetGenericArguments()[0]);

    /// <summary>The fields a game component declares; the engine's own base fields are handled by <see cref="Component.CloneBare"/>.</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs the base types one at a time because reflection does not return a base class's
        // private fields through the derived type.
        for (var k = t; k is not null && k != typeof(Component); k = k.BaseType)
        {
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value type fields need no remapping here: the bare copy already holds their
                // values.
                if (!f.FieldType.IsValueType && !f.FieldType.IsPointer)
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
