/*
 * Lists the objects the engine holds and estimates the bytes of each. Objects takes the loaded
 * assets first, then walks the scenes root by root; a caller passes each result to SizeOf and
 * TypeNameOf, as MemorySummaryWindow does for a sample. A set Source replaces the whole walk until
 * the run ends.
 */
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Debug.Profiler;

/// <summary>The objects the engine holds (loaded assets, scene objects and their components) and what each takes.</summary>
public static class MemoryProbe
{
    /// <summary>Replaces the engine's objects, for tests; none: the running engine's.</summary>
    public static Func<IEnumerable<object>>? Source { get; set; }

    static MemoryProbe() => Util.RunState.OnRunEnd(typeof(MemoryProbe), static () => Source = null);

    public static IEnumerable<object> Objects()
    {
        if (Source is { } source)
        {
            return source();
        }

        if (!EngineRuntime.HasCurrent)
        {
            return [];
        }

        var runtime = EngineRuntime.Current;
        var all = new List<object>(runtime.Content.GetLoadedAssets());
        // The kept scene is appended to the loaded ones, and Distinct below stops it being walked
        // twice when it is in both.
        var scenes = new List<Scene>(runtime.Scenes.LoadedScenes) { runtime.Scenes.KeptScene };
        var components = new List<Component>();
        foreach (var scene in scenes.Distinct())
        {
            foreach (var root in scene.Roots)
            {
                components.Clear();
                root.GetComponentsInChildren(components, includeInactive: true);
                all.AddRange(components);
                // A scene object with several components would appear once per component without
                // Distinct. AddRange copies at once, before the reused list is cleared for the
                // next root.
                all.AddRange(components.Select(static c => (object)c.SceneObject).Distinct());
            }
        }

        return all;
    }

    public static string NameOf(object o) => o is EngineObject e ? e.Name : o.GetType().Name;

    public static string TypeNameOf(object o) => o.GetType().Name;

    /// <summary>
    /// The arithmetic is in long, so big assets do not overflow: a 256 by 256 texture counts
    /// 262144. A type without an arm counts 0 but is still listed.
    /// </summary>
    public static long SizeOf(object o) => o switch
    {
        Texture t => 4L * t.Width * t.Height,
        AudioClip a => a.Data.LongLength,
        Font f => f.Data.LongLength,
        Mesh m => (m.Vertices.LongLength * 12) + (m.Uv.LongLength * 8) + (m.Colors.LongLength * 16),
        TextAsset text => text.Bytes.LongLength,
        _ => 0L,
    };
}
