namespace FruitMerge.Engine.Audio;

/// <summary>Plays clips. Without a sound device a silent one keeps the same behaviour (voices still end on time).</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound really comes out.</summary>
    bool IsAudible { get; }

    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Advances voices; called once per frame with the unscaled frame time.</summary>
    void Update(float deltaSeconds);
}
