/*
 * Checks AudioMgr by what it leaves on the silent device: which voices exist, their time, pitch
 * and paused state. The constructor registers a few clips of known length in the fake backend, and
 * stepping frames lets them run out. NewMgr replaces the manager while the engine and its settings
 * live on, which is how the tests imitate a restart. The manager, the scene loader source, the
 * time scale and the UI settings are shared static state, so Dispose puts them back.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;

namespace FruitMerge.Client.Tests.Assets;

/// <summary>The audio manager on the silent device, its clips served from memory.</summary>
public sealed class AudioMgrTests : IDisposable
{
    private readonly AssetTestHost _t = new();

    /// <summary>
    /// Runs anew for each test. The lengths matter: effects of half a second end within the 40
    /// frames that some tests step, while the four-second music does not.
    /// </summary>
    public AudioMgrTests()
    {
        AddClip("bgm_MainScene", 4f);
        AddClip("ui_ButtonDefault", 0.25f);
        AddClip("gp_HeChen1", 0.5f);
        AddClip("gp_DiMian", 0.5f);
    }

    private SilentAudioDevice Device => _t.Host.Backend.SilentAudio;

    public void Dispose()
    {
        // These are static and would leak into later tests, for instance when an assertion fails
        // while the time scale is still 0.5.
        CurrentSceneLoader.Source = null;
        Time.TimeScale = 1f;
        // The manager's scene object is destroyed while the engine that holds it is still running.
        DropMgr();
        _t.Dispose();
    }

    [Fact]
    public void With_no_stored_switches_both_are_on_and_an_effect_switched_off_stays_off_after_a_restart()
    {
        var mgr = NewMgr();
        Assert.True(mgr.IsOpenBGM);
        Assert.True(mgr.IsOpenEffect);

        mgr.IsOpenEffect = false;
        // Switches are stored as 1 for on and 2 for off.
        Assert.Equal(2, EngineRuntime.Current.Settings.GetInt("AudioMgr_isOpenEffect"));
        Assert.Null(mgr.PlayDynamicEffect("gp_HeChen1"));

        // The new manager has only the stored setting to go by, as the old one has been destroyed.
        mgr = NewMgr();
        Assert.False(mgr.IsOpenEffect);
        Assert.True(mgr.IsOpenBGM);
    }

    [Fact]
    public void PlayBGM_of_the_clip_on_the_music_source_does_nothing_until_it_is_stopped()
    {
        var mgr = NewMgr();
        mgr.PlayBGM("bgm_MainScene");
        _t.Step(30);
        var voice = Assert.Single(Device.Voices);
        var played = voice.Time;

        mgr.PauseAllSource();
        // The clip is still set on the music source although paused, so this call neither restarts
        // nor resumes it: same voice, same time, still paused.
        mgr.PlayBGM("bgm_MainScene");
        _t.Step();
        Assert.Same(voice, Assert.Single(Device.Voices));
        Assert.True(voice.Paused);
        Assert.Equal(played, voice.Time);

        mgr.UnPauseAllSource();
        mgr.StopBGM();
        _t.Step();
        Assert.Empty(Device.Voices);
        mgr.PlayBGM("bgm_MainScene");
        // After StopBGM the same name counts as new, and a fresh voice is started.
        Assert.NotSame(voice, Assert.Single(Device.Voices));
    }

    [Fact]
    public void PlayBGM_with_music_off_sets_the_clip_and_turning_music_on_plays_it()
    {
        var mgr = NewMgr();
        mgr.IsOpenBGM = false;
        // No voice starts, but the clip is remembered, so switching music on needs no second
        // PlayBGM.
        mgr.PlayBGM("bgm_MainScene");
        Assert.Empty(Device.Voices);

        mgr.IsOpenBGM = true;
        Assert.Single(Device.Voices);
        Assert.Equal(1, EngineRuntime.Current.Settings.GetInt("AudioMgr_isOpenBGM"));
    }

    [Fact]
    public void Three_overlapping_dynamic_effects_use_three_sources_and_a_fourth_after_they_end_reuses_the_first()
    {
        var mgr = NewMgr();
        var first = mgr.PlayDynamicEffect("gp_HeChen1");
        var second = mgr.PlayDynamicEffect("gp_HeChen1");
        var third = mgr.PlayDynamicEffect("gp_DiMian");
        Assert.NotNull(first);
        // The same clip twice still takes two sources, because a playing source is busy. One null
        // would also count as a distinct value, so the number of voices is checked too.
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(3, Device.Voices.Count);

        // Long enough for the half-second clips to end and free their sources, so the next effect
        // takes the first one again.
        _t.Step(40);
        Assert.Empty(Device.Voices);
        Assert.Same(first, mgr.PlayDynamicEffect("gp_DiMian"));
        Assert.Equal(1f, mgr.dynamicEffectVolume);
    }

    [Fact]
    public void A_looping_dynamic_effect_keeps_its_source_busy_and_survives_effects_being_switched_off()
    {
        var mgr = NewMgr();
        // The volume reads 0 before any effect has played and 1 after one has, as the test above
        // shows.
        Assert.Equal(0f, mgr.dynamicEffectVolume);
        var loop = mgr.PlayDynamicEffect("gp_HeChen1", isLoop: true);
        mgr.dynamicEffectVolume = 0.5f;
        // The switch blocks new effects but does not stop a loop that is already running.
        mgr.IsOpenEffect = false;
        _t.Step(120);
        Assert.True(loop!.IsPlaying);

        mgr.IsOpenEffect = true;
        var other = mgr.PlayDynamicEffect("gp_HeChen1");
        Assert.NotSame(loop, other);
        // The new effect starts at its own default volume of 1, not at the 0.5 set on the manager
        // earlier.
        Assert.Equal(1f, other!.Volume);
    }

    [Fact]
    public void A_scaled_sound_takes_the_time_scale_it_starts_under_and_an_unscaled_one_goes_back_to_pitch_1()
    {
        var mgr = NewMgr();
        TimeScaleUtil.SetTimeScale(0.5f);
        // The pitch is copied from the time scale at the start: 0.5 here, and still 0.5 after the
        // scale returns to 1.
        var scaled = mgr.PlayDynamicEffect("gp_HeChen1", isLoop: true, isUnscaleTime: false)!;
        var unscaled = mgr.PlayDynamicEffect("gp_DiMian", isLoop: true)!;
        Assert.Equal(0.5f, scaled.Pitch);
        Assert.Equal(0.5f, Device.Voices[0].Pitch);
        Assert.Equal(1f, unscaled.Pitch);

        // Bends the pitch by hand so that the return to 1 at the next time scale change can be
        // seen.
        unscaled.Pitch = 3f;
        TimeScaleUtil.SetTimeScale(1f);
        Assert.Equal(0.5f, scaled.Pitch);
        Assert.Equal(1f, unscaled.Pitch);
    }

    [Fact]
    public void A_name_without_a_clip_is_looked_up_once_and_later_calls_play_nothing()
    {
        var mgr = NewMgr();
        // The missing clip is cached as null on this first call, so the three calls after it,
        // through other methods too, add no load.
        Assert.Null(mgr.PlayDynamicEffect("no_such_sound"));
        Assert.Null(mgr.PlayDynamicEffect("no_such_sound"));
        mgr.PlayOnceEffect("no_such_sound");
        mgr.PlayBGM("no_such_sound");

        Assert.Equal(1, _t.Fake.LoadCount("Audio/no_such_sound"));
        Assert.True(_t.Res.HasCache("Audio/no_such_sound"));
        Assert.Empty(Device.Voices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_and_resuming_all_sources_gives_the_effect_switch_back_and_leaves_it_stored_as_it_was(bool before)
    {
        var mgr = NewMgr();
        mgr.IsOpenEffect = before;
        mgr.PlayBGM("bgm_MainScene");

        // Pausing turns the effect switch off for the time being, so new effects are refused even
        // if it was on.
        mgr.PauseAllSource();
        Assert.False(mgr.IsOpenEffect);
        Assert.Null(mgr.PlayDynamicEffect("gp_HeChen1"));
        Assert.True(Device.Voices[0].Paused);

        mgr.UnPauseAllSource();
        Assert.Equal(before, mgr.IsOpenEffect);
        Assert.False(Device.Voices[0].Paused);
        // The stored value matches the player's choice, 1 for on and 2 for off, and not the
        // temporary off of the pause.
        Assert.Equal(before ? 1 : 2, EngineRuntime.Current.Settings.GetInt("AudioMgr_isOpenEffect"));
    }

    [Fact]
    public void The_player_switching_effects_during_a_pause_is_what_stands_after_the_resume()
    {
        var mgr = NewMgr();
        mgr.PauseAllSource();
        // The switch already reads false because of the pause, yet setting it must still count as
        // a choice, or the resume would turn effects back on.
        mgr.IsOpenEffect = false;
        mgr.UnPauseAllSource();
        Assert.False(mgr.IsOpenEffect);
    }

    [Fact]
    public void UI_click_sounds_follow_the_effect_switch_through_a_restart_and_a_pause()
    {
        // Created before the manager so that there is a stage for the manager's start to act on.
        using var stage = FruitMerge.Engine.UI.Stage.Instantiate(EngineRuntime.Current);
        var mgr = NewMgr();
        Assert.True(stage.soundEnabled);

        mgr.IsOpenEffect = false;
        Assert.False(stage.soundEnabled);
        // Set against the stored switch on purpose: only a new manager applying the stored value
        // can turn it off again.
        stage.soundEnabled = true;
        mgr = NewMgr();
        Assert.False(stage.soundEnabled);

        mgr.IsOpenEffect = true;
        mgr.PauseAllSource();
        Assert.False(stage.soundEnabled);
        mgr.UnPauseAllSource();
        Assert.True(stage.soundEnabled);
    }

    [Fact]
    public void PlayOnceEffect_restarts_a_playing_clip_and_PlayFullOnceEffect_waits_for_silence()
    {
        var mgr = NewMgr();
        mgr.PlayOnceEffect("gp_HeChen1");
        _t.Step(10);
        var voice = Assert.Single(Device.Voices);

        // Ignored while another clip is playing, so the voice stays the same.
        mgr.PlayFullOnceEffect("ui_ButtonDefault");
        Assert.Same(voice, Assert.Single(Device.Voices));

        mgr.PlayOnceEffect("gp_HeChen1");
        // The old voice keeps the time it had reached, and the clip plays on a new voice from 0.
        // The filter on IsPlaying picks the new one.
        Assert.True(voice.Time > 0f);
        Assert.Equal(0f, Assert.Single(Device.Voices, v => v.IsPlaying).Time);

        _t.Step(40);
        mgr.PlayFullOnceEffect("ui_ButtonDefault");
        Assert.Single(Device.Voices);
    }

    [Fact]
    public void Permanent_clips_are_taken_from_the_cache_without_loading_again()
    {
        var mgr = NewMgr();
        _t.Res.SetPermanentAssets(new() { ["Audio/gp_HeChen1"] = AssetKind.AudioClip });
        _t.Res.InitPermanentAssets();
        _t.Step(4);
        // The count is taken after the permanent load has finished, so that only further loads
        // would change it.
        var loads = _t.Fake.LoadCount("Audio/gp_HeChen1");

        // Deleting the path does not force a reload: the clip is still found and the load count
        // stays put.
        _t.Res.DelCache("Audio/gp_HeChen1");
        Assert.NotNull(mgr.PlayDynamicEffect("gp_HeChen1"));
        Assert.Equal(loads, _t.Fake.LoadCount("Audio/gp_HeChen1"));
    }

    [Fact]
    public void Extra_sources_play_what_they_are_given_and_the_button_sound_defaults_to_ui_ButtonDefault()
    {
        var mgr = NewMgr();
        var own = mgr.NewAudioSource();
        mgr.PlayOnceEffect(own, "gp_DiMian", isLoop: true);
        Assert.True(own.IsPlaying && own.Loop);
        mgr.StopOnceEffect(own);
        // Stopping also takes the clip off the source, so the source no longer holds on to it.
        Assert.Null(own.Clip);

        // A null name selects the default sound. It ends up in the static UIConfig, which DropMgr
        // resets.
        mgr.InitDefaultButtonClickSound(null);
        Assert.Equal("ui_ButtonDefault", FruitMerge.Engine.UI.UIConfig.buttonSound?.Name);
    }

    [Fact]
    public void A_clip_loads_through_the_current_scenes_loader_and_goes_with_it_and_before_any_scene_the_shared_one_serves()
    {
        var sceneLoader = new AssetLoader();
        AssetLoader? current = sceneLoader;
        // The function reads the local variable on each call, so setting current to null later
        // acts like leaving the scene.
        CurrentSceneLoader.Source = () => current;
        var mgr = NewMgr();

        Assert.NotNull(mgr.PlayDynamicEffect("gp_HeChen1"));
        Assert.Equal(["Audio/gp_HeChen1"], sceneLoader.LoadedPaths);
        Assert.DoesNotContain("Audio/gp_HeChen1", ResMgr.AssetLoader.LoadedPaths);
        sceneLoader.ReleaseAll();
        // The clip was recorded by the scene's loader, so releasing that loader removes it from
        // the shared cache.
        Assert.False(ResMgr.Instance.HasCache("Audio/gp_HeChen1"));

        current = null;
        Assert.NotNull(mgr.PlayDynamicEffect("gp_DiMian"));
        Assert.Contains("Audio/gp_DiMian", ResMgr.AssetLoader.LoadedPaths);
        // Still the one path from before, since ReleaseAll keeps its records; the second clip went
        // to the shared loader alone.
        Assert.Single(sceneLoader.LoadedPaths);
    }

    /// <summary>
    /// At 1000 samples a second the sample count is the length in milliseconds: 0.25 seconds gives
    /// 250. The clip holds no sound data.
    /// </summary>
    private void AddClip(string name, float seconds) =>
        _t.Fake.Add("Audio/" + name, new AudioClip(name, AudioFormat.Wav, [], 1, 1000, (long)(seconds * 1000)));

    /// <summary>
    /// Init reads the stored switches, so settings a test wants to be picked up must be stored
    /// before this call.
    /// </summary>
    private static AudioMgr NewMgr()
    {
        DropMgr();
        var mgr = AudioMgr.Instance!;
        mgr.Init();
        return mgr;
    }

    private static void DropMgr()
    {
        // Asking HasInstance first avoids creating a manager only to destroy it.
        if (AudioMgr.HasInstance)
        {
            var old = AudioMgr.Instance!;
            old.DisposeBefore();
            old.Dispose();
            // Destroyed at once, so that the next use of Instance does not meet the old object.
            EngineObject.DestroyImmediate(old.SceneObject);
        }

        FruitMerge.Engine.UI.UIConfig.Reset();
    }
}
