using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A part of a view over one component of the binding class <typeparamref name="TView"/>, with data of any type.
/// Each constructor stores what it is given, then runs <see cref="BaseUIPartCore{TView, TData}.Init"/>; a component
/// of another class is a cast error.
/// </summary>
public abstract class BaseUIPart<TView> : BaseUIPartCore<TView, object>
    where TView : GComponent
{
    protected BaseUIPart()
    {
    }

    protected BaseUIPart(GComponent component)
        : base(component)
    {
    }

    protected BaseUIPart(BaseUI parentView, GComponent component)
        : base(parentView, component)
    {
    }
}
