/*
 * Checks two kinds of content, video clips and JSON data assets, against files the constructor
 * writes into a temporary content folder. Clips must report the length their container states, and
 * a player must run one for that long. Data assets must come back as the type their JSON names, or
 * as plain data when there is none to be found. Mp4 builds just enough of a container, out of Box
 * and BigEndian, for its length to be read.
 */
using System.Buffers.Binary;
using System.Text;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Video;

namespace FruitMerge.Engine.Tests.Content;

/// <summary>Video clips and data assets from the content folder.</summary>
public sealed class VideoAndDataAssetTests : IDisposable
{
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fruitmerge-kinds-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;
    private readonly HeadlessHost _host;
    private readonly LogCapture _log = new();

    public VideoAndDataAssetTests()
    {
        _root = Path.Combine(_temp, "content");
        // 1500 units at 600 a second give 2.5 seconds.
        Write("Video/intro.mp4", Mp4(version: 0, timescale: 600, duration: 1500));
        // Version 1 stores the duration in 64 bits and so moves the fields. 90,500 at 1000 a
        // second give 90.5 seconds.
        Write("Video/long.mov", Mp4(version: 1, timescale: 1000, duration: 90_500));
        Write("Video/bare.mp4", [.. Box("ftyp", "isom"u8.ToArray()), .. Box("mdat", new byte[16])]);
        Write("Video/loop.webm", [0x1A, 0x45, 0xDF, 0xA3, 0x9F, 0x42, 0x86, 0x81]);
        Write("Video/noise.mp4", "\u0001\u0002\u0003\u0004\u0005\u0006\u0007\u0008 not a video"u8.ToArray());
        Write("Data/probe.asset.json", """{ "type": "ProbeData", "data": { "level": 7 } }""");
        // Names the type with its namespace, where the file above uses the short name. Both must
        // find ProbeData.
        Write("Data/full.asset.json", """{ "type": "FruitMerge.Engine.Tests.Content.ProbeData" }""");
        Write("Data/plain.asset.json", """{ "data": { "rows": [1, 2] } }""");
        Write("Data/stranger.asset.json", """{ "type": "NoSuchData", "data": { "x": 1 } }""");
        Write("Data/cut.asset.json", """{ "type": "ProbeData", "data": { """);
        _host = new HeadlessHost(new EngineOptions { ContentRoot = _root, DataFolder = Path.Combine(_temp, "data") });
    }

    private ContentStore Store => _host.Runtime.Content;

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    [Theory]
    [InlineData("Video/intro", 2.5)]
    [InlineData("Video/long", 90.5)]
    [InlineData("Video/bare", 0)]
    [InlineData("Video/loop", 0)]
    public void A_video_clip_knows_its_file_and_the_length_its_container_states(string path, double length)
    {
        // The bare file has no moov box and loop.webm is only eight bytes long, so neither states
        // a length. That gives 0 and is not an error.
        var clip = Store.Load<VideoClip>(path);

        Assert.Equal(length, clip.Length, 6);
        Assert.True(File.Exists(clip.FilePath));
        // The content path has no extension and the clip's file path does, so only the start can
        // be compared.
        Assert.StartsWith(Path.Combine(_root, path), clip.FilePath, StringComparison.Ordinal);
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void A_player_given_a_clip_plays_it_for_its_length()
    {
        var player = new SceneObject("video").AddComponent<VideoPlayer>();
        var ended = 0;
        player.LoopPointReached += _ => ended++;
        // Setting the clip is enough to start it: the test never calls Play. The listener is
        // attached before that, so it cannot miss an end.
        player.Clip = Store.Load<VideoClip>("Video/intro");

        Assert.Equal(2.5f, player.Length);
        // 60 frames must fall short of the clip's 2.5 seconds and 180 in all must pass its end
        // once. At 60 frames a second that is 1 and 3 seconds.
        _host.Step(60);
        Assert.True(player.IsPlaying);
        Assert.Equal(0, ended);
        _host.Step(120);
        Assert.Equal(1, ended);
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void What_is_no_video_container_loads_as_none_with_the_reason()
    {
        Assert.Null(Store.TryLoad<VideoClip>("Video/noise"));
        Assert.True(_log.Has(LogKind.Error, "[ContentStore]cannot load VideoClip Video/noise"));
        Assert.True(_log.Has(LogKind.Error, "not an MP4, QuickTime or WebM file"));
    }

    [Fact]
    public void A_data_asset_loads_as_the_type_it_names_and_keeps_its_data()
    {
        var probe = Assert.IsType<ProbeData>(Store.Load<DataAsset>("Data/probe"));
        Assert.Equal(("probe", 7), (probe.Name, probe.Level));
        Assert.Same(probe, Store.Load<DataAsset>("Data/probe"));
        // This file has no data part, so Level keeps the -1 it starts with.
        Assert.Equal(-1, Assert.IsType<ProbeData>(Store.Load<DataAsset>("Data/full")).Level);

        var plain = Store.Load<DataAsset>("Data/plain");
        // Compares the exact type, because a ProbeData is a DataAsset as well and would pass a
        // looser check.
        Assert.Equal(typeof(DataAsset), plain.GetType());
        Assert.Equal(2, plain.Data.GetProperty("rows").GetArrayLength());
        Assert.Equal(0, _log.Count(LogKind.Error));
    }

    [Fact]
    public void An_unknown_type_loads_as_plain_data_and_a_broken_file_as_none_both_logged()
    {
        // An unknown type name is logged, but the data still loads and can be read, whereas the
        // cut file below gives nothing at all.
        var stranger = Store.Load<DataAsset>("Data/stranger");
        Assert.Equal(typeof(DataAsset), stranger.GetType());
        Assert.Equal(1, stranger.Data.GetProperty("x").GetInt32());
        Assert.True(_log.Has(LogKind.Error, "[DataAsset]Data/stranger: no data asset type NoSuchData"));

        Assert.Null(Store.TryLoad<DataAsset>("Data/cut"));
        Assert.True(_log.Has(LogKind.Error, "[ContentStore]cannot load DataAsset Data/cut"));
        Assert.IsType<ProbeData>(Store.Load<DataAsset>("Data/probe"));
    }

    /// <summary>
    /// Builds the movie header field by field: a version byte and three flag bytes, two times, the
    /// timescale, the duration and 80 more bytes. With version 0 the duration is cut to 32 bits, so
    /// it has to fit in a uint.
    /// </summary>
    private static byte[] Mp4(int version, uint timescale, ulong duration)
    {
        var body = new List<byte> { (byte)version, 0, 0, 0 };
        // Creation and modification time, 4 bytes each in version 0 and 8 in version 1. A reader
        // that ignored the version would take the timescale from the wrong place.
        var times = new byte[version == 1 ? 16 : 8];
        body.AddRange(times);
        body.AddRange(BigEndian(timescale));
        if (version == 1)
        {
            var d = new byte[8];
            BinaryPrimitives.WriteUInt64BigEndian(d, duration);
            body.AddRange(d);
        }
        else
        {
            body.AddRange(BigEndian((uint)duration));
        }

        body.AddRange(new byte[80]);
        // The header box comes after a trak box, and moov after a free box, so a reader has to
        // step over boxes by their size and cannot count on a fixed position.
        var moov = Box("moov", [.. Box("trak", new byte[8]), .. Box("mvhd", [.. body])]);
        return [.. Box("ftyp", "isom"u8.ToArray()), .. Box("free", new byte[4]), .. moov];
    }

    /// <summary>
    /// The size counts the 8 bytes of size and type as well: ftyp with the 4 bytes of isom is 12
    /// long. The type must be four ASCII letters, or the body would shift.
    /// </summary>
    private static byte[] Box(string type, byte[] body) => [.. BigEndian((uint)(body.Length + 8)), .. Encoding.ASCII.GetBytes(type), .. body];

    private static byte[] BigEndian(uint v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(b, v);
        return b;
    }

    /// <summary>
    /// Encodes without a byte order mark, so the JSON begins at the first byte.
    /// </summary>
    private void Write(string relative, string text) => Write(relative, Encoding.UTF8.GetBytes(text));

    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}
