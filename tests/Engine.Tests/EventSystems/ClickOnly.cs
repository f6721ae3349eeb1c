using FruitMerge.Engine.Core;
using FruitMerge.Engine.EventSystems;

namespace FruitMerge.Engine.Tests.EventSystems;

/// <summary>Handles clicks and nothing else, so a press finds it through the click fallback.</summary>
internal sealed class ClickOnly : Component, IPointerClickHandler
{
    public List<string> Lines { get; set; } = [];

    public Action? OnClicked { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        Lines.Add($"{Name}:Click");
        OnClicked?.Invoke();
    }
}
