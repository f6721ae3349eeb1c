/*
 * Tests sprite downloads against the loopback server: requests for one address share a download,
 * failures reach the waiting callers as null, and unusable bodies are refused. A test calls
 * DownloadSprite, then RunDownloads waits for the workers and steps frames until the callbacks
 * have run. Refused addresses and cached sprites are the exceptions, as they call back inside the
 * call. The server's request count shows whether a download was shared, cached or repeated.
 */
using System.Numerics;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Http;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Net.Http;

public sealed class SpriteHttpMgrTests : IDisposable
{
    /// <summary>
    /// The common start of the failure log; tests append the expected reason, so this text must
    /// match the manager's output exactly.
    /// </summary>
    private const string Failed = "[HttpMgr] DownloadSprite() 下载图片失败， ";

    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _host = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly CapturedLog _log = new();

    public SpriteHttpMgrTests() => _server.Serve("head.png", 200, Pictures.Png(4, 2));

    private static SpriteHttpMgr Mgr => SpriteHttpMgr.Instance;

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_requests_before_the_picture_arrives_make_one_download_and_each_caller_gets_it_once(bool isCache)
    {
        var url = _server.Url("head.png");
        var got = new List<(string Caller, Sprite? Sprite)>();

        // the first caller's fault keeps the picture from nobody else
        Mgr.DownloadSprite(url, s => { got.Add(("a", s)); throw new InvalidOperationException("caller a"); }, isCache);
        Mgr.DownloadSprite(url, s => got.Add(("b", s)), isCache);
        // A null callback joins the same download and must neither fail nor start another one.
        Mgr.DownloadSprite(url, null, isCache);
        RunDownloads(() => got.Count >= 2);
        // Three more frames give a repeated callback the chance to show up before the list is
        // compared.
        _host.Step(3);

        Assert.Equal(["a", "b"], got.Select(g => g.Caller));
        var sprite = got[0].Sprite!;
        Assert.Same(sprite, got[1].Sprite);
        Assert.Equal(1, _server.Count("head.png"));
        // The sprite covers the whole picture, with its pivot in the centre and 100 pixels to a
        // unit.
        Assert.Equal((new Rect(0, 0, 4, 2), new Vector2(0.5f, 0.5f), 100f), (sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit));
        Assert.Equal(Pictures.Pixels(4, 2), sprite.Texture.Pixels);
        // The exception from the first caller is logged once and doesn't stop the second caller's
        // turn.
        Assert.Equal(1, _log.Count(LogKind.Error, "caller a"));

        Sprite? later = null;
        Mgr.DownloadSprite(url, s => later = s, isCache);
        // A cached sprite has already arrived when the call returns. Otherwise the picture is
        // fetched again and a new sprite is made, which brings the server's count to 2.
        if (isCache)
        {
            Assert.Same(sprite, later);
        }
        else
        {
            Assert.Null(later);
            RunDownloads(() => later is not null);
            Assert.NotSame(sprite, later);
        }

        Assert.Equal(isCache ? 1 : 2, _server.Count("head.png"));
    }

    [Fact]
    public void A_failed_download_calls_every_waiting_caller_with_none_and_the_next_request_downloads_again()
    {
        var url = _server.Url("missing.png");
        var calls = new List<Sprite?>();

        Mgr.DownloadSprite(url, calls.Add, true);
        Mgr.DownloadSprite(url, calls.Add, true);
        RunDownloads(() => calls.Count >= 2);

        Assert.Equal([null, null], calls);
        // The pending entry must be gone after a failure, or the next request would join a
        // download that has already ended.
        Assert.Equal(0, Mgr.PendingCount);
        // One log entry for two callers: the failure belongs to the download, not to each request.
        Assert.Equal(1, _log.Count(LogKind.Error, Failed + "ProtocolError HTTP/1.1 404 Not Found"));

        // The same address now works, so the request below succeeds only if the failure was not
        // cached.
        _server.Serve("missing.png", 200, Pictures.Png(1, 1));
        Sprite? sprite = null;
        Mgr.DownloadSprite(url, s => sprite = s, true);
        RunDownloads(() => sprite is not null);
        Assert.Equal(2, _server.Count("missing.png"));
    }

    /// <summary>
    /// Each row just breaks one rule. The two long bodies are one byte over the limit, once with a
    /// declared length and once chunked, so both the header check and the counting read are
    /// covered. A width of 4097 is one pixel too many. The first 60 bytes of a PNG still hold its
    /// 8-byte signature and 25-byte header chunk, so the size is readable but the picture data is
    /// cut. The functions build these bodies only when the server answers.
    /// </summary>
    public static TheoryData<string, Func<LoopbackHttpServer.Reply>, string> UnusableBodies => new()
    {
        { "not a picture", () => new(200, "<html>"u8.ToArray()), "DataProcessingError not a picture file" },
        { "too long, declared", () => new(200, new byte[PictureFetcher.MaxFileBytes + 1]), "DataProcessingError the body is longer than 8388608 bytes" },
        { "too long, chunked", () => new(200, new byte[PictureFetcher.MaxFileBytes + 1], Chunked: true), "DataProcessingError the body is longer than 8388608 bytes" },
        { "too wide", () => new(200, Pictures.Png(PictureFetcher.MaxSide + 1, 1)), "DataProcessingError the picture is 4097x1, more than 4096 pixels a side" },
        { "cut short", () => new(200, Pictures.Png(64, 64)[..60]), "DataProcessingError the picture is damaged" },
    };

    [Theory]
    [MemberData(nameof(UnusableBodies))]
    public void A_body_that_is_no_picture_or_too_large_fails_the_download(string why, Func<LoopbackHttpServer.Reply> reply, string logged)
    {
        _server.Serve("bad.png", reply);
        var calls = new List<Sprite?>();

        Mgr.DownloadSprite(_server.Url("bad.png"), calls.Add, true);
        RunDownloads(() => calls.Count > 0);

        Assert.Equal([null], calls);
        Assert.True(_log.Count(LogKind.Error, Failed + logged) == 1, why);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("../head.png")]
    [InlineData(null)]
    public void An_address_that_is_not_absolute_http_is_refused_inside_the_call(string? url)
    {
        var calls = new List<Sprite?>();

        // No frame is stepped after this, so the null must arrive before the call returns. The
        // null address is a tested case, and the ! only quiets the compiler.
        Mgr.DownloadSprite(url!, calls.Add, true);

        Assert.Equal([null], calls);
        Assert.Equal(0, Mgr.PendingCount);
        Assert.Equal(1, _log.Count(LogKind.Error, "[HttpMgr] DownloadSprite() error : not an absolute http(s) address"));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_download_lost_with_the_routine_manager_does_not_hold_up_later_requests()
    {
        var url = _server.Url("head.png");
        var calls = new List<Sprite?>();
        Mgr.DownloadSprite(url, calls.Add, true);

        // a restart takes the routine manager and its routines with it
        EngineObject.Destroy(RoutineMgr.Instance!.SceneObject);
        _host.Step();
        Assert.True(Mgr.WaitForDownloads(Bound));
        // The worker has finished, but the routine that would have handed its result over is gone.
        // This frame therefore calls nobody, and the first caller's list stays empty to the end.
        _host.Step();

        Sprite? sprite = null;
        Mgr.DownloadSprite(url, s => sprite = s, true);
        RunDownloads(() => sprite is not null);
        Assert.Empty(calls);
        // A count of 2 shows that the later request started its own download and did not wait on
        // the lost one.
        Assert.Equal(2, _server.Count("head.png"));
    }

    private void RunDownloads(Func<bool> done)
    {
        // Waiting comes first because a frame can only deliver what a worker has finished. The
        // loop stops as soon as the condition holds, or after 20 frames, when the last assert
        // fails the test.
        for (var i = 0; i < 20 && !done(); i++)
        {
            Assert.True(Mgr.WaitForDownloads(Bound), "a download did not end");
            _host.Step();
        }

        Assert.True(done());
    }
}
