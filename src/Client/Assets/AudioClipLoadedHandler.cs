using FruitMerge.Engine.Audio;

namespace FruitMerge.Client.Assets;

/// <summary>Receives a loaded audio clip.</summary>
public delegate void AudioClipLoadedHandler(AudioClip? clip);
