using System.Numerics;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Pool;
using FruitMerge.Client.Util;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI;

/// <summary>
/// Puts the views on screen: builds each view's root component from its package, places it in the container of
/// its layer (eleven, bottom to top), dims what lies below with a pooled mask, animates opening and closing, and
/// runs the view's steps. Normal views form a back stack; views can be queued to open one after another.
/// <para>Order of calls on a view:</para>
/// <list type="number">
/// <item>Open: join the open list, <c>DoBind</c>, <c>DoOpenBefore</c>, <c>DoOpen</c>, back stack, <c>UIOpened</c>,
/// update list, scene-input block, open animation (then <c>DoOpenAnimComplete</c>).</item>
/// <item>Close: leave the open list, back stack and update list, <c>DoClose</c>, close animation (then
/// <c>DoCloseAnimComplete</c>), then destroy: mask back to the pool, scene-input block released, sub-UIs closed,
/// objects disposed, <c>DoDestroy</c>, <c>UIClosed</c>, next queued view.</item>
/// </list>
/// Openings take effect only once the manager has started up.
/// </summary>
public sealed partial class UIMgr : BaseComponentMgr<UIMgr>, IUIMgr
{
    private readonly List<BaseUI> _openList = [];
    private readonly List<BaseUI> _updateList = [];
    private readonly HashSet<BaseUI> _closing = [];
    private readonly Dictionary<int, Window> _layers = [];
    private readonly Queue<GGraph> _maskPool = new();
    private readonly List<BaseUI> _normalStack = [];
    private readonly List<UIPendingEntry> _sequence = [];
    private readonly Dictionary<GObject, UIOpenRequest> _moved = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _commonPackagePaths = [];
    private ObjectPool<UIPendingEntry>? _entryPool = new(null, static e => e.Clear());
    private Vector2 _maskCenter;
    private uint _openCumsumId;
    private int _raycastBlockCount;
    private string? _defaultFontName;
    private SceneObject? _uiRoot;
    private SceneObject? _uiCache;
    private Stage? _stage;
    private AudioSource? _soundSource;

    // fonts, package classes and settings of the toolkit are process-wide; a new run registers its own
    static UIMgr() => RunState.OnRunEnd(typeof(UIMgr), UIToolkit.Reset);

    /// <summary>The open views, earliest first.</summary>
    public IReadOnlyList<BaseUI> OpenList => _openList;

    /// <summary>The open views that get <see cref="BaseUI.OnUpdate"/> every frame, earliest first.</summary>
    public IReadOnlyList<BaseUI> UpdateList => _updateList;

    /// <summary>Normal views in the order they were opened; the last is on top.</summary>
    public IReadOnlyList<BaseUI> NormalStack => _normalStack;

    public IReadOnlyList<UIPendingEntry> Sequence => _sequence;

    /// <summary>Masks not in use, the oldest first.</summary>
    public IReadOnlyCollection<GGraph> MaskPool => _maskPool;

    /// <summary>How many open views keep scene input off.</summary>
    public int RaycastBlockCount => _raycastBlockCount;

    /// <summary>"UI/" + name of each common package, in registration order.</summary>
    public IReadOnlyList<string> CommonPackagePaths => _commonPackagePaths;

    /// <summary>The pool of open-sequence entries; none once the manager is destroyed.</summary>
    internal ObjectPool<UIPendingEntry>? EntryPool => _entryPool;

    public Stage? Stage => _stage;

    protected override void OnCreate()
    {
        base.OnCreate();
        IUIMgr.Current = this;
    }

    public override void Init()
    {
        base.Init();
        InitUIMgr();
    }

    public override void DisposeBefore()
    {
        base.DisposeBefore();
        DisposeAllUI();
    }

    /// <summary>The container of a layer; none for <see cref="UILayer.None"/> or before start-up.</summary>
    public GComponent? GetLayerContainer(UILayer layer) => _layers.GetValueOrDefault((int)layer);

    /// <summary>The id given to the latest view made; 0 before any.</summary>
    public uint GetCurrUIOpenCumsumId() => _openCumsumId;

    protected override void Update()
    {
        // last to first, re-reading the list: a view that closes itself here leaves it at once
        var i = _updateList.Count - 1;
        while (i >= 0)
        {
            if (i >= _updateList.Count)
            {
                i = _updateList.Count - 1;
                continue;
            }

            var view = _updateList[i];
            if (view is { IsClosed: false, UIInfo.NeedUpdate: true })
            {
                view.OnUpdate();
            }

            i--;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(IUIMgr.Current, this))
        {
            IUIMgr.Current = null;
        }

        _stage?.Dispose();
        _stage = null;
        if (_uiRoot is not null && !_uiRoot.IsDestroyed)
        {
            Destroy(_uiRoot);
        }

        if (_uiCache is not null && !_uiCache.IsDestroyed)
        {
            Destroy(_uiCache);
        }

        _uiRoot = null;
        _uiCache = null;
        _layers.Clear();
        _commonPackagePaths.Clear();
        _openList.Clear();
        _updateList.Clear();
        _closing.Clear();
        _entryPool?.Clear();
        _entryPool = null;
        _sequence.Clear();
    }
}
