namespace FruitMerge.Engine.Animation;

/// <summary>One state as a layer plays it: the clip seconds reached (growing past the end; the whole passes count).</summary>
internal sealed class AnimatorStateRun(AnimatorState state, int fullPathHash, int tagHash, bool standalone)
{
    public AnimatorState State { get; } = state;

    public int FullPathHash { get; } = fullPathHash;

    public int TagHash { get; } = tagHash;

    /// <summary>Played outside the controller: its clip is not overridden and it has no transitions.</summary>
    public bool Standalone { get; } = standalone;

    public double Time { get; set; }
}
