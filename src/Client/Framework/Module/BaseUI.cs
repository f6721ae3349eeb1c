using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// Base of the views: one screen or dialog, one component of a UI package. Its UI ctrl makes it and asks for it
/// to be opened or closed; the UI manager (<see cref="IUIMgr"/>) makes the toolkit objects, which stay its own,
/// and calls the steps.
/// <para>Order of calls:</para>
/// <list type="number">
/// <item>Construction with the UI ctrl: <see cref="DispatcherUser.GetDispatchers"/>, <see cref="OnCreate"/>, <see cref="SetUIInfo"/>, <see cref="OnInit"/>.</item>
/// <item>Open: <see cref="OnBind"/>, <see cref="OnOpenBefore"/>, <see cref="OnOpen"/>, <see cref="AddListener"/>,
/// <see cref="AddServerListener"/>; then, only when the open animation runs, <see cref="OnOpenAnimComplete"/>.</item>
/// <item>While open, for views with <see cref="UIInfo.NeedUpdate"/>: <see cref="OnUpdate"/> every frame.</item>
/// <item>Hide and display: <see cref="OnHide"/>, <see cref="OnDisplay"/>.</item>
/// <item>Close: <see cref="RemoveListener"/>, <see cref="RemoveServerListener"/>, <see cref="OnClose"/>; then, only
/// when the close animation runs, <see cref="OnCloseAnimComplete"/>; then <see cref="OnViewDestroy"/> and
/// <see cref="DispatcherUser.ClearDispatchers"/>.</item>
/// </list>
/// A view object lives through one opening. Outside code treats a view as live while it exists and
/// <see cref="IsClosed"/> is false.
/// </summary>
public abstract partial class BaseUI : DispatcherUser
{
    private IOwnedLoader? _assetLoader;

    /// <summary>Leaves everything empty: no ctrl, no settings record.</summary>
    protected BaseUI()
    {
    }

    protected BaseUI(BaseUICtrl? uiCtrl) => Create(uiCtrl);

    /// <summary>The registered name; the concrete view's constructor sets it.</summary>
    public string Name { get; protected set; } = string.Empty;

    /// <summary>The created toolkit object's own name.</summary>
    public string ObjectName { get; private set; } = string.Empty;

    /// <summary>"(" + <see cref="Name"/> + ")" + <see cref="ObjectName"/>, the toolkit object's name on screen.</summary>
    public string DisplayName { get; private set; } = string.Empty;

    public UIInfo? UIInfo { get; private set; }

    /// <summary>The UI manager's count of created views when this one was made, from 1.</summary>
    public uint OpenSerial { get; internal set; }

    /// <summary>The layer the view was placed on.</summary>
    public int LayerIndex { get; internal set; }

    public BaseUICtrl? UICtrl { get; private set; }

    public GObject? UIObject { get; private set; }

    /// <summary>The same object as <see cref="UIObject"/>, as a component.</summary>
    public GComponent? RootComponent { get; private set; }

    /// <summary>The window that wraps the component, for <see cref="UIObjectKind.Window"/> views.</summary>
    public GComponent? Window { get; internal set; }

    /// <summary>The mask behind the view, for views with <see cref="UIInfo.ShowMask"/>.</summary>
    public GObject? MaskObject { get; internal set; }

    /// <summary>The open sub-views; made by the UI manager on the first.</summary>
    public List<UIOpenInfo>? SubUIs { get; internal set; }

    public bool IsOpen { get; private set; }

    public bool IsShown { get; private set; }

    public bool IsClosed { get; private set; }

    protected IUIMgr? UIMgr { get; private set; }


    /// <summary>Stores the ctrl; with one, caches the dispatchers and builds the settings record.</summary>
    public void Create(BaseUICtrl? uiCtrl)
    {
        UICtrl = uiCtrl;
        if (uiCtrl is null)
        {
            return;
        }

        GetDispatchers();
        OnCreate();
        InitUIInfo();
    }

    /// <summary>A fresh settings record filled by <see cref="SetUIInfo"/>, then <see cref="OnInit"/>.</summary>
    public void InitUIInfo()
    {
        IsOpen = false;
        IsShown = false;
        IsClosed = false;
        UIInfo = new UIInfo();
        SetUIInfo(UIInfo);
        OnInit();
    }

    /// <summary>
    /// The loader for what the view loads while open (the dynamic asset loader), made on the first request; released
    /// with the view. A view keeps one loader: asking for another kind is a fault.
    /// </summary>
    public T GetAssetLoader<T>()
        where T : class, IOwnedLoader, new()
    {
        _assetLoader ??= new T();
        return _assetLoader as T
            ?? throw new InvalidOperationException($"[BaseUI]{Name} keeps a {_assetLoader.GetType().Name}, not a {typeof(T).Name}");
    }

    /// <summary>Caches the module manager, the UI manager and the dispatchers.</summary>
    protected override void GetDispatchers()
    {
        base.GetDispatchers();
        UIMgr = IUIMgr.Current;
    }

    protected override void ClearDispatchers()
    {
        base.ClearDispatchers();
        UIMgr = null;
    }

    /// <summary>Names the package, component and layer, and how the UI manager treats the view.</summary>
    protected abstract void SetUIInfo(UIInfo info);

    /// <summary>Every frame while open, for views with <see cref="UIInfo.NeedUpdate"/>.</summary>
    public virtual void OnUpdate()
    {
    }

    protected virtual void OnCreate()
    {
    }

    /// <summary>After <see cref="SetUIInfo"/>.</summary>
    protected virtual void OnInit()
    {
    }

    /// <summary>The first step of opening: take <see cref="RootComponent"/> as the package's binding class and hook the buttons.</summary>
    protected virtual void OnBind()
    {
    }

    protected virtual void OnOpenBefore(object? argument)
    {
    }

    /// <summary>Fill the view from the argument.</summary>
    protected virtual void OnOpen(object? argument)
    {
    }

    protected virtual void OnOpenAnimComplete()
    {
    }

    protected virtual void OnClose()
    {
    }

    protected virtual void OnCloseAnimComplete()
    {
    }

    protected virtual void OnViewDestroy()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnDisplay(object? argument)
    {
    }

    /// <summary>Adds the client message listeners on the cached dispatchers.</summary>
    protected virtual void AddListener()
    {
    }

    protected virtual void RemoveListener()
    {
    }

    /// <summary>Adds the server message listeners on <see cref="WSNetDispatcher"/>.</summary>
    protected virtual void AddServerListener()
    {
    }

    protected virtual void RemoveServerListener()
    {
    }
}
