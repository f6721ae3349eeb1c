using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A part of a view over one component of the binding class <typeparamref name="TView"/>, showing one
/// <typeparamref name="TData"/> (a row of a list: <see cref="Index"/> is its place). Each constructor stores what it
/// is given, then runs <see cref="Init"/>; a component of another class is a cast error.
/// </summary>
public abstract class BaseUIWidget<TView, TData>
    where TView : GComponent
{
    protected BaseUIWidget()
    {
        Init();
    }

    protected BaseUIWidget(GComponent component)
    {
        Component = component;
        View = (TView)component;
        Init();
    }

    protected BaseUIWidget(BaseUI parentView, GComponent component)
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

    /// <summary>The data's row in its list; -1 until the owner sets it.</summary>
    public int Index { get; set; } = -1;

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
