using FruitMerge.Client.Tests.Assets;
using FruitMerge.Client.Util.Components;
using FruitMerge.Engine.Core;

namespace FruitMerge.Client.Tests.Util.Components;

public sealed class VideoPlayerComponentTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "fruitmerge-video-" + Guid.NewGuid().ToString("N"));
    private readonly AssetTestHost _t;

    public VideoPlayerComponentTests()
    {
        Directory.CreateDirectory(Path.Combine(_content, "video"));
        File.WriteAllBytes(Path.Combine(_content, "video", "intro.mp4"), [0]);
        _t = new AssetTestHost(_content);
    }

    public void Dispose()
    {
        // The host goes first, so it no longer uses the folder when that is deleted.
        _t.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_missing_video_is_logged_and_finishes_as_a_played_one()
    {
        var finished = 0;
        var video = new SceneObject("video").AddComponent<VideoPlayerComponent>();
        video.Init(null, () => finished++);
        video.Play("missing.mp4");

        _t.Step(5);
        Assert.Equal(1, finished);
        Assert.True(video.SceneObject.IsDestroyed);
        Assert.Equal(1, _t.Logged("[VideoPlayerComponent]Error:"));
    }

    [Fact]
    public void A_ten_second_video_finishes_after_a_little_over_six_seconds_at_its_speed()
    {
        var finished = 0;
        var video = new SceneObject("video").AddComponent<VideoPlayerComponent>();
        video.Init(null, () => finished++);
        // The file holds a single byte and has no length of its own, so the length is set by hand.
        video.Player!.Length = 10f;
        video.Play("intro.mp4");

        // Still playing after 360 steps (6 s) and finished by 390 (6.5 s), which puts the speed
        // for 10 s of video between about 1.54 and 1.67.
        _t.Step(60 * 6);
        Assert.Equal(0, finished);
        _t.Step(30);
        Assert.Equal(1, finished);
        Assert.True(video.SceneObject.IsDestroyed);
        Assert.Equal(0, _t.Logged("Error"));
    }
}
