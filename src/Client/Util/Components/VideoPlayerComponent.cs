using System.Collections;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Rendering;
using FruitMerge.Engine.Video;

namespace FruitMerge.Client.Util.Components;

/// <summary>
/// Plays one shipped video once, silent, on the far plane of a camera, then calls its callback and destroys its own
/// object. A video that fails is logged and finishes the same way. Add it to a fresh object, <see cref="Init"/>, then <see cref="Play"/>.
/// </summary>
public sealed class VideoPlayerComponent : Component
{
    public const float PlaybackSpeed = 1.6f;
    public const string VideoFolder = "video/";

    private VideoPlayer? videoPlayer;
    private Action? onFinished;
    private bool finished;

    public VideoPlayer? Player => videoPlayer;

    public void Init(Camera? camera, Action? onFinished)
    {
        this.onFinished = onFinished;
        videoPlayer = GetComponent<VideoPlayer>() ?? AddComponent<VideoPlayer>();
        videoPlayer.PlayOnAwake = false;
        videoPlayer.WaitForFirstFrame = false;
        videoPlayer.IsLooping = false;
        videoPlayer.PlaybackSpeed = PlaybackSpeed;
        videoPlayer.RenderMode = VideoRenderMode.CameraFarPlane;
        videoPlayer.FitMode = VideoFitMode.FitInside;
        videoPlayer.AudioOutputMode = VideoAudioOutputMode.None;
        videoPlayer.TargetCamera = camera;
        videoPlayer.TargetCameraAlpha = 1f;
    }

    /// <summary>Plays "video/" + <paramref name="videoName"/> from the packaged assets.</summary>
    public void Play(string videoName)
    {
        if (videoPlayer is null)
        {
            LogUtil.LogError("[VideoPlayerComponent]Play before Init: " + videoName);
            Finish();
            return;
        }

        videoPlayer.Url = PathUtil.GetPackagedAssetsPath() + VideoFolder + videoName;
        StartRoutine(Playback(videoPlayer));
    }

    private IEnumerator Playback(VideoPlayer player)
    {
        player.ErrorReceived += OnError;
        player.Prepare();
        while (!player.IsPrepared)
        {
            if (finished)
            {
                yield break;
            }

            yield return null;
        }

        player.Play();
        if (player.IsPlaying)
        {
            while (player.IsPlaying)
            {
                yield return null;
            }
        }

        yield return null;
        Finish();
    }

    private void OnError(VideoPlayer player, string message)
    {
        LogUtil.LogError("[VideoPlayerComponent]Error:" + message);
        Finish();
    }

    private void Finish()
    {
        if (finished)
        {
            return;
        }

        finished = true;
        videoPlayer?.Stop();
        onFinished?.Invoke();
        Destroy(SceneObject);
    }
}
