using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Audio;

/// <summary>A sound as loaded: the encoded file bytes and what its header says.</summary>
public sealed class AudioClip : EngineObject
{
    public AudioClip(string name, AudioFormat format, byte[] data, int channels, int frequency, long samples)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(data);
        Format = format;
        Data = data;
        Channels = channels;
        Frequency = frequency;
        Samples = samples;
    }

    public AudioFormat Format { get; }

    /// <summary>The file as it was read (WAV or Ogg Vorbis).</summary>
    public byte[] Data { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Sample frames per channel.</summary>
    public long Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)((double)Samples / Frequency) : 0f;
}
