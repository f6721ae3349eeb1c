/*
 * Runs the content store against a real folder that the constructor fills with good and damaged
 * files of each kind. The tests load them by path and type, at once or asynchronously, and check
 * the values, the caching, the refusal of bad paths and what is logged. TryLoad answers a failure
 * with null and a log line, while Load throws. Asynchronous loads work on other threads and are
 * handed over at a frame start, so those tests go through FinishLoads. The private builders write
 * small PNG, WAV and Ogg files whose header values the tests know.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using FruitMerge.Engine.Audio;
using FruitMerge.Engine.Backends.Headless;
using FruitMerge.Engine.Content;
using FruitMerge.Engine.Core.Templates;
using FruitMerge.Engine.Hosting;
using FruitMerge.Engine.Logging;
using FruitMerge.Engine.Rendering;
using StbImageWriteSharp;

namespace FruitMerge.Engine.Tests.Content;

public sealed class ContentStoreTests : IDisposable
{
    /// <summary>
    /// The random part keeps cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "fruitmerge-content-" + Guid.NewGuid().ToString("N"));
    private readonly string _root;
    private readonly HeadlessHost _host;

    public ContentStoreTests()
    {
        _root = Path.Combine(_temp, "content");
        Write("Fruits/apple.png", Png(2, 3));
        // Starts with a UTF-8 byte order mark, which must not show up in the loaded text. The é
        // takes two bytes, so reading it as a one-byte encoding would show as well.
        Write("Text/hello.txt", [.. "\uFEFF"u8, .. "héllo\n"u8]);
        Write("Data/table.json", "[1, 2]"u8.ToArray());
        Write("Data/blob.bytes", [0, 1, 2, 255]);
        Write("Sounds/pop.wav", Wav(channels: 2, rate: 22050, frames: 441));
        Write("Sounds/theme.ogg", Ogg(channels: 1, rate: 44100, lastGranule: 88200));
        Write("Fonts/body.ttf", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "OpenSans-Regular.ttf")));
        Write("Scenes/board.template.json", """
            {
              "name": "board",
              "children": [
                {
                  "name": "Apple", "tag": "Fruit", "layer": 3, "position": [1, 2], "rotation": 45, "scale": [2, 3],
                  "components": [ { "type": "ContentProbe", "properties": { "Sprite": "Fruits/apple", "Note": "Text/hello", "Score": 10 } } ],
                  "children": [ { "name": "Stem", "active": false } ]
                }
              ]
            }
            """u8.ToArray());
        // Files in this folder share stems on purpose. Broken/noise is a picture, a sound or a
        // font depending on the type asked for.
        Write("Broken/noise.png", "definitely not a picture"u8.ToArray());
        // The PNG signature and header chunk take 33 bytes, so 40 keeps a valid size of 8 by 8 and
        // cuts into the next chunk. The fault only shows once the pixels are read.
        Write("Broken/half.png", Png(8, 8)[..40]);
        Write("Broken/typo.template.json", """{ "name": "x", "chidren": [] }"""u8.ToArray());
        Write("Broken/cut.template.json", """{ "name": "x", "children": [ { "na"""u8.ToArray());
        Write("Broken/noise.wav", "RIFF....WAVEjunk"u8.ToArray());
        // The header promises 200 bytes of samples, 100 frames of 2 bytes, but the cut at 60
        // leaves only 16 after the 44-byte header.
        Write("Broken/cut.wav", Wav(1, 8000, 100)[..60]);
        // The codec mark has seven bytes like the Vorbis one, so the rest of the header stays in
        // place and only the mark differs.
        Write("Broken/opus.ogg", Ogg(1, 48000, 100, codec: "OpusHea"));
        Write("Broken/noise.ttf", "hello"u8.ToArray());
        // Sits one level above the content root, so ../outside names a file that exists. It has to
        // be refused for its path and not because nothing is there.
        File.WriteAllText(Path.Combine(_temp, "outside.txt"), "secret");

        // The board template names ContentProbe as text, so the type must be registered before a
        // test builds that scene.
        ComponentTypes.Register<ContentProbe>();
        _host = new HeadlessHost(new EngineOptions { ContentRoot = _root, DataFolder = Path.Combine(_temp, "data") });
    }

    private ContentStore Store => _host.Runtime.Content;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_temp, recursive: true);
    }

    [Fact]
    public void Each_kind_loads_from_its_own_file()
    {
        var texture = Store.Load<Texture2D>("Fruits/apple");
        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Equal("apple", texture.Name);
        // Pixel (1, 2) of a picture 2 wide starts at (2 * 2 + 1) * 4 = 20. It is the last pixel,
        // with the value (100, 160, 7, 255), so a flipped or swapped axis would show.
        Assert.Equal(PixelAt(1, 2), (texture.Pixels[20], texture.Pixels[21], texture.Pixels[22], texture.Pixels[23]));

        var sprite = Store.Load<Sprite>("Fruits/apple");
        // The sprite is made over the cached texture and does not decode the file again.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(new Rect(0, 0, 2, 3), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0.5f), sprite.Pivot);

        Assert.Equal("héllo\n", Store.Load<TextAsset>("Text/hello").Text);
        Assert.Equal("[1, 2]", Store.Load<TextAsset>("Data/table").Text);
        Assert.Equal([0, 1, 2, 255], Store.Load<TextAsset>("Data/blob").Bytes);

        var wav = Store.Load<AudioClip>("Sounds/pop");
        Assert.Equal((AudioFormat.Wav, 2, 22050, 441L), (wav.Format, wav.Channels, wav.Frequency, wav.Samples));
        // 441 frames at 22050 a second make 0.02 seconds. Both channels of a frame count as one
        // sample.
        Assert.Equal(0.02f, wav.Length, 1e-6f);
        var ogg = Store.Load<AudioClip>("Sounds/theme");
        // The sample count is the granule position of the last Ogg page, here 88200.
        Assert.Equal((AudioFormat.OggVorbis, 1, 44100, 88200L), (ogg.Format, ogg.Channels, ogg.Frequency, ogg.Samples));

        var font = Store.Load<Font>("Fonts/body");
        Assert.Equal("body", font.Name);
        Assert.NotEmpty(font.Data);

        var board = Store.Load<ObjectTemplate>("Scenes/board");
        var apple = Assert.Single(board.Children);
        Assert.Equal(("Apple", "Fruit", 3), (apple.Name, apple.Tag, apple.Layer));
    }

    [Fact]
    public void A_scene_is_built_from_its_template_with_assets_from_the_store()
    {
        _host.Runtime.Scenes.Load("board");

        // The template's own root, board, does not appear in the scene. Its children become the
        // scene's roots.
        var apple = Assert.Single(_host.Runtime.Scenes.ActiveScene.Roots);
        Assert.Equal("Apple", apple.Name);
        // The template gives two numbers for position and for scale. The missing z becomes 0 for
        // the position and 1 for the scale.
        Assert.Equal(new Vector3(1, 2, 0), apple.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 3, 1), apple.Transform.LocalScale);
        Assert.Equal(45f, apple.Transform.LocalRotation);
        var probe = apple.GetComponent<ContentProbe>()!;
        // The template's path ends in the same cache as a direct load, so the component holds the
        // very same sprite.
        Assert.Same(Store.TryLoad<Sprite>("Fruits/apple"), probe.Sprite);
        Assert.Equal("héllo\n", probe.Note!.Text);
        Assert.Equal(10, probe.Score);
        // Find reaches the child although it is inactive.
        Assert.False(apple.Transform.Find("Stem")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("fruits/apple")]
    [InlineData("Fruits/Apple")]
    [InlineData("FRUITS/APPLE")]
    [InlineData("Fruits/apple.png")]
    [InlineData("Fruits/pear")]
    public void A_path_must_match_the_file_exactly(string path)
    {
        using var log = new LogCapture();

        // The first three paths differ from the file only in case, which many Windows and macOS
        // file systems would accept. The store must refuse them everywhere, so that content does
        // not work on one machine and fail on another.
        Assert.Null(Store.TryLoad<Texture2D>(path));
        Assert.True(log.Has(LogKind.Error, $"no Texture2D at {path}"));
        Assert.False(Store.Exists<Texture2D>(path));
        var thrown = Assert.Throws<FileNotFoundException>(() => Store.Load<Texture2D>(path));
        Assert.Contains(path, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Exists_looks_by_type_without_loading()
    {
        Assert.True(Store.Exists<Texture2D>("Fruits/apple"));
        Assert.True(Store.Exists<Sprite>("Fruits/apple"));
        Assert.True(Store.Exists<TextAsset>("Data/table"));
        Assert.True(Store.Exists<ObjectTemplate>("Scenes/board"));
        // A file with this stem exists, but as a picture, so it does not count for a text asset.
        Assert.False(Store.Exists<TextAsset>("Fruits/apple"));
        Assert.False(Store.Exists<AudioClip>("Text/hello"));
    }

    [Fact]
    public void Loads_are_cached_by_type_and_path_until_unloaded()
    {
        var texture = Store.TryLoad<Texture2D>("Fruits/apple");
        var sprite = Store.TryLoad<Sprite>("Fruits/apple");
        var text = Store.TryLoad<TextAsset>("Text/hello");
        Assert.Same(texture, Store.TryLoad<Texture2D>("Fruits/apple"));
        Assert.Same(sprite, Store.TryLoad<Sprite>("Fruits/apple"));

        // Unloading goes by path and drops both types cached under it, the sprite and its texture.
        // The text under another path stays until UnloadAll.
        Store.Unload("Fruits/apple");
        var reloaded = Store.TryLoad<Sprite>("Fruits/apple");
        Assert.NotSame(sprite, reloaded);
        Assert.NotSame(texture, reloaded!.Texture);
        Assert.Same(text, Store.TryLoad<TextAsset>("Text/hello"));

        Store.UnloadAll();
        Assert.NotSame(text, Store.TryLoad<TextAsset>("Text/hello"));
        Assert.NotSame(reloaded, Store.TryLoad<Sprite>("Fruits/apple"));
    }

    [Fact]
    public void An_async_load_finishes_on_a_later_frame_with_the_cached_asset()
    {
        var completions = 0;
        var request = Store.LoadAsync<Sprite>("Fruits/apple");
        request.Completed += _ => completions++;

        // the worker may be done already, but only a frame start hands the result over
        Assert.False(request.IsDone);
        Assert.True(FinishLoads(() => request.IsDone));

        Assert.Equal(1, completions);
        Assert.Equal(1f, request.Progress);
        Assert.NotNull(request.Asset);
        Assert.Same(request.Asset, Store.TryLoad<Sprite>("Fruits/apple"));
        // Loading the sprite asynchronously also leaves its texture in the cache, as a direct load
        // does.
        Assert.Same(request.Asset.Texture, Store.TryLoad<Texture2D>("Fruits/apple"));
        Assert.Equal(0, Store.PendingCount);

        // a loaded asset is there at once, and a late listener hears of it at once
        var again = Store.LoadAsync<Sprite>("Fruits/apple");
        Assert.True(again.IsDone);
        Assert.Same(request.Asset, again.Asset);
        var late = false;
        again.Completed += _ => late = true;
        Assert.True(late);
    }

    [Fact]
    public void Async_loads_of_one_file_share_the_work_and_a_failing_listener_stops_nothing()
    {
        using var log = new LogCapture();
        var first = Store.LoadAsync<Texture2D>("Fruits/apple");
        var second = Store.LoadAsync<Texture2D>("Fruits/apple");
        var sprite = Store.LoadAsync<Sprite>("Fruits/apple");
        var text = Store.LoadAsync<TextAsset>("Text/hello");
        // Only the first request has the failing listener. Its exception must end in the log and
        // must not keep the other three from finishing in the same frame.
        first.Completed += _ => throw new InvalidOperationException("listener broke");
        // Four requests wait on two files. The sprite counts with the two texture requests, since
        // all three need the same picture.
        Assert.Equal(2, Store.PendingCount);

        Assert.True(FinishLoads(() => first.IsDone && second.IsDone && sprite.IsDone && text.IsDone));

        Assert.Same(first.Asset, second.Asset);
        Assert.Same(first.Asset, sprite.Asset!.Texture);
        Assert.Equal("héllo\n", text.Asset!.Text);
        Assert.True(log.Has(LogKind.Exception, "listener broke"));
    }

    [Fact]
    public void An_async_load_unloaded_while_running_still_delivers_but_is_not_kept()
    {
        var request = Store.LoadAsync<TextAsset>("Text/hello");
        // The request already given out keeps its promise and gets the text, but the result must
        // not enter the cache after the unload. The later TryLoad therefore reads the file again
        // and gives another object.
        Store.Unload("Text/hello");
        Assert.True(FinishLoads(() => request.IsDone));

        Assert.Equal("héllo\n", request.Asset!.Text);
        Assert.NotSame(request.Asset, Store.TryLoad<TextAsset>("Text/hello"));
    }

    [Theory]
    [InlineData("Fruits/pear", "no Texture2D at Fruits/pear")]
    [InlineData("Broken/noise", "Broken/noise")]
    public void A_failed_async_load_finishes_empty_and_is_logged(string path, string logged)
    {
        using var log = new LogCapture();
        // One path has no file and the other has a file that is no picture. Both must end as done
        // with a null asset, or a caller waiting on the request would wait for ever.
        var request = Store.LoadAsync<Texture2D>(path);
        Assert.True(FinishLoads(() => request.IsDone));

        Assert.Null(request.Asset);
        Assert.True(log.Has(LogKind.Error, logged));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../outside")]
    [InlineData("Text/../../outside")]
    [InlineData("C:\\x")]
    [InlineData("C:/x")]
    [InlineData("Text\\hello")]
    [InlineData("Text//hello")]
    [InlineData("./Text/hello")]
    [InlineData("")]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path)
    {
        // Some of these paths stay inside the folder, such as ./Text/hello and Text//hello, yet
        // they are refused too. A path has to be in its one plain form, which also keeps two
        // spellings from being cached apart.
        using var log = new LogCapture();

        Assert.Null(Store.TryLoad<TextAsset>(path));
        Assert.False(Store.Exists<TextAsset>(path));
        Assert.Throws<ArgumentException>(() => Store.Load<TextAsset>(path));
        var request = Store.LoadAsync<TextAsset>(path);
        // A refused path starts no work, so the request is done without a frame passing.
        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
        // Four calls were given the path, one of which answers by throwing, and exactly three
        // errors may be logged.
        Assert.Equal(3, log.Count(LogKind.Error));
        Assert.All(log.Lines, l => Assert.Contains($"refused content path \"{path}\"", l.Message, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Broken/noise", typeof(Texture2D))]
    [InlineData("Broken/half", typeof(Sprite))]
    [InlineData("Broken/typo", typeof(ObjectTemplate))]
    [InlineData("Broken/cut", typeof(ObjectTemplate))]
    [InlineData("Broken/noise", typeof(AudioClip))]
    [InlineData("Broken/cut", typeof(AudioClip))]
    [InlineData("Broken/opus", typeof(AudioClip))]
    [InlineData("Broken/noise", typeof(Font))]
    public void A_damaged_file_is_logged_with_its_path_and_loads_as_null(string path, Type type)
    {
        using var log = new LogCapture();

        Assert.Null(TryLoad(type, path));
        // Exactly one line per failed load: the reason and the path belong together and are not
        // reported twice.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogKind.Error, line.Kind);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);

        // a damaged file is not remembered as loaded: a fixed file loads on the next try
        Assert.Null(TryLoad(type, path));
        Assert.Equal(2, log.Count(LogKind.Error));
    }

    [Fact]
    public void Load_throws_a_clear_exception_for_a_damaged_file()
    {
        // An unknown key is an error and is not skipped, so a misspelt children cannot silently
        // drop part of a scene. The message has to name both the key and the file.
        var thrown = Assert.Throws<InvalidDataException>(() => Store.Load<ObjectTemplate>("Broken/typo"));
        Assert.Contains("chidren", thrown.Message, StringComparison.Ordinal);
        Assert.Contains("Broken/typo", thrown.Message, StringComparison.Ordinal);
    }

    /// <summary>Frames here take no real time, so the workers are joined first; then one frame start hands their results over.</summary>
    private bool FinishLoads(Func<bool> done)
    {
        Store.WaitForWorkers();
        // One frame is all the hand-over may take. If done is still false after it, this gives
        // false and the caller's assert fails.
        return _host.StepUntil(done, maxFrames: 1);
    }

    /// <summary>
    /// The theory only has the type as a value, while the store takes it as a type argument, so
    /// each kind is spelled out. A type not listed here is loaded as a TextAsset.
    /// </summary>
    private object? TryLoad(Type type, string path) =>
        type == typeof(Texture2D) ? Store.TryLoad<Texture2D>(path)
        : type == typeof(Sprite) ? Store.TryLoad<Sprite>(path)
        : type == typeof(ObjectTemplate) ? Store.TryLoad<ObjectTemplate>(path)
        : type == typeof(AudioClip) ? Store.TryLoad<AudioClip>(path)
        : type == typeof(Font) ? Store.TryLoad<Font>(path)
        : Store.TryLoad<TextAsset>(path);

    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Red follows the column and green the row, so each pixel of the 2 by 3 picture has its own
    /// colour and shows where it came from.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) PixelAt(int x, int y) => ((byte)(x * 100), (byte)(y * 80), 7, 255);

    private static byte[] Png(int width, int height)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = PixelAt(x, y);
                var i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
            }
        }

        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>16-bit PCM of a rising ramp.</summary>
    private static byte[] Wav(int channels, int rate, int frames)
    {
        // Two bytes a sample: 441 frames of 2 channels make 1764 bytes, and a file of 1808 with
        // the header.
        var dataBytes = frames * channels * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes, so the 44-byte header counts as 36.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        // The format chunk's body is 16 bytes long, and the 1 after it marks plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes a second, 22050 * 2 * 2 = 88200 for the stereo file. The next field holds the
        // bytes of one frame, 4, and must agree with it.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (var i = 0; i < frames * channels; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + (i * 2)), (short)(i * 50));
        }

        return b;
    }

    /// <summary>An identification page and a last page: enough for the header reader, not for a decoder.</summary>
    private static byte[] Ogg(int channels, int rate, long lastGranule, string codec = "\u0001vorbis")
    {
        // A Vorbis identification header is 30 bytes: the 7-byte mark, a 4-byte version left at
        // zero, the channels at 11, the rate at 12 and the framing bit in the last byte.
        var id = new byte[30];
        Encoding.ASCII.GetBytes(codec).CopyTo(id, 0);
        id[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        id[29] = 1;
        // Header type 2 marks the first page of the stream and 4 the last. The last page's granule
        // carries the length, and its ten-byte body is only filler.
        return [.. OggPage(2, 0, id), .. OggPage(4, lastGranule, new byte[10])];
    }

    private static byte[] OggPage(byte headerType, long granule, byte[] packet)
    {
        // 27 fixed bytes and one segment length come before the packet.
        var page = new byte[28 + packet.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        // The stream's serial number is the same on both pages, which makes them one stream.
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(14), 1234);
        page[26] = 1;
        // A packet must stay below 255 bytes here, as a segment length of 255 says that the packet
        // goes on in the next segment. The ones used are 30 and 10 long.
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }
}
