using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.EventSystems;

/// <summary>A component that finds what lies under the pointer for the event system; only enabled ones are asked.</summary>
public abstract class BaseRaycaster : Component
{
    private EventSystem? _system;

    /// <summary>The camera whose view the raycaster looks through.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Adds the hits under <paramref name="eventData"/>'s position, in any order.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> results);

    protected internal override void OnEnable()
    {
        _system = EngineRuntime.Current.EventSystem;
        _system.AddRaycaster(this);
    }

    protected internal override void OnDisable()
    {
        _system?.RemoveRaycaster(this);
        _system = null;
    }
}
