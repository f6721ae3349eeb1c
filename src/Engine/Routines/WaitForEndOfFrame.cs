namespace FruitMerge.Engine.Routines;

/// <summary>Yielded by a routine: resumes after this frame is drawn.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>One shared instance; the wait holds no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
