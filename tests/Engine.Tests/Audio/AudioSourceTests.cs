/*
 * Checks when an AudioSource counts as playing, where in the clip it is and how loud its voice
 * becomes. The constructor puts a listener and a source with a one-second clip on one object;
 * tests start the source, step the host by frames and look at the source and at the silent
 * device's voices. Ends are mostly checked from both sides: still playing one frame before,
 * stopped on the frame itself.
 */
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Engine.Tests.Audio;

/// <summary>Sources on the silent device: 60 frames a second, a one-second clip.</summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioClip _second = Clip(1f);
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        var obj = new SceneObject("audio");
        obj.AddComponent<AudioListener>();
        _source = obj.AddComponent<AudioSource>();
        // The clip is set after the component was added, so the source has nothing to play on
        // waking and tests start it themselves.
        _source.Clip = _second;
    }

    private SilentAudioDevice Device => _host.Backend.SilentAudio;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The count is 60 frames divided by the pitch: one second at pitch 2 is over in 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void Playing_lasts_the_clip_length_over_the_pitch(float pitch, int frames)
    {
        _source.Pitch = pitch;
        _source.Play();

        _host.Step(frames - 1);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void Time_scale_does_not_touch_sound_and_a_pitch_change_applies_while_playing()
    {
        // A scale of zero would stop anything that ran on scaled time, yet the sound gets to 0.5
        // in 30 frames. The other half second at pitch 2 takes a quarter second, 15 frames.
        _host.Runtime.Clock.TimeScale = 0f;
        _source.Play();
        _host.Step(30);
        Assert.Equal(0.5f, _source.Time, 3);

        _source.Pitch = 2f;
        _host.Step(14);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_loop_plays_on_until_stopped()
    {
        _source.Loop = true;
        _source.Play();
        _host.Step(150);
        Assert.True(_source.IsPlaying);
        // 150 frames are 2.5 seconds, which is two full rounds and half of the third.
        Assert.Equal(0.5f, _source.Time, 3);

        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
        _host.Step();
        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void Pause_holds_the_sound_where_it_is_and_unpause_goes_on()
    {
        _source.Play();
        _host.Step(30);
        _source.Pause();
        Assert.False(_source.IsPlaying);
        _host.Step(200);
        // The 200 frames are longer than the whole clip, so a pause that let time run on would
        // show. Thirty frames then remain after UnPause.
        Assert.Equal(0.5f, Device.Voices[0].Time, 3);

        _source.UnPause();
        Assert.True(_source.IsPlaying);
        _host.Step(29);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void Play_delayed_counts_as_playing_while_it_waits_and_starts_on_time()
    {
        // On scaled time the half second would last 120 frames; the start after 30 shows that the
        // delay runs on real time.
        _host.Runtime.Clock.TimeScale = 0.25f;
        _source.PlayDelayed(0.5f);
        Assert.True(_source.IsPlaying);

        _host.Step(29);
        Assert.Equal(0, Device.PlayingCount);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.Equal(1, Device.PlayingCount);
    }

    [Fact]
    public void A_pause_during_the_delay_holds_the_delay()
    {
        // Of the delay's 30 frames 15 pass before the pause and 15 must remain after it, whatever
        // passes between.
        _source.PlayDelayed(0.5f);
        _host.Step(15);
        _source.Pause();
        _host.Step(100);
        Assert.Equal(0, Device.PlayingCount);

        _source.UnPause();
        _host.Step(14);
        Assert.Equal(0, Device.PlayingCount);
        _host.Step();
        Assert.Equal(1, Device.PlayingCount);
    }

    [Fact]
    public void Play_again_starts_from_the_beginning_and_a_new_clip_stops_the_old()
    {
        _source.Play();
        _host.Step(30);
        _source.Play();
        Assert.Equal(0f, _source.Time);
        _host.Step();
        // Still one voice: the restart replaces the first sound and does not play over it.
        Assert.Equal(1, Device.PlayingCount);

        _source.Clip = Clip(2f);
        Assert.False(_source.IsPlaying);
        _host.Step();
        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void A_disabled_source_refuses_to_play_and_disabling_a_playing_one_holds_it()
    {
        using var capture = new LogCapture();
        _source.Play();
        _host.Step(30);
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        _host.Step(100);

        // The refused call must not rewind the held sound either: after enabling, exactly the 30
        // remaining frames are left.
        _source.Play();
        Assert.True(capture.Has(LogKind.Warning, "cannot play a disabled source"));

        _source.Enabled = true;
        Assert.True(_source.IsPlaying);
        _host.Step(29);
        Assert.True(_source.IsPlaying);
        _host.Step();
        Assert.False(_source.IsPlaying);
    }

    /// <summary>
    /// The voice follows changes at once, without a step. Source and listener volumes multiply, 0.5
    /// × 0.5 = 0.25. With the listener off the voice is silent but goes on playing. A source volume
    /// of 2 is cut to 1, so the last value is 1 × 0.5.
    /// </summary>
    [Fact]
    public void Sources_are_heard_at_their_volume_times_the_listeners_and_not_at_all_without_one()
    {
        _source.Volume = 0.5f;
        _source.Loop = true;
        _source.Play();
        var voice = Device.Voices[0];
        Assert.Equal(0.5f, voice.Volume);

        AudioListener.Volume = 0.5f;
        Assert.Equal(0.25f, voice.Volume);

        _source.GetComponent<AudioListener>()!.Enabled = false;
        Assert.Equal(0f, voice.Volume);
        Assert.True(_source.IsPlaying);

        _source.GetComponent<AudioListener>()!.Enabled = true;
        _source.Volume = 2f;
        Assert.Equal(1f, _source.Volume);
        Assert.Equal(0.5f, voice.Volume);
    }

    [Fact]
    public void Destroying_the_source_stops_its_sound()
    {
        // A looping sound does not end by itself, so the zero count comes from the destruction.
        _source.Loop = true;
        _source.Play();
        EngineObject.Destroy(_source);
        _host.Step(2);

        Assert.Equal(0, Device.PlayingCount);
    }

    [Fact]
    public void A_source_with_a_clip_plays_when_it_wakes_unless_told_not_to()
    {
        var obj = new SceneObject("auto");
        // The object is inactive while clips and PlayOnAwake are set, since they are read when it
        // wakes; on an active object they would come too late.
        obj.SetActive(false);
        var auto = obj.AddComponent<AudioSource>();
        auto.Clip = _second;
        var quiet = obj.AddComponent<AudioSource>();
        quiet.Clip = _second;
        quiet.PlayOnAwake = false;
        obj.SetActive(true);

        Assert.True(auto.IsPlaying);
        Assert.False(quiet.IsPlaying);
    }

    /// <summary>
    /// The data is one byte, as the silent device goes by the stated sample count: a length of 2
    /// gives 44100 samples at 22050 a second.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("tone", AudioFormat.Wav, [0], 1, 22050, (long)(seconds * 22050));
}
