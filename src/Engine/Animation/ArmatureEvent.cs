namespace FruitMerge.Engine.Animation;

/// <summary>One notification of an armature: its type (<see cref="ArmatureEventType"/>), the animation state
/// and, for frame and sound events, the timeline event.</summary>
public sealed class ArmatureEvent(string type, ArmatureComponent armature, ArmatureAnimationState state, EventData? data)
{
    public string Type { get; } = type;

    public ArmatureComponent Armature { get; } = armature;

    public ArmatureAnimationState AnimationState { get; } = state;

    /// <summary>The timeline event's name, or none for start and completion.</summary>
    public string? Name => Data?.Name;

    public EventData? Data { get; } = data;
}
