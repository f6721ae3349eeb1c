/*
 * Feeds text and binary frames into WSNetMgr and checks what WSNetDispatcher delivers and what is
 * logged. The constructor registers S2C_probe and adds a listener that collects its replies in
 * _received. Decoding and its log lines happen during the receive call, while delivery waits for
 * _host.Step, so the tests receive, step and then look at _received. The tests of dropped frames
 * send a good frame afterwards to show that one bad frame does not stop the ones behind it.
 */
using System.Text;
using FruitMerge.Client.Framework.Dispatch;
using FruitMerge.Client.Net;
using FruitMerge.Client.Tests.Framework;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Logging;

namespace FruitMerge.Client.Tests.Net;

public sealed class ReceiveTests : IDisposable
{
    private const string Good = """{"id":0,"type":"S2C_probe","err":null,"data":{"count":3,"name":"ok","list":[1,2]}}""";

    /// <summary>
    /// Initialisers run from top to bottom, so the host and the log exist before the manager is
    /// built and before the constructor uses the dispatcher.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly CapturedLog _log = new();
    private readonly WSNetMgr _mgr = new();
    private readonly List<S2C_probe> _received = [];

    public ReceiveTests()
    {
        _mgr.RegisterS2C("S2C_probe", typeof(S2C_probe));
        WSNetDispatcher.Instance!.AddListener("S2C_probe", r => _received.Add((S2C_probe)r));
    }

    /// <summary>
    /// The test framework makes a new instance for each test case, so this runs after each case and
    /// takes things down in the reverse order of their making.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A leading byte 0 marks plain UTF-8 text. The "text" row carries no bytes because the test
    /// sends the constant itself in that case.
    /// </summary>
    public static TheoryData<string, byte[]> GoodFrames => new()
    {
        { "text", [] },
        { "plain binary", [0, .. Encoding.UTF8.GetBytes(Good)] },
        { "lz4 binary", FrameTests.Lz4Frame(Good) },
    };

    [Theory]
    [MemberData(nameof(GoodFrames))]
    public void A_frame_becomes_its_registered_reply_with_the_received_text_and_reaches_listeners_at_the_next_step(string kind, byte[] binary)
    {
        if (kind == "text")
        {
            _mgr.ReceiveProtoMsg(Good);
        }
        else
        {
            _mgr.ReceiveBinary(binary);
        }

        Assert.Empty(_received);
        _host.Step();

        var reply = Assert.Single(_received);
        Assert.Equal((3, "ok"), (reply.data!.count, reply.data.name));
        Assert.Equal([1, 2], reply.data.list!);
        // For the binary rows the raw text is the decoded message, without the leading byte and
        // already decompressed.
        Assert.Equal(Good, reply.GetRawJson());
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void Keys_match_by_exact_name_unknown_keys_are_ignored_and_a_rawJson_key_does_not_replace_the_received_text()
    {
        // "Count" and "NAME" differ from the field names only in case, so the body is created but
        // keeps its starting values, 0 and "none". The second message has no data key at all, so
        // its body stays null.
        const string Text = """{"type":"S2C_probe","rawJson":"forged","extra":{"a":[1]},"data":{"Count":9,"NAME":"x"}}""";
        _mgr.ReceiveProtoMsg(Text);
        _mgr.ReceiveProtoMsg("""{"type":"S2C_probe"}""");
        _host.Step();

        Assert.Equal(2, _received.Count);
        Assert.Equal(Text, _received[0].GetRawJson());
        Assert.Equal((0, "none"), (_received[0].data!.count, _received[0].data!.name));
        Assert.Null(_received[1].data);
        Assert.Equal(0L, _received[1].id);
    }

    /// <summary>
    /// Each row pairs a text with a fragment of its log line. Once the type has been read, the line
    /// names the message, even if the text is cut off later or has something after its end. Values
    /// are not converted: "7" and 1.5 are both refused for the whole number count.
    /// </summary>
    public static TheoryData<string, string> BadTexts => new()
    {
        { "", "Json is null or whiteSpace" },
        { "   ", "Json is null or whiteSpace" },
        { "not json", "Exception: " },
        { "[1,2]", "the message is not a JSON object" },
        { "{\"id\":4}", "no \"type\" text" },
        { "{\"type\":5}", "\"type\" is not a text" },
        { "{\"type\":\"S2C_nobody\"}", "S2C_nobody No Registered Message" },
        { "{\"type\":\"S2C_probe\",\"data\":{\"count\":\"7\"}}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"data\":{\"count\":1.5}}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"data\":{\"name\":12}}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"data\":{\"list\":{}}}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"data\":[1]}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"id\":\"x\"}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"err\":false}", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"data\":{\"count\":1", "S2C_probe Exception:" },
        { "{\"type\":\"S2C_probe\",\"type\":\"S2C_other\"}", "\"type\" given twice" },
        { "{\"type\":\"S2C_probe\"} trailing", "S2C_probe Exception:" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_text_frame_is_logged_and_dropped_and_the_next_good_reply_is_still_delivered(string text, string fragment)
    {
        _mgr.ReceiveProtoMsg(text);
        _mgr.ReceiveProtoMsg(Good);
        _host.Step();

        Assert.Equal(3, Assert.Single(_received).data!.count);
        // The level depends on the case: an unregistered name is logged as a warning, while a
        // known message that fails to read is an error. The sum demands exactly one matching line
        // over both levels.
        Assert.Equal(1, _log.Count(LogKind.Error, fragment) + _log.Count(LogKind.Warning, fragment));
    }

    /// <summary>
    /// The rows fail at successive stages: no bytes, an unknown kind byte, bytes that are not
    /// UTF-8, a bad LZ4 length or block, and last a message that unpacks well but has a number as
    /// its body. A lone byte 0 is an empty plain text and so gives the same message as an empty
    /// text frame. The value 1 &lt;&lt; 30 is the 1073741824 in its fragment.
    /// </summary>
    public static TheoryData<string, byte[], string> BadBinaries => new()
    {
        { "empty", [], "an empty frame" },
        { "single byte 0", [0], "Json is null or whiteSpace" },
        { "unknown first byte", [9, .. Encoding.UTF8.GetBytes(Good)], "DecodeEnciphered: a frame of kind 9" },
        { "not UTF-8", [0, 0xFF, 0xFE], "not UTF-8" },
        { "lz4 negative length", FrameTests.Lz4Frame(Good, -5), "declared length -5" },
        { "lz4 oversized length", FrameTests.Lz4Frame(Good, 1 << 30), "declared length 1073741824" },
        { "lz4 truncated", FrameTests.Lz4Frame(Good)[..9], "DecompressLZ4JsonProto Fail!" },
        { "lz4 of a bad message", FrameTests.Lz4Frame("{\"type\":\"S2C_probe\",\"data\":7}"), "S2C_probe Exception:" },
    };

    [Theory]
    [MemberData(nameof(BadBinaries))]
    public void A_bad_binary_frame_is_logged_and_dropped_and_the_next_good_reply_is_still_delivered(string why, byte[] frame, string fragment)
    {
        _mgr.ReceiveBinary(frame);
        _mgr.ReceiveBinary([0, .. Encoding.UTF8.GetBytes(Good)]);
        _host.Step();

        Assert.Equal(3, Assert.Single(_received).data!.count);
        // The row's name is passed as the message, so a failure tells which frame went wrong. Only
        // errors are counted here, unlike in the text test.
        Assert.True(_log.Count(LogKind.Error, fragment) == 1, why);
    }

    [Fact]
    public void A_frame_longer_than_the_bound_is_dropped_before_it_is_read()
    {
        // Spaces after the closing brace are valid JSON, so only the length check can drop this
        // frame. Its count of 1 would also tell it apart from the good reply, which has 3.
        _mgr.ReceiveProtoMsg("{\"type\":\"S2C_probe\",\"data\":{\"count\":1}}" + new string(' ', ProtoFrameDecoder.MaxFrameLength));
        _mgr.ReceiveBinary([0, .. Encoding.UTF8.GetBytes(Good), .. new byte[ProtoFrameDecoder.MaxFrameLength]]);
        _mgr.ReceiveProtoMsg(Good);
        _host.Step();

        Assert.Equal(3, Assert.Single(_received).data!.count);
        Assert.Equal(2, _log.Count(LogKind.Error, "is longer than 4194304; dropped"));
    }

    [Fact]
    public void A_bad_frame_is_logged_with_its_secrets_masked_and_its_text_cut()
    {
        // The count of "x" makes the frame fail, which is what gets its text logged. Masking keeps
        // the first two characters, so tok-secret-1234 becomes to***.
        _mgr.ReceiveProtoMsg("""{"type":"S2C_probe","data":{"count":"x"},"token":"tok-secret-1234","email":"someone@example.com"}""");
        _mgr.ReceiveProtoMsg("""{"type":"S2C_nobody","uid":"user-secret-99"}""");
        // The 10,000 letters must be cut in the log: the line ends with a note of how many
        // characters are left out, and no run of 2,100 letters may appear.
        _mgr.ReceiveProtoMsg("{\"type\":\"S2C_probe\",\"data\":5,\"pad\":\"" + new string('z', 10_000) + "\"}");

        // No step is taken before these checks, because bad frames are logged while they are being
        // received.
        Assert.Equal(1, _log.Count(LogKind.Error, "\"token\":\"to***\""));
        Assert.Equal(1, _log.Count(LogKind.Warning, "\"uid\":\"us***\""));
        Assert.Equal(0, _log.Count(LogKind.Error, "tok-secret") + _log.Count(LogKind.Error, "someone@") + _log.Count(LogKind.Warning, "user-secret"));
        Assert.Equal(1, _log.Count(LogKind.Error, " more characters]"));
        Assert.Equal(0, _log.Count(LogKind.Error, new string('z', 2100)));
    }
}
