namespace FruitMerge.Engine.Routines;

/// <summary>Yielded by a routine: resumes once this many scaled seconds have passed (never while time stands still).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
