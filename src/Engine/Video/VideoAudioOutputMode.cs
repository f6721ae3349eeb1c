namespace FruitMerge.Engine.Video;

public enum VideoAudioOutputMode
{
    /// <summary>The video plays silent.</summary>
    None,

    Direct,
}
