namespace FruitMerge.Engine.Audio;

/// <summary>Plays nothing, but keeps time: a voice ends when its clip would have, loops until stopped.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = [];

    public bool IsAudible => false;

    /// <summary>Voices still playing.</summary>
    public int PlayingCount => _voices.Count;

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = new SilentVoice(clip.Length, loop) { Volume = volume, Pitch = pitch };
        _voices.Add(v);
        return v;
    }

    public void Update(float deltaSeconds)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].Advance(deltaSeconds))
            {
                _voices.RemoveAt(i);
            }
        }
    }

    public void Dispose() => _voices.Clear();

    private sealed class SilentVoice(float length, bool loop) : IAudioVoice
    {
        private bool _stopped;

        public bool IsPlaying => !_stopped;

        public float Volume { get; set; }

        public float Pitch { get; set; }

        public bool Paused { get; set; }

        public float Time { get; private set; }

        public void Stop() => _stopped = true;

        public bool Advance(float dt)
        {
            if (_stopped)
            {
                return false;
            }

            if (Paused)
            {
                return true;
            }

            Time += dt * Math.Max(0f, Pitch);
            if (Time < length)
            {
                return true;
            }

            if (loop && length > 0f)
            {
                Time %= length;
                return true;
            }

            _stopped = true;
            return false;
        }
    }
}
