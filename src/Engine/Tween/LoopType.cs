namespace FruitMerge.Engine.Tween;

/// <summary>What a looping tween does at the end of each pass.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Plays the next pass backwards.</summary>
    Yoyo,
}
