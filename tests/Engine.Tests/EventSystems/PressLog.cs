using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>Press, release and click, without drag handlers, as "object:Kind" into <see cref="Lines"/>.</summary>
internal sealed class PressLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Lines { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Lines.Add($"{Name}:Down");

    public void OnPointerUp(PointerEventData eventData) => Lines.Add($"{Name}:Up");

    public void OnPointerClick(PointerEventData eventData) => Lines.Add($"{Name}:Click");
}
