namespace FruitMerge.Engine.Video;

public enum VideoFitMode
{
    NoScaling,

    /// <summary>The whole video visible, letterboxed.</summary>
    FitInside,

    /// <summary>The target filled, the video cropped.</summary>
    FitOutside,

    Stretch,
}
