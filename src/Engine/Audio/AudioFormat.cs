/*
 * Says which encoding an AudioClip's file bytes are in.
 */
namespace FruitMerge.Engine.Audio;

public enum AudioFormat
{
    Wav,
    OggVorbis,
}
