/*
 * Handle returned by IAudioDevice.Play, through which AudioSource adjusts, holds, polls and stops
 * a sound.
 */
namespace FruitMerge.Engine.Audio;

/// <summary>One playing clip.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    float Volume { get; set; }

    float Pitch { get; set; }

    bool Paused { get; set; }

    /// <summary>Seconds played.</summary>
    float Time { get; }

    void Stop();
}
