/*
 * Checks that a download replaces its target file only when the whole body has arrived within the
 * byte limit. ServeHandler answers in-process with a response built by the test, and
 * BreakingStream supplies bodies that hide their length or fail part-way. Every test starts with a
 * file containing "old" in a folder of its own, so afterwards the file's content shows whether it
 * was replaced and the folder listing shows whether a temporary file stayed behind.
 */
using System.Net;
using System.Security.Cryptography;
using FruitMerge.Client.Assets;

namespace FruitMerge.Client.Tests.Assets;

public sealed class HttpUpdateDownloaderTests : IDisposable
{
    /// <summary>
    /// Byte i is i * 7 cut to its low eight bits, so index 37 gives 259 and is stored as 3. At
    /// 200,000 bytes the body takes at least 49 reads from BreakingStream, which makes lost or
    /// reordered pieces show up.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7))];

    private readonly string _dir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "fruitmerge-dl-" + Guid.NewGuid().ToString("N"))).FullName;

    private string Target => Path.Combine(_dir, "b.bundle");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_body_streams_into_the_file_with_its_length_and_md5(bool lengthKnown)
    {
        File.WriteAllText(Target, "old");
        using var downloader = new HttpUpdateDownloader(new ServeHandler(() => new(HttpStatusCode.OK) { Content = Content(Body, lengthKnown) }));

        var response = await downloader.DownloadFileAsync("https://u.test/b.bundle", Target, Body.Length, CancellationToken.None);

        Assert.True(response.IsSuccess, response.Error);
        // The bytes went to the file, so the response carries only their count and hash and its
        // body stays empty.
        Assert.Empty(response.Body);
        Assert.Equal((Body.Length, Convert.ToHexString(MD5.HashData(Body))), (response.BodyLength, response.Md5));
        Assert.Equal(Body, File.ReadAllBytes(Target));
        Assert.Equal(["b.bundle"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each row is a label for the failure message, a factory for the answer, and the byte limit
    /// passed to the download. The limit of 1000 is tested both with and without a declared length,
    /// since only a declared one can be compared before reading the body.
    /// </summary>
    public static TheoryData<string, Func<HttpResponseMessage>, long> Failures => new()
    {
        { "broken mid-body", () => new(HttpStatusCode.OK) { Content = new StreamContent(new BreakingStream(Body, 100_000)) }, Body.Length },
        { "longer than its limit, length unknown", () => new(HttpStatusCode.OK) { Content = Content(Body, false) }, 1000 },
        { "longer than its limit, length declared", () => new(HttpStatusCode.OK) { Content = Content(Body, true) }, 1000 },
        { "not found", () => new(HttpStatusCode.NotFound) { Content = new StringContent("not here") }, Body.Length },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_failed_download_leaves_the_file_as_it_was_and_no_temporary_file(string why, Func<HttpResponseMessage> answer, long maxBytes)
    {
        File.WriteAllText(Target, "old");
        using var downloader = new HttpUpdateDownloader(new ServeHandler(answer));

        var response = await downloader.DownloadFileAsync("https://u.test/b.bundle", Target, maxBytes, CancellationToken.None);

        Assert.False(response.IsSuccess, why);
        Assert.NotNull(response.Error);
        // No hash is reported for a failed download, even when part of the body had already been
        // read.
        Assert.Null(response.Md5);
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.Equal(["b.bundle"], Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// ByteArrayContent declares its length, while StreamContent over a stream that cannot seek
    /// sends none. The failure point of int.MaxValue lies beyond the 200,000 bytes, so this stream
    /// ends normally.
    /// </summary>
    private static HttpContent Content(byte[] body, bool lengthKnown) =>
        lengthKnown ? new ByteArrayContent(body) : new StreamContent(new BreakingStream(body, int.MaxValue));

    private sealed class ServeHandler(Func<HttpResponseMessage> answer) : HttpMessageHandler
    {
        /// <summary>
        /// The factory runs for each request, so a response and its stream are not reused after
        /// being consumed.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer());
    }

    /// <summary>A body of unknown length that fails once <paramref name="failAt"/> bytes have been read.</summary>
    private sealed class BreakingStream(byte[] body, int failAt) : Stream
    {
        private int _position;

        public override bool CanRead => true;

        /// <summary>
        /// This is what keeps StreamContent from working out a length; if it were true, Length
        /// would be asked for and throw.
        /// </summary>
        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => _position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The check comes before the copy, so the failure falls on a read boundary. With full
            // reads of 4096 bytes and a limit of 100,000, the 25th read still succeeds and reaches
            // 102,400; the 26th throws.
            if (_position >= failAt)
            {
                throw new IOException("connection reset");
            }

            // Serves at most 4096 bytes a call to force many reads. Once the body is used up this
            // is 0, which a reader takes as the end of the stream.
            var n = Math.Min(Math.Min(count, body.Length - _position), 4096);
            Array.Copy(body, _position, buffer, offset, n);
            _position += n;
            return n;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
