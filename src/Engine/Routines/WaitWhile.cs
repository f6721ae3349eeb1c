namespace FruitMerge.Engine.Routines;

/// <summary>Yielded by a routine: checked each frame, resumes in the first frame the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
