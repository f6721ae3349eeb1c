using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Audio;

/// <summary>
/// Plays one clip at a time through the backend's sound device (the silent device keeps the same timing):
/// a voice lasts the clip's length divided by <see cref="Pitch"/>, or loops until stopped. The game's time scale
/// does not touch sound; delays run on unscaled time.
/// <para><see cref="IsPlaying"/> holds from <see cref="Play"/> (or <see cref="PlayDelayed"/>, during its wait too)
/// until the clip ends, <see cref="Stop"/> or <see cref="Pause"/>. Disabling the source holds its sound where it is;
/// enabling it again goes on. A copy of the object starts silent.</para>
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private Playback? _playback;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                // a new clip never carries on the old one's sound
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>Takes effect at the next play.</summary>
    public bool Loop { get; set; }

    /// <summary>0 to 1; heard times the listener's volume.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
            ApplyVolume();
        }
    }

    /// <summary>Speed and tone: 2 plays twice as fast (and ends in half the time).</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? value : _pitch;
            if (Current?.Voice is { } v)
            {
                v.Pitch = _pitch;
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> when the source is first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying
    {
        get
        {
            if (Current is not { Paused: false } p || !IsActiveAndEnabled)
            {
                return false;
            }

            return p.Voice is null ? p.Waiting : p.Voice.IsPlaying;
        }
    }

    /// <summary>Seconds into the clip; 0 when nothing plays.</summary>
    public float Time => Current?.Voice is { IsPlaying: true } v ? v.Time : 0f;

    /// <summary>Plays the clip from its start, cutting off what played.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after <paramref name="delay"/> unscaled seconds, cutting off what played.</summary>
    public void PlayDelayed(float delay)
    {
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning($"[AudioSource]{Name}: cannot play a disabled source");
            return;
        }

        Stop();
        if (_clip is null)
        {
            return;
        }

        var now = EngineRuntime.Current.Clock.UnscaledTimeAsDouble;
        var p = new Playback(this) { Waiting = true, Due = now + (float.IsFinite(delay) ? Math.Max(0f, delay) : 0f) };
        _playback = p;
        if (p.Due <= now)
        {
            StartVoice(p);
        }
    }

    /// <summary>Holds the sound (or its delay) where it is; <see cref="UnPause"/> goes on.</summary>
    public void Pause()
    {
        if (Current is not { Paused: false } p)
        {
            return;
        }

        p.Paused = true;
        Hold(p);
    }

    public void UnPause()
    {
        if (Current is not { Paused: true } p)
        {
            return;
        }

        p.Paused = false;
        if (IsActiveAndEnabled)
        {
            Resume(p);
        }
    }

    public void Stop()
    {
        if (Current is not { } p)
        {
            _playback = null;
            return;
        }

        _playback = null;
        p.Voice?.Stop();
        AudioMixer.Current.RemoveSounding(this);
    }

    internal void ApplyVolume()
    {
        if (Current?.Voice is { } v)
        {
            v.Volume = AudioMixer.Current.Heard(_volume);
        }
    }

    protected internal override void OnEnable()
    {
        if (Current is { Paused: false } p)
        {
            Resume(p);
        }
        else if (PlayOnAwake && Current is null && !Started && _clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        if (Current is { Paused: false } p)
        {
            Hold(p);
        }
    }

    protected internal override void Update()
    {
        if (Current is not { Paused: false } p)
        {
            return;
        }

        if (p.Voice is null)
        {
            if (p.Waiting && EngineRuntime.Current.Clock.UnscaledTimeAsDouble >= p.Due - 1e-6)
            {
                StartVoice(p);
            }
        }
        else if (!p.Voice.IsPlaying)
        {
            Stop();
        }
    }

    protected internal override void OnDestroy() => Stop();

    private void StartVoice(Playback p)
    {
        p.Waiting = false;
        p.Voice = EngineRuntime.Current.Backend.Audio.Play(_clip!, AudioMixer.Current.Heard(_volume), _pitch, Loop);
        AudioMixer.Current.AddSounding(this);
    }

    private void Hold(Playback p)
    {
        if (p.Voice is not null)
        {
            p.Voice.Paused = true;
        }
        else if (p.Waiting)
        {
            p.DelayLeft = Math.Max(0.0, p.Due - EngineRuntime.Current.Clock.UnscaledTimeAsDouble);
        }
    }

    private void Resume(Playback p)
    {
        if (p.Voice is not null)
        {
            p.Voice.Paused = false;
        }
        else if (p.Waiting && p.DelayLeft is { } left)
        {
            p.Due = EngineRuntime.Current.Clock.UnscaledTimeAsDouble + left;
            p.DelayLeft = null;
        }
    }

    // a copy of the object shares the original's fields; the playback knows whose it is
    private Playback? Current => _playback is not null && ReferenceEquals(_playback.Owner, this) ? _playback : null;

    private sealed class Playback(AudioSource owner)
    {
        public AudioSource Owner { get; } = owner;

        public IAudioVoice? Voice { get; set; }

        /// <summary>Asked to play, its delay still running.</summary>
        public bool Waiting { get; set; }

        /// <summary>Unscaled time at which the delay ends.</summary>
        public double Due { get; set; }

        /// <summary>Delay left while held.</summary>
        public double? DelayLeft { get; set; }

        public bool Paused { get; set; }
    }
}
