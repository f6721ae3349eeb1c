using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// What <see cref="BaseUIPart{TView}"/> and <see cref="BaseUIWidget{TView, TData}"/> share: a part of a view over one
/// component of the binding class <typeparamref name="TView"/>, showing one <typeparamref name="TData"/>. Each
/// constructor stores what it is given, then runs <see cref="Init"/>; a component of another class is a cast error.
/// Only those two derive from it (its constructors are private protected).
/// </summary>
public abstract class BaseUIPartCore<TView, TData>
    where TView : GComponent
{
    private protected BaseUIPartCore()
    {
        Init();
    }

    private protected BaseUIPartCore(GComponent component)
    {
        Component = component;
        View = (TView)component;
        Init();
    }

    private protected BaseUIPartCore(BaseUI parentView, GComponent component)
    {
        ParentView = parentView;
        Component = component;
        View = (TView)component;
        Init();
    }

    public BaseUI? ParentView { get; }

    public GComponent? Component { get; }

    public TView? View { get; }

    public TData? Data { get; private set; }

    /// <summary>Calls <see cref="AddListener"/>.</summary>
    public virtual void Init() => AddListener();

    /// <summary>Calls <see cref="RemoveListener"/>.</summary>
    public virtual void Dispose() => RemoveListener();

    /// <summary>Stores the data, then <see cref="UpdateView"/>.</summary>
    public virtual void SetData(TData? data)
    {
        Data = data;
        UpdateView();
    }

    public virtual void UpdateView()
    {
    }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }
}
