namespace FruitMerge.Engine.UI;

/// <summary>The events every object can have, which bubble through parents. Kinds add their own listeners beside them.</summary>
internal enum UIEventType
{
    None = -1,
    Click,
    TouchBegin,
    TouchMove,
    TouchEnd,
    DragStart,
    DragMove,
    DragEnd,
    Drop,
    AddedToStage,
    RemovedFromStage,
    SizeChanged,
    PositionChanged,
    Count,
}
