/*
 * Tests the headless video player through its events and state, one hand-stepped frame at a time.
 * Each test builds a player with the shared factory, which writes events to one log as frame
 * number and name, then steps the host and compares the log. Without a Length a video starts and
 * finishes in the same moment; with one it runs for Length divided by PlaybackSpeed.
 */
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Video;

namespace FruitMerge.Engine.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// GetTempFileName creates an empty file on disk, which is enough for the player to accept the
    /// address, so no real video is needed. Dispose deletes it.
    /// </summary>
    private readonly string _file = Path.GetTempFileName();

    public void Dispose()
    {
        _host.Dispose();
        File.Delete(_file);
    }

    [Fact]
    public void A_video_prepares_at_the_next_frame_then_starts_and_finishes_at_once()
    {
        var player = Player(_file);
        player.Prepare();
        Assert.False(player.IsPrepared);

        _host.Step();
        Assert.True(player.IsPrepared);
        player.Play();

        Assert.False(player.IsPlaying);
        // All three carry frame 1, because Play is called after the step without another one
        // following, and with no Length the end comes inside that call.
        Assert.Equal(["1 prepared", "1 started", "1 finished"], _log);
    }

    [Fact]
    public void Playing_unprepared_prepares_first()
    {
        var player = Player(_file);
        player.Play();
        _host.Step(2);

        Assert.Equal(["1 prepared", "1 started", "1 finished"], _log);
    }

    [Theory]
    [InlineData("video/missing.mp4", "no such file")]
    [InlineData("", "no video address")]
    [InlineData("https://example.invalid/a.mp4", "only files are played")]
    public void A_bad_address_reports_an_error_at_the_next_frame_and_never_plays(string url, string message)
    {
        using var capture = new LogCapture();
        var player = Player(url);
        player.Play();
        _host.Step(3);

        Assert.Single(_log);
        Assert.StartsWith("1 error", _log[0], StringComparison.Ordinal);
        Assert.Contains(message, _log[0], StringComparison.Ordinal);
        Assert.True(capture.Has(LogKind.Error, message));
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void With_a_length_it_plays_at_its_speed_in_unscaled_time()
    {
        // Scaled time stands still here, so progress can only come from unscaled time.
        _host.Runtime.Clock.TimeScale = 0f;
        var player = Player("file://" + _file);
        player.Length = 10f;
        player.PlaybackSpeed = 1.6f;
        player.Play();
        // 10 s at speed 1.6 last 6.25 s, which is 375 frames of 1/60 s. Playback starts on frame
        // 1, so it still runs at frame 375 and ends on frame 376.
        _host.Step(375);
        Assert.True(player.IsPlaying);

        _host.Step();
        Assert.False(player.IsPlaying);
        Assert.Equal("376 finished", _log[^1]);

        player.Stop();
        Assert.Equal(0, player.Time);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void Playing_a_finished_video_again_starts_it_from_the_beginning()
    {
        var player = Player(_file);
        player.Length = 1f;
        player.Play();
        // The log count is needed as well, since IsPlaying is also false before the video has
        // started.
        Assert.True(_host.StepUntil(() => _log.Count == 3 && !player.IsPlaying));
        Assert.Equal(1, player.Time);

        player.Play();
        Assert.Equal(0, player.Time);
        _host.Step(30);

        Assert.True(player.IsPlaying);
        Assert.Equal(0.5, player.Time, 2);
        // The frame numbers are cut off. There is no second "prepared", because a finished video
        // stays prepared, unlike one that was stopped.
        Assert.Equal(["prepared", "started", "finished", "started"], _log.Select(l => l.Split(' ')[1]));
    }

    private VideoPlayer Player(string url)
    {
        var player = new SceneObject("video").AddComponent<VideoPlayer>();
        player.PlayOnAwake = false;
        player.Url = url;
        player.Prepared += _ => Record("prepared");
        player.PlaybackStarted += _ => Record("started");
        player.LoopPointReached += _ => Record("finished");
        player.ErrorReceived += (_, m) => Record("error " + m);
        return player;
    }

    private void Record(string what) => _log.Add($"{Time.FrameCount} {what}");
}
