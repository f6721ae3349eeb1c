namespace FruitMerge.Engine.Routines;

/// <summary>Yielded by a routine: checked each frame, resumes in the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
