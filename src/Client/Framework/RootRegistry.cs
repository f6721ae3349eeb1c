using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Framework;

/// <summary>
/// The names of the framework's root and group objects, and the roots made so far. Every long-lived object hangs
/// under "[LumenFrame]", which is kept across scene loads.
/// </summary>
public static class RootRegistry
{
    public const string LumenFrame = "[LumenFrame]";
    public const string Launcher = "[Launcher]";
    public const string EngineEventSystem = "[EngineEventSystem]";
    public const string Application = "[Application]";
    public const string EngineSingleton = ManagerGroupNames.EngineSingleton;
    public const string MonoManager = ManagerGroupNames.MonoManager;
    public const string Dispatcher = ManagerGroupNames.Dispatcher;
    public const string Loader = ManagerGroupNames.Loader;
    public const string PlatformOS = "[PlatformOS]";
    public const string Channel = "[Channel]";
    public const string WorldSpace = "[WorldSpace]";
    public const string Camera = "[Camera]";
    public const string UI = "[UI]";
    public const string UICache = "[UICache]";
    public const string Singleton = "[Singleton]";
    public const string GamePlay = "[GamePlay]";

    /// <summary>The tweening library's root; our tween engine keeps no object, so nothing bears it yet.</summary>
    public const string Tweening = "[Tweening]";

    /// <summary>The scheduled-invocation facility's root; none exists in this engine.</summary>
    public const string ScheduledInvocation = "[ScheduledInvocation]";

    /// <summary>What the engine appends to the name of an instantiated copy.</summary>
    public const string CloneSuffix = "(Clone)";

    private static readonly Dictionary<string, SceneObject> Roots = new(StringComparer.Ordinal);

    /// <summary>The roots a restart leaves standing, with everything below them.</summary>
    public static IReadOnlyList<string> KeptOnRestart { get; } =
        [Launcher, EngineEventSystem, Application, EngineSingleton, Tweening, ScheduledInvocation];

    static RootRegistry() => RunState.OnRunEnd(typeof(RootRegistry), Clear);

    public static void Record(string name, SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Roots[name] = obj;
    }

    /// <summary>The recorded root of that name while it lives; none otherwise.</summary>
    public static SceneObject? Get(string name) =>
        Roots.TryGetValue(name, out var obj) && obj ? obj : null;

    /// <summary>Forgets every root (a new engine run starts with none).</summary>
    public static void Clear() => Roots.Clear();
}
