/*
 * Turns pointer callbacks into text lines, so a test can compare a whole event sequence with one
 * expected list. Objects that are given the same list write into it in call order, which makes the
 * order between objects visible too. The latest event data is kept beside the lines for tests that
 * look at its details.
 */
using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>Every pointer callback, as "object:Kind", into the shared <see cref="Lines"/>.</summary>
internal sealed class PointerLog : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    public List<string> Lines { get; set; } = [];

    /// <summary>
    /// Holds the event object itself, not a copy, so later changes to that object show here. Null
    /// until the first callback.
    /// </summary>
    public PointerEventData? Last { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => Note("Enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Note("Exit", eventData);

    public void OnPointerDown(PointerEventData eventData) => Note("Down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("Up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("Click", eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Note("Potential", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Note("BeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Note("Drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Note("EndDrag", eventData);

    public void OnDrop(PointerEventData eventData) => Note("Drop", eventData);

    public void OnScroll(PointerEventData eventData) => Note("Scroll", eventData);

    private void Note(string kind, PointerEventData eventData)
    {
        Last = eventData;
        Lines.Add($"{Name}:{kind}");
    }
}
