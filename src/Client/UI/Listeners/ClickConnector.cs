/*
 * Relays enter, exit, down, up and click events from one object to the ClickListener held in
 * listener, which may sit on another object. Get finds or adds the connector; events go nowhere
 * until the caller sets listener.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Client.UI.Listeners;

/// <summary>Forwards the pointer events of its object to a <see cref="ClickListener"/> elsewhere.</summary>
public sealed class ClickConnector : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ClickListener? listener { get; set; }

    public static ClickConnector Get(SceneObject obj) => ListenerUtil.GetOrAdd<ClickConnector>(obj);

    public static ClickConnector Get(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return Get(component.SceneObject);
    }

    public void OnPointerEnter(PointerEventData eventData) => Target?.OnPointerEnter(eventData);

    // the listener's own exit clears its press
    public void OnPointerExit(PointerEventData eventData) => Target?.OnPointerExit(eventData);

    public void OnPointerDown(PointerEventData eventData) => Target?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => Target?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => Target?.OnPointerClick(eventData);

    /// <summary>
    /// Evaluated again for each event, so an unset or destroyed listener just drops it. The
    /// reference stays non-null after the component is destroyed, hence the IsDestroyed test.
    /// </summary>
    private ClickListener? Target => listener is { IsDestroyed: false } l ? l : null;
}
