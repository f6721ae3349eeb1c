namespace FruitMerge.Engine.UI;

/// <summary>
/// A look of an object that follows a controller of the object's parent: when the controller changes page,
/// <see cref="Apply"/> sets the look for the new page. Widgets add looks of their own by deriving from this
/// and adding them with <see cref="GObject.AddGear{T}"/>.
/// </summary>
public abstract class GearBase
{
    private Controller? _controller;

    protected GearBase(GObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        this.owner = owner;
    }

    public GObject owner { get; }

    public Controller? controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            Init();
            Apply();
        }
    }

    /// <summary>Sets the owner's look for the controller's selected page.</summary>
    public abstract void Apply();

    /// <summary>The owner's look was changed by code: remember it for the selected page.</summary>
    public virtual void UpdateState()
    {
    }

    /// <summary>Stops anything the look runs over time (a blend); the owner is going away.</summary>
    public virtual void Stop()
    {
    }

    /// <summary>A new controller was set: forget the values kept for the old one.</summary>
    protected virtual void Init()
    {
    }
}
