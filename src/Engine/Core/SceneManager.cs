/*
 * Owns the loaded scenes and swaps them by name. Load and LoadAsync either run LoadNow or leave a
 * pending name that ApplyPendingLoad picks up later. LoadNow creates the new scene, destroys the
 * old ones, fills the new one through Build and then raises the events. The kept scene stays
 * outside the loaded list, which is why a load does not touch it, while searches and DestroyAll
 * include it explicitly. Searches by name, path or tag walk the trees depth first and see active
 * objects only.
 */
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Routines;

namespace FruitMerge.Engine.Core;

/// <summary>
/// Scenes by name. Loading one replaces every loaded scene but the one that holds the objects kept across loads.
/// A scene's content comes from a builder registered under its name, else from the template
/// "Scenes/{name}" of the content folder (its children become the scene's top objects), else it starts empty.
/// </summary>
public sealed class SceneManager
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly Func<string, ObjectTemplate?> _findTemplate;
    private readonly Func<bool> _inFrame;
    /// <summary>
    /// Reused by DestroyRoots to hold the roots being destroyed, and emptied afterwards so it does
    /// not keep dead objects reachable.
    /// </summary>
    private readonly List<SceneObject> _scratch = [];
    private int _nextHandle = 1;
    /// <summary>
    /// At most one load waits at a time; a later request overwrites the name.
    /// </summary>
    private string? _pendingLoad;
    private AsyncOperation? _pendingOperation;

    internal SceneManager(Func<string, ObjectTemplate?> findTemplate, Func<bool> inFrame)
    {
        _findTemplate = findTemplate;
        _inFrame = inFrame;
        // Handle 0 belongs to the kept scene, while NewScene counts up from 1. There is an active
        // scene from the start, so code can rely on one before the first load.
        KeptScene = new Scene(KeptSceneName, 0);
        ActiveScene = NewScene("Untitled");
    }

    /// <summary>After a scene is loaded and built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>After a scene's objects are destroyed by a load.</summary>
    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of the objects kept across loads.</summary>
    public Scene KeptScene { get; }

    public int LoadCount { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>Makes <paramref name="build"/> fill the scene named <paramref name="name"/> each time it loads.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        // Registering a name again replaces the earlier builder.
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>
    /// Returns the first match in load order. While a scene is being reloaded under its own name,
    /// the old one is found until it is removed.
    /// </summary>
    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return name == KeptSceneName ? KeptScene : null;
    }

    /// <summary>Loads a scene: at once outside a frame, otherwise at the end of the current frame.</summary>
    public void Load(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_inFrame())
        {
            // Deferred so that objects are not destroyed while the frame is still walking them. An
            // operation left waiting by LoadAsync is kept and finishes with this load instead.
            _pendingLoad = name;
            return;
        }

        LoadNow(name);
    }

    /// <summary>Loads a scene at the end of the current frame; the operation is done once it is built.</summary>
    public AsyncOperation LoadAsync(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _pendingLoad = name;
        // The request being replaced will not be loaded, but its operation is finished so that
        // nothing goes on waiting for it.
        _pendingOperation?.Finish();
        _pendingOperation = new AsyncOperation();
        return _pendingOperation;
    }

    internal void ApplyPendingLoad()
    {
        if (_pendingLoad is null)
        {
            return;
        }

        var name = _pendingLoad;
        var op = _pendingOperation;
        // Cleared before loading, so a request deferred by a builder or listener during LoadNow
        // survives for the next call instead of being wiped afterwards.
        _pendingLoad = null;
        _pendingOperation = null;
        LoadNow(name);
        op?.Finish();
    }

    /// <summary>
    /// Takes three forms: "Score" matches at any depth, "/Score" matches top objects only, and
    /// "Hud/Score" starts at a top object. Loaded scenes are searched first, the kept scene last.
    /// </summary>
    internal SceneObject? FindObject(string nameOrPath)
    {
        // a leading slash only says the path starts at a top object, which every path does
        var fromTop = nameOrPath.StartsWith('/');
        if (fromTop)
        {
            nameOrPath = nameOrPath[1..];
        }

        // For "/Hud/Score" the slash is already gone, so the cut is at 3, rootName is "Hud" and
        // rest is "Score". Without a slash, rest is null and the whole text is one name.
        var slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? nameOrPath : nameOrPath[..slash];
        var rest = slash < 0 ? null : nameOrPath[(slash + 1)..];
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (rest is null && fromTop)
                {
                    if (root.Name == nameOrPath && root.ActiveInHierarchy)
                    {
                        return root;
                    }
                }
                else if (rest is null)
                {
                    var found = FindByName(root, nameOrPath);
                    if (found is not null)
                    {
                        return found;
                    }
                }
                else if (root.Name == rootName && root.ActiveInHierarchy)
                {
                    var t = root.Transform.Find(rest);
                    // The object found may be inactive although its root is active. It is then
                    // passed over, and the search goes on with any other root of the same name.
                    if (t is not null && t.SceneObject.ActiveInHierarchy)
                    {
                        return t.SceneObject;
                    }
                }
            }
        }

        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                var found = FindByTag(root, tag);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Appends to results without clearing it, with each parent ahead of its children.
    /// </summary>
    internal void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                CollectByTag(root, tag, results);
            }
        }
    }

    internal void KeepAcrossLoads(SceneObject obj)
    {
        // A child cannot be kept alone, so its whole tree moves, as the warning says.
        var root = obj.Transform.Root.SceneObject;
        if (!ReferenceEquals(root, obj))
        {
            EngineLog.Warning($"[SceneManager]only top objects are kept across loads; keeping {root.Name}, the top of {obj.Name}");
        }

        if (ReferenceEquals(root.Scene, KeptScene))
        {
            return;
        }

        // Has to come before MoveToScene, while root.Scene still names the scene whose list holds
        // it.
        root.Scene.RemoveRoot(root);
        root.MoveToScene(KeptScene);
        KeptScene.AddRoot(root);
    }

    /// <summary>Destroys every object of every scene, kept ones too (shutdown).</summary>
    internal void DestroyAll()
    {
        // Walks a copy, because a teardown callback that loads a scene would change _loaded in the
        // middle of the loop. No unload events are raised here.
        foreach (var scene in AllScenesSnapshot())
        {
            DestroyRoots(scene);
        }
    }

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded)
        {
            yield return s;
        }

        yield return KeptScene;
    }

    private List<Scene> AllScenesSnapshot()
    {
        var list = new List<Scene>(_loaded) { KeptScene };
        return list;
    }

    private void LoadNow(string name)
    {
        // Copied before the new scene is added, so the loop below destroys only the earlier ones.
        // Loading Game over Menu takes _loaded from [Menu] to [Menu, Game] and then to [Game].
        var old = new List<Scene>(_loaded);
        var scene = NewScene(name);
        // Switched before the old scenes go, so teardown callbacks and SceneUnloaded listeners
        // already see the new scene as active.
        ActiveScene = scene;
        foreach (var s in old)
        {
            DestroyRoots(s);
            s.IsLoaded = false;
            _loaded.Remove(s);
            RaiseSceneEvent(SceneUnloaded, s);
        }

        Build(scene);
        LoadCount++;
        EngineLog.Log($"[SceneManager]loaded {name}");
        RaiseSceneEvent(SceneLoaded, scene);
    }

    // a throwing listener must neither leave old scenes half unloaded nor escape the frame
    private static void RaiseSceneEvent(Action<Scene>? handlers, Scene scene)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(scene);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"a listener of scene {scene.Name}");
            }
        }
    }

    /// <summary>
    /// A registered builder wins over a template. If it throws, the error is logged, what it had
    /// built stays, the template is not tried, and the load still completes and raises SceneLoaded.
    /// </summary>
    private void Build(Scene scene)
    {
        if (_builders.TryGetValue(scene.Name, out var build))
        {
            try
            {
                build(scene);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"building scene {scene.Name}");
            }

            return;
        }

        var template = _findTemplate(scene.Name);
        if (template is null)
        {
            return;
        }

        foreach (var child in template.Children)
        {
            // The scene is not passed on; LoadNow has already made it ActiveScene by the time this
            // runs.
            TemplateInstantiator.Instantiate(child, null, cloneName: false);
        }
    }

    private Scene NewScene(string name)
    {
        var s = new Scene(name, _nextHandle++);
        _loaded.Add(s);
        return s;
    }

    private void DestroyRoots(Scene scene)
    {
        _scratch.Clear();
        // Iterates over a copy because destroying a root takes it out of the scene's own list. A
        // root already destroyed by an earlier one's callback is ignored by DestroyNow.
        scene.GetRootObjects(_scratch);
        foreach (var root in _scratch)
        {
            root.DestroyNow();
        }

        _scratch.Clear();
    }

    /// <summary>
    /// Checks the object before its children, so the match nearest the top of a branch wins.
    /// Everything under an inactive object is inactive too, so the whole branch is dropped.
    /// </summary>
    private static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Name == name)
        {
            return obj;
        }

        foreach (var c in obj.Transform.ChildList)
        {
            var f = FindByName(c.SceneObject, name);
            if (f is not null)
            {
                return f;
            }
        }

        return null;
    }

    private static void CollectByTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.Tag == tag)
        {
            results.Add(obj);
        }

        // Goes on below a match as well, so tagged objects nested in one another are all
        // collected.
        foreach (var c in obj.Transform.ChildList)
        {
            CollectByTag(c.SceneObject, tag, results);
        }
    }

    /// <summary>
    /// Stops at the first match, unlike CollectByTag, and otherwise visits objects in the same
    /// order.
    /// </summary>
    private static SceneObject? FindByTag(SceneObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }

        if (obj.Tag == tag)
        {
            return obj;
        }

        foreach (var c in obj.Transform.ChildList)
        {
            var f = FindByTag(c.SceneObject, tag);
            if (f is not null)
            {
                return f;
            }
        }

        return null;
    }
}
