using System.Numerics;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.UI.Guidance;

/// <summary>One guidance step as a feature view asks for it: the group, the step, what to point at and how.</summary>
public sealed class GuidanceStepRecord
{
    public int groupId;
    public int guidanceId;

    /// <summary>The view that asked; kept, not read.</summary>
    public BaseUI? view;

    /// <summary>The object to point at; none for a step without a target.</summary>
    public GObject? target;

    public GuideHandDirection handDirection = GuideHandDirection.UP;
    public bool showMask;

    /// <summary>Run when the player presses the click area; without one the press finishes the group.</summary>
    public Action? callback;

    /// <summary>The place of the hole and the base of the hand, when the target's own position is not in the view's space.</summary>
    public Vector3? position;

    public bool showHand = true;
    public bool showClickArea = true;
}
