using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Engine.Video;

/// <summary>
/// A video player stand-in: nothing is decoded or drawn. <see cref="Prepare"/> checks that <see cref="Url"/>
/// names a readable file and reports <see cref="Prepared"/> (or <see cref="ErrorReceived"/>) at the next frame;
/// <see cref="Play"/> reports <see cref="PlaybackStarted"/> and plays for <see cref="Length"/> seconds of unscaled time
/// divided by <see cref="PlaybackSpeed"/>, then reports <see cref="LoopPointReached"/>. The stand-in's clip has
/// no length, so a video finishes at once when it starts, as an editor without video support does.
/// </summary>
public sealed class VideoPlayer : Component
{
    private Phase _phase;
    private string? _error;
    private bool _playWhenPrepared;
    private double _time;
    private VideoClip? _clip;

    private enum Phase
    {
        Idle,
        Preparing,
        Prepared,
        Playing,
        Failed,
    }

    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>The end of the video: it finished, or a looping one went round.</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public event Action<VideoPlayer, string>? ErrorReceived;

    /// <summary>A file path, or a "file://" address of one.</summary>
    public string? Url { get; set; }

    /// <summary>A clip from content: setting one points <see cref="Url"/> at its file and takes its length.</summary>
    public VideoClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null)
            {
                Url = value.FilePath;
                Length = (float)value.Length;
            }
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Kept for the set-up; the stand-in has no frames to wait for.</summary>
    public bool WaitForFirstFrame { get; set; } = true;

    public bool IsLooping { get; set; }

    public float PlaybackSpeed { get; set; } = 1f;

    public VideoRenderMode RenderMode { get; set; } = VideoRenderMode.CameraFarPlane;

    public VideoFitMode FitMode { get; set; } = VideoFitMode.FitInside;

    public VideoAudioOutputMode AudioOutputMode { get; set; } = VideoAudioOutputMode.Direct;

    public Camera? TargetCamera { get; set; }

    public float TargetCameraAlpha { get; set; } = 1f;

    /// <summary>Seconds of video; the stand-in's clip has none unless told.</summary>
    public float Length { get; set; }

    /// <summary>Seconds of the video played.</summary>
    public double Time => _time;

    public bool IsPrepared => _phase is Phase.Prepared or Phase.Playing;

    public bool IsPlaying => _phase == Phase.Playing;

    /// <summary>Checks the file; the outcome is reported at the next frame.</summary>
    public void Prepare()
    {
        if (_phase is Phase.Preparing or Phase.Prepared or Phase.Playing)
        {
            return;
        }

        _error = CheckUrl();
        _phase = Phase.Preparing;
    }

    /// <summary>Plays from where it stands, preparing first when needed.</summary>
    public void Play()
    {
        switch (_phase)
        {
            case Phase.Playing:
                return;
            case Phase.Prepared:
                Begin();
                return;
            default:
                _playWhenPrepared = true;
                Prepare();
                return;
        }
    }

    /// <summary>Stops and rewinds; the next play prepares again.</summary>
    public void Stop()
    {
        _phase = Phase.Idle;
        _playWhenPrepared = false;
        _time = 0;
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && _phase == Phase.Idle)
        {
            Play();
        }
    }

    protected internal override void Update()
    {
        switch (_phase)
        {
            case Phase.Preparing:
                FinishPreparing();
                break;
            case Phase.Playing:
                Advance(Core.Time.UnscaledDeltaTime);
                break;
        }
    }

    private void FinishPreparing()
    {
        if (_error is { } error)
        {
            _phase = Phase.Failed;
            _playWhenPrepared = false;
            EngineLog.Error($"[VideoPlayer]{error}");
            Raise(ErrorReceived, error);
            return;
        }

        _phase = Phase.Prepared;
        Raise(Prepared);
        if (_playWhenPrepared && _phase == Phase.Prepared)
        {
            _playWhenPrepared = false;
            Begin();
        }
    }

    private void Begin()
    {
        // a finished video plays again from the start, not from its end
        if (_time + 1e-6 >= Length)
        {
            _time = 0;
        }

        _phase = Phase.Playing;
        Raise(PlaybackStarted);
        if (_phase == Phase.Playing && Length <= 0f)
        {
            // nothing to show: done as soon as begun, looping or not
            _phase = Phase.Prepared;
            Raise(LoopPointReached);
        }
    }

    private void Advance(float dt)
    {
        _time += dt * Math.Max(0f, PlaybackSpeed);
        if (_time + 1e-6 < Length)
        {
            return;
        }

        if (IsLooping)
        {
            _time %= Length;
        }
        else
        {
            _time = Length;
            _phase = Phase.Prepared;
        }

        Raise(LoopPointReached);
    }

    private string? CheckUrl()
    {
        var url = Url;
        if (string.IsNullOrEmpty(url))
        {
            return $"{Name}: no video address set";
        }

        var path = url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? url["file://".Length..] : url;
        if (path.Contains("://", StringComparison.Ordinal))
        {
            return $"{Name}: cannot open {url}: only files are played";
        }

        try
        {
            return File.Exists(path) ? null : $"{Name}: cannot open {url}: no such file";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"{Name}: cannot open {url}: {ex.Message}";
        }
    }

    private void Raise(Action<VideoPlayer>? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(this);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"video listener on {Name}");
            }
        }
    }

    private void Raise(Action<VideoPlayer, string>? handlers, string message)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                d(this, message);
            }
            catch (Exception ex)
            {
                EngineLog.Exception(ex, $"video error listener on {Name}");
            }
        }
    }
}
