using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded video clip.</summary>
public delegate void VideoClipLoadedHandler(VideoClip? clip);
