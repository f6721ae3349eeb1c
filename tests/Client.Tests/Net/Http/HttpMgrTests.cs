/*
 * Tests the HTTP manager against a real loopback server: plain requests, form posts and texture
 * downloads. Requests run on workers, but their callbacks arrive while the headless host steps a
 * frame, so a test sends, calls RunRequests until its callback has run, and then checks the
 * result, the server's record and the log. Only a cached texture is handed over inside the call
 * itself.
 */
using System.Net;
using FruitMerge.Client.Net;
using FruitMerge.Client.Net.Http;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;

namespace FruitMerge.Client.Tests.Net.Http;

public sealed class HttpMgrTests : IDisposable
{
    /// <summary>
    /// Limits a single wait for the workers, so a request that hangs fails the test and doesn't
    /// block the run.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost _host = new();
    private readonly LoopbackHttpServer _server = new();
    private readonly CapturedLog _log = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host and the server exist before the
    /// singleton is read.
    /// </summary>
    private readonly HttpMgr _mgr = HttpMgr.Instance!;

    public void Dispose()
    {
        _log.Dispose();
        _server.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_200_answer_calls_back_in_a_later_frame_without_error()
    {
        _server.Serve("config.json", 200, "{\"v\":1}");
        var got = new List<(bool IsError, HttpResponse Response)>();

        _mgr.Send(_server.Url("config.json"), (e, r) => got.Add((e, r)), 5);
        // Checked before any frame is stepped: the callback must not run inside Send.
        Assert.Empty(got);
        RunRequests(() => got.Count > 0);

        var (isError, response) = Assert.Single(got);
        Assert.False(isError);
        Assert.Equal((200L, "{\"v\":1}"), (response.ResponseCode, response.Text));
        Assert.Equal("GET", Assert.Single(_server.Requests).Method);
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void A_time_out_longer_than_a_timer_can_hold_still_sends_and_calls_back()
    {
        _server.Serve("long", 200, "ok");
        bool? isError = null;

        // Taken as seconds, int.MaxValue is about 68 years, more milliseconds than a .NET timer
        // accepts. The request must still go out and end normally.
        _mgr.Send(_server.Url("long"), (e, _) => isError = e, int.MaxValue);
        RunRequests(() => isError is not null);

        Assert.False(isError);
    }

    /// <summary>
    /// Success needs both status 200 and a body other than "error". The 201 row has no error text
    /// to log, hence the two spaces after "Error:".
    /// </summary>
    public static TheoryData<string, int, string, string> FailedAnswers => new()
    {
        { "body is error", 200, "error", "[HttpMgr]请求失败" },
        { "not found", 404, "missing", "/a Error: HTTP/1.1 404 Not Found Code: 404 Text: missing" },
        { "server error", 500, "boom", " Code: 500 Text: boom" },
        { "success but not 200", 201, "made", "/a Error:  Code: 201 Text: made" },
    };

    [Theory]
    [MemberData(nameof(FailedAnswers))]
    public void An_answer_other_than_200_or_a_body_of_error_fails_and_is_logged(string why, int status, string body, string logged)
    {
        _server.Serve("a", status, body);
        bool? isError = null;
        HttpResponse? response = null;

        _mgr.Send(_server.Url("a"), (e, r) => (isError, response) = (e, r), 5);
        RunRequests(() => isError is not null);

        Assert.True(isError, why);
        // The status and body still reach the caller on failure, so it can tell a 404 from a 500.
        Assert.Equal((long)status, response!.ResponseCode);
        Assert.Equal(body, response.Text);
        Assert.Equal(1, _log.Count(LogKind.Error, logged));
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/a", "Code: 0")]
    [InlineData("file:///etc/passwd", "not an absolute http(s) address")]
    [InlineData("config.json", "not an absolute http(s) address")]
    [InlineData("", "not an absolute http(s) address")]
    public void No_answer_or_a_refused_address_fails_with_code_0(string url, string logged)
    {
        // The first row is a well-formed address where no server is expected to listen; the other
        // three are refused for their form. The caller sees the same result for all four: an error
        // with code 0, marked as a network error.
        bool? isError = null;
        HttpResponse? response = null;

        _mgr.Send(url, (e, r) => (isError, response) = (e, r), 5);
        RunRequests(() => isError is not null);

        Assert.True(isError);
        Assert.Equal(0L, response!.ResponseCode);
        Assert.True(response.IsNetworkError);
        Assert.Equal(1, _log.Count(LogKind.Error, logged));
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void A_request_past_its_timeout_fails()
    {
        // The server takes the request but holds its answer until it is disposed, so only the
        // client's own timeout of 1 can end the wait within the bound.
        _server.Stall("slow");
        bool? isError = null;
        HttpResponse? response = null;

        _mgr.Send(_server.Url("slow"), (e, r) => (isError, response) = (e, r), 1);
        RunRequests(() => isError is not null);

        Assert.True(isError);
        Assert.Equal(HttpFetcher.TimeoutError, response!.Error);
        Assert.Equal(1, _log.Count(LogKind.Error, "Error: Request timeout Code: 0"));
    }

    [Theory]
    [InlineData(true, "{\"uid\":\"u 1\",\"n\":3}")]
    [InlineData(false, "")]
    public void A_post_sends_one_form_field_with_an_empty_name_holding_the_json_of_the_parameters(bool withParameters, string json)
    {
        _server.Serve("post", 200, "ok");
        // Null parameters are a case of their own: the post still goes out, with an empty value
        // after the equals sign.
        var parameters = withParameters ? new Dictionary<string, object?> { ["uid"] = "u 1", ["n"] = 3 } : null;
        bool? isError = null;

        _mgr.Send(_server.Url("post"), (e, _) => isError = e, 5, isPost: true, parameters);
        RunRequests(() => isError is not null);

        Assert.False(isError);
        var request = Assert.Single(_server.Requests);
        Assert.Equal("POST", request.Method);
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType, StringComparison.Ordinal);
        Assert.StartsWith("=", request.Body, StringComparison.Ordinal);
        // Skips the leading "=" of the nameless field. Decoding first makes the check independent
        // of whether the space in "u 1" was sent as a plus or as %20.
        Assert.Equal(json, WebUtility.UrlDecode(request.Body[1..]));
    }

    [Fact]
    public void Without_a_callback_nothing_is_sent()
    {
        _mgr.Send(_server.Url("a"), null, 5);

        // No frame is needed here, as a request that had started would already be counted.
        Assert.Equal(0, _mgr.InFlightCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_downloaded_texture_has_the_pictures_pixels_and_only_a_cached_one_comes_back_inside_the_call(bool isCache)
    {
        _server.Serve("head.png", 200, Pictures.Png(3, 2));
        Texture2D? first = null;

        _mgr.DownTexture(_server.Url("head.png"), t => first = t, isCache);
        Assert.Null(first);
        RunRequests(() => first is not null);

        Assert.Equal(Pictures.Pixels(3, 2), first!.Pixels);
        // The name comes from the last part of the address; the texture that was encoded is called
        // "picture".
        Assert.Equal((3, 2, "head.png"), (first.Width, first.Height, first.Name));

        Texture2D? second = null;
        _mgr.DownTexture(_server.Url("head.png"), t => second = t, isCache);
        // With the cache, the second callback has already run when DownTexture returns, with the
        // same object and no new request. Without it, the second call has to download again and
        // makes a new texture.
        if (isCache)
        {
            Assert.Same(first, second);
            Assert.Equal(1, _server.Count("head.png"));
        }
        else
        {
            Assert.Null(second);
            RunRequests(() => second is not null);
            Assert.NotSame(first, second);
            Assert.Equal(2, _server.Count("head.png"));
        }
    }

    [Theory]
    [InlineData("missing.png", "[HttpMgr]HTTP/1.1 404 Not Found")]
    [InlineData("text.png", "[HttpMgr]not a picture file")]
    public void A_failed_texture_download_calls_back_with_none_and_caches_nothing(string path, string logged)
    {
        // Only text.png gets a route. The missing.png row relies on the server's 404 for unknown
        // paths.
        _server.Serve("text.png", 200, "<html>");
        var calls = new List<Texture2D?>();

        _mgr.DownTexture(_server.Url(path), calls.Add, isCache: true);
        RunRequests(() => calls.Count > 0);
        _mgr.DownTexture(_server.Url(path), calls.Add, isCache: true);

        // The second call has been made but no frame stepped since. A cached failure would have
        // called back inside that call and left two entries here.
        Assert.Equal([null], calls);
        Assert.Equal(1, _log.Count(LogKind.Error, logged));
        RunRequests(() => calls.Count > 1);
        // Two requests on the server prove that the failure wasn't remembered.
        Assert.Equal(2, _server.Count(path));
    }

    // requests run on workers: wait for them with a bound, then let a frame hand the result over
    private void RunRequests(Func<bool> done)
    {
        // The condition is tested before each wait, so a callback that already ran costs no frame.
        // The wait must come before the step, because a frame can only hand over a result that a
        // worker has finished. Twenty frames is the limit, and the final assert reports a callback
        // that never came.
        for (var i = 0; i < 20 && !done(); i++)
        {
            Assert.True(_mgr.WaitForRequests(Bound), "a request did not end");
            _host.Step();
        }

        Assert.True(done());
    }
}
