/*
 * Loads each listed sound through the runtime's content, as the game would, and checks the format,
 * channel count, sample rate and length of the resulting clip.
 */
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Backends.Headless;

namespace FruitMerge.Engine.Tests.Audio;

/// <summary>The sounds the game names ship under content/Audio, small and in the one format we make.</summary>
public sealed class GeneratedClipTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The number is an upper limit in seconds, not the expected length; a sound may be shorter. A
    /// new name needs its own row.
    /// </summary>
    [Theory]
    [InlineData("ui_ButtonDefault", 0.5f)]
    [InlineData("gp_DiMian", 0.5f)]
    [InlineData("gp_HeChen1", 0.8f)]
    [InlineData("ui_zhuandong", 0.5f)]
    [InlineData("ui_ding", 1.5f)]
    [InlineData("ui_drawcard", 1f)]
    [InlineData("iap_success_tips", 2f)]
    [InlineData("bgm_MainScene", 8f)]
    [InlineData("bgm_zhuanpan", 8f)]
    public void Each_named_sound_loads_as_short_mono_22050_hz_pcm(string name, float maxSeconds)
    {
        var clip = _host.Runtime.Content.Load<AudioClip>("Audio/" + name);

        Assert.Equal(AudioFormat.Wav, clip.Format);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(22050, clip.Frequency);
        // The lower limit catches a clip that loads but is practically empty.
        Assert.InRange(clip.Length, 0.02f, maxSeconds);
    }
}
