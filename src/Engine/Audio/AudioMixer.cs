using System.Runtime.CompilerServices;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Engine.Audio;

/// <summary>The sound state of one runtime: the listeners that hear, the master volume, the sources with voices.</summary>
internal sealed class AudioMixer
{
    private static readonly ConditionalWeakTable<EngineRuntime, AudioMixer> ByRuntime = [];

    private readonly List<AudioListener> _listeners = [];
    private readonly List<AudioSource> _sounding = [];
    private float _volume = 1f;

    public static AudioMixer Current => ByRuntime.GetValue(EngineRuntime.Current, static _ => new AudioMixer());

    /// <summary>A listener is live: without one nothing is heard.</summary>
    public bool Hearing => _listeners.Count > 0;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            Refresh();
        }
    }

    /// <summary>What a source at <paramref name="sourceVolume"/> is heard at.</summary>
    public float Heard(float sourceVolume) => Hearing ? sourceVolume * _volume : 0f;

    public void AddListener(AudioListener listener)
    {
        _listeners.Add(listener);
        Refresh();
    }

    public void RemoveListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        Refresh();
    }

    public void AddSounding(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }

    public void RemoveSounding(AudioSource source) => _sounding.Remove(source);

    private void Refresh()
    {
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            _sounding[i].ApplyVolume();
        }
    }
}
