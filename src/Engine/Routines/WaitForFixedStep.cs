namespace FruitMerge.Engine.Routines;

/// <summary>Yielded by a routine: resumes after the next fixed step.</summary>
public sealed class WaitForFixedStep
{
    public static readonly WaitForFixedStep Instance = new();
}
