/*
 * Plays clips through raylib's mixer and keeps a list of the voices still running. TryCreate opens
 * the device; Play then picks a streamed or a decoded voice, starts it and lists it. Update has to
 * be called regularly, because it feeds the streams, restarts looping sounds and frees voices that
 * have ended. Stopping a voice only silences and marks it; its native memory goes in the next
 * Update or in Dispose.
 */
using System.Runtime.InteropServices;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FruitMerge.Engine.Backends.Raylib;

/// <summary>
/// Sound through the window library's mixer. Short clips are decoded once and each voice plays an alias of the
/// decoded sound; long Ogg Vorbis clips (music) stream, one stream per voice.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Ogg clips longer than this stream instead of being decoded whole.</summary>
    public const float StreamAboveSeconds = 10f;

    /// <summary>
    /// One decoded sound per clip, kept until Dispose. Aliases share its samples, so they must be
    /// unloaded before it.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _decoded = [];
    /// <summary>
    /// Clips that failed to decode, remembered so that playing them again neither retries nor logs
    /// again. Clips that stream are not entered here.
    /// </summary>
    private readonly HashSet<AudioClip> _unreadable = [];
    private readonly List<Voice> _voices = [];
    private bool _disposed;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => !_disposed;

    /// <summary>
    /// Paused voices count, and so do stopped ones until the next Update removes them.
    /// </summary>
    public int PlayingCount => _voices.Count;

    /// <summary>Opens the sound device; null (and a note in the log) when there is none.</summary>
    public static RaylibAudioDevice? TryCreate()
    {
        Rl.InitAudioDevice();
        // Opening the device reports no result of its own, so readiness is asked for separately.
        if (Rl.IsAudioDeviceReady())
        {
            return new RaylibAudioDevice();
        }

        EngineLog.Warning("[Audio]no sound device; sound plays silently");
        return null;
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Only Ogg clips above the limit stream: one of exactly 10 seconds is decoded whole, and
        // so is a WAV clip of any length.
        Voice? voice = clip.Format == AudioFormat.OggVorbis && clip.Length > StreamAboveSeconds
            ? StreamVoice.TryOpen(clip, loop)
            : TryAlias(clip, loop);
        if (voice is null)
        {
            // unreadable clip: the caller still gets a voice, one that has already ended
            return new Voice(clip.Length, loop) { Ended = true };
        }

        // Set before Start so the first samples already play at the right level and pitch.
        voice.Volume = volume;
        voice.Pitch = pitch;
        voice.Start();
        _voices.Add(voice);
        return voice;
    }

    public void Update(float deltaSeconds)
    {
        // Runs backwards because RemoveAt shifts the later entries down; going forwards would skip
        // the next voice.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            // For a voice stopped since the last update this returns at once, and the check below
            // then frees it.
            v.Advance(deltaSeconds);
            if (v.Ended)
            {
                v.Release();
                _voices.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var v in _voices)
        {
            // The order matters: voices first, as aliases use the decoded sounds, then those
            // sounds, and the device last.
            v.Stop();
            v.Release();
        }

        _voices.Clear();
        foreach (var s in _decoded.Values)
        {
            Rl.UnloadSound(s);
        }

        _decoded.Clear();
        Rl.CloseAudioDevice();
    }

    private SoundVoice? TryAlias(AudioClip clip, bool loop)
    {
        if (!_decoded.TryGetValue(clip, out var sound))
        {
            if (_unreadable.Contains(clip))
            {
                return null;
            }

            // The extension tells raylib which decoder to use for the bytes.
            var wave = Rl.LoadWaveFromMemory(clip.Format == AudioFormat.Wav ? ".wav" : ".ogg", clip.Data);
            if (!Rl.IsWaveValid(wave))
            {
                _unreadable.Add(clip);
                EngineLog.Error($"[Audio]clip {clip.Name} could not be decoded; it plays silently");
                return null;
            }

            // The sound gets its own copy of the samples, so the wave can be unloaded straight
            // away.
            sound = Rl.LoadSoundFromWave(wave);
            Rl.UnloadWave(wave);
            _decoded[clip] = sound;
        }

        // Volume, pitch and playing state belong to a sound, so each voice gets an alias and one
        // clip can overlap itself at different settings.
        return new SoundVoice(Rl.LoadSoundAlias(sound), clip.Length, loop);
    }

    /// <summary>A voice's time keeping, shared by both kinds; on its own, a voice that never played.</summary>
    private class Voice(float length, bool loop) : IAudioVoice
    {
        private float _volume = 1f;
        private float _pitch = 1f;
        private bool _paused;

        public bool Ended { get; set; }

        public bool IsPlaying => !Ended;

        public float Volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                // Once ended, a voice may already have been released, so the value is only stored
                // and the native handle is left alone. Pitch and Paused follow the same rule.
                if (!Ended)
                {
                    ApplyVolume(_volume);
                }
            }
        }

        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = value;
                if (!Ended)
                {
                    // The device gets at least 0.01 while the property keeps the value as set: a
                    // pitch of 0 reads back as 0 but plays at 0.01.
                    ApplyPitch(Math.Max(0.01f, value));
                }
            }
        }

        public bool Paused
        {
            get => _paused;
            set
            {
                if (_paused == value)
                {
                    return;
                }

                _paused = value;
                if (!Ended)
                {
                    ApplyPaused(value);
                }
            }
        }

        public float Time { get; protected set; }

        protected float Length => length;

        protected bool Loop => loop;

        public void Stop()
        {
            // A repeated stop, or one after the clip ran out, must not reach a handle that may be
            // freed.
            if (Ended)
            {
                return;
            }

            Ended = true;
            ApplyStop();
        }

        /// <summary>
        /// This and the hooks below do nothing here, so a bare Voice, as Play returns for an
        /// unreadable clip, needs no native sound.
        /// </summary>
        public virtual void Start()
        {
        }

        /// <summary>Moves time on by the frame; marks the voice ended once its clip has.</summary>
        public virtual void Advance(float dt)
        {
        }

        public virtual void Release()
        {
        }

        protected virtual void ApplyVolume(float volume)
        {
        }

        protected virtual void ApplyPitch(float pitch)
        {
        }

        protected virtual void ApplyPaused(bool paused)
        {
        }

        protected virtual void ApplyStop()
        {
        }
    }

    private sealed class SoundVoice(Sound alias, float length, bool loop) : Voice(length, loop)
    {
        private bool _released;

        public override void Start() => Rl.PlaySound(alias);

        public override void Advance(float dt)
        {
            // Paused has to be checked first: raylib reports a paused sound as not playing, and
            // the code below would take it for finished.
            if (Ended || Paused)
            {
                return;
            }

            // Time is counted in clip seconds from frame time and pitch: half a second at pitch 2
            // adds 1.
            Time += dt * Math.Max(0f, Pitch);
            if (Rl.IsSoundPlaying(alias))
            {
                if (Length > 0f && Time > Length)
                {
                    // The count can run ahead of the mixer. It wraps when looping, so 2.1 in a 2
                    // second clip becomes 0.1, and otherwise waits at the end.
                    Time = Loop ? Time % Length : Length;
                }

                return;
            }

            // a sound has no loop of its own: start it again when it ends
            if (Loop && Length > 0f)
            {
                // Reached only with a length above zero, so a looping clip without length ends
                // instead of restarting every frame.
                Time = 0f;
                Rl.PlaySound(alias);
                return;
            }

            Time = Length;
            Ended = true;
        }

        public override void Release()
        {
            // The alias may be unloaded only once; the decoded sound behind it stays for other
            // voices.
            if (_released)
            {
                return;
            }

            _released = true;
            Rl.UnloadSoundAlias(alias);
        }

        protected override void ApplyVolume(float volume) => Rl.SetSoundVolume(alias, volume);

        protected override void ApplyPitch(float pitch) => Rl.SetSoundPitch(alias, pitch);

        protected override void ApplyPaused(bool paused)
        {
            if (paused)
            {
                Rl.PauseSound(alias);
            }
            else
            {
                Rl.ResumeSound(alias);
            }
        }

        protected override void ApplyStop() => Rl.StopSound(alias);
    }

    private sealed unsafe class StreamVoice : Voice
    {
        /// <summary>
        /// Unmanaged copy of the file, owned by this voice and freed in Release.
        /// </summary>
        private readonly byte* _data;
        private readonly Music _music;
        private bool _released;

        private StreamVoice(Music music, byte* data, float length, bool loop)
            : base(length, loop)
        {
            _music = music;
            _data = data;
        }

        /// <summary>The decoder reads the file bytes while it plays, so they live in memory the collector does not move.</summary>
        public static StreamVoice? TryOpen(AudioClip clip, bool loop)
        {
            var data = (byte*)NativeMemory.Alloc((nuint)clip.Data.Length);
            clip.Data.CopyTo(new Span<byte>(data, clip.Data.Length));
            Music music;
            fixed (byte* type = ".ogg\0"u8)
            {
                music = Rl.LoadMusicStreamFromMemory((sbyte*)type, data, clip.Data.Length);
            }

            if (!Rl.IsMusicValid(music))
            {
                // No voice exists yet to own the copy, so a failed open frees it here.
                NativeMemory.Free(data);
                EngineLog.Error($"[Audio]clip {clip.Name} could not be opened as a stream; it plays silently");
                return null;
            }

            // Looping is a field of the struct, and raylib receives the struct by value, so it
            // must be set before the voice stores its copy.
            music.Looping = loop;
            return new StreamVoice(music, data, clip.Length, loop);
        }

        public override void Start() => Rl.PlayMusicStream(_music);

        public override void Advance(float dt)
        {
            if (Ended || Paused)
            {
                return;
            }

            // Refills the stream's buffers from the decoder; without regular calls the music runs
            // dry. A paused stream returns above, as it too reports that it is not playing.
            Rl.UpdateMusicStream(_music);
            if (!Rl.IsMusicStreamPlaying(_music))
            {
                Time = Length;
                Ended = true;
                return;
            }

            // The position comes from the stream itself, not from adding up frame times as
            // SoundVoice does.
            Time = Rl.GetMusicTimePlayed(_music);
        }

        public override void Release()
        {
            if (_released)
            {
                return;
            }

            _released = true;
            // The decoder reads from _data until it is unloaded, so the memory is freed after it.
            Rl.UnloadMusicStream(_music);
            NativeMemory.Free(_data);
        }

        protected override void ApplyVolume(float volume) => Rl.SetMusicVolume(_music, volume);

        protected override void ApplyPitch(float pitch) => Rl.SetMusicPitch(_music, pitch);

        protected override void ApplyPaused(bool paused)
        {
            if (paused)
            {
                Rl.PauseMusicStream(_music);
            }
            else
            {
                Rl.ResumeMusicStream(_music);
            }
        }

        protected override void ApplyStop() => Rl.StopMusicStream(_music);
    }
}
