using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Framework.Module;

/// <summary>
/// A part of a view over one component of the binding class <typeparamref name="TView"/>, showing one
/// <typeparamref name="TData"/> (a row of a list: <see cref="Index"/> is its place). Each constructor stores what it
/// is given, then runs <see cref="BaseUIPartCore{TView, TData}.Init"/>; a component of another class is a cast error.
/// </summary>
public abstract class BaseUIWidget<TView, TData> : BaseUIPartCore<TView, TData>
    where TView : GComponent
{
    protected BaseUIWidget()
    {
    }

    protected BaseUIWidget(GComponent component)
        : base(component)
    {
    }

    protected BaseUIWidget(BaseUI parentView, GComponent component)
        : base(parentView, component)
    {
    }

    /// <summary>The data's row in its list; -1 until the owner sets it.</summary>
    public int Index { get; set; } = -1;
}
