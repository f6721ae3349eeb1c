using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A list row over a component of the binding class <typeparamref name="TView"/>; a row of another class leaves
/// <see cref="View"/> empty. Order of calls in the constructor: <see cref="OnBind"/>, <see cref="Setup"/>
/// (which calls <see cref="AddListener"/>).
/// </summary>
public abstract class BaseListItem<TView>
    where TView : GComponent
{
    protected BaseListItem(GComponent row)
    {
        View = row as TView;
        UICtrlDispatcher = UICtrlDispatcher.Instance;
        CtrlDispatcher = CtrlDispatcher.Instance;
        OnBind();
        Setup();
    }

    public TView? View { get; }

    public object? Data { get; private set; }

    protected UICtrlDispatcher UICtrlDispatcher { get; }

    protected CtrlDispatcher CtrlDispatcher { get; }

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }

    public virtual void OnBind()
    {
    }

    /// <summary>Calls <see cref="AddListener"/>.</summary>
    public virtual void Setup() => AddListener();

    /// <summary>Stores the data, then <see cref="Refresh"/>.</summary>
    public virtual void SetData(object? data)
    {
        Data = data;
        Refresh();
    }

    public virtual void Refresh()
    {
    }
}
