using FruitMerge.Engine.Core;

namespace FruitMerge.Engine.Audio;

/// <summary>
/// The ears of the scene: while one is active and enabled, sources are heard at their volume times
/// <see cref="Volume"/>; with none, they play on (time runs, "is playing" holds) but are not heard.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Master volume of every source, 0 to 1.</summary>
    public static float Volume
    {
        get => AudioMixer.Current.Volume;
        set => AudioMixer.Current.Volume = value;
    }

    protected internal override void OnEnable() => AudioMixer.Current.AddListener(this);

    protected internal override void OnDisable() => AudioMixer.Current.RemoveListener(this);
}
