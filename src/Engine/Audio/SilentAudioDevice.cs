namespace FruitMerge.Engine.Audio;

/// <summary>Plays nothing, but keeps time: a voice ends when its clip would have, loops until stopped.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = [];

    public bool IsAudible => false;

    /// <summary>Voices still playing.</summary>
    public int PlayingCount => _voices.Count;

    /// <summary>The voices still playing, oldest first, as a test would listen to them.</summary>
    public IReadOnlyList<IAudioVoice> Voices => _voices;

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
        private float _volume = 1f;

        // summed in double: sixty float frames of 1/60 s must make a whole second, as the clock's do
        private double _time;

        public bool IsPlaying => !_stopped;

        // as the real device keeps it
        public float Volume
        {
            get => _volume;
            set => _volume = Math.Clamp(value, 0f, 1f);
        }

        public float Pitch { get; set; }

        public bool Paused { get; set; }

        public float Time => (float)_time;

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

            _time += (double)dt * Math.Max(0f, Pitch);
            if (_time < length)
            {
                return true;
            }

            if (loop && length > 0f)
            {
                _time %= length;
                return true;
            }

            _time = length;
            _stopped = true;
            return false;
        }
    }
}
