using FruitMerge.Engine.Audio;

namespace FruitMerge.Engine.UI;

/// <summary>UI sounds (button clicks) go out through one seam that the game's audio fills once the stage exists.</summary>
public sealed partial class Stage
{
    /// <summary>Plays a UI sound: the clip and its volume scale. Without it, UI sounds are silent.</summary>
    public Action<AudioClip, float>? soundPlayer { get; set; }

    /// <summary>Whether UI sounds play at all (the game's sound setting).</summary>
    public bool soundEnabled { get; set; } = true;

    /// <summary>Plays the clip through <see cref="soundPlayer"/> when sounds are on.</summary>
    public void PlayOneShotSound(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !soundEnabled || soundPlayer is not { } play)
        {
            return;
        }

        try
        {
            play(clip, volumeScale);
        }
        catch (Exception ex)
        {
            Logging.EngineLog.Exception(ex, "[Stage]sound player");
        }
    }
}
