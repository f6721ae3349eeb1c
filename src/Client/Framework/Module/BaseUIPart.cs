using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A part of a view over one component of the binding class <typeparamref name="TView"/>. Each constructor stores
/// what it is given, then runs <see cref="Init"/>; a component of another class is a cast error.
/// </summary>
public abstract class BaseUIPart<TView>
    where TView : GComponent
{
    protected BaseUIPart()
    {
        Init();
    }

    protected BaseUIPart(GComponent component)
    {
        Component = component;
        View = (TView)component;
        Init();
    }

    protected BaseUIPart(BaseUI parentView, GComponent component)
    {
        ParentView = parentView;
        Component = component;
        View = (TView)component;
        Init();
    }

    public BaseUI? ParentView { get; }

    public GComponent? Component { get; }

    public TView? View { get; }

    public object? Data { get; private set; }

    /// <summary>Calls <see cref="AddListener"/>.</summary>
    public virtual void Init() => AddListener();

    /// <summary>Calls <see cref="RemoveListener"/>.</summary>
    public virtual void Dispose() => RemoveListener();

    /// <summary>Stores the data, then <see cref="UpdateView"/>.</summary>
    public virtual void SetData(object? data)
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
