using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Framework.Manager;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Util.Animation;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.UI;

namespace FruitMerge.Client.Assets;

/// <summary>
/// The one place that plays sound: a looping music source, a source for single effects, a pool of effect sources
/// that grows while all of them are busy, and extra sources that callers ask for and keep. Sounds are named without
/// their folder; clips come from the preloaded table, else from the current scene's loader (cached, a missing one included).
/// A play call in unscaled time plays at pitch 1; any other takes the time scale of the moment it starts.
/// The music and effect switches are stored and survive restarts. Main thread only.
/// </summary>
public sealed class AudioMgr : BaseComponentMgr<AudioMgr>
{
    /// <summary>Default of every <c>isUnscaleTime</c> argument.</summary>
    public const bool IsUnscaleTime = true;

    /// <summary>Folder of every clip path.</summary>
    public static readonly string ResourceDir = "Audio/";

    private const string BgmKey = "AudioMgr_isOpenBGM";
    private const string EffectKey = "AudioMgr_isOpenEffect";
    private const string DefaultButtonSound = "ui_ButtonDefault";

    private readonly Dictionary<string, AudioClip?> permanentClips = new(StringComparer.Ordinal);
    private readonly List<AudioSource> newEffectSources = [];
    private readonly List<AudioSource> dynamicEffectSources = [];
    private readonly List<AudioSource> unscaleTimeSounds = [];
    private readonly Action<object?> onTimeScaleChanged;

    private SceneObject? newEffectRoot;
    private SceneObject? dynamicEffectRoot;
    private AudioSource? bgmSource;
    private AudioSource? effectSource;
    private bool isOpenBGM;
    private bool isOpenEffect;

    // the player's effect switch while every source is paused; none when not paused
    private bool? effectSwitchBeforePause;

    public AudioMgr() => onTimeScaleChanged = OnTimeScaleChanged;

    public bool IsOpenBGM
    {
        get => isOpenBGM;
        set
        {
            isOpenBGM = value;
            PrefsUtil.WriteBool(BgmKey, value);
            if (bgmSource)
            {
                bgmSource!.Enabled = value;
                if (value)
                {
                    bgmSource.Play();
                }
                else
                {
                    bgmSource.Pause();
                }
            }
        }
    }

    /// <summary>Turning effects off refuses later play calls; sounds already playing finish.</summary>
    public bool IsOpenEffect
    {
        get => isOpenEffect;
        set
        {
            // the player's own choice stands after a resume
            effectSwitchBeforePause = null;
            isOpenEffect = value;
            PrefsUtil.WriteBool(EffectKey, value);
            SetUISound(value);
        }
    }

    public float BgmVolume
    {
        get => bgmSource?.Volume ?? 0f;
        set
        {
            if (bgmSource is not null)
            {
                bgmSource.Volume = value;
            }
        }
    }

    public float EffectVolume
    {
        get => effectSource?.Volume ?? 0f;
        set
        {
            if (effectSource is not null)
            {
                effectSource.Volume = value;
            }
        }
    }

    /// <summary>The first extra source's volume, 0 without one; a write reaches the sources made so far only.</summary>
    public float newEffectVolume
    {
        get => newEffectSources.Count > 0 ? newEffectSources[0].Volume : 0f;
        set => SetVolume(newEffectSources, value);
    }

    /// <summary>The first pooled source's volume, 0 without one; a write reaches the sources made so far only.</summary>
    public float dynamicEffectVolume
    {
        get => dynamicEffectSources.Count > 0 ? dynamicEffectSources[0].Volume : 0f;
        set => SetVolume(dynamicEffectSources, value);
    }

    /// <summary>The listener, the music and effect sources, the two source roots and the stored switches.</summary>
    public override void Init()
    {
        base.Init();
        AppDispatcher.Instance.AddListener(AppMsg.TimeScaleChanged, onTimeScaleChanged);
        AddComponent<AudioListener>();
        bgmSource = NewSource(SceneObject, loop: true);
        effectSource = NewSource(SceneObject, loop: false);
        newEffectRoot = NewChild("NewEffectSources");
        dynamicEffectRoot = NewChild("DynamicEffectSources");
        isOpenBGM = PrefsUtil.ReadBool(BgmKey, true);
        isOpenEffect = PrefsUtil.ReadBool(EffectKey, true);
        SetUISound(isOpenEffect);
    }

    public override void Dispose()
    {
        base.Dispose();
        AppDispatcher.Instance.RemoveListener(AppMsg.TimeScaleChanged, onTimeScaleChanged);
    }

    /// <summary>Takes the permanent clips from the resource manager's cache; no load is started.</summary>
    public void InitPermanentAudioClip()
    {
        var permanent = ResMgr.Instance.GetPermanentAssets();
        if (permanent is not { Count: > 0 })
        {
            return;
        }

        var res = ResMgr.Instance;
        foreach (var (path, kind) in permanent)
        {
            // a permanent load that never reached the cache is simply not preloaded
            if (kind == AssetKind.AudioClip && res.HasCache(path))
            {
                permanentClips[path] = ResMgr.AssetLoader.GetCachedAsset<AudioClip>(path);
            }
        }
    }

    /// <summary>Sets the UI toolkit's default button click sound; "ui_ButtonDefault" for an empty name.</summary>
    public void InitDefaultButtonClickSound(string? audioName)
    {
        var path = ResourceDir + (string.IsNullOrEmpty(audioName) ? DefaultButtonSound : audioName);
        if (ResMgr.AssetLoader.SyncLoadAudioClip(path) is { } clip && clip)
        {
            UIConfig.buttonSound = clip;
            UIConfig.buttonSoundVolumeScale = 1f;
        }
    }

    /// <summary>Starts the music; the clip already on the music source is left as it is, playing or paused.</summary>
    public void PlayBGM(string? audioName, bool isUnscaleTime = IsUnscaleTime)
    {
        if (string.IsNullOrEmpty(audioName) || bgmSource is null)
        {
            return;
        }

        if (bgmSource.Clip is { } current && current && current.Name == audioName)
        {
            return;
        }

        if (FindClip(audioName) is not { } clip)
        {
            return;
        }

        bgmSource.Clip = clip;
        if (!isOpenBGM)
        {
            // starts when the switch is turned on
            return;
        }

        ApplyPitch(bgmSource, isUnscaleTime);
        bgmSource.Play();
    }

    public void StopBGM() => StopAndClear(bgmSource);

    /// <summary>Plays on the effect source, cutting off what it played.</summary>
    public void PlayOnceEffect(string? audioName, bool isLoop = false, bool isUnscaleTime = IsUnscaleTime) =>
        PlayOnceEffect(effectSource, audioName, isLoop, isUnscaleTime);

    /// <summary>Plays only while the effect source is silent.</summary>
    public void PlayFullOnceEffect(string? audioName) => PlayFullOnceEffect(effectSource, audioName);

    public void StopOnceEffect() => StopAndClear(effectSource);

    public void PauseOnceEffect() => effectSource?.Pause();

    public void ContinuousOnceEffect() => effectSource?.Play();

    /// <summary>A source of the caller's own, kept by this manager; play on it with the overloads that take a source.</summary>
    public AudioSource NewAudioSource()
    {
        var source = NewSource(newEffectRoot ?? SceneObject, loop: false);
        newEffectSources.Add(source);
        return source;
    }

    public void PlayOnceEffect(AudioSource? source, string? audioName, bool isLoop = false, bool isUnscaleTime = IsUnscaleTime)
    {
        if (!isOpenEffect || string.IsNullOrEmpty(audioName) || !source)
        {
            return;
        }

        if (FindClip(source!, audioName) is not { } clip)
        {
            return;
        }

        if (source!.Loop != isLoop)
        {
            source.Loop = isLoop;
        }

        source.Clip = clip;
        ApplyPitch(source, isUnscaleTime);
        source.Play();
    }

    public void PlayFullOnceEffect(AudioSource? source, string? audioName)
    {
        if (source && !source!.IsPlaying)
        {
            PlayOnceEffect(source, audioName, false, true);
        }
    }

    public void StopOnceEffect(AudioSource? source) => StopAndClear(source);

    /// <summary>
    /// Plays on the first pooled source that is silent, adding one when all are busy; the source is returned, none
    /// when nothing plays. A looping sound keeps its source busy until the caller stops it.
    /// </summary>
    public AudioSource? PlayDynamicEffect(string? audioName, float delay = 0f, bool isLoop = false, bool isUnscaleTime = IsUnscaleTime)
    {
        if (!isOpenEffect || string.IsNullOrEmpty(audioName))
        {
            return null;
        }

        var source = FreeDynamicSource();
        if (source.Loop != isLoop)
        {
            source.Loop = isLoop;
        }

        if (FindClip(source, audioName) is not { } clip)
        {
            return null;
        }

        source.Clip = clip;
        ApplyPitch(source, isUnscaleTime);
        if (delay != 0f)
        {
            source.PlayDelayed(delay);
        }
        else
        {
            source.Play();
        }

        return source;
    }

    public void PlayGameAudio(string? audioName, float delay = 0f, bool isLoop = false, bool isUnscaleTime = IsUnscaleTime) =>
        PlayDynamicEffect(audioName, delay, isLoop, isUnscaleTime);

    public void PlayUIAudio() => PlayOnceEffect(DefaultButtonSound, false, true);

    /// <summary>Holds every source and refuses effects until <see cref="UnPauseAllSource"/>; the stored switch is not touched.</summary>
    public void PauseAllSource()
    {
        bgmSource?.Pause();
        effectSwitchBeforePause ??= isOpenEffect;
        isOpenEffect = false;
        SetUISound(false);
        effectSource?.Pause();
        newEffectSources.ForEach(static s => s.Pause());
        dynamicEffectSources.ForEach(static s => s.Pause());
    }

    /// <summary>Resumes every source and gives the effect switch back the value it had before the pause.</summary>
    public void UnPauseAllSource()
    {
        bgmSource?.UnPause();
        if (effectSwitchBeforePause is { } before)
        {
            isOpenEffect = before;
            effectSwitchBeforePause = null;
        }

        SetUISound(isOpenEffect);

        effectSource?.UnPause();
        newEffectSources.ForEach(static s => s.UnPause());
        dynamicEffectSources.ForEach(static s => s.UnPause());
    }

    // the current scene's loader records the clip, so it is released with the scene; before any scene the shared one
    private static BaseAssetLoader SceneLoader => CurrentSceneLoader.Get() ?? (BaseAssetLoader)ResMgr.AssetLoader;

    private static AudioSource NewSource(SceneObject owner, bool loop)
    {
        var source = owner.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Loop = loop;
        return source;
    }

    // the UI toolkit's click sounds follow the effect switch
    private static void SetUISound(bool on)
    {
        if (Stage.instOrNull is { } stage)
        {
            stage.soundEnabled = on;
        }
    }

    private static void SetVolume(List<AudioSource> sources, float volume)
    {
        foreach (var s in sources)
        {
            s.Volume = volume;
        }
    }

    private static void StopAndClear(AudioSource? source)
    {
        if (source)
        {
            source!.Stop();
            source.Clip = null;
        }
    }

    private SceneObject NewChild(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    private AudioSource FreeDynamicSource()
    {
        foreach (var s in dynamicEffectSources)
        {
            if (!s.IsPlaying)
            {
                return s;
            }
        }

        var added = NewSource(dynamicEffectRoot ?? SceneObject, loop: false);
        dynamicEffectSources.Add(added);
        return added;
    }

    private AudioClip? FindClip(AudioSource target, string audioName) =>
        target.Clip is { } held && held && held.Name == audioName ? held : FindClip(audioName);

    private AudioClip? FindClip(string audioName)
    {
        var path = ResourceDir + audioName;
        var clip = permanentClips.TryGetValue(path, out var preloaded)
            ? preloaded
            : SceneLoader.SyncLoadAsset<AudioClip>(path, AssetKind.AudioClip);
        return clip ? clip : null;
    }

    private void ApplyPitch(AudioSource source, bool isUnscaleTime)
    {
        if (isUnscaleTime)
        {
            if (!unscaleTimeSounds.Contains(source))
            {
                unscaleTimeSounds.Add(source);
            }

            source.Pitch = TimeScaleUtil.UnscaleTimeScale;
        }
        else
        {
            unscaleTimeSounds.Remove(source);
            source.Pitch = TimeScaleUtil.GetTimeScale();
        }
    }

    private void OnTimeScaleChanged(object? scale)
    {
        foreach (var s in unscaleTimeSounds)
        {
            if (s)
            {
                s.Pitch = TimeScaleUtil.UnscaleTimeScale;
            }
        }
    }
}
